namespace Vellicot;

// The step that opens a turn. An undo runs it again with isballreturn set, which brings the undone turn back instead.
public sealed partial class Game
{
    private const float ReadyDelay = 0.05f;
    private const float CountUpDelay = 0.3f;

    /// <summary>A paid undo runs, from its press until the turn has been set up again.</summary>
    public bool isballreturn;

    /// <summary>The balls have been recalled in this turn.</summary>
    public bool isresetclick;

    /// <summary>The bricks on the screen when the turn began, less those broken since.</summary>
    public int screenblockcount;

    /// <summary>Where the launcher's ball stood when the turn began, in world units.</summary>
    public Vector3 before_firepos;
    private float before_firerot;
    private int before_blockcount;

    /// <summary>Hundred-ball mode has had its one volley set up.</summary>
    private bool hundredBallsLaid;

    /// <summary>The rows of classic mode so far, which are also its score.</summary>
    public int level { get; private set; }

    private IEnumerable<Wait> ProcessReady()
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(ReadyDelay);
        yield return Wait.For(CreateStage());
        EndPassBonus();
        CollectPassedPickups();
        if (EndsTheGame())
            yield break;

        save_current_blockstate();
        if (_gamemode == PlayMode.Stage && !m_startblockanditem_start_check)
            BeginDropIn();
        else if (!isballreturn)
            Save_StageData(isturnon: true);

        if (isballreturn)
        {
            RestoreTurnStart();
            blockcount = before_blockcount;
            MatchItemsToBonuses();
        }
        else
        {
            EndItemBonuses();
            m_passballcount = basicBallCount;
        }
        BeginPassBonus();
        RecordTurnStart();
        before_blockcount = blockcount;
        yield return Wait.For(AnnounceBallCount(m_passballcount));

        ChangeGauge();
        screenblockcount = brickContainer.Children.Count(brick => brick.Active);
        FinishReady(firstTurn: turncount == 0);
    }

    private IEnumerable<Wait> ProcessReady_Classic()
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(ReadyDelay);
        if (!isballreturn)
        {
            yield return Wait.For(GenerateBrick());
            UpdateScore(level + 1);
        }
        CollectPassedPickups();
        if (EndsTheGame())
            yield break;

        if (isballreturn)
        {
            RestoreTurnStart();
        }
        else
        {
            start_plusballcount = level++;
            basicBallCount = (isballplus ? before_ballcount : basicBallCount) + playbonusballcount;
            m_buyball_count = m_buyball_count_gauge = 0;
            RenewItems();
        }
        RecordTurnStart();
        yield return Wait.For(AnnounceBallCount(basicBallCount));

        MatchItemsToBonuses();
        save_current_blockstate();
        FinishReady(firstTurn: level <= 1);
    }

    /// <summary>Hands over to the end of the game if the board calls for it.</summary>
    private bool EndsTheGame()
    {
        if (_gamemode == PlayMode.HundredBall)
        {
            if (hundredBallsLaid && !isballreturn)
                ChangeState(State.GameClear);
            hundredBallsLaid = true;
        }
        else if (brickContainer.Children.Count > 0 && GetBlockChildFirst()?.BoardY() < BoardGrid.DeadLine)
        {
            ChangeState(State.GameOver);
        }
        else if (_gamemode == PlayMode.Stage && IsBoardCleared && !isitem)
        {
            CheckClearReward();
            return true;
        }
        return state != State.Ready;
    }

    private void BeginDropIn()
    {
        m_startblockanditem_start_check = true;
        dropIn.Begin(Units);
    }

    private void RecordTurnStart()
    {
        before_ballcount = basicBallCount;
        before_firepos = dummyBall!.Node.Position with { Z = 0 };
        before_firerot = dummyBall.Node.Rotation;
    }

    private void RestoreTurnStart()
    {
        characterNode.Position = ballContainer.Position = before_firepos;
        (dummyBall!.Node.Position, dummyBall.Node.Rotation) = (before_firepos, before_firerot);
        basicBallCount = before_ballcount;
        Ball_ReSize();
        PlaceBallCount(characterNode.X);
    }

    /// <summary>Takes back the balls and fire lines that last turn's items gave, and stores the gauge.</summary>
    private void EndItemBonuses()
    {
        var account = Account.Instance;
        if (isballplus || ischangeballline)
            basicBallCount = m_beforepassballcount;
        if (ischangeballline)
            account.m_ingame_changemissilegauge = 0;
        if (playbonusballcount > 0)
            account.m_ingame_changemissilegauge = Math.Min(ingame_changemissilegauge, m_Changemissile_Maxgauge);
        m_buyball_count = m_buyball_count_gauge = 0;
        ischangeballline = false;
        useitem_change_fireline_num = 1;
        m_ballmaxcount1 = SingleLineMaxBalls;

        RenewItems();
        m_randommissile_collider.Enabled = true;
        ChangeGauge();
        ReConnectBall();
        if (_fingerobj_firstshot_randomitem is null)
            OfferFireLines();
    }

    /// <summary>After an undo, the items whose balls are still in the count stay used.</summary>
    private void MatchItemsToBonuses()
    {
        isballplus &= m_buyball_count > 0;
        ButtonOf(StageItem.PlusBall).ShowUse();
        ischangeballline = m_buyball_count_gauge > 0 && (isballplus || ischangeballline);
    }

    private IEnumerable<Wait> AnnounceBallCount(float beforeItems)
    {
        SettleBallCount(beforeItems);
        if (ballCountObj.Alpha < 0.1f)
            FadeBallCount(shown: true);
        yield return Wait.Seconds(CountUpDelay);
        yield return Wait.For(CountBallsUp());
    }

    private void FinishReady(bool firstTurn)
    {
        if (!firstTurn && !isballreturn)
            ChangeBottomEffect();
        isresetclick = ischangebtnplay_2to1 = false;
        touchgroundcount = arrivedballcount = playbonusballcount = 0;
        EndFastForward();
        ballresetBtn_scale.StopAt(0);
        EnableFlightButtons(true);
        Check_Finger_ReturnAni(false);
        if (!IsOpening)
            ChangeUpgradeIcon();
        ChangeState(State.Control);
    }
}
