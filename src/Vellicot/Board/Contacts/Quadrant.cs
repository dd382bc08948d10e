namespace Vellicot;

/// <summary>Up-left, up-right, down-right and down-left. The axes belong to none of them.</summary>
public enum Quadrant
{
    None,
    UL,
    UR,
    DR,
    DL,
}

/// <summary>Sorts vectors by their signs.</summary>
public static class Quadrants
{
    public static Quadrant Of(Vector2 vector) => vector switch
    {
        { X: < 0, Y: > 0 } => Quadrant.UL,
        { X: > 0, Y: > 0 } => Quadrant.UR,
        { X: > 0, Y: < 0 } => Quadrant.DR,
        { X: < 0, Y: < 0 } => Quadrant.DL,
        _ => Quadrant.None,
    };
}
