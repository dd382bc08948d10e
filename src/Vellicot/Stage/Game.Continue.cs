namespace Vellicot;

// A lost game: the offer to continue, the rescue of the three lowest rows, or the screen of the result.
public sealed partial class Game
{
    private const float CaratContinueDelay = 0.5f;
    private const float AdContinueDelay = 0.8f;
    private const float FailScreenDelay = 0.3f;
    private const int RescueRows = 3;
    private const int RescueDamage = 9999;

    /// <summary>The rows a continue sweeps, from the lowest up.</summary>
    private static readonly float[] RescueRowYs = [BoardGrid.LastLine, BoardGrid.LastLine + BoardGrid.Cell, BoardGrid.LastLine + 2 * BoardGrid.Cell];

    /// <summary>Classic rows that earn more than one star, and the rows each further star takes.</summary>
    private const int ClassicFirstRows = 16;
    private const int ClassicRowsPerStar = 5;

    /// <summary>The extra balls that the lost turn picked up; a continue gives them to the next.</summary>
    private int m_addlastplusballcount;

    /// <summary>The price of a paid continue that is under way: the bar shows it spent from the rescue on.</summary>
    private int continueCharge;

    private IEnumerable<Wait> ProcessGameOver()
    {
        m_addlastplusballcount = playbonusballcount;
        yield return Wait.Frame;
        ShowDanger(false);
        ischangebtnplay_2to1 = isresetclick = isballreturn = false;
        UsedItems = default;
        Weapon_Reset();
        var account = Account.Instance;
        if (_gamemode == PlayMode.Stage)
            ForgetSavedStage(account);
        if (!account.m_adfreebuy)
            AdMgr.instance.ShowSquareBannerAd();
        var panel = gameResultPanel.Open();
        panel?.Open(continue_count);
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_popup);
        isgameResultPanelOn = true;
        panel?.SetCallback(OnContinueResult);
    }

    private void OnContinueResult(MessageBox.ResultType result)
    {
        AdMgr.instance.Destroy_Squarebanner();
        isgameResultPanelOn = false;
        if (m_isexiting)
            return;
        StartRoutine(result is MessageBox.ResultType.Yes or MessageBox.ResultType.ADOk ? Continue(result) : GiveUp());
    }

    private IEnumerable<Wait> Continue(MessageBox.ResultType result)
    {
        var paid = result == MessageBox.ResultType.Yes;
        yield return Wait.Seconds(paid ? CaratContinueDelay : AdContinueDelay);
        if (paid)
        {
            FirebaseMgr.instance.FirebaseLog($"G_Inagme_Continue_Carat{ContinuePrice.For(continue_count)}");
            continueCharge = ContinuePrice.For(continue_count);
            m_my_carat.Show();
        }
        if (dummyBall is not null)
            dummyBall.Node.LocalScale = Vector2.One;
        ballCountObj.LocalScale = Vector2.One;
        RescueLowestRows();
        (isresetclick, currentturn_addscore) = (false, 0);
        save_current_blockstate();
        FirebaseMgr.instance.FireBaseLog_StageContinue(FirebaseMgr.StageId(current_stage), $"{continue_count}");
        ChangeUpgradeIcon();
        ballreturnBtn_cover_obj.Active = false;
        FadeBallCount(shown: true);

        // The balls that the items gave the lost turn are not the next turn's.
        m_buyball_count = m_buyball_count_gauge = 0;
        basicBallCount = before_ballcount + m_addlastplusballcount;
        CalCulateFireBallCount();
        ChangeBallSize();
        yield return Wait.For(CountBallsUp());
        ShowBallCount(basicBallCount);

        var account = Account.Instance;
        if (paid)
            (account.m_myjewel, continueCharge) = (Math.Max(0, account.m_myjewel - continueCharge), 0);
        continue_count++;
        SaveDataUtility.Save();
        before_blockcount = blockcount;
        RecordTurnStart();
        (arrivedballcount, playbonusballcount, touchgroundcount) = (0, 0, 0);
        if (useitem_change_fireline_num >= 2)
        {
            (useitem_change_fireline_num, m_ballmaxcount1) = (1, SingleLineMaxBalls);
            ischangeballline = false;
            ShowDial(1);
            ReConnectBall();
        }
        m_randommissile_collider.Enabled = true;
        RenewItems();
        EnableItemButtons(true);
        ChangeColorBlock(check_: true);
        ischangebtnplay_2to1 = false;
        if (_gamemode == PlayMode.Classic)
            level++;
        else
            Save_StageData(isturnon: true);
        ChangeState(State.Control);
    }

    /// <summary>Breaks whatever stands in the three lowest rows, with a blast along each.</summary>
    private void RescueLowestRows()
    {
        foreach (var y in RescueRowYs.Take(RescueRows))
        {
            var worldY = BoardGrid.WorldY(y);
            foreach (var hit in CastRow(new Vector3(0, worldY, 0), []))
            {
                if (hit.Node.FindAbove<Brick>() is not { } brick)
                    continue;
                PlayDamageEffect(brick);
                brick.Damage(RescueDamage);
            }
            var blast = Factory.CreateNonVisualEffect("Block_3bomb", new Vector3(0, worldY, 0), false, _temppanel);
            blast.Node.LocalPosition = blast.Node.LocalPosition with { Z = LauncherEffectDepth };
        }
    }

    private IEnumerable<Wait> GiveUp()
    {
        yield return Wait.RealSeconds(GameResultPanel.OpeningSeconds);
        var account = Account.Instance;
        KeepGauge(account);
        if (_gamemode == PlayMode.Classic)
        {
            var rows = level + 1;
            account.m_classicbestscore = Math.Max(account.m_classicbestscore, rows);
            var stars = ClassicStars(rows);
            GooglePlayMgr.instance.ReportScore(rows, ClassicBoard);
            var prize = GainModeStars(account, stars, out var before);
            FirebaseMgr.instance.FirebaseLog("L_classic_clear");
            OpenClearScreen(new ClearOpening(0, stars, true, PlayMode.Classic, rows, before, 0, prize));
            yield break;
        }

        var held = account.GetMapStarData(current_stage)?.clearstar ?? 0;
        FirebaseMgr.instance.FireBaseLog_StageFail(FirebaseMgr.StageId(current_stage));
        OpenClearScreen(new ClearOpening(0, 0, false, PlayMode.Stage, 0, account.m_currentstarcount, held, 0));
        yield return Wait.Seconds(FailScreenDelay);
        m_randommissile_randomicon_max.Active = false;
    }

    /// <summary>Classic stars for the rows reached: one below 16 rows, then one more for every five, 30 at most.</summary>
    public static int ClassicStars(int rows) =>
        rows < ClassicFirstRows ? 1 : Math.Min(StarGauge.Size, 2 + (rows - ClassicFirstRows) / ClassicRowsPerStar);
}
