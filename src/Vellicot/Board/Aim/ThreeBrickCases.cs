namespace Vellicot;

/// <summary>Chooses the aim guide's normal where it meets three bricks, the first two of them corner to corner.</summary>
public static class ThreeBrickCases
{
    /// <summary>A ball this far from the corner in height is clearly on that side of it.</summary>
    private const float Margin = 0.015625f;
    private const float Half = 0.7071068f;

    private static readonly Vector2 Right = new(1, 0), Up = new(0, 1), Left = new(-1, 0), Down = new(0, -1);

    /// <summary>The normal of each shape's slanted face.</summary>
    private static readonly Vector2[] Slant = [Vector2.Zero, new(Half, Half), new(Half, -Half), new(-Half, -Half), new(-Half, Half)];

    /// <summary>
    /// For brick 2 right and above, right and below, left and above, left and below; brick 3 off brick 1's row, then in
    /// it.
    /// </summary>
    private static readonly Block[] Blocks =
    [
        new(Triangle: 2, new([0, 1, 4], Down), new([0, 3, 4], Right), NotWhenAiming: Quadrant.DR),
        new(Triangle: 4, new([0, 1, 2], Left), new([0, 2, 3], Up), NotWhenAiming: Quadrant.UL),
        new(Triangle: 1, new([0, 2, 3], Up), new([0, 3, 4], Right), NotWhenAiming: Quadrant.UR),
        new(Triangle: 3, new([0, 1, 2], Left), new([0, 1, 4], Down)),
        new(Triangle: 3, new([0, 1, 4], Down), new([0, 1, 2], Left)),
        new(Triangle: 1, new([0, 3, 4], Right), new([0, 2, 3], Up), NotWhenAiming: Quadrant.UR),
        new(Triangle: 4, new([0, 2, 3], Up), new([0, 1, 2], Left)),
        new(Triangle: 2, new([0, 3, 4], Right), new([0, 1, 4], Down)),
    ];

    public static void BallGroupCheck(Vector2 direction, ref CombineCast cast, SizeTier.AimWindows windows)
    {
        var (first, second) = (cast.info_1, cast.info_2);
        var (right, above) = (second.Position.X > first.Position.X, second.Position.Y > first.Position.Y);
        var inRow = cast.info_3.Position.Y == first.Position.Y;
        var block = Blocks[(right ? 0 : 4) + (above ? 0 : 2) + (inRow ? 1 : 0)];
        var aiming = Quadrants.Of(direction);
        if (aiming == Quadrant.None || aiming == block.NotWhenAiming)
            return;

        // From the corner that the two share, counted positive towards brick 2.
        var corner = new Vector2(right ? first.Box.Max.X : first.Box.Min.X, above ? first.Box.Max.Y : first.Box.Min.Y);
        var ball = (first.Hit.Centroid - corner) * new Vector2(right ? 1 : -1, above ? 1 : -1);
        var slant = Slant[block.Triangle];

        if (first.Shape == block.Triangle && second.Shape == block.Triangle)
            Settle(ref cast, ball is { X: > 0, Y: > 0 } ? 2 : 1, ball, windows.TwinCorner, slant);
        else if (first.Shape == block.Triangle && block.AsFirst.Partners.Contains(second.Shape))
            Settle(ref cast, OrderWithTriangleFirst(ball, inRow), ball, windows.MixedCorner, slant + block.AsFirst.Face);
        else if (second.Shape == block.Triangle && block.AsSecond.Partners.Contains(first.Shape))
            Settle(ref cast, OrderWithTriangleSecond(ball, inRow), ball, windows.MixedCorner, slant + block.AsSecond.Face);
    }

    private static int OrderWithTriangleFirst(Vector2 ball, bool inRow) => inRow
        ? ball switch { { X: < 0 } => 1, { Y: > 0 } => 2, _ => 0 }
        : ball switch { { X: < 0 } or { Y: < -Margin } => 1, { X: > 0 } => 2, _ => 0 };

    private static int OrderWithTriangleSecond(Vector2 ball, bool inRow) => inRow
        ? ball switch { { X: < 0 } => 1, { X: > 0 } or { Y: > Margin } => 2, _ => 0 }
        : ball switch { { Y: < 0 } => 1, { X: > 0 } => 2, _ => 0 };

    private static void Settle(ref CombineCast cast, int order, Vector2 ball, float cornerRadius, Vector2 cornerDirection)
    {
        cast.hitorder = order;
        cast.use_combine_case_three = ball.LengthSquared() < cornerRadius * cornerRadius;
        cast.newhitnormal = cast.use_combine_case_three
            ? Vector2.Normalize(cornerDirection)
            : order switch { 1 => cast.info_1.Hit.Normal, 2 => cast.info_2.Hit.Normal, _ => Vector2.Zero };
    }

    /// <summary>The triangle whose slanted face runs into the corner, and its cases as brick 1 and as brick 2.</summary>
    private sealed record Block(int Triangle, Case AsFirst, Case AsSecond, Quadrant NotWhenAiming = Quadrant.None);

    /// <summary>The shapes that the other brick may have, and the normal of its face at the corner.</summary>
    private sealed record Case(int[] Partners, Vector2 Face);
}
