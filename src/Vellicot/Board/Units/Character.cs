namespace Vellicot;

/// <summary>The launcher figure. The barrels and the waiting balls are its children, and move with it; the stage turns them.</summary>
public sealed class Character : Component
{
    /// <summary>Degrees a second in which the figure turns to face where it is told.</summary>
    public const float ROTATION_SPEED = 300;

    /// <summary>World units a second of a glide to the next launch point.</summary>
    public const float MOVE_SPEED = 1;

    private const float FacingDot = 0.999999f;
    private const float FacingDegrees = 0.1f;
    private const float ArrivalDistance = 0.01f;

    private Routine? routine;
    private Vector3 targetPosition;

    /// <summary>What the figure is doing.</summary>
    public enum State
    {
        None,

        /// <summary>The player is aiming.</summary>
        Ready,
        Idle,

        /// <summary>A moment of firing, then idle again.</summary>
        Shoot,

        /// <summary>Gliding to the point given to <see cref="Move"/>.</summary>
        Move,
    }

    public State state { get; private set; }

    /// <summary>Where the figure is to face. The stage turns the barrels itself; this is the figure's own bearing.</summary>
    public Quaternion targetRotation { get; private set; } = Quaternion.Identity;

    public Quaternion currentRotation { get; private set; } = Quaternion.Identity;

    public bool isRotating { get; private set; }

    public void ChangeState(State next)
    {
        routine?.Stop();
        state = next;
        routine = next switch
        {
            State.Shoot => StartRoutine(Shooting()),
            State.Move => StartRoutine(Moving()),
            _ => null,
        };
    }

    /// <summary>Stands the figure on the next launch point, given in world units, facing up.</summary>
    public void Move(Vector3 position)
    {
        targetPosition = Node.Position = position;
        Look(Vector3.UnitY);
        ChangeState(State.Idle);
    }

    /// <summary>Turns to face along a direction; the zero vector faces the figure as it was made.</summary>
    public void Look(Vector3 forward) => Look2(Facing(forward));

    public void Look2(Quaternion rotation) => (targetRotation, isRotating) = (rotation, true);

    protected override void OnFrame()
    {
        if (state != State.Shoot && isRotating)
            Turn();
    }

    private void Turn()
    {
        var dot = Math.Min(1, Math.Abs(Quaternion.Dot(currentRotation, targetRotation)));
        if (dot > FacingDot)
        {
            currentRotation = targetRotation;
        }
        else
        {
            var degrees = 2 * MathF.Acos(dot) * (180 / MathF.PI);
            currentRotation = Quaternion.Slerp(currentRotation, targetRotation, Math.Min(1, Time.Delta * ROTATION_SPEED / degrees));
        }

        var left = Math.Min(1, Math.Abs(Quaternion.Dot(currentRotation, targetRotation)));
        if (left > FacingDot || 2 * MathF.Acos(left) * (180 / MathF.PI) < FacingDegrees)
            isRotating = false;
    }

    private IEnumerable<Wait> Shooting()
    {
        yield return Wait.Frame;
        ChangeState(State.Idle);
    }

    private IEnumerable<Wait> Moving()
    {
        Look(targetPosition.X != Node.Position.X ? Vector3.UnitZ : -Vector3.UnitZ);
        while (true)
        {
            yield return Wait.Frame;
            Node.Position = Vectors.MoveTowards(Node.Position, targetPosition, Time.Delta * MOVE_SPEED);
            if (Vector3.Distance(Node.Position, targetPosition) <= ArrivalDistance)
                break;
        }
        Look(Vector3.Zero);
        ChangeState(State.Idle);
    }

    /// <summary>The turn that takes the figure's forward axis, z, to a direction.</summary>
    private static Quaternion Facing(Vector3 forward)
    {
        if (forward.LengthSquared() == 0)
            return Quaternion.Identity;
        var to = Vector3.Normalize(forward);
        var dot = Vector3.Dot(Vector3.UnitZ, to);
        if (dot < -FacingDot)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var axis = Vector3.Cross(Vector3.UnitZ, to);
        return Quaternion.Normalize(new Quaternion(axis, 1 + dot));
    }
}
