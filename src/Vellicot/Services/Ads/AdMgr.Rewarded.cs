namespace Vellicot;

// The two rewarded slots, and the handshake that pays out through a flag of the account.
public sealed partial class AdMgr
{
    private readonly AdCard?[] rewardedVideo = new AdCard?[2];
    private readonly bool[] m_is_reward_loading = new bool[2];
    private readonly Action<ADRewardType>?[] callback_rewardvideo = new Action<ADRewardType>?[2];

    /// <summary>The slot due next: false the first, true the second.</summary>
    private bool reward_step;

    /// <summary>The reward spot of the rewarded advertisement shown last.</summary>
    private int m_getspot;

    private int DueSlot => reward_step ? 1 : 0;

    /// <summary>Whether a rewarded advertisement can be shown now; also makes the slot that holds it the due one.</summary>
    public bool CheckRewardAD()
    {
        var slot = rewardedVideo[DueSlot] is not null ? DueSlot : 1 - DueSlot;
        if (rewardedVideo[slot] is not { CanShow: true })
            return false;
        reward_step = slot == 1;
        Account.Instance.m_videoview_load = true;
        return true;
    }

    /// <summary>
    /// Shows the due rewarded advertisement. Watched to its end, it raises the flag of <paramref name="_getspot"/> before it
    /// reports <see cref="ADRewardType.Close"/>; closed early, it reports the same with the flag clear.
    /// </summary>
    public void ShowRewardAd(Action<ADRewardType> callback, int _getspot)
    {
        var slot = DueSlot;
        if (rewardedVideo[slot] is not { CanShow: true } ad)
        {
            callback(ADRewardType.LoadFail);
            return;
        }
        var account = Account.Instance;
        if (!account.m_isLowMemoryDevice)
            LoadRewarded(1 - slot);
        callback_rewardvideo[slot] = callback;
        reward_step = slot == 0;
        m_getspot = _getspot;
        account.m_ad_ShowInterstitial_ison = true;
        ad.MarkShown();
        ShowCard(AdCardPanel.Kind.Rewarded, paid: OnRewarded, closed: () => OnRewardedClosed(slot));
        account.m_videoview_load = false;
    }

    /// <summary>Fresh rewarded advertisements, unless one is held or loading.</summary>
    public void ReLoadRewardAD()
    {
        var now = World.Now.ToUniversalTime();
        if (IsSwitchedOff || rewardedVideo.Any(ad => ad?.IsValid(now) ?? false) || m_is_reward_loading.Any(loading => loading))
            return;
        DestroyRewardedAds();
        LoadAdMobRV_1();
    }

    public void DestroyRewardedAds() => Array.Clear(rewardedVideo);

    public void LoadAdMobRV_1() => LoadRewarded(0);

    private void LoadRewarded(int slot)
    {
        m_is_reward_loading[slot] = true;
        Load(ad =>
        {
            m_is_reward_loading[slot] = false;
            rewardedVideo[slot] = ad;
            Account.Instance.m_videoview_load = true;
        });
    }

    private void OnRewarded()
    {
        Success_RewardAd = true;
        RaiseSpotFlag(Account.Instance, m_getspot);
    }

    private void OnRewardedClosed(int slot)
    {
        var account = Account.Instance;
        account.m_ad_ShowInterstitial_ison = false;
        var report = callback_rewardvideo[slot];
        callback_rewardvideo[slot] = null;
        rewardedVideo[slot] = null;
        report?.Invoke(ADRewardType.Close);
        if (account.m_isLowMemoryDevice)
            LoadRewarded(DueSlot);
    }

    /// <summary>The flag that a payout for a spot raises; other spots raise none, yet count.</summary>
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
            case 13: account.m_videoview_rewardbridge = true; break;
            case 14: account.m_videoview_startstagecontinue = true; break;
        }
    }
}
