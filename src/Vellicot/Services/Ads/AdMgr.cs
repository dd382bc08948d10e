namespace Vellicot;

/// <summary>
/// The advertising manager. As it is there in every scene it also carries the player's clocks. No advertising service
/// stands behind it, so it answers as it does with advertising switched off.
/// </summary>
public sealed partial class AdMgr : ServiceManager<AdMgr>
{
    /// <summary>How an advertisement ended. Only <see cref="Close"/> and <see cref="LoadFail"/> are ever reported.</summary>
    public enum ADRewardType
    {
        None,
        Playing,
        Close,
        RewardClose,
        ADFREEBUY,
        LoadFail,
    }

    /// <summary>A rewarded advertisement has paid out and has not been counted yet.</summary>
    public bool Success_RewardAd;

    // Which banners the open screen wants.
    public bool m_banner_ison { get; private set; }

    public bool m_bannertop_ison { get; private set; }

    public bool m_Squarebanner_ison { get; private set; }

    public void ShowBannerAd_Bottom() => (m_banner_ison, m_bannertop_ison) = (true, false);

    public void ShowBannerAd_Top() => (m_banner_ison, m_bannertop_ison) = (false, true);

    public void ShowSquareBannerAd() => m_Squarebanner_ison = true;

    public void Destroy_banner() => m_banner_ison = false;

    public void Destroy_banner_top() => m_bannertop_ison = false;

    public void Destroy_Squarebanner() => m_Squarebanner_ison = false;

    private void Check_Firebase(Account account)
    {
        if (!Success_RewardAd)
            return;
        Success_RewardAd = false;
        if (++account.RewardAD_Count is 20 or 50 or 100)
            FirebaseMgr.instance.FirebaseLog($"Ads_Reward_{account.RewardAD_Count}");
    }
}
