/*
 * Turns two adjoining bricks into a number and looks up by it how the aim guide should bounce off
 * them. AimGuide calls CheckDistance first and, only with a code above 0, BallGroupCheck, which
 * finds the side the ball is on, takes that side's rule from Table and writes its choice into the
 * cast. A positive hitorder there makes AimGuide use newhitnormal; where no rule applies, the cast
 * stays as it came.
 */
namespace Vellicot;

/// <summary>Chooses the aim guide's normal where it meets two bricks that stand side by side or one on the other.</summary>
public static partial class PairCases
{
    /// <summary>Between the squared distance of straight neighbours (0.01) and that of diagonal ones (0.02).</summary>
    private const float NeighbourReachSquared = 0.015f;

    /// <summary>Contacts closer than this part of the cast count as one, wherever they lie.</summary>
    private const float SameMoment = 0.01f;
    private const int Placements = 4;

    /// <summary>
    /// The order is that of the lines in each group of Table, so the two must change together.
    /// </summary>
    private enum Placement
    {
        Above,
        Below,
        Right,
        Left,
    }

    public static bool AreNeighbours(in Contact a, in Contact b) =>
        Vector2.DistanceSquared(a.Position, b.Position) < NeighbourReachSquared;

    /// <summary>The pair code, 1 to 100, of two bricks' shapes and placement; 0 unless they are straight neighbours.</summary>
    public static int CheckDistance(in Contact first, in Contact second)
    {
        var offset = second.Position - first.Position;
        if (offset == Vector2.Zero || !AreNeighbours(first, second))
            return 0;

        // X is tested first, so a brick counts as above or below only if both X are exactly equal.
        var placement = offset switch
        {
            { X: > 0 } => Placement.Right,
            { X: < 0 } => Placement.Left,
            { Y: > 0 } => Placement.Above,
            _ => Placement.Below,
        };
        // Shape 1 with shape 3 on its right gives (1 * 4 + 2) * 5 + 3 + 1 = 34, whose rules are at
        // index 33 of Table.
        return (first.Shape * Placements + (int)placement) * Contact.ShapeCount + second.Shape + 1;
    }

    /// <summary>Applies the rule of the side that the ball meets, if the pair has one there.</summary>
    public static void BallGroupCheck(int code, Vector2 direction, ref CombineCast cast, SizeTier.AimWindows windows)
    {
        var placement = (Placement)((code - 1) / Contact.ShapeCount % Placements);
        var (along, across) = placement is Placement.Above or Placement.Below ? (1, 0) : (0, 1);
        var secondIsHigher = placement is Placement.Above or Placement.Right;
        var (box, other, ball) = (cast.info_1.Box, cast.info_2.Box, cast.info_1.Hit.Centroid);
        var (min, max) = secondIsHigher ? (box.Min, other.Max) : (other.Min, box.Max);
        if (ball[along] <= min[along] || ball[along] >= max[along])
            return;

        var (rule, outward) = ball[across] > max[across] ? (Table[code - 1].RightOrTop, 1)
            : ball[across] < min[across] ? (Table[code - 1].LeftOrBottom, -1)
            : (No, 0);
        if (rule is null)
            return;

        // The seam is brick 1's edge facing brick 2. The sign is then 1 on brick 2's side, -1 on
        // brick 1's and 0 on the seam: with brick 2 on the left, a ball left of the seam gives -1
        // * -1 = 1.
        var seam = secondIsHigher ? box.Max[along] : box.Min[along];
        var towardsSecond = Math.Sign(ball[along] - seam) * (secondIsHigher ? 1 : -1);
        var (below, above) = Margins(rule.Window, windows);
        cast.use_combine_case = seam - below <= ball[along] && ball[along] <= seam + above;
        if (rule.Picks is { } picks)
        {
            Pick(PickFor(picks, direction), towardsSecond, ref cast);
            cast.use_combine_case |= Math.Abs(cast.info_1.Hit.Fraction - cast.info_2.Hit.Fraction) < SameMoment;
        }
        else
        {
            cast.newhitnormal = Vector2.Zero.WithElement(across, outward);
            // An order is set only for a shot that runs into this side at a slant and off the
            // seam; otherwise hitorder keeps its value, and newhitnormal alone does not sway
            // AimGuide.
            if (direction[across] * outward < 0 && direction[along] != 0 && towardsSecond != 0)
                cast.hitorder = towardsSecond < 0 ? 1 : 2;
        }
    }

    /// <summary>
    /// Below and above mean lower and higher coordinates on the pair's axis, not brick 1 and brick
    /// 2.
    /// </summary>
    private static (float Below, float Above) Margins(Window window, SizeTier.AimWindows windows) => window switch
    {
        Window.Centered => (windows.Wide, windows.Wide),
        Window.WideBelow => (windows.Wide, windows.Narrow),
        Window.WideAbove => (windows.Narrow, windows.Wide),
        _ => (windows.Narrow, windows.Narrow),
    };

    private static char PickFor(string picks, Vector2 direction) => Quadrants.Of(direction) switch
    {
        Quadrant.DL => picks[0],
        Quadrant.UL => picks[1],
        Quadrant.DR => picks[2],
        Quadrant.UR => picks[3],
        _ => '-',
    };

    /// <summary>
    /// A dash, or s exactly on the seam, writes back what the cast already held.
    /// </summary>
    private static void Pick(char pick, int towardsSecond, ref CombineCast cast) =>
        (cast.hitorder, cast.newhitnormal) = (pick, towardsSecond) switch
        {
            ('A', _) or ('a', <= 0) or ('b' or 's', < 0) => (1, cast.info_1.Hit.Normal),
            ('B', _) or ('b', >= 0) or ('a' or 's', > 0) => (2, cast.info_2.Hit.Normal),
            ('U', _) => (2, Vector2.UnitY),
            _ => (cast.hitorder, cast.newhitnormal),
        };
}
