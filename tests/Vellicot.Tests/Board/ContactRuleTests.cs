/*
 * Builds contacts with two or three neighbouring bricks by hand and passes them to the rules that
 * decide which brick a ball meets and with what normal. The rules write their verdict into the
 * CombineCast given by reference: hitorder names the brick, use_combine_case says the pair counts
 * as one, and newhitnormal holds the guide's normal. Flight rules get Tier.Flight and guide rules
 * Tier.Aim. Pair and Brick convert UI units to world units, so the tables can stay in UI units.
 */
namespace Vellicot.Tests;

/// <summary>
/// The contact tables without a scene. Brick 1 stands at the origin; places are in UI units, so its corners are at
/// ±32.
/// </summary>
public class ContactRuleTests
{
    private const float Unit = Screen.UnitsPerWorldUnit;

    /// <summary>
    /// The distances in the tables below hold for this size only.
    /// </summary>
    private static readonly SizeTier Tier = SizeTier.Of(3);
    /// <summary>
    /// The two normals differ from each other and from any face or slant, so a result shows whose
    /// normal was kept.
    /// </summary>
    private static readonly Vector2 FirstNormal = new(0.6f, 0.8f);
    private static readonly Vector2 SecondNormal = new(0.8f, 0.6f);
    /// <summary>
    /// Indexed by shape: 0 is the full square, 1 lacks the top-right corner, 2 the bottom-right, 3
    /// the bottom-left and 4 the top-left. It needs an entry for each shape below
    /// Contact.ShapeCount.
    /// </summary>
    private static readonly Vector2[] MissingCorners = [Vector2.Zero, new(1, 1), new(1, -1), new(-1, -1), new(-1, 1)];

    /// <summary>
    /// The first two numbers are the shapes, the next two the cell of brick 2, then the ball's
    /// centre. With brick 2 on the right the seam is at x = 32 and the top at y = 32, so (30, 45)
    /// is 2 from the seam and 13 above the face.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, 30, 45, true, false, false)] // on the top of a row, near the seam
    [InlineData(0, 0, 1, 0, 27, 45, false, false, false)] // too far from the seam
    [InlineData(0, 0, 1, 0, 30, 37, false, false, false)] // too low
    [InlineData(0, 0, 0, -1, -45, -30, true, false, false)] // on the side of a column
    [InlineData(1, 0, 1, 0, 30, 45, false, false, false)] // brick 1 lacks the corner
    [InlineData(0, 1, -1, 0, -30, 45, false, false, false)] // brick 2 lacks the corner
    [InlineData(0, 0, -1, 1, -23, 41, false, false, false)] // squares corner to corner never join
    [InlineData(0, 1, -1, 1, -23, 41, true, true, false)]
    [InlineData(1, 1, -1, 1, -23, 41, true, true, true)]
    [InlineData(1, 1, -1, 1, -41, 23, false, false, false)] // from behind
    [InlineData(1, 1, -1, 1, -21, 43, false, false, false)] // outside the tight notch
    [InlineData(1, 3, -1, 1, -21, 43, true, true, false)] // but inside the wide one
    public void AFlyingBallMeetsTwoBricksAsOneNearTheirCorner(
        int first, int second, int column, int row, float x, float y, bool joined, bool notch, bool line)
    {
        var cast = Pair(first, second, new Vector2(column, row), new Vector2(x, y));

        TwoBrickRule.CheckDistance_New(ref cast, Tier.Flight);

        Assert.Equal((joined, joined ? 1 : 0, notch, line),
            (cast.use_combine_case, cast.hitorder, cast.diagonal_group, cast.diagonal_linegroup));
    }

    [Fact]
    public void BouncesThatCancelOutSendTheBallBack()
    {
        var direction = new Vector2(0.6f, 0.8f);
        // Off −Y the direction becomes (0.6, −0.8) and off −X it becomes (−0.6, 0.8). These sum to
        // zero and leave no heading, so the ball must return along (−0.6, −0.8).
        var notch = new CombineCast { info_2 = Brick(0, Vector2.Zero, Vector2.Zero, -Vector2.UnitX, 0), diagonal_group = true };

        Assert.Equal(-direction, Bounce.Heading(Bounce.OffBricks(direction, -Vector2.UnitY, notch), direction));
    }

    [Fact]
    public void TheGuideJoinsAPairOnEverySideWhereBothBricksReachTheSeam()
    {
        var cases =
            from first in Enumerable.Range(0, Contact.ShapeCount)
            from second in Enumerable.Range(0, Contact.ShapeCount)
            from along in new[] { Vector2.UnitY, -Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX }
            from turn in new[] { 90, -90 }
            // Brick 2 lies one cell along from brick 1, and outward is the side of the pair on
            // which the ball stands.
            select (first, second, along, outward: along.Rotated(turn));

        foreach (var (first, second, along, outward) in cases)
        {
            // Half a unit short of the seam at 32 and 13 units off the face, on brick 1's side.
            var cast = Pair(first, second, along, along * 31.5f + outward * 45);
            // The aim runs into the face with a slight lean towards brick 2.
            PairCases.BallGroupCheck(PairCases.CheckDistance(cast.info_1, cast.info_2), along / 10 - outward, ref cast, Tier.Aim);

            // The seam's end on the ball's side is brick 1's corner at outward + along and brick
            // 2's at outward − along. With along (0, 1) and outward (1, 0), shape 1 as brick 1
            // lacks (1, 1) and cannot join.
            var reachSeam = MissingCorners[first] != outward + along && MissingCorners[second] != outward - along;
            // The far corners decide whether both bricks show a full face on this side; if one is
            // slanted, the joined pair keeps brick 1's normal.
            var flat = MissingCorners[first] != outward - along && MissingCorners[second] != outward + along;
            var normal = !reachSeam ? Vector2.Zero : flat ? outward : FirstNormal;
            // The inputs stand on both sides only so that a failure names its case.
            Assert.Equal((first, second, along, reachSeam, normal), (first, second, along, cast.use_combine_case, cast.newhitnormal));
        }
    }

    [Theory]
    [InlineData(0, 27, -0.6f, 0.8f, 1, false)]
    [InlineData(0, 32, -0.6f, 0.8f, 0, true)]
    [InlineData(0, 35, -0.6f, 0.8f, 2, true)]
    [InlineData(0, 35, 0.6f, 0.8f, 0, true)]
    [InlineData(1, 35, -0.6f, 0.8f, 2, false)]
    [InlineData(1, 32, -0.6f, 0.8f, 1, true)]
    [InlineData(1, 32, -0.6f, -0.8f, 2, true)]
    [InlineData(1, 0, 0.6f, -0.8f, 2, false)]
    [InlineData(1, 0, 0.6f, 0.8f, 0, false)]
    public void BesideAColumnTheSeamAndTheAimChooseTheBrick(int upper, float y, float aimX, float aimY, int order, bool joined)
    {
        // The ball is 13 units right of the column's face and the seam is at y = 32, so y = 35 is
        // 3 units onto the upper brick. Exactly on the seam of a slanted upper brick, a rising aim
        // picks brick 1 and a falling one brick 2.
        var cast = Pair(0, upper, Vector2.UnitY, new Vector2(45, y));

        PairCases.BallGroupCheck(PairCases.CheckDistance(cast.info_1, cast.info_2), new Vector2(aimX, aimY), ref cast, Tier.Aim);

        Assert.Equal((order, joined), (cast.hitorder, cast.use_combine_case));
    }

    [Theory]
    [InlineData(2, 0, false, 38, 26, 2, 0.3826835f, -0.9238795f)]
    [InlineData(2, 0, false, 45, 0, 1, 0.6f, 0.8f)]
    [InlineData(0, 2, false, 38, 26, 1, 0.9238795f, -0.3826835f)]
    [InlineData(2, 2, false, 38, 26, 1, 0.7071068f, -0.7071068f)]
    [InlineData(4, 0, true, 26, 38, 1, -0.9238795f, 0.3826835f)]
    [InlineData(0, 4, true, 50, 38, 2, 0.8f, 0.6f)]
    [InlineData(2, 3, false, 38, 26, 0, 0, 0)]
    [InlineData(0, 0, false, 38, 26, 0, 0, 0)]
    public void NearTheCornerOfThreeBricksTheGuideTakesANormalBetweenTheirFaces(
        int first, int second, bool thirdInRow, float x, float y, int order, float normalX, float normalY)
    {
        var cast = Pair(first, second, Vector2.One, new Vector2(x, y));
        // The third brick fills one cell beside the shared corner (32, 32), and the ball stands in
        // the cell opposite it.
        cast.info_3 = Brick(0, thirdInRow ? Vector2.UnitX : Vector2.UnitY, Vector2.Zero, Vector2.Zero, 0);

        ThreeBrickCases.BallGroupCheck(new Vector2(0.6f, 0.8f), ref cast, Tier.Aim);

        Assert.Equal(order, cast.hitorder);
        // In the first row brick 1's slant faces −45 degrees and brick 2's underside −90, so the
        // normal lies halfway at −67.5: (0.383, −0.924). Away from the corner the chosen brick's
        // own normal stays.
        Assert.True(cast.newhitnormal.IsSameAs(new Vector2(normalX, normalY)), $"The normal is {cast.newhitnormal}.");
    }

    /// <summary>The ball comes in going down and to the right, at (0.6, −0.8).</summary>
    [Theory]
    [InlineData(-0.7071068f, 0.7071068f, 0.8f, -0.6f, 0.352f, -0.936f)] // turned across: mirrored about the way in
    [InlineData(-0.7071068f, 0.7071068f, -0.8f, 0.6f, -0.8f, 0.6f)] // turned to the slant's side: kept
    [InlineData(0.7071068f, -0.7071068f, -0.8f, 0.6f, -0.352f, 0.936f)]
    [InlineData(-1, 0, 0.8f, -0.6f, 0.8f, -0.6f)] // faces and straight corners never mirror
    [InlineData(-1, 1, 0.8f, -0.6f, 0.8f, -0.6f)]
    [InlineData(0, -1, 0.8f, -0.6f, 0.8f, -0.6f)]
    public void ABounceOffASlantThatTurnsAcrossTheWayInIsMirrored(
        float normalX, float normalY, float bouncedX, float bouncedY, float keptX, float keptY)
    {
        // Mirroring b about the way in d gives 2(d·b)d − b. For b = (0.8, −0.6) the dot product is
        // 0.96, so the result is (1.152, −1.536) − (0.8, −0.6) = (0.352, −0.936).
        var kept = Bounce.CheckEdgeControl(new Vector2(normalX, normalY), new Vector2(bouncedX, bouncedY), new Vector2(0.6f, -0.8f));

        Assert.True(kept.IsSameAs(new Vector2(keptX, keptY)), $"The bounce is {kept}.");
    }

    /// <summary>
    /// Brick 1 has the smaller cast fraction, so it is the one met first.
    /// </summary>
    private static CombineCast Pair(int first, int second, Vector2 secondCell, Vector2 ball) => new()
    {
        info_1 = Brick(first, Vector2.Zero, ball, FirstNormal, 0),
        info_2 = Brick(second, secondCell, ball, SecondNormal, 0.015f),
    };

    private static Contact Brick(int shape, Vector2 cell, Vector2 ball, Vector2 normal, float fraction)
    {
        // Centroid is the ball's centre at contact, in world units like the box below.
        var hit = new CastHit { Normal = normal, Centroid = ball / Unit, Fraction = fraction };
        var box = Rect.Centered(cell * 64, new Vector2(64));
        return new Contact(hit, cell * 64 / Unit, new Rect(box.Min / Unit, box.Max / Unit), shape);
    }
}
