namespace Vellicot;

// Every way out of a stage goes behind the cover, returns the units and loads the next scene, once.
public sealed partial class Game
{
    public const int LastStage = 3000;
    private const float CoverFadeSeconds = 0.1f;

    /// <summary>An exit has been chosen; every later request for one is ignored.</summary>
    public bool m_isexiting { get; private set; }

    /// <summary>Shows the cover at once; the exit waits for its fade.</summary>
    public void m_LastFaceStart()
    {
        m_screen_ta.StopAt(0);
        m_screen_ta.Duration = CoverFadeSeconds;
        m_screen.Alpha = 1;
        m_screen.Active = true;
    }

    /// <summary>Takes an exit, unless one has been taken already.</summary>
    public void Leave(StageExit exit, bool cleared)
    {
        if (m_isexiting)
            return;
        m_isexiting = Account.Instance.m_isgame_exitanon = true;
        StartRoutine(LeaveStage(exit, cleared));
    }

    private IEnumerable<Wait> LeaveStage(StageExit exit, bool cleared)
    {
        var account = Account.Instance;
        if (exit is StageExit.Restart or StageExit.Quit)
            ItemReseting_Pause();
        m_LastFaceStart();
        ReleaseObj();
        yield return Wait.RealSeconds(m_screen_ta.Duration);

        // What this stage showed is used up; the next scene finds fresh advertisements.
        var ads = AdMgr.instance;
        ads.ReLoadInterstitial_Ad();
        ads.ReLoadRewardAD();
        ads.ReLoadRewardedInterstitialAd();

        var onward = exit == StageExit.Next && cleared && _gamemode == PlayMode.Stage;
        if (onward && HasLayout(Math.Min(current_stage + 1, LastStage)))
            account.select_stagenum = Math.Min(current_stage + 1, LastStage);
        LogExit(exit, cleared);
        if (onward)
            FirebaseMgr.instance.FireBaseLog_StageMilestone(account.select_stagenum);
        if (exit is StageExit.Restart or StageExit.Quit && _gamemode == PlayMode.Stage)
            ForgetSavedStage(account);
        SaveDataUtility.Save();
        if (exit is StageExit.Home or StageExit.Quit)
            StartUp.OpenLobby(World);
        else
            World.Scenes.Load(SceneName);
    }

    /// <summary>Leaves for a fresh lobby behind the cover, as the settings do after a support grant changed the progress; it saves nothing.</summary>
    public void ReLoadScene()
    {
        if (m_isexiting)
            return;
        m_isexiting = Account.Instance.m_isgame_exitanon = true;
        m_LastFaceStart();
        ReleaseObj();
        AfterRealSeconds(CoverFadeSeconds, LeaveForLobby);
    }

    /// <summary>Whether the game ships the layout of a stage; the next stage of the last one shipped is that one again.</summary>
    private static bool HasLayout(int stage)
    {
        var account = Account.Instance;
        account.ReadFile($"{stage}");
        return account.GetMap($"{stage}") is not null;
    }

    /// <summary>The exit's event; a stage's carries the stage that is played next, or the one left.</summary>
    private void LogExit(StageExit exit, bool cleared)
    {
        if (ExitEvent(exit, cleared) is not { } name)
            return;
        if (_gamemode == PlayMode.Stage)
            FirebaseMgr.instance.FireBaseLog_Stage(name, exit == StageExit.Next ? Account.Instance.select_stagenum : current_stage);
        else
            FirebaseMgr.instance.FirebaseLog(name);
    }

    /// <summary>The event of an exit, or null for the failure screen's next, which plays the same stage unannounced.</summary>
    private string? ExitEvent(StageExit exit, bool cleared) => (_gamemode, exit) switch
    {
        (PlayMode.Classic, StageExit.Replay) => "L_classic_start_clear",
        (PlayMode.Classic, StageExit.Home) => "L_classic_cancel_clear",
        (PlayMode.Classic, StageExit.Restart) => "L_classic_start_stop",
        (PlayMode.Classic, StageExit.Quit) => "L_classic_cancel_stop",
        (PlayMode.HundredBall, StageExit.Replay) => "K_ball_100_start_clear",
        (PlayMode.HundredBall, StageExit.Home) => "K_ball_100_cancel_clear",
        (PlayMode.HundredBall, StageExit.Restart) => "K_ball_100_start_stop",
        (PlayMode.HundredBall, StageExit.Quit) => "K_ball_100_cancel_stop",
        (_, StageExit.Next or StageExit.Replay) when cleared => "J_stage_start_next",
        (_, StageExit.Next) => null,
        (_, StageExit.Replay) => "J_stage_start_fail",
        (_, StageExit.Home) => cleared ? "J_stage_cancel_clear" : "J_stage_cancel_fail",
        (_, StageExit.Restart) => "J_stage_start_stop",
        (_, StageExit.Quit) => "J_stage_cancel_stop",
        _ => "J_stage_start_fail",
    };
}
