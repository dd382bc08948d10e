namespace Vellicot;

public sealed partial class ShopHeartPanel
{
    private const float Width = 620;
    private const float Height = 860;
    private const float RowWidth = 540;
    private const float RowHeight = 118;

    // The buttons are wide enough for "free" beside its video picture at nearly the size of the prices below it.
    private const float ButtonWidth = 260;
    private const float ButtonHeight = 88;
    private const float ButtonX = 125;

    /// <summary>So tall a window stands this much lower, where the square advertisement over the top bar leaves its badge free.</summary>
    private const float Drop = 60;

    /// <summary>Hearts and price of the three rows that sell for carats.</summary>
    private static readonly (int Hearts, int Price)[] Offers = [(10, need_buy10carat), (20, need_buy20carat), (50, need_buy50carat)];

    public static Node Layout(ShopHeartPanel panel)
    {
        var rows = new Node("bar",
        [
            Row("1_ad", AdHearts, Kit.AdButton("btn", panel.OnClickAd, ButtonWidth, ButtonHeight)).At(0, RowY(0)),
            .. Offers.Select((offer, index) => Row($"{index + 2}", offer.Hearts,
                Kit.PriceButton("btn", offer.Price, Theme.Primary, panel.BuyHandler(index), ButtonWidth, ButtonHeight).Holding(
                    Kit.Glow("fx", Theme.Gold.WithAlpha(0.7f), ButtonWidth - 30).Hidden())).At(0, RowY(index + 1))),
        ]);
        var root = Kit.Popup(LobbyDepth.HeartShop, Width, Height,
            Kit.Badge("heart").At(0, Height / 2),
            Kit.Title("heartshop_title", 420).At(0, Height / 2 - 100),
            Kit.CloseButton("Button_Exit", panel.OnClickClose, Width, Height),
            new Node("money", new Node("life",
                Kit.Image("Back", "pill", 280, 60),
                Kit.Icon("icon", "heart", 48).At(-104, 0).With(new ScaleTween(1.35f, 1) { Duration = 0.3f, Enabled = false }).Holding(
                    Kit.Text("Label_life", "0", 28, 80).Aligned(TextAlign.Left).At(34, 0)),
                Kit.Text("Label_time", "", 24, 100).Tinted(Theme.Muted).Aligned(TextAlign.Right).At(120, 0),
                Kit.Caption("Label_full", "hearts_full", 24, 100).Tinted(Theme.Muted).Aligned(TextAlign.Right).At(120, 0)))
            .At(0, Height / 2 - 176),
            rows,
            Kit.Button("Button_Shop", "heartshop_more_carats", Theme.Reward, panel.OnClickShop, 330, 80).At(0, -Height / 2 + 70));
        root.Get("Group_Content").At(0, -Drop);
        panel.m_mypanel = root.Get<WidgetPanel>();
        return root.Named(TemplateName);
    }

    private static float RowY(int index) => 150 - index * (RowHeight + 12);

    // A row: hearts first, the way to get them after, in the order of reading. "life" is where the flying heart starts.
    private static Node Row(string name, int hearts, Node button) => new Node(name,
        Kit.Image("Back", "row", RowWidth, RowHeight),
        Kit.Icon("life", "heart", 72).At(-190, 0),
        Kit.Text("Label", $"+{hearts}", 40, 140).Aligned(TextAlign.Left).Shadowed().At(-140, 0),
        button.At(ButtonX, 0)).With(new ReadingOrder());
}
