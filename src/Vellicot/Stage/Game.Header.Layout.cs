namespace Vellicot;

// The bar above the board, with one face for each mode.
public sealed partial class Game
{
    private const float HeaderFoot = BoardGrid.ScreenY + BoardGrid.Ceiling;
    private const float CaptionY = 520;
    private const float FigureY = 468;
    private const float ModeX = -274;
    private const float ScoreX = 60;

    /// <summary>The stage's reward badge stands at the right end of the bar, its mark on the badge's top right corner.</summary>
    private const float RewardX = 290, RewardMarkX = 44, RewardMarkY = 17;

    /// <summary>The face of each <see cref="PlayMode"/>, and its score.</summary>
    public readonly Node[] modeGroups = new Node[3];
    public readonly Label[] score_labels = new Label[3];

    /// <summary>The digits of the stage number.</summary>
    public readonly Sprite[] stagetext = new Sprite[4];

    public readonly StarBar starsgroup = new();

    public Label score_label_classic_best = null!;

    /// <summary>What the first clear of this stage pays, and the mark that says it is still to be had.</summary>
    public Node img_reward = null!, img_alram = null!;
    public Button m_shop_collider = null!;
    public Button m_pause_collider = null!;
    public Node m_shop_cover = null!;

    /// <summary>The bar's carats, less what a running item or continue is about to take.</summary>
    private CountUp m_my_carat = null!;

    private Node Header()
    {
        var bar = TopBar.Build(OnClickHeartStore, null,
            TopBar.Button("Button_Pause", "icon_pause", Theme.Quiet, null).Bind(out m_pause_collider),
            TopBar.Button("Button_Shop", "icon_shop", Theme.Primary, null).Bind(out m_shop_collider)
                .Holding(Kit.Icon("cover", "shop_cover", 66).Hidden().Bind(out m_shop_cover)));
        m_my_carat = bar.Get<CountUp>("money/carat/Label_num");
        m_my_carat.Read = () => Account.Instance.m_myjewel - CaratsOwed - continueCharge;
        return new("Tops",
            Kit.Image("Bar", "stage_header").Pivoted(Pivots.Bottom).At(0, HeaderFoot),
            StageFace().Hidden().Bind(out modeGroups[(int)PlayMode.Stage]),
            HundredBallFace().Hidden().Bind(out modeGroups[(int)PlayMode.HundredBall]),
            ClassicFace().Hidden().Bind(out modeGroups[(int)PlayMode.Classic]),
            bar);
    }

    private Node StageFace() => new("mode_normal",
        new Node("Stage",
            ModeName("stage"),
            new Node("number", [.. Enumerable.Range(0, stagetext.Length).Select(StageDigit)]).At(ModeX, FigureY + 4).Scaled(1.8f),
            StageLooks.RewardBadge().At(RewardX, CaptionY).Hidden().Bind(out img_reward),
            StageLooks.RewardMark().At(RewardX + RewardMarkX, CaptionY + RewardMarkY).Hidden().Bind(out img_alram)),
        Kit.Text("Score", "", 30, 340).At(ScoreX, CaptionY).Bind(out score_labels[(int)PlayMode.Stage]),
        starsgroup.Node.At(ScoreX - StarBar.Length / 2, FigureY));

    private Node StageDigit(int place) => Kit.Image($"img_{place + 1}", "").Hidden().Bind(out stagetext[place]);

    private Node HundredBallFace() => new("mode_100ball",
        ModeName("mode_hundred_balls"),
        Kit.Image("icon", "mode_hundred_balls").At(ModeX, FigureY),
        Kit.Text("Score", "", 46, 380).Shadowed().At(0, 486).Bind(out score_labels[(int)PlayMode.HundredBall]));

    private Node ClassicFace() => new("mode_classic",
        ModeName("mode_classic"),
        Kit.Image("icon", "mode_classic").At(ModeX, FigureY),
        Kit.Caption("Title", "score", 22, 200).Tinted(Theme.Muted).At(0, CaptionY),
        Kit.Text("Score", "", 58, 280).Shadowed().At(0, FigureY).Bind(out score_labels[(int)PlayMode.Classic]),
        new Node("Score_best",
            Kit.Icon("icon", "crown", 40).At(0, CaptionY),
            Kit.Text("Label", "", 36, 140).Tinted(Theme.Gold).At(0, FigureY).Bind(out score_label_classic_best)).At(-ModeX, 0));

    private static Node ModeName(string key) => Kit.Caption("Mode", key, 22, 140).Tinted(Theme.Muted).At(ModeX, CaptionY);
}
