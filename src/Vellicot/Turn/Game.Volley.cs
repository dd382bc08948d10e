namespace Vellicot;

/// <summary>The phases of a volley's launch.</summary>
public enum GameFireType
{
    None,

    /// <summary>The player has let go.</summary>
    Ready,

    /// <summary>Balls are leaving.</summary>
    Fire,
    End,
}

// Sends the balls out one after another, moves them, and returns those that have come home.
public sealed partial class Game
{
    /// <summary>The most real balls in a volley with one fire line.</summary>
    public const int SingleLineMaxBalls = 100;

    /// <summary>Seconds that a gathered ball lingers before it goes back to its pool.</summary>
    private const float LingerSeconds = 0.15f;
    private const float FirstLandingDepth = 101;

    private readonly List<Ball> firedBalls = [];

    /// <summary>The most real balls in this volley; a larger count makes them heavier.</summary>
    public int m_ballmaxcount1 = SingleLineMaxBalls;

    private BallWeights weights;

    /// <summary>The real balls launched so far.</summary>
    private int fireballcount_1;

    /// <summary>The last ball has flown far enough for the next to follow.</summary>
    private bool firestartball_1;

    /// <summary>The weight that has touched the floor in this volley.</summary>
    private int touchgroundcount;

    /// <summary>The depth of the next ball to settle.</summary>
    private float downballcount = FirstLandingDepth;

    public GameFireType _GameFireState { get; private set; }

    /// <summary>The weight that has gathered at the next launch point.</summary>
    public int arrivedballcount { get; private set; }

    private bool AllBallsAreOut => fireballcount_1 >= weights.Balls;

    private int NextWeight => weights[fireballcount_1];

    /// <summary>Shares the count out over the balls, anew.</summary>
    public void CalCulateFireBallCount() => (weights, fireballcount_1) = (new BallWeights(basicBallCount, m_ballmaxcount1), 0);

    private void StepVolley()
    {
        switch (_GameFireState)
        {
            case GameFireType.Ready:
                BeginVolley();
                break;
            case GameFireType.Fire when isresetclick || isballreturn:
                _GameFireState = GameFireType.End;
                break;
            case GameFireType.Fire when firestartball_1:
                if (!LaunchFromEveryLine())
                    _GameFireState = GameFireType.End;
                break;
            case GameFireType.End:
                _GameFireState = GameFireType.None;
                StartCountToFastForward();
                ChangeState(State.Waiting);
                break;
        }
    }

    private void BeginVolley()
    {
        dummyBall?.Node.LocalScale = Vector2.Zero;
        waitingBall?.ChangeScale(m_defaultballsize);
        StartRoutine(ShowFlightBar());
        FadeBallCount(shown: false);
        ShowDanger(false);
        m_thisturn_useeffect4.RemoveAll(token => !token.Node.Active);

        ReleaseVolley();
        ClearBallGroup();
        BallHitEMgr.Clear();
        CalCulateFireBallCount();
        (isballaccelon, downballcount) = (false, FirstLandingDepth);
        LaunchFromEveryLine();
        _GameFireState = AllBallsAreOut ? GameFireType.End : GameFireType.Fire;
    }

    /// <summary>False when some line found no ball left.</summary>
    private bool LaunchFromEveryLine()
    {
        firestartball_1 = false;
        for (var i = 0; i < Weapon.Lines.Count; i++)
        {
            if (AllBallsAreOut)
                return false;
            Launch(Weapon.Lines[i].Muzzle);
        }
        return true;
    }

    private void Launch(Node muzzle)
    {
        var weight = NextWeight;
        fireballcount_1++;
        ChangeDummyImg(m_defaultballsize, NextWeight, waitingBall?.m_sprite);

        var ball = Factory.CreateBall(Vector3.Zero, muzzle.Rotation, ballContainer, pos_local: true);
        ball.Initialize(m_defaultballsize, weight, _isstartball: true);
        SetBallGroup(ball);
        ball.SetNewSpeed(BALL_SPEED);
        firedBalls.Add(ball);
    }

    private void MoveBalls()
    {
        if (firedBalls.Count == 0 || Time.Scale == 0)
            return;

        ReturnGatheredBalls();
        for (var i = 0; i < firedBalls.Count; i++)
        {
            if (isballaccelon)
                BallsMoving(firedBalls[i]);
            BallsMoving(firedBalls[i]);
        }
        BallHitEMgr.Age(Time.Delta);
    }

    private void ReturnGatheredBalls()
    {
        for (var i = removedBalls.Count - 1; i >= 0; i--)
        {
            var ball = removedBalls[i];
            if (ball.State != BallState.WaitDelete || (ball.WaitDeleteTime += Time.Delta) <= LingerSeconds)
                continue;
            ball.Destroy();
            firedBalls.Remove(ball);
            removedBalls.RemoveAt(i);
        }
    }

    /// <summary>Returns whatever is left of a volley.</summary>
    private void ReleaseVolley()
    {
        foreach (var ball in In<Ball>(ballContainer).ToList())
            ball.Destroy2();
        firstFallenBall = null;
        firedBalls.Clear();
        removedBalls.Clear();
    }
}
