namespace Vellicot;

/// <summary>
/// The start scene: plays the intro, holds it while the record is loaded and the services are set up, has a Korean
/// player accept the terms once, and opens the lobby, or stage 1 on the very first run.
/// </summary>
public sealed partial class StartManager : Component
{
    /// <summary>Seconds into the intro at which it holds for the set-up.</summary>
    private const float HoldAt = 0.5f;

    /// <summary>Seconds that the cover stands before the next scene is asked for.</summary>
    private const float CoverSeconds = 0.3f;

    private LogoIntro m_CI_ani = null!;
    private Node endcover = null!;
    private Node m_termsObj = null!;
    private Step m_ci_loadstate;
    private float playanitime;
    private bool scene_pass;

    /// <summary>The scene's steps, in order.</summary>
    public enum Step
    {
        Intro,
        Holding,
        Finishing,
        Terms,
        Leaving,
    }

    public Step State => m_ci_loadstate;

    public static Node Build()
    {
        var manager = new StartManager();
        return new Node(StartUp.StartScene,
            Kit.Cover("Sprite_Screen", Theme.Night),
            Kit.Sky(),
            new Node("CI",
                Kit.Glow("Glow", Theme.Indigo.WithAlpha(0.7f), 640),
                Kit.Image("Logo", "logo", 480, 154)).Faded(0).Sounding(Sounds.Logo).With(new LogoIntro()).Bind(out manager.m_CI_ani),
            TermsLayout(manager).Hidden().Bind(out manager.m_termsObj),
            Kit.Cover("endcover", Theme.Night).Hidden().Bind(out manager.endcover)).With(manager);
    }

    /// <summary>Leaves the scene, once: for stage 1 on a new player's record, else for the lobby.</summary>
    public void StartNext()
    {
        if (scene_pass)
            return;
        scene_pass = true;
        var account = Account.Instance;
        if (!account.m_firstAttendance)
        {
            StartUp.OpenLobby(World);
            return;
        }
        account.m_firstAttendance = false;
        account.select_stagenum = 1;
        FirebaseMgr.instance.FireBaseLog_StageStart_Lobby(FirebaseMgr.StageId(1));
        account.m_gameplay_replay = false;
        account._gamemode = PlayMode.Stage;
        account.SpendHeart();
        World.Scenes.Load(Game.SceneName);
    }

    protected override void OnStart()
    {
        SoundManager.Instance.Initialize();
        m_ci_loadstate = Step.Intro;
    }

    protected override void OnFrame()
    {
        if (m_ci_loadstate == Step.Intro && m_CI_ani.Position >= HoldAt)
        {
            m_ci_loadstate = Step.Holding;
            m_CI_ani.Speed = 0;
            Play_StartBtn_Ani();
        }
        if (m_ci_loadstate == Step.Holding && load2_end)
        {
            m_ci_loadstate = Step.Finishing;
            m_CI_ani.Speed = 1;
        }
        if (m_CI_ani.IsPlaying && m_ci_loadstate != Step.Leaving)
            return;
        if (m_ci_loadstate == Step.Finishing)
            AfterIntro();
        if (m_ci_loadstate == Step.Leaving)
            Leave();
    }

    private void AfterIntro()
    {
        playanitime += Time.Delta;
        if (playanitime <= 0)
            return;
        var account = Account.Instance;
        if (account.IsOnPrivacy == 1)
        {
            BeginLeaving();
            return;
        }
        m_ci_loadstate = Step.Terms;
        if (World.Localization.Language == "KR")
        {
            m_termsObj.Active = true;
            return;
        }
        account.IsOnPrivacy = 1;
        BeginLeaving();
    }

    /// <summary>The frame step goes on to the cover in the same frame, once.</summary>
    private void BeginLeaving()
    {
        playanitime = 0;
        m_ci_loadstate = Step.Leaving;
    }

    private void Leave()
    {
        endcover.Active = true;
        playanitime += Time.Delta;
        if (playanitime > CoverSeconds && load1_end && load2_end)
            StartNext();
    }
}
