/*
 * Builds the ball-skin shop's node tree and hands the parts that change later to the panel. Layout
 * sets up the frame, Tab the toggle, and Page stacks one Group per family, each holding a Skin per
 * size tier. Node names are a contract here: BallSkins.ButtonPath finds a skin by the names given
 * in Page, Group and Skin, so renaming one means changing both. Skins are built as unowned, and
 * ShowSkinPage then draws what is owned and in use.
 */
namespace Vellicot;

public sealed partial class ShopPanel
{
    private const float PageWidth = 650;
    private const float PageHeight = 860;
    private const float GroupHeight = 270;
    /// <summary>
    /// Four cells of 148 with gaps of 10 take 622, which fits the page's 650.
    /// </summary>
    private const float SkinWidth = 148;
    private const float SkinHeight = 200;

    /// <summary>
    /// Also the tint that Setting_Tab3 puts back on each cell before it colours the owned ones.
    /// </summary>
    private static readonly Color m_templateback = Color.Hex(0x342c86);

    public static Node Layout(ShopPanel panel)
    {
        var root = new Node(TemplateName,
            Kit.Cover("Sprite_Screen", Theme.Night),
            Kit.Sky(),
            new Node("Group_Content",
                TopBar.Build(panel.OnClickHeartStore, null,
                    TopBar.Button("Button_Setting", "icon_gear", Theme.Quiet, panel.OnClickSettingPanel),
                    TopBar.Button("Button_MoreGames", "icon_games", Theme.Quiet, MoreGames.Open)),
                new Node("Body", new Node("Body2",
                    Kit.Card("Sprite_Background", 690, 1120).At(0, -40).Holding(
                        Tab(panel).At(-200, 500),
                        Kit.Title("shop_title", 300).At(110, 500)),
                    Kit.CloseButton("Button_Exit", panel.ShopClose, 690, 1120).At(290, 480),
                    Page().At(0, -80).Bind(out panel.m_griditem3))))
            .PopsIn())
        .AtDepth(LobbyDepth.Shop);
        // Must follow the tree's building, which binds m_griditem3.
        panel.m_Panel3 = panel.m_griditem3.Get<ScrollView>();
        return root;
    }

    // The ball-skin tab, the shop's only one: always selected, it lights when the page shows.
    private static Node Tab(ShopPanel panel)
    {
        var on = Kit.Image("tap", "tab_on", 240, 72).Holding(Kit.Caption("Label_on", "shop_tab_balls", 28, 200).Shadowed());
        var off = Kit.Image("tab_off", "tab_off", 240, 72).Holding(Kit.Caption("Label_off", "shop_tab_balls", 28, 200).Tinted(Theme.Muted));
        // The handler passes true on each press, so pressing the lit tab redraws the page and
        // scrolls it to the top.
        return new Node("Btnmissile", off, on).With(panel.m_toggle3 = new Toggle(on, off)
        {
            Box = Rect.Centered(Vector2.Zero, new Vector2(240, 72)),
            FlipsOnClick = false,
            Handler = () => panel.OnToggleClick3(true),
        });
    }

    private static Node Page()
    {
        var groups = Enumerable.Range(0, BallCode.FamilyCount).Select(family => Group(family).At(0, -GroupHeight / 2 - family * GroupHeight));
        var content = new Node("Drag contents", [.. groups]).At(0, PageHeight / 2);
        var top = PageHeight / 2;
        // The content's y runs from 430, first family at the top edge, to 430 + 6 * 270 - 860 =
        // 1190, last family at the bottom edge.
        return Kit.Scroller("Grid_Item3", PageWidth, PageHeight, content, top, top + BallCode.FamilyCount * GroupHeight - PageHeight);
    }

    /// <summary>
    /// The cell's offset sits on the Button node and not on "ani", because Setting_Tab3_Init resets
    /// the position of "ani" to zero. Tiers 1 to 4 stand at x -237, -79, 79 and 237.
    /// </summary>
    private static Node Group(int family) => new Node($"Group_Item{family + 1}",
        [
            Kit.Caption("Name", $"skin_family_{family}", 28, 400).Tinted(Theme.Muted).At(0, GroupHeight / 2 - 24),
            .. Enumerable.Range(1, BallCode.TierCount).Select(tier =>
                new Node($"Button_{tier}", Skin(BallCode.Of(family, tier))).At((tier - 2.5f) * (SkinWidth + 10), -18)),
        ]);

    /// <summary>
    /// The "possession" label and the price tag share one place, so the label starts hidden. Both
    /// tweens start disabled: the outer plays on a press, the ball's runs while its skin is in use.
    /// OnCreate gives the button its handler.
    /// </summary>
    private static Node Skin(int code)
    {
        var size = BallCode.Size(code) * 1.1f;
        return new Node("ani",
            Kit.Image("Background", "round_white", SkinWidth, SkinHeight).Tinted(m_templateback),
            new Node("ball",
                Kit.Icon("shadow", "glow_white", size * 0.9f).Tinted(Theme.Night.WithAlpha(0.5f)).At(0, -size * 0.45f).Scaled(1, 0.3f),
                Kit.Icon("ball", BallCode.SpriteName(code, 1)!, size))
            .At(0, 22).With(new ScaleTween(1, 1.12f) { Duration = 0.4f, Style = TweenStyle.PingPong, Enabled = false }),
            Kit.Caption("Label", "possession", 24, SkinWidth - 16).Shadowed().At(0, -64).Hidden(),
            Kit.Tag("img", SkinWidth - 20, 44, Kit.Text("Label", $"{BallSkins.Price}", 24, 60).At(14, 0), Kit.Icon("icon", "carat", 28).At(-30, 0))
                .At(0, -64))
        .With(new Button { Box = Rect.Centered(Vector2.Zero, new Vector2(SkinWidth, SkinHeight)) },
            new ScaleTween(1.15f, 1) { Duration = 0.25f, Ease = Ease.Overshoot, Enabled = false });
    }
}
