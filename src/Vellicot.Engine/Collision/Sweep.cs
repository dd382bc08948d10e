namespace Vellicot.Engine;

/// <summary>A circle travelling in a straight line; the direction has length 1.</summary>
internal readonly record struct Sweep(Vector2 Origin, Vector2 Direction, float Radius, float Length)
{
    public Vector2 At(float distance) => Origin + Direction * distance;

    /// <summary>How far the centre travels until it comes within reach of a point; infinity if it never does.</summary>
    public float DistanceTo(Vector2 point, float reach)
    {
        var way = point - Origin;
        var along = Vector2.Dot(way, Direction);
        var aside = Vectors.Cross(way, Direction);
        var depthSquared = reach * reach - aside * aside;
        return along <= 0 || depthSquared <= 0 ? float.PositiveInfinity : Math.Max(0, along - MathF.Sqrt(depthSquared));
    }
}

/// <summary>The spot of a surface nearest to some point, and how far outside that point lies (negative: inside).</summary>
internal readonly record struct SurfaceSpot(Vector2 Point, Vector2 Normal, float Gap);
