namespace Vellicot.Engine;

/// <summary>The vector arithmetic that the class library lacks. Angles are in degrees, counter-clockwise.</summary>
public static class Vectors
{
    /// <summary>Two points closer than this, squared, are the same point.</summary>
    public const float SameSquared = 9.9999994e-11f;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);

    public static bool IsSameAs(this Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < SameSquared;

    public static bool IsSameAs(this Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SameSquared;

    /// <summary>The unit vector at an angle from +x; exact at quarter turns.</summary>
    public static Vector2 FromAngle(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Vector2(cos, sin);
    }

    public static Vector2 Rotated(this Vector2 vector, float degrees)
    {
        var turn = FromAngle(degrees);
        return new Vector2(vector.X * turn.X - vector.Y * turn.Y, vector.X * turn.Y + vector.Y * turn.X);
    }

    /// <summary>Positive when the second vector lies to the left of the first.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The turn from one direction to another, from -180 to 180.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        float.RadiansToDegrees(MathF.Atan2(Cross(from, to), Vector2.Dot(from, to)));

    /// <summary>One step towards a target, landing exactly on it instead of passing it.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 target, float step)
    {
        var way = target - from;
        var distance = way.Length();
        return distance == 0 || distance <= step ? target : from + way / distance * step;
    }
}
