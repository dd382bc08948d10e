namespace Vellicot;

// The shops, the settings and the maker's other games, which the clear screen's top bar and its pig open.
public sealed partial class GameClearPanel
{
    private readonly PanelSlot<ShopPanel> shop = new(ShopPanel.TemplateName);
    private readonly PanelSlot<ShopHeartPanel> heartShop = new(ShopHeartPanel.TemplateName);
    private readonly PanelSlot<ShopPigPanel> pigShop = new(ShopPigPanel.TemplateName);
    private readonly PanelSlot<GameSettingPanel> settings = new(GameSettingPanel.TemplateName);

    private void OnClickStore()
    {
        Click();
        FirebaseMgr.instance.FirebaseLog("C_Shop_Open_UpScreen");
        if (shop.Open() is not { } panel)
            return;
        panel.Open(1, ShopPanel.FromScreen);
        panel.callback = _ => AfterPurchase();
    }

    private void OnClickHeartStore()
    {
        Click();
        ShopDoors.OpenHeartShop(heartShop, ShopHeartPanel.FromScreen);
    }

    /// <summary>Next or a stage's replay was pressed without a heart to spend.</summary>
    private void OnClickHeartStore_Lack()
    {
        Click();
        ShopDoors.OpenHeartShop(heartShop, ShopHeartPanel.FromScreen, "E_HeartStore_Open_Lack");
    }

    private void OnClickPigStore()
    {
        Click();
        FirebaseMgr.instance.FirebaseLog("D_PigStore_Open_Clear");
        if (pigShop.Open() is not { } pig)
            return;
        pig.callback = result =>
        {
            if (result == MessageBox.ResultType.Yes)
                ShowPig(Account.Instance.m_pigcount);
        };
    }

    private void OnClickSettingPanel() => ShopDoors.OpenSettings(settings);

    private void OnClickMoreGames()
    {
        Click();
        MoreGames.Open();
    }

    /// <summary>The stage's carats follow a purchase; bought freedom from advertising takes the banners down.</summary>
    private static void AfterPurchase()
    {
        var account = Account.Instance;
        if (!account.m_adfreebuy)
            return;
        AdMgr.instance.Destroy_banner();
        AdMgr.instance.Destroy_banner_top();
        SaveDataUtility.Save();
    }

    private static void Click() => SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
}
