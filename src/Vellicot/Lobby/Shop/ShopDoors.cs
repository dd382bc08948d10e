namespace Vellicot;

/// <summary>The doors that every shop has to the heart shop and to the settings, with the banners around them.</summary>
public static class ShopDoors
{
    /// <summary>
    /// Opens the heart shop over a shop, a screen or a stage; while it is up a square banner takes the bottom one's
    /// place, and over a stage the bottom one does not come back after it.
    /// </summary>
    public static void OpenHeartShop(PanelSlot<ShopHeartPanel> slot, int openspot, string eventName = "E_HeartStore_Open_Click",
        bool overStage = false, Action? closed = null)
    {
        FirebaseMgr.instance.FirebaseLog(eventName);
        if (slot.Open() is not { } hearts)
            return;
        hearts.Open(openspot);
        AdMgr.instance.Destroy_banner();
        AdMgr.instance.Destroy_banner_top();
        if (!Account.Instance.m_adfreebuy)
            AdMgr.instance.ShowSquareBannerAd();
        hearts.callback = _ =>
        {
            AdMgr.instance.Destroy_Squarebanner();
            if (!overStage && !Account.Instance.m_adfreebuy)
                AdMgr.instance.ShowBannerAd_Bottom();
            closed?.Invoke();
        };
    }

    /// <summary>Opens the settings over a shop. A support grant that changed the progress leads to a fresh lobby.</summary>
    public static void OpenSettings(PanelSlot<GameSettingPanel> slot)
    {
        if (slot.Open() is { } settings)
        {
            settings.Open(1);
            settings.callback = result =>
            {
                if (result == MessageBox.ResultType.ReturnLobbyScene)
                    LobbyReturn.ReLoad();
            };
        }
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
    }
}
