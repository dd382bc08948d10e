namespace Vellicot;

/// <summary>The launcher figure. The barrels and the waiting balls are its children, and move with it; the stage turns them.</summary>
public sealed class Character : Component
{
    /// <summary>What the figure is doing.</summary>
    public enum State
    {
        None,

        /// <summary>The player is aiming.</summary>
        Ready,
        Idle,
    }

    public State state { get; private set; }

    public void ChangeState(State next) => state = next;

    /// <summary>Stands the figure on the next launch point, given in world units.</summary>
    public void Move(Vector3 position)
    {
        Node.Position = position;
        ChangeState(State.Idle);
    }
}
