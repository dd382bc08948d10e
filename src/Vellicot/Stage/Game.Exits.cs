namespace Vellicot;

// Every way out of a stage goes behind the cover, returns the units and loads the next scene, once.
public sealed partial class Game
{
    public const int LastStage = Account.max_stage;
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

        // A full-screen advertisement that has been shown cannot show again; the next stage or the lobby wants a fresh one.
        AdMgr.instance.ReLoadInterstitial_Ad();
        AdMgr.instance.ReLoadRewardAD();
        AdMgr.instance.ReLoadRewardedInterstitialAd();
        if (exit == StageExit.Next && cleared && _gamemode == PlayMode.Stage && HasLayout(Math.Min(current_stage + 1, LastStage)))
            account.select_stagenum = Math.Min(current_stage + 1, LastStage);
        LogExit(exit, cleared, account.select_stagenum);
        if (exit is StageExit.Restart or StageExit.Quit && _gamemode == PlayMode.Stage)
            ForgetSavedStage(account);
        // Saved everywhere, so that a player who moves to another machine through the cloud copy keeps this stage.
        account.SaveGoogleData();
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

    /// <summary>Stage mode's exits carry the stage, or for Next after a clear the stage to come.</summary>
    private void LogExit(StageExit exit, bool cleared, int nextStage)
    {
        var firebase = FirebaseMgr.instance;
        if (ModeExitEvent(exit) is { } modeEvent)
        {
            firebase.FirebaseLog(modeEvent);
            return;
        }
        var stage = FirebaseMgr.StageId(current_stage);
        switch (exit)
        {
            case StageExit.Next when cleared:
                firebase.FireBaseLog_StageStart_Next(FirebaseMgr.StageId(nextStage));
                firebase.FireBaseLog_StageMilestone(nextStage);
                break;
            case StageExit.Next:
                // The failure screen's next plays the same stage again, unannounced.
                break;
            case StageExit.Replay when cleared:
                firebase.FireBaseLog_StageStart_Next(stage);
                break;
            case StageExit.Home when cleared:
                firebase.FireBaseLog_StageCancel_Clear(stage);
                break;
            case StageExit.Home:
                firebase.FireBaseLog_StageCancel_Fail(stage);
                break;
            case StageExit.Restart:
                firebase.FireBaseLog_StageStart_Stop(stage);
                break;
            case StageExit.Quit:
                firebase.FireBaseLog_StageCancel_Stop(stage);
                break;
            default:
                firebase.FireBaseLog_StageStart_Fail(stage);
                break;
        }
    }

    /// <summary>The exit events of the classic and hundred-ball modes, which carry nothing; null in stage mode.</summary>
    private string? ModeExitEvent(StageExit exit) => (_gamemode, exit) switch
    {
        (PlayMode.Classic, StageExit.Replay) => "L_classic_start_clear",
        (PlayMode.Classic, StageExit.Home) => "L_classic_cancel_clear",
        (PlayMode.Classic, StageExit.Restart) => "L_classic_start_stop",
        (PlayMode.Classic, StageExit.Quit) => "L_classic_cancel_stop",
        (PlayMode.HundredBall, StageExit.Replay) => "K_ball_100_start_clear",
        (PlayMode.HundredBall, StageExit.Home) => "K_ball_100_cancel_clear",
        (PlayMode.HundredBall, StageExit.Restart) => "K_ball_100_start_stop",
        (PlayMode.HundredBall, StageExit.Quit) => "K_ball_100_cancel_stop",
        _ => null,
    };
}
