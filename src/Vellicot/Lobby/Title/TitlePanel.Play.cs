/*
 * Each start of play goes through Begin, which records the mode, sets m_stagestart and runs
 * DelayClose; that darkens the screen and closes the lobby, and InternalClose then loads the game
 * scene. ReLoadScene uses the same fade but sets m_isreload, so the lobby scene loads instead.
 * FadeScreen, run from OnStart, uncovers the lobby and offers a saved stage. While m_stagestart is
 * set, taps on stages and modes and the back key do nothing.
 */
namespace Vellicot;

// Starting play: a stage for a heart, the two free modes, an interrupted stage, and the fades around them.
public sealed partial class TitlePanel
{
    public const string SpendHeartEffect = "SpendHeart";

    private readonly PanelSlot<GamePopupContinuePanel> m_PopupContinuePanel = new(GamePopupContinuePanel.TemplateName);

    /// <summary>The offer to go on with an interrupted stage is up.</summary>
    public bool lobbycontinue { get; private set; }

    /// <summary>A tap on a stage that is open to play.</summary>
    public void OnMoveStage(Node obj, int stage)
    {
        if (m_stagestart)
            return;
        var account = Account.Instance;
        if (account.m_heartcount <= 0)
        {
            OnClickHeartStore_Lack();
            return;
        }

        // The heart is spent and saved before the fade begins, ahead of the scene change. If the
        // effect fails to load, only the animation is skipped.
        account.SpendHeart();
        if (ResourceManager.Load<Template>(GameUnitFactory.EFFECT_PREFAB_PATH, SpendHeartEffect) is { } effect)
            effect.Instantiate(obj);
        SaveDataUtility.Save();
        account.select_stagenum = stage;
        FirebaseMgr.instance.FireBaseLog_StageMilestone(stage);
        FirebaseMgr.instance.FireBaseLog_StageStart_Lobby(FirebaseMgr.StageId(stage));
        Begin(PlayMode.Stage);
    }

    public void OnClickClassicMode() => BeginFree(PlayMode.Classic, "L_classic_start_lobby");

    public void OnClick100ballMode() => BeginFree(PlayMode.HundredBall, "K_ball_100_start_lobby");

    /// <summary>Opens the lobby afresh, as after a support grant changed the progress.</summary>
    public void ReLoadScene()
    {
        m_screen_panel.Depth = LobbyDepth.ReloadCover;
        // Has to be set before the fade ends, because InternalClose reads it to choose which scene
        // to load.
        m_isreload = true;
        StartRoutine(DelayClose());
    }

    private void BeginFree(PlayMode mode, string eventName)
    {
        if (m_stagestart)
            return;
        FirebaseMgr.instance.FirebaseLog(eventName);
        Begin(mode);
    }

    private void Begin(PlayMode mode)
    {
        Account.Instance._gamemode = mode;
        m_stagestart = true;
        StartRoutine(DelayClose());
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
    }

    private IEnumerable<Wait> FadeScreen()
    {
        yield return Wait.Seconds(0.01f);
        m_screen_ta.Enabled = true;
        m_screen_ta.Play();
        // When the panel does not open, lobbycontinue stays false and the saved stage is left as
        // it was.
        if (Account.Instance.m_loadstage_success && m_PopupContinuePanel.Open() is { } offer)
        {
            lobbycontinue = true;
            offer.SetCallback(OnContinueAnswered);
        }
        yield return Wait.Seconds(CoverSeconds);
        m_screen.Active = false;
    }

    /// <summary>
    /// Cancel drops the saved stage from the account and from the save. Ok resumes it straight
    /// through Begin, so no heart is spent here and no stage start is logged. Another answer, or Ok
    /// without saved data, only lowers the flag.
    /// </summary>
    private void OnContinueAnswered(MessageBox.ResultType result)
    {
        var account = Account.Instance;
        if (result == MessageBox.ResultType.Cancel)
        {
            (account.m_loadstage_success, account.m_loadstage_data) = (false, null);
            SaveDataUtility.Save_Stage_Clean();
        }
        else if (result == MessageBox.ResultType.Ok && account.m_loadstage_data is { } saved)
        {
            account.select_stagenum = saved.stagenum;
            Begin(PlayMode.Stage);
        }
        lobbycontinue = false;
    }

    private IEnumerable<Wait> DelayClose()
    {
        // FadeScreen left the cover inactive, so it is switched on before its tween runs from
        // clear to dark.
        m_screen.Active = true;
        (m_screen_ta.Enabled, m_screen_ta.Delay, m_screen_ta.From, m_screen_ta.To, m_screen_ta.Duration) = (true, 0, 0, 1, FadeSeconds);
        m_screen_ta.Play();
        // Waits as long as the tween lasts, so the scene changes behind a dark cover.
        yield return Wait.RealSeconds(FadeSeconds);
        Close();
    }
}
