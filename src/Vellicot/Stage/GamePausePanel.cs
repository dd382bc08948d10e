namespace Vellicot;

/// <summary>
/// The pause menu: sound, resume, help, and a restart or the way home behind a question. It stops game time while it is
/// open. Resuming closes it with Yes; a confirmed exit reports StageReStart or StageHome and leaves it open until the
/// scene goes.
/// </summary>
public sealed partial class GamePausePanel : ReportingPanel
{
    public const string TemplateName = "Panel_GamePause";

    /// <summary>The question ignores presses for this long after it opens, in real seconds.</summary>
    private const float QuestionGuardSeconds = 0.5f;

    /// <summary>The warning that a restart lacks its heart.</summary>
    private const int LackHeartsWarning = 31;

    private readonly PanelSlot<GameHelpPanel> help = new(GameHelpPanel.TemplateName);
    private readonly PanelSlot<ShopHeartPanel> heartShop = new(ShopHeartPanel.TemplateName);
    private int m_stagenum;
    private PlayMode _gamemode;
    private StageExit? clicktype;

    /// <summary>An exit has been confirmed: the buttons are done.</summary>
    private bool isExiting;

    public bool m_smallpopup_on { get; private set; }

    public bool ishelppanel_on => help.IsOpen;

    /// <summary>The menu holds one level of the game's pause, from its opening to its closing.</summary>
    private bool holdsPause;

    /// <summary>
    /// Sets up the menu over a stage, and stops game time. Its slot has opened it already, the first time by making
    /// it; a menu that is set up already stays as it is.
    /// </summary>
    public void Open(int stagenum, PlayMode gamemode)
    {
        Open();
        if (holdsPause)
            return;
        holdsPause = true;
        (m_stagenum, _gamemode, isExiting, clicktype) = (stagenum, gamemode, false, null);
        m_RestartHeart.Active = RestartCostsAHeart;
        HideQuestion();
        ShowSound(SoundManager.Instance.musicOn);
        TimeManager.Instance.Pause();
    }

    public override bool Close()
    {
        if (!CloseAtOnce())
            return false;
        if (holdsPause)
            TimeManager.Instance.Resume();
        holdsPause = false;
        Report();
        return true;
    }

    /// <summary>The back key closes the help, else the question, else the menu, which resumes the game as its button does.</summary>
    public override void OnBack()
    {
        if (HelpClose() || SmallPopupClose() || isExiting || !isOpened)
            return;
        result = MessageBox.ResultType.Yes;
        Close();
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
    }

    public bool HelpClose()
    {
        var open = help.IsOpen;
        help.Opened?.OnForceClose();
        return open;
    }

    public bool SmallPopupClose()
    {
        var open = m_smallpopup_on;
        if (open)
            OnClickHomeC_Popup();
        return open;
    }

    /// <summary>While the question has just opened, or an exit is under way, the menu's buttons wait.</summary>
    private bool IsBusy => !m_ok_col.Enabled || isExiting;

    private void OnClickMusic()
    {
        if (IsBusy)
            return;
        var sound = SoundManager.Instance;
        var on = !sound.musicOn;
        FirebaseMgr.instance.FirebaseLog(on ? "B_Pause_Sound_On" : "B_Pause_Sound_Off");
        if (on)
        {
            sound.TurnMusicOn(true);
            sound.TurnEffectOn();
        }
        else
        {
            sound.TurnMusicOff();
            sound.TurnEffectOff();
        }
        ShowSound(on);
        sound.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
    }

    private void OnClickResume()
    {
        if (!isOpened || IsBusy || m_smallpopup_on)
            return;
        result = MessageBox.ResultType.Yes;
        Close();
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_cancel);
    }

    private void OnClickRestart()
    {
        if (!isOpened || IsBusy || m_smallpopup_on)
            return;
        if (_gamemode == PlayMode.Stage && Account.Instance.m_heartcount <= 0)
        {
            RankingMgr.instance.PlayWarningPanel(LackHeartsWarning);
            return;
        }
        AskFor(StageExit.Restart, RestartCostsAHeart ? "failtoretry" : "failtoretry_free");
    }

    /// <summary>Only a stage's restart takes a heart, and none once the advertisements are removed.</summary>
    private bool RestartCostsAHeart => _gamemode == PlayMode.Stage && !Account.Instance.m_adfreebuy;

    private void OnClickHome()
    {
        if (!isOpened || IsBusy || m_smallpopup_on)
            return;
        AskFor(StageExit.Quit, "failtomain");
    }

    private void AskFor(StageExit exit, string key)
    {
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        (m_smallpopup_on, clicktype) = (true, exit);
        body_local.Key = key;
        body_local.ReflashLocalize();
        m_PopupObj.Active = true;
        m_PopupObj.Get<ClipPlayer>().Play(QuestionClip.Name);
        m_ok_col.Enabled = m_cancel_col.Enabled = false;
        AfterRealSeconds(QuestionGuardSeconds, () => m_ok_col.Enabled = m_cancel_col.Enabled = true);
    }

    private void OnClickHomeC_Popup()
    {
        if (!m_cancel_col.Enabled || isExiting)
            return;
        HideQuestion();
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
    }

    private void HideQuestion()
    {
        (m_smallpopup_on, clicktype) = (false, null);
        m_PopupObj.Active = false;
        m_ok_col.Enabled = m_cancel_col.Enabled = true;
    }

    /// <summary>The confirmed exit: counted toward an advertisement, then reported once.</summary>
    private void OnClickHome_Popup()
    {
        if (!m_ok_col.Enabled || isExiting || clicktype is not { } exit)
            return;
        isExiting = true;
        m_ok_col.Enabled = m_cancel_col.Enabled = false;
        AdMgr.instance.Destroy_Squarebanner();
        // The stage goes under its cover at once, so that nothing of it shows around an advertisement on the way out.
        Game.instance.m_LastFaceStart();
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        var account = Account.Instance;
        var restart = exit == StageExit.Restart;
        if (account.m_adfreebuy)
        {
            ReportExit(exit, spendHeart: false);
        }
        else if (ExitPacing.Count(account, _gamemode, m_stagenum, restart))
        {
            StartRoutine(ExitPacing.ShowAdvert(shown => ReportExit(exit, spendHeart: shown && restart && _gamemode == PlayMode.Stage)));
        }
        else
        {
            ReportExit(exit, spendHeart: restart && _gamemode == PlayMode.Stage);
        }
    }

    private void ReportExit(StageExit exit, bool spendHeart)
    {
        var account = Account.Instance;
        if (spendHeart && account.m_heartcount > 0)
        {
            account.SpendHeart();
            SpendHeart.Over(m_ReplayObj);
        }
        if (exit == StageExit.Restart)
            account.m_isgame_exitanon = true;
        result = exit == StageExit.Restart ? MessageBox.ResultType.StageReStart : MessageBox.ResultType.StageHome;
        Report();
    }

    private void OnClickHelp()
    {
        if (IsBusy || m_smallpopup_on)
            return;
        FirebaseMgr.instance.FirebaseLog("B_Pause_Help");
        help.Open();
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
    }

    /// <summary>The heart shop over the menu; it works while the question opens too.</summary>
    private void OnClickHeartStore()
    {
        if (!isOpened || isExiting)
            return;
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        ShopDoors.OpenHeartShop(heartShop, ShopHeartPanel.FromScreen, overStage: true);
    }

    private void ShowSound(bool on) => (musicimg.Active, musicimg_off.Active) = (on, !on);
}
