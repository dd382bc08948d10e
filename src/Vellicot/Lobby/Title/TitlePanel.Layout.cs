/*
 * Builds the lobby's node tree and fills the fields that the rest of the panel draws on.
 * BuildScene calls Layout on a new TitlePanel before attaching the panel to the tree, so the
 * fields are set by the time OnCreate uses the cover and the map. Most are bound while Build runs,
 * and two are looked up once the tree stands. Buttons are wired here to the panel's own click
 * handlers.
 */
namespace Vellicot;

public sealed partial class TitlePanel
{
    private const float ButtonRowY = 488;
    private const float BottomY = -572;
    private const float FadeSeconds = 0.2f;

    /// <summary>The cover fades off the lobby this long after it opens, and then lets taps through.</summary>
    private const float CoverSeconds = 0.1f;

    /// <summary>Covers the whole lobby while a scene opens or closes.</summary>
    private Node m_screen = null!;
    private AlphaTween m_screen_ta = null!;
    private WidgetPanel m_screen_panel = null!;

    private Node m_toppanel = null!;

    private Label m_pig_count = null!;
    private Label m_pig_time = null!;
    private Sprite m_pig_gauge = null!;
    /// <summary>
    /// Shown while the pig's clock is off; ShowPigClock swaps it for the time, the glow and the max
    /// tag when the clock runs.
    /// </summary>
    private Node m_pig_caratobj = null!;
    private Node m_pig_fxobj = null!;
    private Node m_pig_caratmaxobj = null!;

    private Node Layout()
    {
        var root = Build();
        // Found by path, so renaming Anchor_Top, Button_Pig or gauge breaks the lookup. Build has
        // to run first, as it also sets m_screen for the next line.
        m_pig_gauge = root.Get<Sprite>("Anchor_Top/Button_Pig/gauge/Fill");
        m_screen_panel = m_screen.Get<WidgetPanel>();
        return root;
    }

    /// <summary>
    /// The cover comes last, at a depth of its own. Its tween is built disabled, going from 1 to 0,
    /// until FadeScreen plays it; DelayClose later turns the same tween round to darken the lobby.
    /// </summary>
    private Node Build() => new Node(SceneName,
        Kit.Sky(),
        StageMap.Build(out _scrollview, out m_list),
        new Node("Anchor_Top",
            Kit.Image("Shade", "glow_white", Screen.Width * 1.6f, 260).Tinted(Theme.Night.WithAlpha(0.85f)).At(0, 560),
            TopBar.Build(OnClickHeartStore, OnClickStore_Up,
                TopBar.Button("Button_Setting", "icon_gear", Theme.Quiet, OnClickSettingPanel)),
            PigPill().At(-218, ButtonRowY),
            Kit.IconButton("Button_Ranking", "icon_trophy", Theme.Reward, ShowRanking, 84).At(188, ButtonRowY),
            Kit.IconButton("Button_Shop", "icon_shop", Theme.Primary, OnClickStore, 84).At(290, ButtonRowY))
        .Bind(out m_toppanel),
        new Node("Anchor_Bottom",
            Kit.Image("Bar", "bar", Screen.Width, 136).At(0, BottomY).With(new HitArea()),
            Kit.Button("Button_Classic", "mode_classic", Theme.Cool, OnClickClassicMode, 320, 104).At(-172, BottomY),
            Kit.Button("Button_100Ball", "mode_hundred_balls", Theme.Warm, OnClick100ballMode, 320, 104).At(172, BottomY)),
        Kit.Cover("Screen", Theme.Night).With(m_screen_ta = new AlphaTween(1, 0) { Duration = CoverSeconds, Enabled = false })
            .AtDepth(LobbyDepth.Cover).Bind(out m_screen));

    // The piggy bank: carats inside, a gauge to the full 600, and the countdown once it is full.
    private Node PigPill() => Kit.Image("Button_Pig", "pill", 270, 96).Pressable(OnClickPigStore).Holding(
        Kit.Glow("fx", Theme.Gold.WithAlpha(0.5f), 150).At(-96, 0).Pulsing().Bind(out m_pig_fxobj),
        Kit.Icon("icon", "pig", 62).At(-96, 0),
        Kit.Text("Label_count", "0", 26, 80).Aligned(TextAlign.Left).At(-54, 14).Bind(out m_pig_count),
        Kit.Image("carat", "carat", 26, 26).At(92, 14).Bind(out m_pig_caratobj),
        Kit.Text("Label_time", "", 22, 96).Tinted(Theme.Gold).Aligned(TextAlign.Right).At(118, 14).Bind(out m_pig_time),
        Kit.Gauge("gauge", "gauge_pink", 160, 16).At(26, -20).Holding(
            Kit.Tag("max", 64, 26, Kit.Caption("Label", "pig_max", 16, 52)).Bind(out m_pig_caratmaxobj)));
}
