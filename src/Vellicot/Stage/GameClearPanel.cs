namespace Vellicot;

/// <summary>
/// The result of a stage or a mode: a won stage with its stars, star gauge and piggy bank; a failed stage; or the score
/// of a hundred-ball or classic game. Its buttons lead on (ClearNext), again (ClearReplay) or home (ClearHome); it
/// reports the exit once and stays open under the stage's cover until the scene changes.
/// </summary>
public sealed partial class GameClearPanel : ReportingPanel
{
    public const string TemplateName = "Panel_GameClear";

    private const int AdCarats = 20;
    private const int AdSpot = 2;
    private const float AdRewardGraceSeconds = 0.01f;
    private const int LastShownNext = 1000;

    /// <summary>The ranking's finger waits for a player who has come this far.</summary>
    private const int RankingFirstStage = 10;

    /// <summary>The hand that taps from below, since the ranking button stands under the top bar.</summary>
    private const string RankingHint = "finger_lobby";

    /// <summary>The reward box shakes this share of its clip before the prize pops up.</summary>
    private const float RewardBoxShare = 0.8f;

    /// <summary>What carats of a full gauge come to after the popup's advertisement.</summary>
    private const int CaratMultiple = 5;

    /// <summary>How long after the screen opens a won stage's progress goes to the ranking, unasked, in game seconds.</summary>
    public const float UploadDelaySeconds = 4;

    private readonly PanelSlot<RewardObj> reward = new(RewardObj.TemplateName);
    private readonly PanelSlot<GameReviewPanel> review = new(GameReviewPanel.TemplateName);
    private readonly RankingScreens ranking = new();

    private ClearOpening opening = new(0, 0, true, PlayMode.Stage, 0, 0, 0, 0);
    private int m_current_stage;
    private bool m_viewvideo_end;

    private Node? m_ranking_fingerobj;

    /// <summary>The prize's carats, granted before the screen opened; the bar shows them once their popup is taken.</summary>
    private int unshownCarats;

    /// <summary>The pig's count is moving; its clock waits until it is done.</summary>
    private bool m_change_piggauge;
    private float m_viewvideo_cooltime;

    /// <summary>An exit has been chosen; the buttons and the back key are done.</summary>
    private bool isExiting;

    /// <summary>The buttons have been switched on, and each answers its press.</summary>
    public bool IsReady { get; private set; }

    public bool iscleared => opening.IsCleared;

    protected override MessageBox.ResultType PresetResult => MessageBox.ResultType.No;

    public void Open(ClearOpening opening, int stage)
    {
        Open();
        (this.opening, m_current_stage, result) = (opening, stage, MessageBox.ResultType.No);
        (isExiting, IsReady, m_viewvideo_end) = (false, false, false);
        Account.Instance.m_videoview_clear = false;
        unshownCarats = opening.Prize switch
        {
            1 => 10,
            StarGauge.ModeCarats => AdCarats,
            _ => 0,
        };
        ShowLayout();
        EnableButtons(false);
        StartSteps();
        if (opening.Mode == PlayMode.Stage)
            StartRoutine(DelaySendServer());
    }

    /// <summary>A won stage's progress goes to the ranking a while after the screen opens, for a player who has a nickname.</summary>
    private IEnumerable<Wait> DelaySendServer()
    {
        yield return Wait.Seconds(UploadDelaySeconds);
        if (opening.IsCleared && Account.Instance.RankingNickname.Length > 0 && RankingMgr.NetworkReachable)
            RankingMgr.instance.Check_SendServer_RequestReflashRankList();
    }

    /// <summary>The back key: a popup of the screen closes first; after the opening it is the way home.</summary>
    public override void OnBack()
    {
        if (ranking.CreatePopup is { } create)
            create.OnBack();
        else if (ranking.RankList is { } list)
            list.OnBack();
        else if (reward.IsOpen)
            reward.Opened!.CloseRewardObj();
        else if (review.IsOpen)
            review.Close();
        else if (OpeningPlayed)
            Choose(StageExit.Home, byBackKey: true);
    }

    protected override void OnFrame()
    {
        if (m_viewvideo_end && (m_viewvideo_cooltime += Time.Delta) > AdRewardGraceSeconds)
            CollectAdCarats();
        var account = Account.Instance;
        if (!account.m_videoview_clear)
            ShowAdAvailable();
        RunOpening();
        RunStarSteps();
        RunStarTimers();
        if (ranking.CreatePopup is not null || ranking.RankList is not null)
            m_ranking_fingerobj?.Active = false;
        if (m_change_piggauge)
        {
            CountPigCarats();
        }
        else
        {
            m_pig_time.Node.Active = account.m_pig_time_ison;
            m_pig_time.Text = ShopPigPanel.Countdown(World.Localization, account.m_pig_remain_text);
        }
        if (account.m_pig_time_ison_change)
            StartRoutine(PlayTimeOverAni());
    }

    /// <summary>
    /// The pig's day ran out while the screen is open: its 600 carats drain from the gauge and the count, and a pig
    /// that is no longer full loses its countdown and its marks at once. A count of the stars' carats still on its
    /// way goes on from what is left.
    /// </summary>
    private IEnumerable<Wait> PlayTimeOverAni()
    {
        var account = Account.Instance;
        if (!account.m_pig_time_ison)
            m_pig_time.Node.Active = m_pig_fxobj.Active = m_pig_caratmaxobj.Active = false;
        var drained = account.Pig_MaxGauge;
        (m_current_pigcaratcount, m_start_pigcaratcount, m_end_pigcaratcount) =
            (m_current_pigcaratcount - drained, m_start_pigcaratcount - drained, m_end_pigcaratcount - drained);
        var drain = new PigDrain(account.m_pigcount);
        while (true)
        {
            drain.Advance(Time.Delta);
            m_pig_gauge.Fill = drain.Fill;
            m_pig_mycarat.SetNumber(drain.Carats);
            if (drain.IsDone)
                break;
            yield return Wait.Frame;
        }
        yield return Wait.Frame;
    }

    /// <summary>
    /// Points a finger at the ranking for a player who has neither a name there nor has looked at it yet, once the
    /// first stages are behind them.
    /// </summary>
    private void PointAtRanking()
    {
        var account = Account.Instance;
        if (opening.Mode != PlayMode.Stage || (m_current_stage < RankingFirstStage && account.Last_ClearStageNum < RankingFirstStage)
            || account.Rank_ClearFinger || account.RankingNickname.Length > 0)
            return;
        // The button stands by the right edge, so the hand comes from its left, mirrored, and stays on the screen.
        if (m_ranking_fingerobj is null && ResourceManager.Load<Template>(GameUnitFactory.EFFECT_PREFAB_PATH, RankingHint) is { } hint)
            m_ranking_fingerobj = hint.Instantiate(m_ranking_button.AddChild(new Node("Hint").Scaled(-1, 1)));
    }

    /// <summary>
    /// Shows what a full gauge paid once the pig has counted its carats, and waits until it is taken. An advertisement
    /// watched on the popup pays the prize again, five times the carats or twice the item in all, with a popup of its
    /// own. The bottom bar follows, unless a stage's review question is still to come: that brings the bar itself.
    /// </summary>
    private IEnumerable<Wait> ShowPrize()
    {
        rewardpanelopen = true;
        yield return Wait.Until(() => !m_change_piggauge);
        if (opening.Mode == PlayMode.Stage)
        {
            m_reward_box.Get<ClipPlayer>().Play(RewardBoxClip.Name);
            yield return Wait.Seconds(RewardBoxShare * RewardBoxClip.Length);
        }

        var (kind, amount, spot) = opening.Prize switch
        {
            1 => (ClearReward.CaratIcon, 10, 4),
            StarGauge.ModeCarats => (ClearReward.CaratIcon, AdCarats, 3),
            var item => (item - 4, 1, 2),
        };
        if (opening.Mode == PlayMode.Stage)
            FirebaseMgr.instance.FirebaseLog(PrizeEvent(opening.Prize));
        else
            rewardtween.Play();
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_reward);
        yield return Wait.For(ShowReward(kind, $"x{amount}", doubling: true, spot));
        unshownCarats = 0;

        var account = Account.Instance;
        if (!account.m_videoviewmore_clear)
        {
            rewardpanelopen = false;
            if (opening.Mode != PlayMode.Stage || !account._ReviewOn)
                yield return Wait.For(PlayBottomAni());
            yield break;
        }
        account.m_videoviewmore_clear = false;
        var doubled = PayAgain(account, kind, amount);
        SaveDataUtility.Save();
        FirebaseMgr.instance.FirebaseLog(kind == ClearReward.CaratIcon ? "I_AD_Clear_RewardPopup_x5_Get" : "I_AD_Clear_RewardPopup_x2_Get");
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_reward);
        yield return Wait.For(ShowReward(kind, $"x{doubled}", doubling: false, 0));
        rewardpanelopen = false;
        yield return Wait.For(PlayBottomAni());
    }

    /// <summary>Opens the reward popup and waits until it is taken; the bottom bar then waits for its closing tween.</summary>
    private IEnumerable<Wait> ShowReward(int kind, string amount, bool doubling, int spot)
    {
        var popup = reward.Open();
        popup?.Open(kind, amount, doubling, spot);
        yield return Wait.Until(() => !reward.IsOpen);
        delay_clearbottom_ani = popup?.tweenDuration ?? 0;
    }

    /// <summary>The event of a full stage gauge's prize, by its code.</summary>
    private static string PrizeEvent(int prize) => prize switch
    {
        1 => "H_Clear_RandomReward_Carat",
        5 => "H_Clear_RandomReward_Item_A_LastLine",
        6 => "H_Clear_RandomReward_Item_B_Vertical",
        7 => "H_Clear_RandomReward_Item_C_AllDamage",
        _ => "H_Clear_RandomReward_Item_D_PlusBall",
    };

    /// <summary>Grants a prize once more, four times over for carats, and returns what it came to in all.</summary>
    private static int PayAgain(Account account, int kind, int amount)
    {
        if (kind != ClearReward.CaratIcon)
        {
            Account.Add(ref ItemCourse.Stock(account, (StageItem)(kind - 1)), amount);
            return 2 * amount;
        }
        Account.Add(ref account.m_myjewel, (CaratMultiple - 1) * amount);
        return CaratMultiple * amount;
    }

    private void EnableButtons(bool enabled)
    {
        foreach (var button in buttons)
            button.Enabled = enabled && !isExiting;
        if (!enabled)
            AdBtn_btn.Enabled = false;
    }

    private void OnClickNext() => Choose(StageExit.Next);

    private void OnClickReplay() => Choose(StageExit.Replay);

    private void OnClickClose() => Choose(StageExit.Home);

    private void OnClickShareBtn()
    {
        if (!IsReady || isExiting)
            return;
        FirebaseMgr.instance.FirebaseLog("B_Setting_Share");
        new SharingButton().shareText();
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
    }

    /// <summary>One exit: the heart it costs, the advertisement it may bring, and the report.</summary>
    /// <param name="byBackKey">The back key goes home once the opening has played, before the buttons are switched on.</param>
    private void Choose(StageExit exit, bool byBackKey = false)
    {
        if (!isOpened || isExiting || !(IsReady || (byBackKey && OpeningPlayed)))
            return;
        var account = Account.Instance;
        var costsHeart = exit == StageExit.Next || (exit == StageExit.Replay && opening.Mode == PlayMode.Stage);
        if (costsHeart && account.m_heartcount <= 0)
        {
            OnClickHeartStore_Lack();
            return;
        }

        isExiting = true;
        EnableButtons(false);
        var unpaced = account.m_adfreebuy || account.m_clear_video;

        // Without an advertisement to wait for, a stage's Replay or Home puts the screen away at once.
        var closesAtOnce = unpaced && opening.Mode == PlayMode.Stage && exit != StageExit.Next;
        if (costsHeart)
            account.SpendHeart();
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        AdMgr.instance.Destroy_banner();
        AdMgr.instance.Destroy_banner_top();
        Game.instance.m_LastFaceStart();
        var reportAs = exit switch
        {
            StageExit.Next => MessageBox.ResultType.ClearNext,
            StageExit.Replay => MessageBox.ResultType.ClearReplay,
            _ => MessageBox.ResultType.ClearHome,
        };
        account.m_isgame_exitanon = true;
        if (closesAtOnce)
        {
            result = reportAs;
            Close();
        }
        else if (!unpaced && ExitPacing.Count(account, opening.Mode, m_current_stage, restart: false))
        {
            StartRoutine(ExitPacing.ShowAdvert(_ => Report(reportAs)));
        }
        else
        {
            Report(reportAs);
        }
    }

    /// <summary>Tells the stage how the screen was left; the heart that the exit cost rises from its button now, after any advertisement.</summary>
    private void Report(MessageBox.ResultType exit)
    {
        if (exit == MessageBox.ResultType.ClearNext || (exit == MessageBox.ResultType.ClearReplay && opening.Mode == PlayMode.Stage))
            SpendHeart.Over(exit == MessageBox.ResultType.ClearNext ? ModeNext : ReplayBtn);
        result = exit;
        ReleaseSparkles();
        Report();
    }

    protected override void OnClosed() => ReleaseSparkles();

    private void ShowAdAvailable() => ShowAdState(IsReady && !isExiting && !m_viewvideo_end && AdMgr.instance.CheckRewardAD());

    private void ShowAdState(bool ready) => (AdBtn_back.Active, AdBtn_btn.Enabled, AdBtn_alarm.Active) = (!ready, ready, ready);

    private void OnClickAd()
    {
        if (!IsReady || isExiting || m_viewvideo_end)
            return;
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        FirebaseMgr.instance.FirebaseLog("I_AD_Clear_Carat20");
        // Asking for the rewarded advertisement is enough to spare the player the full-screen one on the way out.
        Account.Instance.m_clear_video = true;
        AdBtn_btn.Enabled = false;
        AdMgr.instance.ShowRewardAd(answer =>
        {
            if (isOpened && !isExiting && answer == AdMgr.ADRewardType.Close)
                (m_viewvideo_cooltime, m_viewvideo_end) = (0, true);
        }, AdSpot);
    }

    private void CollectAdCarats()
    {
        m_viewvideo_end = false;
        var account = Account.Instance;
        if (!account.m_videoview_clear)
            return;
        // The flag stays up for the rest of the screen, and with it the button stays covered: it pays once.
        account.m_clear_video = true;
        Account.Add(ref account.m_myjewel, AdCarats);
        SaveDataUtility.Save();
        FirebaseMgr.instance.FirebaseLog("I_AD_Clear_Carat20_Get");
        ShowAdState(false);
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_reward);
        StartRoutine(ShowAdCarats());
    }

    /// <summary>The advertisement's carats in a popup of their own; the bar is in already, so only the buttons wait for it.</summary>
    private IEnumerable<Wait> ShowAdCarats()
    {
        rewardpanelopen = true;
        yield return Wait.For(ShowReward(ClearReward.CaratIcon, $"x{AdCarats}", doubling: false, 0));
        rewardpanelopen = false;
        yield return Wait.For(PlayBottomAni());
    }
}
