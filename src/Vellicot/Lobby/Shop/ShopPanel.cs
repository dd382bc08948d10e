namespace Vellicot;

/// <summary>
/// The shop of ball skins, with the player's carats and hearts above it and doors to the heart shop and the settings.
/// Each screen that offers it keeps one; it reports Yes once, when it closes.
/// </summary>
public sealed partial class ShopPanel : ReportingPanel
{
    public const string TemplateName = "Panel_Shop";

    /// <summary>Where it was opened from: a screen, or the heart shop.</summary>
    public const int FromScreen = 1;
    public const int FromHeartShop = 2;

    /// <summary>The page an opening asks for: the first, or the ball skins with their list brought back to its top.</summary>
    public const int FirstPage = 1;
    public const int SkinsPage = 3;

    private readonly PanelSlot<ShopHeartPanel> m_ShopHeartPanel = new(ShopHeartPanel.TemplateName);
    private readonly PanelSlot<GameSettingPanel> m_PanelSetting = new(GameSettingPanel.TemplateName);
    private readonly PanelSlot<GamePopupPanel> m_PopupPanel = new(GamePopupPanel.TemplateName);

    private Node m_griditem3 = null!;
    private ScrollView m_Panel3 = null!;
    private Toggle m_toggle3 = null!;
    private int m_openspot;

    public bool heartshopopen => m_ShopHeartPanel.IsOpen;

    public bool settingpanelon => m_PanelSetting.IsOpen;

    public bool ispopupon => m_PopupPanel.IsOpen;

    /// <summary>
    /// Makes a screen's shop on first use and opens it with <see cref="Open(int, int)"/>, which alone tells it where it
    /// stands and which ball is in use.
    /// </summary>
    public static ShopPanel? OpenFrom(PanelSlot<ShopPanel> slot, int togglevalue, int openspot)
    {
        var shop = slot.Open();
        shop?.Open(togglevalue, openspot);
        return shop;
    }

    /// <summary>Opens, or sets up again when open. Togglevalue 3 also brings the list back to its top.</summary>
    public void Open(int togglevalue, int _openspot)
    {
        Open();
        m_openspot = _openspot;

        // The tab's first selection draws the page with its click; later openings find it selected and draw it quietly,
        // since another shop may have sold a skin meanwhile.
        if (m_toggle3.IsOn)
            ShowSkinPage(toTop: false);
        else
            OnToggleClick3(true);
        if (togglevalue == SkinsPage)
            m_Panel3.SpringTo(m_Panel3.Range.Min, 1000);
        if (Account.Instance.m_adfreebuy)
        {
            AdMgr.instance.Destroy_banner();
            AdMgr.instance.Destroy_banner_top();
        }
        open_balluse = Account.Instance.m_use_millile;
    }

    public bool isHeartPanelOn() => heartshopopen;

    public void ShutDown_HeartPanel() => m_ShopHeartPanel.Close();

    public bool isSettingPanelOn() => settingpanelon;

    public void ShutDown_SettingPanel() => m_PanelSetting.Opened?.CloseQuietly();

    public bool isSettingPopupOn() => m_PanelSetting.Opened is { ispopupon: true };

    public void ShutDown_SettingPopup() => m_PanelSetting.Opened?.ShutDown_Popup();

    public bool isPopupOn() => ispopupon;

    public void ShutDown_Popup() => m_PopupPanel.Close();

    public void ShopClose()
    {
        if (!isOpened)
            return;
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_cancel);
        Close();
    }

    protected override void OnClosed() => ChangeBallObj();

    private void OnClickHeartStore()
    {
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        if (m_openspot == FromHeartShop && callback is not null)
        {
            // The heart shop that opened this one comes back in front; this shop then reports no more.
            result = MessageBox.ResultType.ReturnBack;
            Report();
            return;
        }
        if (m_openspot is not (FromScreen or FromHeartShop))
            return;

        ShopDoors.OpenHeartShop(m_ShopHeartPanel, ShopHeartPanel.FromShop);
    }

    private void OnClickSettingPanel() => ShopDoors.OpenSettings(m_PanelSetting);
}
