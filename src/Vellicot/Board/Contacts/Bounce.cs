namespace Vellicot;

/// <summary>The arithmetic of turning a ball round.</summary>
public static class Bounce
{
    /// <summary>A bounced ball is set off the surface by this part of its radius.</summary>
    private const float StandOff = 0.01f;
    private const float ShortestDirection = 0.00001f;
    private const float ShallowRise = 0.035f;
    private const float Steepening = 1.5f;

    public static Vector2 RestingPoint(Vector2 centroid, Vector2 normal, float radius) => centroid + normal * (radius * StandOff);

    /// <summary>The bounce off a brick, or off the two that the record has joined. It is not of length 1 yet.</summary>
    public static Vector2 OffBricks(Vector2 direction, Vector2 normal, in CombineCast cast)
    {
        var first = Vector2.Reflect(direction, normal);
        if (!cast.diagonal_group)
            return first;

        var second = Vector2.Reflect(direction, cast.info_2.Hit.Normal);
        if (!cast.diagonal_linegroup)
            return first + second;
        if (direction.Y == 0)
            return first;

        var firstTurnsHarder = direction.Y > 0 ? second.Y > first.Y : first.Y > second.Y;
        return firstTurnsHarder ? 2 * first + second : first + 2 * second;
    }

    /// <summary>Mirrors a bounce off a slanted surface that has turned to the other side than the normal lies on.</summary>
    public static Vector2 CheckEdgeControl(Vector2 normal, Vector2 bounced, Vector2 direction)
    {
        var opposed = Side(direction, bounced) * Side(direction, normal) < 0;
        var straight = Math.Abs(normal.X) is 0 or 1 && Math.Abs(normal.Y) is 0 or 1;
        return opposed && !straight ? 2 * Vector2.Dot(direction, bounced) * direction - bounced : bounced;
    }

    /// <summary>Steepens a nearly level bounce between walls, which would otherwise shuttle to and fro for minutes.</summary>
    public static Vector2 CheckEdgeControl2(Vector2 bounced) =>
        Math.Abs(bounced.Y) < ShallowRise ? bounced with { Y = bounced.Y * Steepening } : bounced;

    /// <summary>A bounce as a direction of length 1. When two bounces cancel out, the ball goes back the way it came.</summary>
    public static Vector2 Heading(Vector2 bounced, Vector2 direction) =>
        bounced.Length() > ShortestDirection ? Vector2.Normalize(bounced) : -direction;

    // The sign of the turn from one direction to another; a half turn counts as a turn to the left.
    private static int Side(Vector2 from, Vector2 to) => Vectors.Cross(from, to) switch
    {
        > 0 => 1,
        < 0 => -1,
        _ => Vector2.Dot(from, to) < 0 ? 1 : 0,
    };
}
