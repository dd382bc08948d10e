namespace Vellicot;

// The panels that the lobby opens over itself. Each is made on first use and kept; whether it is up is asked of it.
public sealed partial class TitlePanel
{
    private readonly PanelSlot<ShopPanel> m_ShopPanel = new(ShopPanel.TemplateName);
    private readonly PanelSlot<ShopHeartPanel> m_ShopHeartPanel = new(ShopHeartPanel.TemplateName);
    private readonly PanelSlot<ShopPigPanel> m_ShopPigPanel = new(ShopPigPanel.TemplateName);
    private readonly PanelSlot<GameSettingPanel> m_PanelSetting = new(GameSettingPanel.TemplateName);
    private readonly PanelSlot<GameExitPanel> gameExitPanel = new(GameExitPanel.TemplateName);

    // The nickname popup and the rank lists; the ranking's replies find them in the scene and open them too.
    private readonly RankingScreens m_ranking = new();

    public bool shopopen => m_ShopPanel.IsOpen;

    public bool heartshopopen => m_ShopHeartPanel.IsOpen;

    public bool settingpanelon => m_PanelSetting.IsOpen;

    public bool rankcreateon => m_ranking.CreatePopup is not null;

    public bool rankliston => m_ranking.RankList is not null;

    public void OnClickStore_Up() => OpenShop("C_Shop_Open_UpScreen");

    public void OnClickStore() => OpenShop("C_Shop_Open_LobbyBottom");

    public void OnClickHeartStore() => OpenHeartShop("E_HeartStore_Open_Click");

    /// <summary>A stage was tapped without a heart to spend.</summary>
    public void OnClickHeartStore_Lack() => OpenHeartShop("E_HeartStore_Open_Lack");

    public void OnClickPigStore()
    {
        Click();
        FirebaseMgr.instance.FirebaseLog("D_PigStore_Open_Lobby");
        if (m_ShopPigPanel.Open() is not { } pig)
            return;
        ShowBanner();
        pig.callback = result =>
        {
            HideBanners();
            if (result == MessageBox.ResultType.Yes)
                DrawPig();
        };
    }

    public void OnClickSettingPanel()
    {
        if (m_PanelSetting.Open() is { } settings)
        {
            settings.Open(0);
            ShowBanner();
            settings.callback = result =>
            {
                HideBanners();
                if (result == MessageBox.ResultType.ReturnLobbyScene)
                    ReLoadScene();
            };
        }
        Click();
    }

    /// <summary>The nickname popup for a player who may rank but has no name yet, else the rank lists, else a warning.</summary>
    public void ShowRanking() => m_ranking.ShowRanking();

    public void Open_CreateNickname() => m_ranking.Open_CreateNickname();

    public void Open_RankList() => m_ranking.Open_RankList();

    // The ranking screens show the banner while they are up, and take it down as they close.
    private void WireRanking()
    {
        m_ranking.Opening = ShowBanner;
        m_ranking.Closed = _ => HideBanners();
    }

    private void OpenShop(string eventName)
    {
        Click();
        FirebaseMgr.instance.FirebaseLog(eventName);
        if (m_ShopPanel.Open() is not { } shop)
            return;
        shop.Open(1, ShopPanel.FromScreen);
        ShowBanner();
        shop.callback = _ => HideBanners();
    }

    private void OpenHeartShop(string eventName)
    {
        Click();
        FirebaseMgr.instance.FirebaseLog(eventName);
        if (m_ShopHeartPanel.Open() is not { } hearts)
            return;
        hearts.Open(ShopHeartPanel.FromScreen);
        if (!Account.Instance.m_adfreebuy)
            AdMgr.instance.ShowSquareBannerAd();
        hearts.callback = _ => AdMgr.instance.Destroy_Squarebanner();
    }

    private static void Click() => SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);

    private static void ShowBanner()
    {
        if (!Account.Instance.m_adfreebuy)
            AdMgr.instance.ShowBannerAd_Bottom();
    }

    private static void HideBanners()
    {
        AdMgr.instance.Destroy_banner();
        AdMgr.instance.Destroy_banner_top();
    }
}
