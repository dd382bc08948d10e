namespace Vellicot;

/// <summary>
/// The stage controller: plays one visit of the "Game" scene, in any of the three modes. A turn goes Ready, Control
/// (aiming), the volley, Waiting, and round again; each has a file of its own. This one sets the stage up and takes it down.
/// </summary>
public sealed partial class Game : Component
{
    public const string SceneName = "Game";

    /// <summary>The record of a factor of the landed balls' slide, which nothing in the game writes.</summary>
    public const string GameSpeedKey = "GameSpeed";

    private const int HundredBallBoards = 10;
    private const float HundredBallLaunchRange = 200;
    private const float OpeningSkySpeed = 10;

    /// <summary>The controller of the open stage.</summary>
    public static Game instance => World.Current.Get<Game>();

    public PlayMode _gamemode { get; private set; }

    /// <summary>The number of the stage in stage mode; otherwise 1.</summary>
    public int current_stage { get; private set; } = 1;

    /// <summary>A stored setting: a factor on the speed at which landed balls gather.</summary>
    public float gameSpeed { get; private set; } = 1;

    /// <summary>World position of the brick container before the board has moved: where the line blasts are measured from.</summary>
    public Vector3 brickPosition { get; private set; }

    private static GameUnitFactory Factory => GameUnitFactory.Instance;

    /// <summary>Returns every unit and effect to its pool. A second call finds nothing to do.</summary>
    public void ReleaseObj()
    {
        ChangeState(State.None);
        _GameFireState = GameFireType.None;
        foreach (var item in Pickups.ToList())
            item.Destroy2();
        foreach (var brick in Bricks.ToList())
            brick.Destroy2();
        ReleaseLauncherBalls();
        ReleaseVolley();
        ReleaseObj_Effect();
        AdMgr.instance.Destroy_banner();
        AdMgr.instance.Destroy_banner_top();
    }

    protected override void OnCreate()
    {
        World.Provide(this);
        World.Scenes.Ending += OnSceneEnding;
        TimeManager.Instance.Reset();
        Account.Instance.m_isgame_exitanon = false;
        _gamemode = Account.Instance._gamemode;
        brickPosition = brickContainer.Position;
        character = characterNode.Add<Character>();

        var touch = Node.Get<HitArea>();
        touch.Pressed += OnPress;
        touch.Cancelled += OnPressCancelled;
    }

    protected override void OnStart()
    {
        var account = Account.Instance;
        account.m_ad_ShowInterstitial_ison = account.m_clear_video = false;
        TimeManager.Instance.AccelEnd();
        SoundManager.Instance.StopMusic();
        gameSpeed = World.Platform.Records.ReadNumber(GameSpeedKey, 1f, World.Log, RecordRanges.Numbers[GameSpeedKey].Holds);
        if (!LoadLayout())
        {
            LeaveForLobby();
            return;
        }

        account._StreamBG_Accel = OpeningSkySpeed;
        LogStart();
        StartHud();
        StartLauncher(_gamemode == PlayMode.HundredBall ? (World.Random.NextSingle() * 2 - 1) * HundredBallLaunchRange : 0);
        StartRoutine(OpenStage());

        // A new player's first start opens stage 1 whatever stage was left unfinished.
        if (_gamemode == PlayMode.Stage && account is { m_loadstage_success: true, m_loadstage_data: { } saved } && saved.stagenum == current_stage)
            Resume(saved);
        else
            ChangeState(State.Ready);
        if (_gamemode == PlayMode.Stage)
            account.m_loadstage_success = false;
    }

    private void OnSceneEnding()
    {
        World.Scenes.Ending -= OnSceneEnding;
        ReleaseObj();
    }

    /// <summary>Fetches what the mode builds its rows from. False when that is a layout which does not exist.</summary>
    private bool LoadLayout()
    {
        var account = Account.Instance;
        if (_gamemode == PlayMode.Classic)
        {
            next_classicitem_line = ClassicRow.RowsToNextLinePickup(World.Random);
            return true;
        }

        if (_gamemode == PlayMode.Stage)
        {
            current_stage = account.select_stagenum;
            starThresholds = StageScore.Instance.GetScore(current_stage);
        }
        var name = _gamemode == PlayMode.Stage ? $"{current_stage}" : $"ball100_{World.Random.Next(HundredBallBoards) + 1}";
        account.ReadFile(name);
        if (account.GetMap(name) is not { } cells)
        {
            World.Log.Error($"There is no layout \"{name}\".");
            return false;
        }
        stagedata = cells;
        return true;
    }

    private void LogStart()
    {
        if (_gamemode == PlayMode.Stage)
            FirebaseMgr.instance.FireBaseLog_StageStart(FirebaseMgr.StageId(current_stage));
        else
            FirebaseMgr.instance.FirebaseLog(_gamemode == PlayMode.Classic ? "L_classic_start" : "K_ball_100_start");
    }

    private void ReleaseObj_Effect()
    {
        foreach (var effect in World.Root.All<PooledEffect>().Where(effect => effect.Node.Active).ToList())
            effect.Destroy();
        foreach (var token in m_thisturn_useeffect4.Where(token => token.Node.Active))
            token.Destroy();
        m_thisturn_useeffect4.Clear();
    }
}
