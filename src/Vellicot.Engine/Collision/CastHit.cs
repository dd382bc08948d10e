namespace Vellicot.Engine;

/// <summary>Where a query met a collider, in world units.</summary>
/// <param name="Point">On the collider's surface.</param>
/// <param name="Normal">Outward, of length 1.</param>
/// <param name="Centroid">The centre of the cast circle at the moment of contact.</param>
/// <param name="Distance">How far the circle had travelled.</param>
/// <param name="Fraction">That distance as a part of the whole cast.</param>
public readonly record struct CastHit(
    Collider Collider, Vector2 Point, Vector2 Normal, Vector2 Centroid, float Distance, float Fraction)
{
    public Node Node => Collider.Node;
}
