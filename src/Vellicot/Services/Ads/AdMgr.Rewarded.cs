namespace Vellicot;

// Rewarded and full-screen advertisements. No advertising service stands behind them: a rewarded one, when the
// setting offers it, pays after its running time; a full-screen one closes at once. Either reports on a later frame.
public sealed partial class AdMgr
{
    /// <summary>How long a rewarded advertisement runs before it pays, in real seconds.</summary>
    public const float RewardSeconds = 3;

    private bool? offered;
    private bool isShowing;

    /// <summary>A rewarded advertisement is on offer: as the host says, else not, when every request fails to load.</summary>
    public bool RewardedOffered
    {
        get => offered ?? World.Find<AdvertStandIn>()?.Rewarded ?? false;
        set => offered = value;
    }

    /// <summary>Whether a rewarded advertisement is ready to be shown.</summary>
    public bool CheckRewardAD() => RewardedOffered && !isShowing;

    /// <param name="_getspot">Chooses the flag in <see cref="Account"/> that a payout sets.</param>
    public void ShowRewardAd(Action<ADRewardType> callback, int _getspot)
    {
        if (!CheckRewardAD())
        {
            After(0, () => callback(ADRewardType.LoadFail));
            return;
        }

        var account = Account.Instance;
        (isShowing, account.m_ad_ShowInterstitial_ison, account.m_videoview_load) = (true, true, false);
        StartRoutine(RunRewarded(callback, _getspot));
    }

    /// <summary>Shows a full-screen advertisement, which here closes at once.</summary>
    public void ShowInterstitial_Ad(Action<ADRewardType> callback) => After(0, () => callback(ADRewardType.Close));

    private IEnumerable<Wait> RunRewarded(Action<ADRewardType> callback, int spot)
    {
        yield return Wait.RealSeconds(RewardSeconds);
        var account = Account.Instance;
        Pay(account, spot);
        Success_RewardAd = true;
        (isShowing, account.m_ad_ShowInterstitial_ison, account.m_videoview_load) = (false, false, RewardedOffered);
        yield return Wait.Frame;
        callback(ADRewardType.Close);
    }

    private static void Pay(Account account, int spot)
    {
        switch (spot)
        {
            case 2: account.m_videoview_clear = true; break;
            case 3: account.m_videoview_result = true; break;
            case 4: account.m_videoview_game = true; break;
            case 6: account.m_videoview_rewardobj = true; break;
            case 7: account.m_videoview_game_start_plusball = true; break;
            case 8: account.m_videoview_game_start_alldamage = true; break;
            case 9: account.m_videoview_game_start_vertical_1line = true; break;
            case 10: account.m_videoview_game_start_destroy_lastline = true; break;
            case 14: account.m_videoview_startstagecontinue = true; break;
        }
    }
}

/// <summary>What the host's stand-in for the advertising service offers.</summary>
public sealed record AdvertStandIn(bool Rewarded);
