/*
 * Tests whether the first two bricks of a cast touch at the first brick's corner nearest the ball,
 * and writes the verdict into the cast. The second brick's matching corner tells the layout:
 * stacked, side by side, or diagonal. Stacked and level pairs must fill the shared corner, while
 * diagonal pairs are looked up in the notch table by corner and shapes. Both ball centres must
 * then pass the distance tests for the tier.
 */
namespace Vellicot;

/// <summary>
/// Decides whether a flying ball that meets two bricks at once meets one surface, or just the first brick's corner.
/// </summary>
public static partial class TwoBrickRule
{
    /// <summary>The corner that each shape leaves out.</summary>
    private static readonly Corner?[] MissingCorner = [null, Corner.TopRight, Corner.BottomRight, Corner.BottomLeft, Corner.TopLeft];

    /// <summary>Two bits, so that flipping one gives the corner across the box.</summary>
    [Flags]
    private enum Corner
    {
        TopLeft = 0,
        BottomLeft = 1,
        TopRight = 2,
        BottomRight = 3,
        Bottom = BottomLeft,
        Right = TopRight,
    }

    /// <summary>
    /// Both contacts must hold a brick, and the cast must come in fresh, because the diagonal flags
    /// are only ever set here, not cleared.
    /// </summary>
    public static void CheckDistance_New(ref CombineCast cast, SizeTier.FlightWindows windows)
    {
        ref readonly var first = ref cast.info_1;
        ref readonly var second = ref cast.info_2;
        var corner = NearestCorner(first.Box, first.Hit.Centroid);
        var point = PointOf(first.Box, corner);
        var balls = new Offsets(first.Hit.Centroid - point, second.Hit.Centroid - point);
        var clearance = windows.Clearance;

        // Flipping a bit names the second brick's corner: BottomRight (3) ^ Bottom (1) is TopRight
        // (2), so that brick lies directly below. Once the points match, a failed test does not
        // fall through to the other layouts.
        if (PointOf(second.Box, corner ^ Corner.Bottom).IsSameAs(point))
        {
            cast.use_combine_case =
                BothFill(cast, corner, corner ^ Corner.Bottom) && balls.ClearInX(clearance) && balls.Within(windows.Seam);
        }
        else if (PointOf(second.Box, corner ^ Corner.Right).IsSameAs(point))
        {
            cast.use_combine_case =
                BothFill(cast, corner, corner ^ Corner.Right) && balls.ClearInY(clearance) && balls.Within(windows.Seam);
        }
        else if (PointOf(second.Box, corner ^ Corner.BottomRight).IsSameAs(point)
            && Notches[(int)corner, first.Shape, second.Shape] is { } notch
            && IsIn(notch, balls, windows))
        {
            cast.use_combine_case = cast.diagonal_group = true;
            cast.diagonal_linegroup = notch.IsLine;
        }

        cast.newhitnormal = first.Hit.Normal;
        cast.hitorder = cast.use_combine_case ? 1 : 0;
    }

    /// <summary>
    /// A shape that leaves out the shared corner breaks the flat face. Shape 0 has null here, which
    /// equals no corner, so it passes.
    /// </summary>
    private static bool BothFill(in CombineCast cast, Corner ofFirst, Corner ofSecond) =>
        MissingCorner[cast.info_1.Shape] != ofFirst && MissingCorner[cast.info_2.Shape] != ofSecond;

    /// <summary>
    /// The notch is refused for its hidden side only if both centres lie there.
    /// </summary>
    private static bool IsIn(Notch notch, Offsets balls, SizeTier.FlightWindows windows) =>
        balls.ClearInX(windows.Clearance)
        && balls.ClearInY(windows.Clearance)
        && balls.Within(notch.IsWide ? windows.WideNotch : windows.Notch)
        && !balls.LieIn(notch.Behind);

    /// <summary>
    /// On a tie the corner with the lower number stays.
    /// </summary>
    private static Corner NearestCorner(Rect box, Vector2 point)
    {
        var nearest = Corner.TopLeft;
        for (var corner = Corner.BottomLeft; corner <= Corner.BottomRight; corner++)
        {
            if (Vector2.DistanceSquared(PointOf(box, corner), point) < Vector2.DistanceSquared(PointOf(box, nearest), point))
                nearest = corner;
        }
        return nearest;
    }

    private static Vector2 PointOf(Rect box, Corner corner) =>
        new((corner & Corner.Right) != 0 ? box.Max.X : box.Min.X, (corner & Corner.Bottom) != 0 ? box.Min.Y : box.Max.Y);

    /// <summary>The ball's centre at each of the two contacts, measured from the corner. Every test must hold for both.</summary>
    private readonly record struct Offsets(Vector2 First, Vector2 Second)
    {
        public bool ClearInX(float clearance) => Math.Abs(First.X) > clearance && Math.Abs(Second.X) > clearance;

        public bool ClearInY(float clearance) => Math.Abs(First.Y) > clearance && Math.Abs(Second.Y) > clearance;

        /// <summary>
        /// Adds the x and y distances, so (0.3, -0.2) counts as 0.5.
        /// </summary>
        public bool Within(float reach) => Vector2.Sum(Vector2.Abs(First)) < reach && Vector2.Sum(Vector2.Abs(Second)) < reach;

        public bool LieIn(Quadrant quadrant) => Quadrants.Of(First) == quadrant && Quadrants.Of(Second) == quadrant;
    }
}
