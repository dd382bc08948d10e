namespace Vellicot;

/// <summary>
/// The version-check scene: chooses the language, asks the ranking server whether this version may still be used, and
/// either shows the update notice or goes on to the consent scene.
/// </summary>
public sealed class VersionCheckManager : Component
{
    /// <summary>Real seconds of one round of the dots behind "checking", in four steps.</summary>
    private const float DotsRound = 2, DotsSteps = 4;

    /// <summary>Where the update notice waits, out of sight, until it is needed.</summary>
    private static readonly Vector3 OffScreen = new(2000, 0, 0);

    private Node m_OnePopup = null!;
    private Label m_LoadingLabel = null!;
    private float m_LoadingTotalSec;
    private LocalizedLabel loading_message = null!;

    public static Node Build()
    {
        var manager = new VersionCheckManager();
        return new Node(StartUp.VersionCheckScene,
            Kit.Cover("Sprite_Screen", Theme.Night),
            Kit.Sky(),
            Kit.Text("Label_Checking", "", 30, 600).Tinted(Theme.Muted).At(0, -420).Bind(out manager.m_LoadingLabel),
            UpdateNotice(manager).Bind(out manager.m_OnePopup)).With(manager);
    }

    /// <summary>Opens the store page and quits, so that the player can update.</summary>
    public void ClickBtn()
    {
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        Links.Open(ServiceSettings.Of(World).StorePage);
        World.RequestQuit();
    }

    /// <summary>Shows the update notice, after which start-up goes no further.</summary>
    public void ShowUpdateNotice() => m_OnePopup.LocalPosition = Vector3.Zero;

    /// <summary>Chooses the language and remembers the system's country for the ranking.</summary>
    public static void CheckLanguage(World world) => Account.Instance.DeviceLanguage = UiLanguage.Apply(world).Country;

    protected override void OnStart()
    {
        CheckLanguage(World);
        m_LoadingTotalSec = 0;
        loading_message = new LocalizedLabel { Key = "rank16" };
        if (!RankingMgr.NetworkReachable)
        {
            StartRoutine(SceneToGame2());
            return;
        }
        m_LoadingLabel.Text = World.Localization[loading_message.Key];
        StartRoutine(SceneToGame());
    }

    protected override void OnFrame()
    {
        if (!Account.Instance.m_Receive_First_ConnectServer)
            return;
        m_LoadingTotalSec += Time.RealDelta;
        var dots = (int)(m_LoadingTotalSec % DotsRound / (DotsRound / DotsSteps));
        m_LoadingLabel.Text = World.Localization[loading_message.Key] + string.Concat(Enumerable.Repeat(" .", dots));
    }

    private static Node UpdateNotice(VersionCheckManager manager) => new Node("Panel_Update",
        Kit.Backdrop(),
        Kit.Image("Sprite_Background", "popup", 600, 460).Holding(
            Kit.Badge("icon_up").At(0, 230),
            Kit.Image("Well", "well", 520, 190).At(0, 46).Holding(Kit.Paragraph("Label", "update_notice", 32, 470, 160)),
            Kit.Button("Button_Update", "update", Theme.Primary, manager.ClickBtn, 280).At(0, -132)))
        .AtDepth(Depth.Popup)
        .At(OffScreen.X, OffScreen.Y);

    /// <summary>Runs the check to its end, polling the connection meanwhile, then shows the update notice or goes on.</summary>
    private IEnumerable<Wait> SceneToGame()
    {
        yield return Wait.For(RankingMgr.instance.VersionCheckAtStart());
        if (Account.Instance.Connected_Server == 2)
            ShowUpdateNotice();
        else
            yield return Wait.For(SceneToGame2());
    }

    private IEnumerable<Wait> SceneToGame2()
    {
        World.Scenes.Load(StartUp.ConsentScene);
        yield return Wait.Seconds(0.1f);
    }
}
