namespace Vellicot.Engine;

// Placements are added up in UI units and divided into world units last, so that whole-numbered positions stay
// exact however deep the tree is: the game compares them for equality.
public sealed partial class Node
{
    private Vector3 localPosition;
    private Vector2 localScale = Vector2.One;
    private float localRotation;
    private float squash = 1;
    private Matrix3x2 toUi;
    private float uiZ;
    private bool placementStale = true;

    /// <summary>Raised when a placement that has been read goes out of date, through this node or an ancestor.</summary>
    internal event Action? Moved;

    /// <summary>Position in the parent's frame, in UI units.</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public float X
    {
        get => localPosition.X;
        set => LocalPosition = localPosition with { X = value };
    }

    public float Y
    {
        get => localPosition.Y;
        set => LocalPosition = localPosition with { Y = value };
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    /// <summary>Turn in the parent's frame, in degrees counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    /// <summary>Position on the screen, in UI units.</summary>
    public Vector3 UiPosition
    {
        get => new(ToUi.Translation, uiZ);
        set => LocalPosition = Parent is null ? value : new Vector3(Parent.FromUi(value.XY()), value.Z - Parent.uiZ);
    }

    /// <summary>Position in world units.</summary>
    public Vector3 Position
    {
        get => UiPosition / Screen.UnitsPerWorldUnit;
        set => UiPosition = value * Screen.UnitsPerWorldUnit;
    }

    /// <summary>Turn on the screen, in degrees counter-clockwise.</summary>
    public float Rotation
    {
        get => localRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The direction in which this node's y axis points on the screen.</summary>
    public Vector2 Up
    {
        get => Vector2.UnitY.Rotated(Rotation);
        set => Rotation = Vectors.SignedAngle(Vector2.UnitY, value);
    }

    /// <summary>The product of the scales from the top of the tree down to this node.</summary>
    public Vector2 Scale
    {
        get => localScale * (Parent?.Scale ?? Vector2.One);
        private set
        {
            var above = Parent?.Scale ?? Vector2.One;
            if (above.X != 0 && above.Y != 0)
                LocalScale = value / above;
        }
    }

    /// <summary>From this node's frame to the screen, both in UI units.</summary>
    public ref readonly Matrix3x2 ToUi
    {
        get
        {
            if (placementStale)
                RefreshPlacement();
            return ref toUi;
        }
    }

    /// <summary>A button's press feedback: a second scale, so that it never fights a tween over the first.</summary>
    internal float Squash
    {
        get => squash;
        set => Change(ref squash, value);
    }

    /// <summary>A point on the screen in this node's frame. A node scaled to nothing gives its origin.</summary>
    public Vector2 FromUi(Vector2 point)
    {
        ref readonly var m = ref ToUi;
        var offset = point - m.Translation;
        var determinant = m.GetDeterminant();
        return determinant == 0
            ? Vector2.Zero
            : new Vector2(offset.X * m.M22 - offset.Y * m.M21, offset.Y * m.M11 - offset.X * m.M12) / determinant;
    }

    private void RefreshPlacement()
    {
        var turn = localRotation == 0 ? Vector2.UnitX : Vectors.FromAngle(localRotation);
        var scale = localScale * squash;
        toUi = new Matrix3x2(
            turn.X * scale.X, turn.Y * scale.X,
            -turn.Y * scale.Y, turn.X * scale.Y,
            localPosition.X, localPosition.Y);
        uiZ = localPosition.Z;
        if (Parent is not null)
        {
            toUi *= Parent.ToUi;
            uiZ += Parent.uiZ;
        }
        placementStale = false;
    }

    private void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        InvalidatePlacement();
    }

    // Below a stale node everything is stale already, so the walk can stop there.
    private void InvalidatePlacement()
    {
        if (placementStale)
            return;
        placementStale = true;
        Moved?.Invoke();
        foreach (var child in ChildSpan)
            child.InvalidatePlacement();
    }
}
