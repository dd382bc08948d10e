namespace Vellicot;

/// <summary>Where a ball is in its run from the launcher back to the pool.</summary>
public enum BallState
{
    None = 0,

    /// <summary>Launched, and not yet above the launch line.</summary>
    MovingStart = 1,
    Moving = 2,

    /// <summary>Stopped in mid-air by a recall.</summary>
    MovingForceStop = 3,

    /// <summary>Landed, and sliding to the gathering point.</summary>
    Sliding = 4,

    /// <summary>On its recall flight.</summary>
    Sliding_Reset = 5,

    /// <summary>At rest: landed, gathered, or not launched yet.</summary>
    Waiting = 6,

    /// <summary>Arrived; goes back to its pool shortly.</summary>
    WaitDelete = 7,
}
