/*
 * Keeps the circle's world centre and radius from Place, which runs when Bounds is read after a
 * move, so Nearest and Meet need that read first.
 */
namespace Vellicot.Engine;

/// <summary>A circle around its node.</summary>
public sealed class CircleCollider(float radius) : Collider
{
    private Vector2 center;
    private float worldRadius;

    private protected override Rect Place(in Matrix3x2 toUi)
    {
        center = toUi.Translation / Screen.UnitsPerWorldUnit;
        // The longer axis sets the radius: scaled 2 by 1, the circle doubles and stays round.
        worldRadius = radius * Math.Max(toUi.X.Length(), toUi.Y.Length()) / Screen.UnitsPerWorldUnit;
        return Rect.Centered(center, new Vector2(2 * worldRadius));
    }

    internal override SurfaceSpot Nearest(Vector2 point)
    {
        var distance = Vector2.Distance(point, center);
        // At the exact centre no direction exists, so UnitY serves and nothing divides by zero.
        var normal = distance > 0 ? (point - center) / distance : Vector2.UnitY;
        return new SurfaceSpot(center + normal * worldRadius, normal, distance - worldRadius);
    }

    internal override bool Meet(in Sweep sweep, out float distance, out Vector2 normal)
    {
        distance = sweep.DistanceTo(center, worldRadius + sweep.Radius);
        var met = distance <= sweep.Length;
        normal = met ? Vector2.Normalize(sweep.At(distance) - center) : default;
        return met;
    }
}
