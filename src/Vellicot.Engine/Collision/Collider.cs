namespace Vellicot.Engine;

/// <summary>A convex shape that <see cref="Physics"/> can find while it is running. It is laid out in its node's UI units.</summary>
public abstract class Collider : Component
{
    private Rect bounds;
    private bool stale = true;

    /// <summary>What kind of thing this is, for whoever hits it.</summary>
    public string Tag { get; init; } = "";

    /// <summary>One bit; a query finds the collider when its mask has that bit.</summary>
    public int Layer { get; init; } = 1;

    /// <summary>The upright rectangle around the shape, in world units.</summary>
    public Rect Bounds
    {
        get
        {
            if (stale)
            {
                bounds = Place(Node.ToUi);
                stale = false;
            }
            return bounds;
        }
    }

    internal GridTicket GridTicket;

    /// <summary>Works out the shape in world units, and returns its bounds.</summary>
    private protected abstract Rect Place(in Matrix3x2 toUi);

    internal abstract SurfaceSpot Nearest(Vector2 point);

    /// <summary>The first contact of a sweep that starts clear of the shape.</summary>
    internal abstract bool Meet(in Sweep sweep, out float distance, out Vector2 normal);

    protected sealed override void OnCreate() => Node.Moved += OnMoved;

    protected sealed override void OnEnable() => World.Physics.Grid.Add(this);

    protected sealed override void OnDisable() => World.Physics.Grid.Remove(this);

    private void OnMoved()
    {
        stale = true;
        if (IsRunning)
            World.Physics.Grid.Refile(this);
    }
}
