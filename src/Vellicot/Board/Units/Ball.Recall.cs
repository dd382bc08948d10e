namespace Vellicot;

// The arc on which a stopped ball swings back to the launch point, faster and faster.
public sealed partial class Ball
{
    private const float TopRecallSpeed = 1.5f;
    private const float ArrivalDistance = 0.0001f;

    private Action<Ball>? onRecalled;
    private Vector3 move_startPosVec, move_firstDestinationPos, move_targetPosVec;
    private float move_time, move_duration, move_speed;

    /// <summary>What the speed gains each frame.</summary>
    private float move_speed2;
    private bool move_left;

    /// <summary>Starts the recall flight of a stopped ball to a point in world units.</summary>
    /// <param name="_moveleft">The ball is in the left half of the board.</param>
    public void SetTargetPosition_new(Vector3 target, float nextmyZpos, bool _moveleft, Action<Ball> onArrived)
    {
        if (State != BallState.MovingForceStop)
            return;

        var start = Node.Position;
        var bend = start + new Vector3(0.7f * (target.X - start.X), 0.2f * (start.Y - target.Y), 0);
        (move_startPosVec, move_firstDestinationPos, move_targetPosVec) = (start, bend, target);
        move_duration = 0.3f * (Vector3.DistanceSquared(start, bend) + Vector3.DistanceSquared(bend, target)) + 0.2f;
        (move_time, move_speed, move_speed2, move_left) = (0, 0.01f, 0.015f, _moveleft);
        (State, m_fAccel, m_nextmyZpos, onRecalled) = (BallState.Sliding_Reset, 0, nextmyZpos, onArrived);
    }

    protected override void OnFrame()
    {
        if (onRecalled is not { } arrived || Time.Scale == 0)
            return;

        var t = Math.Min(move_time, 1);
        var position = Vector3.Lerp(
            Vector3.Lerp(move_startPosVec, move_firstDestinationPos, t), Vector3.Lerp(move_firstDestinationPos, move_targetPosVec, t), t);
        Node.Position = position;
        Accelerate(position.X);
        if (Vector3.Distance(position, move_targetPosVec) >= ArrivalDistance)
            return;

        onRecalled = null;
        Node.LocalPosition = Node.LocalPosition with { Z = m_nextmyZpos };
        Node.LocalRotation = 0;
        arrived(this);
    }

    private void Accelerate(float x)
    {
        var beforeBend = move_left ? x < move_firstDestinationPos.X : x > move_firstDestinationPos.X;
        move_speed2 += beforeBend ? 0.03f : 0.02f;
        move_speed = Math.Min(move_speed + move_speed2, TopRecallSpeed);
        move_time += Time.Delta * move_speed / move_duration;
    }
}
