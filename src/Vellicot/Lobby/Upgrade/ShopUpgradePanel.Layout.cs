/*
 * Builds the upgrade popup and wires its buttons to the given panel. Texts that change start empty
 * or at x0; Open fills them through DrawCounts and CheckNeedCarat. The panel's OnCreate finds the
 * labels, pictures and button by node path, so a name changed here must change there too. Both
 * tweens are built disabled: SetButton plays the button's pulse, and Item_PlusBall_Ani the spring
 * of the ball display.
 */
namespace Vellicot;

public sealed partial class ShopUpgradePanel
{
    private const float Width = 620;
    private const float Height = 760;

    public static Node Layout(ShopUpgradePanel panel)
    {
        // This depth is only the starting one, as Open sets it again by where the panel was opened
        // from. The pointing hand has a fixed place in FingerPlace, so moving the upgrade button
        // means moving that as well.
        var root = Kit.Popup(LobbyDepth.UpgradeShop, Width, Height,
            Kit.Badge("icon_up").At(0, Height / 2),
            Kit.Title("upgrade_title", 420).At(0, Height / 2 - 100),
            Kit.CloseButton("Button_Exit", panel.OnClickClose, Width, Height),
            Kit.Paragraph("Body", "upgrade_body", 24, 520, 70).Tinted(Theme.Muted).At(0, Height / 2 - 176),
            new Node("upgrade", new Node("ball_upgrade",
                Side("before", "token_ball").At(-140, 0),
                Kit.Icon("Arrow", "icon_right", 60).Tinted(Theme.Gold),
                Side("after", "ball_2").At(140, 0),
                // The price this upgrade takes, in carats, as the button's icon says too.
                Kit.Text("Label_fx", "", 30, 120).Tinted(Theme.Gold).Shadowed().At(18, 110).Holding(Kit.Icon("icon", "carat", 30).At(-48, 0)))
            .With(new ScaleTween(1.1f, 1) { Duration = 0.4f, Ease = Ease.Overshoot, Enabled = false }, new ReadingOrder { Pointing = ["Arrow"] }))
                .At(0, 30),
            Kit.Plate("Button_upgrade", Theme.Primary, panel.UpgradeBall, 300, 104).At(0, -240).Holding(
                new Node("Background", Kit.Image("cover", Theme.Unavailable.Picture, 300, 104).Hidden())
                    .With(new ScaleTween(1, 1.05f) { Duration = 0.6f, Style = TweenStyle.PingPong, Enabled = false }),
                Kit.Text("Label", "", 36, 140).Shadowed().At(24, Kit.FaceY).Holding(Kit.Icon("icon", "carat", 40).At(-64, 0)),
                Kit.Caption("Label_free", "free", 36, 240).Shadowed().At(0, Kit.FaceY)));
        root.Holding(TopBar.Build(panel.OnClickHeartStore, panel.OnClickShop,
            TopBar.Button("Button_Setting", "icon_gear", Theme.Quiet, panel.OnClickSettingPanel),
            TopBar.Button("Button_MoreGames", "icon_games", Theme.Quiet, panel.OnClickMoreGames)));
        panel.m_mypanel = root.Get<WidgetPanel>();
        return root.Named(TemplateName);
    }

    /// <summary>
    /// Gives both sides the same child names, which OnCreate relies on: Label_num holds the tickets
    /// left under "before" and the starting balls under "after".
    /// </summary>
    private static Node Side(string name, string picture) => new Node(name,
        Kit.Image("Back", "card", 170, 190),
        new Node("img_ball", Kit.Icon("img", picture, 96)).At(0, 20),
        Kit.Text("Label_num", "x0", 34, 140).Shadowed().At(0, -60));
}
