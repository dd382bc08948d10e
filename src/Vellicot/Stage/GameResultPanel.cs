namespace Vellicot;

/// <summary>
/// Offered when a stage or a classic game is lost: continue for carats (Yes), continue free after an advertisement
/// (ADOk, at the first two game overs), 20 carats for an advertisement (from the third on), or give up (No).
/// </summary>
public sealed partial class GameResultPanel : ReportingPanel
{
    public const string TemplateName = "Panel_GameResult";

    /// <summary>How long the panel takes to pop in; after a give-up the next screen waits for it.</summary>
    public const float OpeningSeconds = 0.3f;

    private const int FreeContinues = 2;
    private const int AdCarats = 20;
    private const int RewardSpot = 3;
    private const float AdRewardGraceSeconds = 0.01f;
    private const float AdWatchdogSeconds = 5;

    /// <summary>The countdown of the free continue; at one second left the rewarded full-screen advertisement shows.</summary>
    private const float CountdownSeconds = 6;
    private const float CountdownEnd = 1;

    private readonly PanelSlot<ShopPanel> shop = new(ShopPanel.TemplateName);
    private readonly PanelSlot<RewardObj> reward = new(RewardObj.TemplateName);

    /// <summary>Covers the panel from the press on the advertisement button until the advertisement answers.</summary>
    private readonly PanelSlot<LoadingPanel> LoadingObj = new(LoadingPanel.TemplateName);

    private int m_continue_count;
    private int _continue_jewel;

    /// <summary>The 20 carats have been had on this panel.</summary>
    private bool m_iswatchview;

    // A carat continue, or an advertisement, is under way; either blocks the other buttons.
    private bool L_btn_click, R_btn_click;
    private Routine? adWait;

    // The countdown runs, and the seconds it has left.
    private bool time_ad_start;
    private float time_ad_time;

    protected override MessageBox.ResultType PresetResult => MessageBox.ResultType.No;

    public bool shopopen => shop.IsOpen;

    public void Open(int continueCount)
    {
        Open();
        (result, m_continue_count, _continue_jewel) = (MessageBox.ResultType.No, continueCount, ContinuePrice.For(continueCount));
        (m_iswatchview, L_btn_click, R_btn_click) = (false, false, false);
        continuecoin.Text = $"-{_continue_jewel}";
        var free = continueCount < FreeContinues;
        (continueobj_AD_Free.Active, continueobj_AD_Carat.Active) = (free, !free);
        time_ad_spt.Active = time_ad_start = free && AdMgr.instance.Check_rewardedInterstitialAd();
        time_ad_time = CountdownSeconds;
        time_ad_count.Text = $"{CountdownSeconds}";
        ShowAdAvailable();
    }

    /// <summary>The back key closes the shop first, else gives up.</summary>
    public override void OnBack()
    {
        if (shop.IsOpen)
            shop.Close();
        else
            OnClickClose();
    }

    public void OnClickClose()
    {
        if (!isOpened || L_btn_click || R_btn_click)
            return;
        result = MessageBox.ResultType.No;
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_cancel);
        Close();
    }

    protected override void OnFrame()
    {
        if (!R_btn_click && !m_iswatchview)
            ShowAdAvailable();
        if (!time_ad_start)
            return;
        time_ad_time -= Time.Delta;
        if (time_ad_time > CountdownEnd)
        {
            time_ad_count.Text = $"{(int)time_ad_time}";
            return;
        }
        time_ad_spt.Active = time_ad_start = false;
        AdMgr.instance.ShowRewardedInterstitialAd(answer =>
        {
            if (answer == AdMgr.ADRewardType.Close)
                AfterRealSeconds(AdRewardGraceSeconds, CollectCountdownReward);
        });
    }

    /// <summary>The rewarded full-screen advertisement of the countdown continues the stage when it paid out.</summary>
    private void CollectCountdownReward()
    {
        var account = Account.Instance;
        if (!isOpened || !account.m_videoview_result_Rewardedinterstitial)
            return;
        account.m_videoview_result_Rewardedinterstitial = false;
        FirebaseMgr.instance.FirebaseLog("I_AD_Ingame_Continue_Continue_Count");
        result = MessageBox.ResultType.ADOk;
        Close();
    }

    /// <summary>The countdown goes on where it stopped, if it is shown.</summary>
    private void ResumeCountdown() => time_ad_start = time_ad_spt.Active;

    private void ShowAdAvailable()
    {
        var ready = !m_iswatchview && !R_btn_click && AdMgr.instance.CheckRewardAD();
        (continueobj_AD_cover.Active, continueobj_AD_collider.Enabled) = (!ready, ready);
    }

    private void OnClickCarat()
    {
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        if (Account.Instance.m_myjewel < _continue_jewel)
        {
            OnClickStore(btnclick: false);
            return;
        }
        if (L_btn_click || R_btn_click || !isOpened)
            return;
        L_btn_click = true;
        result = MessageBox.ResultType.Yes;
        Close();
    }

    private void OnClickAd()
    {
        if (L_btn_click || R_btn_click || m_iswatchview || !isOpened)
            return;
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        time_ad_start = false;
        R_btn_click = true;
        (continueobj_Carat_cover.Active, continueobj_Carat_collider.Enabled) = (true, false);
        continueobj_AD_cover.Active = true;
        var free = m_continue_count < FreeContinues;
        FirebaseMgr.instance.FirebaseLog(free ? "I_AD_Ingame_Continue_Continue" : "I_AD_Ingame_Continue_Carat20");
        adWait = AfterRealSeconds(AdWatchdogSeconds, OnAdLost);
        LoadingObj.Open();
        AdMgr.instance.ShowRewardAd(answer =>
        {
            LoadingObj.Close();
            if (!isOpened || !R_btn_click)
                return;
            adWait?.Stop();
            if (answer == AdMgr.ADRewardType.Close)
                After(AdRewardGraceSeconds, CollectAdReward);
            else
                GiveButtonsBack();
        }, RewardSpot);
    }

    private void CollectAdReward()
    {
        GiveButtonsBack();
        var account = Account.Instance;
        if (!account.m_videoview_result)
        {
            ResumeCountdown();
            return;
        }
        account.m_videoview_result = false;
        if (m_continue_count < FreeContinues)
        {
            FirebaseMgr.instance.FirebaseLog("I_AD_Ingame_Continue_Continue_Get");
            result = MessageBox.ResultType.ADOk;
            Close();
            return;
        }

        m_iswatchview = true;
        ShowAdAvailable();
        Account.Add(ref account.m_myjewel, AdCarats);
        SaveDataUtility.Save();
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_reward);
        FirebaseMgr.instance.FirebaseLog("I_AD_Ingame_Continue_Carat20_Get");

        // The square banner would stand over the popup; it comes back once the popup is taken.
        AdMgr.instance.Destroy_Squarebanner();
        if (reward.Open() is not { } popup)
            return;
        popup.Open(ClearReward.CaratIcon, $"x{AdCarats}", false, 0);
        popup.callback = _ => BannersBack();
    }

    /// <summary>The panel's own square banner, once what stood over the panel has gone, unless the advertisements are removed.</summary>
    private void BannersBack()
    {
        if (!isOpened)
            return;
        if (Account.Instance.m_adfreebuy)
            AdMgr.instance.Destroy_Squarebanner();
        else
            AdMgr.instance.ShowSquareBannerAd();
    }

    /// <summary>An advertisement that never reports: fresh ones are asked for, the player is told, and the buttons come back.</summary>
    private void OnAdLost()
    {
        LoadingObj.Close();
        GiveButtonsBack();
        AdMgr.instance.ReLoadRewardAD();
        RankingMgr.instance.PlayWarningPanel(WarningPanel.NoAdvertisement);
        ResumeCountdown();
    }

    private void GiveButtonsBack()
    {
        (L_btn_click, R_btn_click) = (false, false);
        (continueobj_Carat_cover.Active, continueobj_Carat_collider.Enabled) = (false, true);
        ShowAdAvailable();
    }

    private void OnClickStore(bool btnclick)
    {
        if (btnclick)
            SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        FirebaseMgr.instance.FirebaseLog(btnclick ? "C_Shop_Open_UpScreen" : "C_Shop_Open_LackCarat");
        time_ad_start = false;
        // The shop's list runs down to the foot of the screen: the bottom banner takes the square one's place meanwhile.
        AdMgr.instance.Destroy_Squarebanner();
        if (!Account.Instance.m_adfreebuy)
            AdMgr.instance.ShowBannerAd_Bottom();
        ShopPanel.OpenFrom(shop, ShopPanel.FirstPage, ShopPanel.FromScreen)?.SetCallback(_ =>
        {
            AdMgr.instance.Destroy_banner();
            AdMgr.instance.Destroy_banner_top();
            BannersBack();
            ResumeCountdown();
        });
    }
}
