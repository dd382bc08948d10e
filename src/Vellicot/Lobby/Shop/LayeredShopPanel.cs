namespace Vellicot;

/// <summary>
/// A shop that opens the shop, the heart shop and the settings over itself, as the piggy bank and the upgrade shop do,
/// and lets the screen below close those layers one at a time.
/// </summary>
public abstract class LayeredShopPanel : ShopBase
{
    private readonly PanelSlot<ShopPanel> m_ShopPanel = new(ShopPanel.TemplateName);
    private readonly PanelSlot<ShopHeartPanel> m_ShopHeartPanel = new(ShopHeartPanel.TemplateName);
    private readonly PanelSlot<GameSettingPanel> m_PanelSetting = new(GameSettingPanel.TemplateName);

    public bool shopopen => m_ShopPanel.IsOpen;

    public bool heartshopopen => m_ShopHeartPanel.IsOpen;

    public bool settingpanelon => m_PanelSetting.IsOpen;

    public bool isHeartPanelOn() => heartshopopen;

    public void ShutDown_HeartPanel() => m_ShopHeartPanel.Close();

    public bool isSettingPanelOn() => settingpanelon;

    public void ShutDown_SettingPanel() => m_PanelSetting.Opened?.CloseQuietly();

    public bool isSettingPopupOn() => m_PanelSetting.Opened is { ispopupon: true };

    public void ShutDown_SettingPopup() => m_PanelSetting.Opened?.ShutDown_Popup();

    /// <summary>The shop, to get carats. It says why it was opened in its event.</summary>
    protected void OpenShop(string eventName)
    {
        if (!Account.Instance.m_adfreebuy)
            AdMgr.instance.ShowBannerAd_Bottom();
        FirebaseMgr.instance.FirebaseLog(eventName);
        if (m_ShopPanel.Open() is not { } shop)
            return;
        shop.Open(1, ShopPanel.FromScreen);
        shop.callback = _ =>
        {
            AdMgr.instance.Destroy_banner();
            AdMgr.instance.Destroy_banner_top();
        };
    }

    protected void OnClickHeartStore()
    {
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        ShopDoors.OpenHeartShop(m_ShopHeartPanel, ShopHeartPanel.FromScreen);
    }

    protected void OnClickSettingPanel() => ShopDoors.OpenSettings(m_PanelSetting);
}
