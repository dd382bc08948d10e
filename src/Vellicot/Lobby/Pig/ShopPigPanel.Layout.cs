namespace Vellicot;

public sealed partial class ShopPigPanel
{
    private const float Width = 640;
    private const float Height = 900;

    // The two buttons stand below the pig's gauge and carat count, with their key counts beneath them.
    private const float ButtonY = -300;

    private const float GaugeY = -170;

    /// <summary>What the countdown of a full pig counts: the time left to break it before a full gauge of carats leaves it.</summary>
    private const string TimeKey = "pig_time";

    /// <summary>The countdown of a full pig, with the words for what it counts.</summary>
    internal static string Countdown(Localization words, string remain) => string.Format(words[TimeKey], remain);

    private static readonly ParticleStyle Carats = new()
    {
        Picture = "carat",
        Burst = 24,
        Area = new Vector2(60),
        Lifetime = (0.6f, 1.0f),
        Speed = (260, 520),
        Size = (22, 36),
        EndScale = 0.5f,
    };

    public static Node Layout(ShopPigPanel panel)
    {
        var root = Kit.Popup(LobbyDepth.PigShop, Width, Height,
            Kit.Badge("pig").At(0, Height / 2),
            Kit.Title("pigshop_title", 420).At(0, Height / 2 - 100),
            Kit.CloseButton("Button_Exit", panel.OnClickClose, Width, Height),
            Kit.Paragraph("Body", "pigshop_body", 24, 520, 70).Tinted(Theme.Muted).At(0, Height / 2 - 170),
            Pig(panel).At(0, 30),
            Keys(panel).At(-150, ButtonY),
            Kit.Button("Button_buy_key", "pigshop_break", Theme.Reward, panel.Buy_Key, 260, 104).At(150, ButtonY).Holding(
                Kit.Image("cover", Theme.Unavailable.Picture, 260, 104).Holding(
                    Kit.Caption("Label", "pigshop_break", 34, 220).Shadowed().At(0, Kit.FaceY)),
                new Node("img_fx", Kit.Icon("key", "key", 60), Kit.Text("Label", $"-{need_buykey}", 30, 80).Shadowed().At(52, 0))
                    .With(new PositionTween(new Vector2(0, 30), new Vector2(0, 130)) { Duration = 0.6f, Enabled = false },
                        new AlphaTween(1, 0) { Duration = 0.6f, Enabled = false })
                    .Hidden()),
            Kit.Text("Price", $"{need_buykey}", 26, 80).At(150, ButtonY - 78).Holding(Kit.Icon("key", "key", 34).At(-44, 0)));
        root.Holding(TopBar.Build(panel.OnClickHeartStore, panel.OnClickStore,
                TopBar.Button("Button_Setting", "icon_gear", Theme.Quiet, panel.OnClickSettingPanel),
                    TopBar.Button("Button_MoreGames", "icon_games", Theme.Quiet, MoreGames.Open))
            .With(new PositionTween(new Vector2(0, TopBar.Y + TopBar.Height), new Vector2(0, TopBar.Y)) { Duration = 0.25f, Ease = Ease.Out }));
        // The carat icon pulses while a break's carats are counted in.
        root.Get("Panel_bgTop/money/carat/icon").Add(new ScaleTween(1.35f, 1) { Duration = 0.3f, Enabled = false });
        return root.Named(TemplateName);
    }

    // The pig with its gauge, the carats in it and, once it is full, its countdown. The "max" mark sits on the full gauge,
    // clear of the pig's ears.
    private static Node Pig(ShopPigPanel panel) => new Node("pig",
        new Node("img",
            Kit.Glow("fx", Theme.Gold.WithAlpha(0.6f), 420).Pulsing(1.06f, 0.7f),
            Kit.Icon("Picture", "pig_full", 260),
            Kit.Gauge("gauge", "gauge_pink", 360, 30).At(0, GaugeY)),
        Kit.Tag("img_max", 120, 44, Kit.Caption("Label", "pig_max", 26, 100)).At(0, GaugeY),
        new Node("carat", Kit.Icon("icon", "carat", 40).At(-56, 0), Kit.Text("Label_num", "0", 36, 140).Aligned(TextAlign.Left).At(-30, 0))
            .At(0, -220),
        Kit.Text("Label_time", "", 28, 520).Tinted(Theme.Gold).At(0, 168));

    // The key advertisement: the player's keys, and one more for watching.
    private static Node Keys(ShopPigPanel panel) => Kit.AdButton("key", panel.OnClickAd, 260, 104, "pigshop_getkey").Holding(
        Kit.Icon("alram", "notice_dot", 30).At(120, 44),
        Kit.Text("Count", "0", 30, 80).Aligned(TextAlign.Left).At(-8, -78).Holding(Kit.Icon("icon", "key", 40).At(-30, 0)));
}
