namespace Vellicot.Engine;

/// <summary>Something drawn in a box on a node. A node has at most one; it is drawn before the node's children.</summary>
public abstract class Widget : Component
{
    /// <summary>Width and height in UI units.</summary>
    public Vector2 Size { get; set; }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The point of the box that stands on the node; see <see cref="Pivots"/>.</summary>
    public Vector2 Pivot { get; set; } = Pivots.Center;

    /// <summary>The box in the node's frame.</summary>
    public Rect Box => new(-Size * Pivot, Size * (Vector2.One - Pivot));

    /// <summary>Multiplies this widget's own colours and alpha. To fade its children with it, use <see cref="Alpha"/>.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The alpha of the node.</summary>
    public float Alpha
    {
        get => Node.Alpha;
        set => Node.Alpha = value;
    }

    /// <param name="alpha">The node's alpha, multiplied down from its ancestors.</param>
    internal abstract void Draw(Painter painter, float alpha);
}

/// <summary>The usual pivots, as fractions of a box from its bottom left.</summary>
public static class Pivots
{
    public static Vector2 Center => new(0.5f, 0.5f);

    public static Vector2 Left => new(0, 0.5f);

    public static Vector2 Right => new(1, 0.5f);

    public static Vector2 Top => new(0.5f, 1);

    public static Vector2 Bottom => new(0.5f, 0);
}
