namespace Vellicot;

// One step of one ball of the volley: in the air, or sliding along the floor to the first ball down.
public sealed partial class Game : IFlightEvents
{
    public const float BALL_SPEED = BallFlight.BALL_SPEED;

    /// <summary>The group of the balls of a volley. All fire lines share the one.</summary>
    public const int fireline1 = 0;

    private const float SlideGainPerSecond = 0.5f;
    private const float SlideGainShare = 0.3f;
    private const float SlideArrival = 0.01f;

    /// <summary>When a ball last touched a brick or an extra ball, in scaled seconds.</summary>
    public double lastBrickTouchTime;

    private BallFlight? flight;
    private int groupcount;

    /// <summary>The tuning values of the ball code in use.</summary>
    public SizeTier Tier => SizeTier.Of(m_defaultballsize);

    public float BALL_RADIUS => Tier.Radius;

    public float BALL_FIRE_CYCLE => Tier.FireCycle;

    public void ClearBallGroup() => groupcount = 0;

    /// <summary>Numbers the balls of a volley in the order of their launch.</summary>
    public void SetBallGroup(Ball ball) => (ball.group, ball.group_num) = (fireline1, groupcount++);

    public void BallsMoving(Ball ball)
    {
        if (ball.State is BallState.MovingStart or BallState.Moving)
            Fly(ball);
        else if (ball.State == BallState.Sliding)
            Slide(ball);
    }

    public void CheckHit(Ball ball, Brick brick)
    {
        if (brick.Damage(ball.attackPoint))
        {
            if (brick.IsDead() && --screenblockcount == 0)
                ballresetBtn_scale.Enabled = true;
            PlayDamageEffect(brick);
        }
        lastBrickTouchTime = Time.Elapsed;
    }

    private void Fly(Ball ball)
    {
        flight ??= new BallFlight(World.Physics, World.Random, this);
        flight.Step(ball, Tier);

        if (ball.checknextball && (ball.savedistance += BALL_SPEED) >= BALL_FIRE_CYCLE)
            LetNextBallGo(ball);
        if (ball.State == BallState.MovingStart)
            LeaveLauncher(ball);
        else if (BallFlight.HasComeDown(ball))
            Land(ball);
    }

    private void LeaveLauncher(Ball ball)
    {
        if (ball.Node.LocalScale == Vector2.Zero)
        {
            ball.ChangeScale_Start();
            ChangeWaitingBall_Scale();
        }
        if (ball.Node.Y > 0)
            ball.State = BallState.Moving;
    }

    private void Land(Ball ball)
    {
        var x = Math.Clamp(ball.Node.UiPosition.X, -BoardGrid.LaunchLimit, BoardGrid.LaunchLimit);
        ball.Node.UiPosition = ball.Node.UiPosition with { X = x };
        ball.Node.Y = 0;
        ball.State = BallState.Waiting;
        if (ball.checknextball)
            LetNextBallGo(ball);
        OnBallTouchGround(ball);
    }

    private void LetNextBallGo(Ball ball) => (firestartball_1, ball.checknextball) = (true, false);

    /// <summary>Once the last ball has left, the launcher shows no waiting ball and its marker goes out.</summary>
    private void ChangeWaitingBall_Scale()
    {
        if (!AllBallsAreOut)
            return;
        waitingBall?.Node.LocalScale = Vector2.Zero;
        ShowBottomEffect(false, m_fx_wall_hit_closedummy);
    }

    private void Slide(Ball ball)
    {
        if (Time.Delta <= 0)
            return;

        ball.m_fAccel += Time.Delta * SlideGainPerSecond;
        var position = Vectors.MoveTowards(
            ball.Node.Position, ball.targetPosition, gameSpeed * Time.Delta + ball.m_fAccel * SlideGainShare);
        ball.Node.Position = position;
        if (Vector3.Distance(position, ball.targetPosition) > SlideArrival)
            return;

        Settle(ball, ball.m_nextmyZpos);
        ball.State = BallState.Waiting;
        OnBallArrivedAtTargetPosition(ball);
    }
}
