/*
 * Pins the arithmetic of a turn with fixed inputs and expected numbers, without playing a stage:
 * ball counts, passed rows, stars, colours, grid places and classic rows. The tests share no state
 * and can be read in any order. Many cases sit on both sides of a step, so a limit moved by one
 * shows up.
 */
namespace Vellicot.Tests;

public sealed class TurnRulesTests
{
    /// <summary>
    /// The count rises in steps: 20 holds from 1 to 4 and 30 begins at 5. The last cases fit 3 more
    /// balls per 8 stages from 37 on: 3000 is 370 full eights later, and 58 + 370 × 3 = 1168.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 20)]
    [InlineData(4, 20)]
    [InlineData(5, 30)]
    [InlineData(12, 40)]
    [InlineData(13, 45)]
    [InlineData(20, 45)]
    [InlineData(21, 50)]
    [InlineData(36, 55)]
    [InlineData(37, 58)]
    [InlineData(45, 61)]
    [InlineData(3000, 1168)]
    public void TheStartCountGrowsWithTheStagesCleared(int cleared, int balls) => Assert.Equal(balls, TurnRules.StageStartBalls(cleared));

    /// <summary>
    /// Two rows turn 30 into 84, which is 2.8 times, and seven give 147, or 4.9 times. One row and
    /// eight rows leave the count alone.
    /// </summary>
    [Theory]
    [InlineData(30, 2, 84)]
    [InlineData(30, 4, 109)]
    [InlineData(40, 3, 128)]
    [InlineData(30, 7, 147)]
    [InlineData(30, 1, 30)]
    [InlineData(30, 8, 30)]
    public void APassMultipliesTheNextVolley(int count, int rows, int balls) => Assert.Equal(balls, (int)TurnRules.AfterPass(count, rows));

    /// <summary>
    /// The stage 6 cases fit 2 rows at -22 and one more for each 64 above it: 106 is 128 higher and
    /// gives 4. At 362 that would be 8, but the result stays at 7.
    /// </summary>
    [Theory]
    [InlineData(5, 298, 0)]
    [InlineData(6, -23, 0)]
    [InlineData(6, -22, 2)]
    [InlineData(6, 106, 4)]
    [InlineData(6, 298, 7)]
    [InlineData(9, 362, 7)]
    public void FromStageSixAHighLowestBrickPassesRows(int stage, float lowestY, int rows) =>
        Assert.Equal(rows, TurnRules.PassRows(stage, lowestY));

    /// <summary>
    /// Runs are pairs of a number of balls and the weight of each. 250 over 100 balls is 50 of
    /// weight 3, then 50 of weight 2. At 30000 the weight stays at 200, as it does at 20000.
    /// </summary>
    [Theory]
    [InlineData(100, 100, new[] { 100, 1 })]
    [InlineData(101, 100, new[] { 1, 2, 99, 1 })]
    [InlineData(250, 100, new[] { 50, 3, 50, 2 })]
    [InlineData(300, 200, new[] { 100, 2, 100, 1 })]
    [InlineData(20000, 100, new[] { 100, 200 })]
    [InlineData(30000, 100, new[] { 100, 200 })]
    [InlineData(0, 100, new int[0])]
    public void TheCountIsSharedOutHeaviestFirst(int count, int maxBalls, int[] runs)
    {
        var weights = new BallWeights(count, maxBalls);
        var shared = Enumerable.Range(0, weights.Balls).Select(index => weights[index]).ToList();
        var expected = runs.Chunk(2).SelectMany(run => Enumerable.Repeat(run[1], run[0]));
        Assert.Equal(expected, shared);
    }

    /// <summary>
    /// A score equal to a threshold does not pass it: 4000 gives one star and 4001 two. Between
    /// thresholds the width grows evenly, so 12000, halfway from 4000 to 20000, gives 272, halfway
    /// from 208 to 336.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(2000, 1, 104, 105)]
    [InlineData(4000, 1, 208, 210)]
    [InlineData(4001, 2, 208, 210)]
    [InlineData(12000, 2, 272, 270)]
    [InlineData(20000, 2, 336, 330)]
    [InlineData(20001, 3, 336, 330)]
    public void TheThirdStarNeedsAScoreAboveItsThreshold(int score, int stars, int width, int resumedWidth)
    {
        var thresholds = new StarThresholds(4000, 20000);
        Assert.Equal(
            (stars, width, resumedWidth),
            (StarBar.StarsFor(score, thresholds), StarBar.WidthFor(score, thresholds, StarBar.Scoring),
                StarBar.WidthFor(score, thresholds, StarBar.Resumed)));
    }

    /// <summary>
    /// The eight values are eighths of the span, rounded down: from 0 to 7 the first is 0.875, so
    /// 0, and the last is the highest itself.
    /// </summary>
    [Theory]
    [InlineData(10, 90, new[] { 20, 30, 40, 50, 60, 70, 80, 90 })]
    [InlineData(5, 5, new[] { 5, 5, 5, 5, 5, 5, 5, 5 })]
    [InlineData(0, 7, new[] { 0, 1, 2, 3, 4, 5, 6, 7 })]
    public void TheColoursShareTheHitPointsOut(int lowest, int highest, int[] thresholds) =>
        Assert.Equal(thresholds, TurnRules.ColorThresholds(lowest, highest));

    /// <summary>World places of the grid's columns and rows, the top row being 0; anything off the grid is at 0.</summary>
    [Theory]
    [InlineData(0, -0.5f, 0.503125f)]
    [InlineData(10, 0.5f, -0.496875f)]
    [InlineData(11, 0, -0.596875f)]
    [InlineData(12, 0, -0.696875f)]
    [InlineData(13, 0, 0)]
    [InlineData(-1, 0, 0)]
    public void TheGridAnswersForItsOwnCellsOnly(int index, float x, float y)
    {
        // Columns end at 10 and rows at 12, so index 11 has a y but no x. Both are compared to
        // five decimals.
        Assert.Equal(x, Game.Get_X_Value(index), 5);
        Assert.Equal(y, Game.Get_Y_Value(index), 5);
    }

    [Fact]
    public void AClassicRowKeepsItsBallAndLineColumnsFreeOfBricks()
    {
        // The fixed seed repeats the same draws on each run.
        var random = new Random(3);
        for (var level = 0; level < 400; level++)
        {
            var row = ClassicRow.Draw(random, level, withLinePickup: level % 5 == 4);
            Assert.Single(row, cell => cell == BrickType.ItemPlus1);
            // Levels 4, 9, 14 and so on ask for a line pickup and must get exactly one; the others
            // must get none.
            Assert.Equal(level % 5 == 4 ? 1 : 0, row.Count(cell => cell is >= BrickType.HorizontalDamage and <= BrickType.HoriVerticalDamage));
            Assert.InRange(row.Count(cell => cell.IsBrick()), 4, 6);
        }
    }
}
