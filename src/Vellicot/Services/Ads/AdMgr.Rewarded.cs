namespace Vellicot;

// Rewarded advertisements. Without an advertising service one "plays" for a few seconds of real time and pays out.
public sealed partial class AdMgr
{
    /// <summary>How long a rewarded advertisement lasts.</summary>
    public const float RewardedSeconds = 3;

    /// <summary>A rewarded advertisement is on, and no second one can start.</summary>
    private bool m_rewardplaying;

    /// <summary>Whether a rewarded advertisement is ready to be shown.</summary>
    public bool CheckRewardAD()
    {
        var ready = !m_rewardplaying;
        Account.Instance.m_videoview_load = ready;
        return ready;
    }

    /// <summary>Shows one, and reports <see cref="ADRewardType.Close"/> or <see cref="ADRewardType.LoadFail"/> on a later frame.</summary>
    /// <param name="_getspot">Chooses the flag in <see cref="Account"/> that a payout sets.</param>
    public void ShowRewardAd(Action<ADRewardType> callback, int _getspot)
    {
        if (m_rewardplaying)
        {
            AfterRealSeconds(0, () => callback(ADRewardType.LoadFail));
            return;
        }

        var account = Account.Instance;
        (m_rewardplaying, account.m_ad_ShowInterstitial_ison, account.m_videoview_load) = (true, true, false);
        AfterRealSeconds(RewardedSeconds, () =>
        {
            Success_RewardAd = true;
            RaiseSpotFlag(account, _getspot);
            (m_rewardplaying, account.m_ad_ShowInterstitial_ison) = (false, false);
            callback(ADRewardType.Close);
        });
    }

    private static void RaiseSpotFlag(Account account, int spot)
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
            case 11: account.m_videoview_game_pigstore_getkey = true; break;
            case 12: account.m_videoview_heartstore_getheart = true; break;
            case 14: account.m_videoview_startstagecontinue = true; break;
        }
    }
}
