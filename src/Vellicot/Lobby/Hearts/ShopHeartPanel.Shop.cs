namespace Vellicot;

// The way to carats: the shop, opened over this panel, or the one under it when this panel lies over a shop.
public sealed partial class ShopHeartPanel
{
    private void OnClickShop() => OpenShop("C_Shop_Open_UpScreen");

    /// <summary>A purchase lacked carats.</summary>
    private void OnClickShop_Inner() => OpenShop("C_Shop_Open_LackCarat");

    private void OpenShop(string eventName)
    {
        if (IsOverShop)
        {
            Close();
            return;
        }

        FirebaseMgr.instance.FirebaseLog(eventName);
        if (m_ShopPanel.Open() is not { } shop)
            return;
        shop.Open(1, ShopPanel.FromHeartShop);
        shop.Node.Get<WidgetPanel>().Depth = LobbyDepth.ShopOverHeartShop;
        AdMgr.instance.Destroy_Squarebanner();
        if (!Account.Instance.m_adfreebuy)
            AdMgr.instance.ShowBannerAd_Bottom();
        shop.callback = OnShopReturned;
    }

    private void OnShopReturned(MessageBox.ResultType result)
    {
        AdMgr.instance.Destroy_banner();
        AdMgr.instance.Destroy_banner_top();
        if (result == MessageBox.ResultType.ReturnBack)
        {
            // The shop's heart button: this panel comes back in front of it, and its shop button now closes it.
            m_mypanel.Depth = LobbyDepth.HeartShopOverShop;
            Node.MoveToFront();
            PanelManager.Instance.Pop(this);
            PanelManager.Instance.Push(this);
        }
        if (!Account.Instance.m_adfreebuy)
            AdMgr.instance.ShowSquareBannerAd();
    }
}
