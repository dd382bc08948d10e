namespace Vellicot;

// The bar under the board: the items while the player aims, recall and undo while the balls fly.
public sealed partial class Game
{
    private const float BottomPanelY = -557;
    private const float FloorInPanel = BoardGrid.ScreenY + BoardGrid.Floor - BottomPanelY;
    private const float ButtonRowY = -17;
    private const float OuterButtonX = 280;
    private const float InnerButtonX = 144;
    private const float FoldSeconds = 0.2f;
    private const float FlightBarBeat = 0.001f;
    private const float FlightBarSettleSeconds = 0.205f;
    private const float ItemBarBeat = 0.01f;
    private const float ItemBarSettleSeconds = 0.3f;
    private const float MarkerBarLength = 200;

    private static readonly Clip Fold = new Clip("fold", FoldSeconds)
        .ScaleY("", (0, 1), (FoldSeconds, 0)).Alpha("", (0, 1), (FoldSeconds, 0));

    private static readonly Clip MarkerSpread = new Clip("fx_wall_hit_2", 0.25f).ScaleX("", (0, 0.2f), (0.25f, 1, Ease.Out));

    public readonly ItemButton[] itemButtons =
    [
        new(StageItem.LastLine, "item_last_line"),
        new(StageItem.VerticalLine, "item_vertical_line"),
        new(StageItem.AllDamage, "item_all_damage"),
        new(StageItem.PlusBall, "item_plus_ball"),
    ];

    /// <summary>Holds the bottom bar, the launch-point markers and the flares on the walls.</summary>
    public Node m_objbottom_panel = null!;

    /// <summary>The item bar.</summary>
    public Node btngroup1 = null!;

    /// <summary>The in-flight bar.</summary>
    public Node btngroup2 = null!;

    /// <summary>Recalls the balls.</summary>
    public Button ballresetBtn = null!;

    /// <summary>Pulses the recall button once there is nothing left to hit.</summary>
    public ScaleTween ballresetBtn_scale = null!;

    /// <summary>Undoes the turn.</summary>
    public Button ballreturnBtn = null!;
    public Node ballreturnBtn_cover_obj = null!;

    // The fire-line item: its button, its gauge on either bar, and what shows inside the gauge.
    public Button m_randommissile_collider = null!;
    public Sprite changemissliegauge_sprite_btn1 = null!;
    public Sprite changemissliegauge_sprite_btn2 = null!;
    public Node m_randommissile_randomicon = null!;
    public Node m_randommissile_randomicon_max = null!;
    public Node m_randommissile_reseticon_max = null!;
    public ScaleTween m_randommissile_ts = null!;
    public AlphaTween m_randommissile_hit_ta = null!;

    /// <summary>The pictures of two, three and four fire lines.</summary>
    public readonly Node[] m_randommissile_itemicon =
        [.. Enumerable.Range(2, Barrel.MaxLines - 1).Select(lines => Kit.Image($"item_{lines}", $"fire_lines_{lines}").Hidden())];

    /// <summary>The two lights on the floor that take turns in marking the launch point.</summary>
    private readonly Node[] m_fx_wall_hit = [LaunchMarker("fx_wall_hit_1"), LaunchMarker("fx_wall_hit_2")];

    /// <summary>Says why a paid action cannot be had.</summary>
    public ClipPlayer m_warningobj = null!;
    public LocalizedLabel m_warning_local = null!;

    private Node BottomBar() => new Node("BackgroundPanel",
        Kit.Image("Bar", "bar", Screen.Width, Screen.Height / 2 + BottomPanelY + FloorInPanel).Pivoted(Pivots.Top).At(0, FloorInPanel),
        Kit.Image("Floor", "white", Screen.Width, 3).Tinted(Theme.Cyan).Pivoted(Pivots.Top).At(0, FloorInPanel),
        ItemBar().At(0, ButtonRowY).With(new ClipPlayer(Fold)).Bind(out btngroup1),
        // Folded, as a bar is whenever it is hidden, so that it shows nothing in the beat before it unfolds.
        FlightBar().At(0, ButtonRowY).Scaled(1, 0).Faded(0).With(new ClipPlayer(Fold)).Hidden().Bind(out btngroup2))
        .Holding(m_fx_wall_hit).At(0, BottomPanelY).Bind(out m_objbottom_panel);

    private Node ItemBar() => new("Btn1",
        itemButtons[0].Node.At(-OuterButtonX, 0),
        itemButtons[1].Node.At(-InnerButtonX, 0),
        itemButtons[2].Node.At(InnerButtonX, 0),
        itemButtons[3].Node.At(OuterButtonX, 0),
        new Node("btn_item_random", FireLineDial()).At(0, -4).Pressable(null, 120, 120).Bind(out m_randommissile_collider));

    private Node FireLineDial() => new Node("btn_item",
        Kit.Image("Dial", "dial"),
        Ring(104).Bind(out changemissliegauge_sprite_btn1),
        Kit.Icon("icon", "bolt", 54).Bind(out m_randommissile_randomicon),
        new Node("fx", FullGaugeLight(190), Kit.Icon("Bolt", "bolt", 68)).Hidden().Bind(out m_randommissile_randomicon_max))
        .Holding(m_randommissile_itemicon)
        .Holding(Kit.Glow("hit", Color.White, 220).With(new AlphaTween(1, 0) { Duration = 0.4f }).Hidden().Bind(out m_randommissile_hit_ta))
        .With(new ScaleTween(1, 1.08f) { Duration = 0.45f, Style = TweenStyle.PingPong, Enabled = false }).Bind(out m_randommissile_ts);

    private Node FlightBar() => new("Btn2",
        Kit.Plate("BallReset", Theme.Cool, null, 330, 104).Bind(out ballresetBtn).Holding(
            new Node("fx", FullGaugeLight(170)).At(-106, Kit.FaceY).Hidden().Bind(out m_randommissile_reseticon_max),
            new Node("Icon",
                Kit.Icon("Dial", "dial", 84),
                Ring(78).Bind(out changemissliegauge_sprite_btn2),
                Kit.Icon("icon", "icon_recall", 42)
                    .With(new ScaleTween(1, 1.3f) { Duration = 0.3f, Style = TweenStyle.PingPong, Enabled = false })
                    .Bind(out ballresetBtn_scale)).At(-106, Kit.FaceY),
            Kit.Caption("Label", "recall", 36, 190).Shadowed().At(44, Kit.FaceY)),
        ItemButton.Face("BallReturn", "item_undo").At(OuterButtonX, 0).Bind(out ballreturnBtn).Holding(
            ItemButton.Cover().Hidden().Bind(out ballreturnBtn_cover_obj),
            ItemButton.PriceTag()));

    private Node WarningBanner() => new Node("Warning",
        Kit.Card("Sprite_Background", 620, 130).Holding(
            Kit.Icon("icon", "warning", 60).At(-252, 0),
            Kit.Paragraph("Label", "needcarat", 32, 480, 104).At(44, 0).Bind(out m_warning_local)))
        .With(new ClipPlayer(new Clip("WarningRuby2", 2)
            .Scale("Sprite_Background", (0, 0.7f), (0.2f, 1, Ease.Overshoot))
            .Alpha("Sprite_Background", (0, 0), (0.1f, 1), (1.7f, 1), (2, 0))))
        .Hidden().Bind(out m_warningobj);

    private static Node Ring(float size) => Kit.Icon("gauge", "dial_gauge", size).Filled(SpriteMode.FillClockwise, 0);

    private static Node FullGaugeLight(float size) => Kit.Icon("Rays", "rays", size).Tinted(Theme.Gold.WithAlpha(0.7f)).Spinning(6);

    // The bars are named for the ends of an upright beam; laid on the floor, the top one points left.
    private static Node LaunchMarker(string name) =>
        new Node(name, MarkerBar("img_top").Turned(90), MarkerBar("img_bottom").Turned(-90))
            .At(0, FloorInPanel - 1).With(new ClipPlayer(MarkerSpread)).Hidden();

    private static Node MarkerBar(string name) =>
        Kit.Image(name, "launch_light", 40, MarkerBarLength).Pivoted(Pivots.Bottom).Scaled(0.5f).Additive();
}
