namespace Vellicot;

/// <summary>
/// The lobby of the scene "Title": the stage map, the hearts, carats and piggy bank, the mode buttons and the doors to the
/// shops and settings. It starts every game, behind a short fade.
/// </summary>
public sealed partial class TitlePanel : Panel
{
    public const string SceneName = "Title";

    /// <summary>The lobby of the scene that is open, for the panels opened over it.</summary>
    public static TitlePanel? instance => World.Current.Find<TitlePanel>() is { IsAlive: true } lobby ? lobby : null;

    /// <summary>A scene change has begun, and further starts are ignored.</summary>
    public bool m_stagestart { get; private set; }

    /// <summary>The closing lobby opens itself again instead of a game.</summary>
    private bool m_isreload;

    public static Node BuildScene()
    {
        var lobby = new TitlePanel();
        return lobby.Layout().With(lobby, lobby.m_ranking);
    }

    protected override void OnCreate()
    {
        World.Provide(this);
        base.OnCreate();
        m_screen.Active = true;
        TimeManager.Instance.Reset();
        Account.Instance.m_isgame_exitanon = false;
        WireRanking();
        PlaceMap();
    }

    protected override void OnStart()
    {
        base.OnStart();
        var account = Account.Instance;
        account.m_ad_ShowInterstitial_ison = false;
        AdMgr.instance.Destroy_banner();
        AdMgr.instance.Destroy_banner_top();
        FirebaseMgr.instance.FirebaseLog("B_Lobby_Start");
        TimeManager.Instance.AccelEnd();
        account.lastclearstage = account.Last_ClearStageNum;
        DrawPig();
        StartMapSchedule();
        StartRoutine(FadeScreen());
    }

    protected override void OnFrame()
    {
        if (World.Input.BackPressed && !OnBackKey())
            return;
        StepMapSchedule();
        RefreshIndicators();
    }

    protected override void OnLateFrame() => LateMapStep();

    /// <summary>Hides the lobby, and then opens what it was closed for.</summary>
    protected override void InternalClose()
    {
        base.InternalClose();
        World.Scenes.Load(m_isreload ? SceneName : Game.SceneName);
    }
}
