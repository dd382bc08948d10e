/*
 * Builds the node tree of the pause menu and keeps the references through which the panel's logic
 * changes it later. Layout makes the card, takes its two larger pieces from RestartButton and
 * Question, and wires the buttons to the panel's handlers. Bind fills the fields on the way, so
 * Layout has to run before Open(stagenum, gamemode), which uses them at once. The question stands
 * beside the card in the tree, not inside it, and stays hidden until AskFor activates it.
 */
namespace Vellicot;

public sealed partial class GamePausePanel
{
    private const float Width = 600;
    private const float Height = 720;

    /// <summary>The hearts stand below the card, since the square banner takes the space above it.</summary>
    private const float HeartsGap = 70;

    /// <summary>Restart's name keeps clear of its icon and of the heart on its right, however long it is.</summary>
    private const float BetweenIcons = 230;

    /// <summary>The question pops in on real time, as game time stands still under the menu.</summary>
    private static readonly Clip QuestionClip = new Clip("popup_exit", 0.25f)
        .Scale("Group_Content", (0, 0.6f), (0.25f, 1, Ease.Overshoot))
        .Alpha("Group_Content", (0, 0), (0.1f, 1));

    private Node m_PopupObj = null!;
    private LocalizedLabel body_local = null!;
    /// <summary>
    /// Enabled doubles as a flag here: AskFor switches both areas off for the guard time, and
    /// IsBusy reads this one to hold back the menu's own buttons.
    /// </summary>
    private HitArea m_ok_col = null!;
    private HitArea m_cancel_col = null!;
    /// <summary>
    /// Both icons lie on the same spot, and ShowSound keeps exactly one of them active.
    /// </summary>
    private Node musicimg = null!;
    private Node musicimg_off = null!;
    private Node m_ReplayObj = null!;
    /// <summary>
    /// Active only when RestartCostsAHeart holds; Open decides it when it sets up the menu.
    /// </summary>
    private Node m_RestartHeart = null!;

    public static Node Layout(GamePausePanel panel) => new Node(TemplateName,
        Kit.Popup(Depth.PauseMenu, Width, Height,
            Kit.Badge("icon_pause").At(0, Height / 2),
            Kit.Title("pause").At(0, 232),
            Kit.Plate("Button_Sound", Theme.Quiet, panel.OnClickMusic, 112, 104).Holding(
                Kit.Icon("on", "icon_sound_on", 54).At(0, Kit.FaceY).Bind(out panel.musicimg),
                Kit.Icon("off", "icon_sound_off", 54).At(0, Kit.FaceY).Bind(out panel.musicimg_off)).At(-90, -250),
            Kit.Plate("Button_Help", Theme.Quiet, panel.OnClickHelp, 112, 104)
                .Holding(Kit.Icon("icon", "icon_help", 54).At(0, Kit.FaceY)).At(90, -250),
            Kit.Button("Button_Resume", "resume", Theme.Primary, panel.OnClickResume, 400, 104)
                .Holding(Kit.Icon("icon", "icon_play", 40).At(-150, Kit.FaceY)).At(0, 120),
            RestartButton(panel).At(0, 0).Bind(out panel.m_ReplayObj),
            Kit.Button("Button_Home", "home", Theme.Quiet, panel.OnClickHome, 400, 96)
                .Holding(Kit.Icon("icon", "icon_home", 40).At(-150, Kit.FaceY)).At(0, -120),
            new Node("money", HeartCounter.Build(panel.OnClickHeartStore)).At(0, -Height / 2 - HeartsGap)),
        Question(panel).Hidden().Bind(out panel.m_PopupObj));

    private static Node RestartButton(GamePausePanel panel)
    {
        var button = Kit.Button("Button_Restart", "restart", Theme.Quiet, panel.OnClickRestart, 400, 96).Holding(
            Kit.Icon("icon", "icon_replay", 40).At(-150, Kit.FaceY),
            HeartCost().At(150, Kit.FaceY).Bind(out panel.m_RestartHeart));
        // The icon is centred at -150 and the heart at 150, so the name gets 230 of the 300
        // between their centres.
        button.Get<Label>("Label").Width = BetweenIcons;
        return button;
    }

    /// <summary>The heart that a stage's restart costs.</summary>
    public static Node HeartCost() => new("heart",
        Kit.Icon("icon", "heart", 34).At(-14, 0),
        Kit.Text("Label", "-1", 22).Shadowed().At(20, -2));

    /// <summary>
    /// QuestionClip finds Group_Content by name, so the two must be renamed together; the backdrop
    /// is outside that group and does not scale with it. The text key is only a start value, which
    /// AskFor replaces before it shows the question.
    /// </summary>
    private static Node Question(GamePausePanel panel) => new Node("Popup_Exit",
        Kit.Backdrop(),
        new Node("Group_Content",
            Kit.Image("Sprite_Background", "popup", 560, 400),
            Kit.Badge("icon_info").At(0, 200),
            Kit.Paragraph("Label", "failtoretry", 34, 480, 150).At(0, 50).Bind(out panel.body_local),
            Kit.Button("Button_Cancel", "cancel", Theme.Quiet, panel.OnClickHomeC_Popup).At(-125, -110)
                .Bind(out panel.m_cancel_col),
            Kit.Button("Button_OK", "ok", Theme.Primary, panel.OnClickHome_Popup).At(125, -110).Bind(out panel.m_ok_col)))
        .With(new ClipPlayer(QuestionClip) { RealTime = true }).AtDepth(Depth.PauseMenu + 1);
}
