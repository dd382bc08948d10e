namespace Vellicot;

// The end of a game: the first-clear reward, the result kept, and the screen that says how it went.
public sealed partial class Game
{
    private const float ClearDelay = 0.05f;
    private const int HundredBallScorePerStar = 4500;
    private const int ModeGaugeReward = 20;

    /// <summary>The flare at the ball count when upgrade tickets are won, and its clip.</summary>
    public const string BallUpgradeEffect = "fx_ball_upgrade", BallUpgradeClip = "upgrade_ball_1";

    /// <summary>The pause after the reward popup before the tickets are counted in.</summary>
    private const float BallUpgradeDelay = 0.5f;

    /// <summary>The leaderboards of the game services: the rows of a classic game, a hundred-ball score, all stars.</summary>
    private const int ClassicBoard = 1, HundredBallBoard = 2, StarBoard = 3;

    /// <summary>The achievements for clearing these stages, and for gathering these stars in all.</summary>
    private static readonly (int Stage, int Achievement)[] StageAchievements = [(10, 1), (50, 2), (100, 3), (200, 4), (300, 5), (500, 6)];
    private static readonly (int Stars, int Achievement)[] StarAchievements = [(10, 11), (100, 12), (500, 13), (1000, 14), (1500, 15)];

    private readonly PanelSlot<GameResultPanel> gameResultPanel = new(GameResultPanel.TemplateName);
    private readonly PanelSlot<RewardObj> rewardObj = new(RewardObj.TemplateName);

    /// <summary>The clear screen, once it has been opened.</summary>
    public GameClearPanel? gameClearPanel { get; private set; }

    // Which end popup is up.
    public bool isgameClearPanelOn, isgameResultPanelOn, isgamestage_rewardOn;

    /// <summary>Upgrade tickets won on the clear are being counted onto the ball count; nothing may pause meanwhile.</summary>
    public bool isgamestage_reward_ballani { get; private set; }

    private Node? _upgrade_ball_obj;

    /// <summary>Continues taken in this play of the stage; each makes the next carat continue dearer.</summary>
    public int continue_count { get; private set; }

    /// <summary>Grants the first-clear reward of the stage with its popup, then goes on to the clear.</summary>
    private void CheckClearReward()
    {
        var account = Account.Instance;
        if (ClearReward.Grant(account, account.select_stagenum) is not { } reward)
        {
            ChangeState(State.GameClear);
            return;
        }

        stateCoroutine?.Stop();
        isgamestage_rewardOn = true;
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_reward);
        var popup = rewardObj.Open();
        popup?.Open(reward.Icon, $"x{reward.Amount}", false, 0);
        popup?.SetCallback(_ =>
        {
            isgamestage_rewardOn = false;
            if (reward.Icon != ClearReward.TicketIcon)
            {
                ChangeState(State.GameClear);
                return;
            }
            isgamestage_reward_ballani = true;
            StartRoutine(CheckClearReward_inner(reward.Amount));
        });
    }

    /// <summary>Counts the tickets onto both ball labels; only the labels change, not the count of the balls.</summary>
    private IEnumerable<Wait> CheckClearReward_inner(int _plusvalue)
    {
        noclickobj.Active = true;
        yield return Wait.Seconds(BallUpgradeDelay);

        _upgrade_ball_obj = ResourceManager.Load<Template>(GameUnitFactory.EFFECT_PREFAB_PATH, BallUpgradeEffect)?.Instantiate(ballCountObj);
        var hold = 0f;
        if (_upgrade_ball_obj?.Find<ClipPlayer>() is { } clip)
        {
            clip.Play(BallUpgradeClip);
            hold = clip.LengthOf(BallUpgradeClip) / 2;
        }

        yield return Wait.For(CountBallsUp(basicBallCount, basicBallCount + _plusvalue));
        yield return Wait.Seconds(hold);

        noclickobj.Active = false;
        ChangeState(State.GameClear);
    }

    private IEnumerable<Wait> ProcessGameEnd() => state == State.GameClear ? ProcessGameClear() : ProcessGameOver();

    private IEnumerable<Wait> ProcessGameClear()
    {
        yield return Wait.Frame;
        isgamestage_reward_ballani = false;
        Weapon_Reset();
        FadeBallCount(shown: false);
        yield return Wait.Seconds(ClearDelay);
        var account = Account.Instance;
        KeepGauge(account);
        var opening = _gamemode == PlayMode.HundredBall ? ClearHundredBalls(account) : ClearStage(account);
        OpenClearScreen(opening);
        m_randommissile_randomicon_max.Active = false;
    }

    private ClearOpening ClearStage(Account account)
    {
        var before = account.GetMapStarData(current_stage)?.clearstar ?? 0;
        var stars = Math.Max(1, starcount);
        var gaugeBefore = account.m_currentstarcount;
        account.SetMapStarData(new StageStar(current_stage, stars));
        if (account.Last_ClearStageNum < current_stage && current_stage <= LastStage)
            account.lastclearstage = current_stage;
        if (account.m_currentstarcount >= StarGauge.Size)
            account.m_currentstarcount -= StarGauge.Size;
        ReportClear(account);

        var prize = stars - before + gaugeBefore >= StarGauge.Size ? StarGauge.Draw(account, World.Random.Next(StarGauge.DrawRange)) : 0;
        account.m_pigcount = Math.Min(account.m_pigcount + StarCarats.Gain(before, stars), RecordRanges.MostPigCarats);
        if (!account.m_pig_time_ison && account.m_pigcount >= account.Pig_MaxGauge)
            (account.m_pig_time_ison, account.m_pig_time) = (true, World.Now + PiggyBank.Day);
        if (!account.m_seereview && ReviewPrompt.IsDue(account.m_reviewcount, account.m_allstarcount))
            (account._ReviewOn, account.m_reviewcount) = (true, account.m_reviewcount + 1);
        ForgetSavedStage(account);
        SaveDataUtility.Save();
        FirebaseMgr.instance.FireBaseLog_StageClear(FirebaseMgr.StageId(current_stage));
        return new ClearOpening(stars, stars - before, true, PlayMode.Stage, 0, gaugeBefore, before, prize);
    }

    /// <summary>Tells the game services of the stage cleared and of the stars gathered in all; a replay tells them again.</summary>
    private void ReportClear(Account account)
    {
        var services = GooglePlayMgr.instance;
        foreach (var (_, achievement) in StageAchievements.Where(entry => entry.Stage == current_stage))
            services.UnlockAchievement(achievement);
        foreach (var (_, achievement) in StarAchievements.Where(entry => account.m_allstarcount >= entry.Stars))
            services.UnlockAchievement(achievement);
        services.ReportScore(account.m_allstarcount, StarBoard);
    }

    private ClearOpening ClearHundredBalls(Account account)
    {
        var stars = currentscore / HundredBallScorePerStar;
        account._100ballbestscore = Math.Max(account._100ballbestscore, currentscore);
        GooglePlayMgr.instance.ReportScore(currentscore, HundredBallBoard);
        var prize = GainModeStars(account, stars, out var gaugeBefore);
        FirebaseMgr.instance.FirebaseLog("K_ball_100_clear");
        return new ClearOpening(0, stars, true, PlayMode.HundredBall, currentscore, gaugeBefore, 0, prize);
    }

    /// <summary>Adds the stars of a hundred-ball or classic game to their gauge, pays a full one, and saves.</summary>
    private static int GainModeStars(Account account, int stars, out int before)
    {
        before = account.m_currentstarcount_mode;
        Account.Add(ref account.m_currentstarcount_mode, stars);
        if (account.m_currentstarcount_mode >= StarGauge.Size)
            account.m_currentstarcount_mode -= StarGauge.Size;
        var full = before + stars >= StarGauge.Size;
        if (full)
        {
            Account.Add(ref account.m_myjewel, ModeGaugeReward);
            FirebaseMgr.instance.FirebaseLog("H_Clear_Mode_GaugeReward");
        }
        SaveDataUtility.Save();
        return full ? StarGauge.ModeCarats : 0;
    }

    /// <summary>The gauge goes with the player into the next stage however this one ended, the points of the last turn included.</summary>
    private void KeepGauge(Account account) => account.m_ingame_changemissilegauge = ingame_changemissilegauge;

    private void OpenClearScreen(ClearOpening opening)
    {
        isgameClearPanelOn = true;
        if (!Account.Instance.m_adfreebuy)
            AdMgr.instance.ShowBannerAd_Bottom();
        gameClearPanel = PanelUtility.CreatePanel<GameClearPanel>(GameClearPanel.TemplateName);
        gameClearPanel?.Open(opening, current_stage);
        gameClearPanel?.SetCallback(OnClearScreenResult);
    }

    private void OnClearScreenResult(MessageBox.ResultType result)
    {
        AdMgr.instance.Destroy_banner();
        AdMgr.instance.Destroy_banner_top();
        var exit = result switch
        {
            MessageBox.ResultType.ClearNext => StageExit.Next,
            MessageBox.ResultType.ClearReplay => StageExit.Replay,
            MessageBox.ResultType.ClearHome => StageExit.Home,
            _ => (StageExit?)null,
        };
        if (exit is { } chosen)
            Leave(chosen, cleared: gameClearPanel?.iscleared ?? false);
    }

    private static void ForgetSavedStage(Account account)
    {
        account.m_loadstage_success = false;
        account.m_loadstage_data = null;
        SaveDataUtility.Save_Stage_Clean();
    }

    private void LeaveForLobby() => StartUp.OpenLobby(World);
}
