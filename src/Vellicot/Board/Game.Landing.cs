namespace Vellicot;

// The end of a ball's run. The first ball down marks the next launch point, and the others gather there.
public sealed partial class Game
{
    /// <summary>A ball that lands this near the first one, in world units, is put on it without a slide.</summary>
    private const float SnapDistance = 0.04f;

    /// <summary>The balls of this volley that have finished their run.</summary>
    public readonly List<Ball> removedBalls = [];

    /// <summary>The first ball of this volley to come down: the next launch point.</summary>
    public Ball? firstFallenBall;

    /// <summary>The marker that is not under the launcher.</summary>
    private int NextMarker => m_fx_wall_hit_closedummy == 1 ? 2 : 1;

    /// <summary>Sends a ball that a recall has stopped to the first ball down, or back to the launcher if there is none.</summary>
    /// <param name="fromLeft">It was stopped in the left half of the board.</param>
    public void RecallBall(Ball ball, bool fromLeft)
    {
        if (firstFallenBall is null)
        {
            ball.SetTargetPosition_new(before_firepos, downballcount - 1, fromLeft, OnBallArrivedAtTargetPosition);
        }
        else if (ball.Node.Position.IsSameAs(firstFallenBall.Node.Position))
        {
            CountArrival(ball);
            Retire(ball);
        }
        else if (ball.State != BallState.WaitDelete)
        {
            ball.SetTargetPosition_new(firstFallenBall.Node.Position, --downballcount, fromLeft, OnBallArrivedAtTargetPosition);
        }
    }

    /// <summary>A ball has slid to the gathering point, or has flown back in a recall or an undo.</summary>
    public void OnBallArrivedAtTargetPosition(Ball ball)
    {
        if (firstFallenBall is null && isballreturn)
        {
            ShowBottomEffect(false, NextMarker);
            ShowBottomEffect(true, m_fx_wall_hit_closedummy);
        }
        if (firstFallenBall is null && isresetclick)
            KeepLaunchPoint(ball);

        if (firstFallenBall is not null)
        {
            firstFallenBall.ChangeSprite(ball.m_sprite.Picture);
            ChangeLauncherImg(ball._myscale, ball.attackPoint);
        }
        if (!isballreturn)
            CountArrival(ball);
        Retire(ball);
    }

    private void OnBallTouchGround(Ball ball)
    {
        if (firstFallenBall is null)
            MarkLaunchPoint(ball);
        else
            Gather(ball, firstFallenBall.Node);

        touchgroundcount += ball.attackPoint;
        if (touchgroundcount >= basicBallCount)
            ballresetBtn.Enabled = ballreturnBtn.Enabled = false;
    }

    private void MarkLaunchPoint(Ball ball)
    {
        firstFallenBall = ball;
        removedBalls.Add(ball);
        CountArrival(ball);
        Settle(ball, downballcount);

        var x = ball.Node.X + ballContainer.X;
        FadeBallCount(shown: true);
        PlaceBallCount(x);
        ShowBottomEffect(true, NextMarker, x, _changepos: true);
        foreach (var token in m_thisturn_useeffect4)
            SendToFirstBall(token);
    }

    /// <summary>The first ball back from a recall stands for a first ball down, at the point that the volley left from.</summary>
    private void KeepLaunchPoint(Ball ball)
    {
        ball.Node.Position = before_firepos;
        firstFallenBall = ball;
        foreach (var token in m_thisturn_useeffect4)
            token.PlayReturn(ballContainer.Position.X, m_Item_Ball_Get_Line.Position.Y, BALL_RADIUS);
        ShowBottomEffect(false, m_fx_wall_hit_closedummy);
        ShowBottomEffect(true, NextMarker, ballContainer.X, _changepos: true);
    }

    private void Gather(Ball ball, Node first)
    {
        ball.SetTargetPosition(first.Position, downballcount - 1);
        if (Math.Abs(ball.Node.Position.X - first.Position.X) >= SnapDistance)
            return;

        ball.Node.UiPosition = first.UiPosition;
        ball.m_nextmyZpos = downballcount;
        Settle(ball, downballcount--);
    }

    private void CountArrival(Ball ball) => ShowBallCount(arrivedballcount += ball.attackPoint);

    private void Retire(Ball ball)
    {
        ball.ChangeWaitDelete();
        removedBalls.Add(ball);
    }

    private static void Settle(Ball ball, float z)
    {
        ball.Node.LocalPosition = ball.Node.LocalPosition with { Z = z };
        ball.Node.LocalRotation = 0;
    }
}
