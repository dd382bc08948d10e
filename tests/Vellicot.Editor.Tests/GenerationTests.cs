/*
 * Checks the stage generators: weighted draws, full runs, single relay passes, the growth of hit
 * points from line to line, and passes that alter a finished layout. Generated builds a bench for
 * one record, names the stage after it so that the editor finds the record, and presses the
 * buttons in order. Shown then keeps the cells with a visible picture, because a hidden cell can
 * still hold a kind. Draws take the values a test has queued, in order, and after those a fixed
 * seeded sequence, so a run can be repeated.
 */
namespace Vellicot.Editor.Tests;

public class GenerationTests
{
    /// <summary>
    /// The position of a turn in this list is its offset in the placeholder numbers: turn 0 gives
    /// 51, 270 gives 52, 180 gives 53 and 90 gives 54.
    /// </summary>
    private static readonly int[] TriangleTurns = [0, 270, 180, 90];

    /// <summary>
    /// The eight values from 70 to 3 add up to 220, the last value, which is also 20 lines of 11
    /// cells.
    /// </summary>
    private static readonly MapXML_Schema Stage150 = new(150, 20, 55, 3, 70, 104, 20, 8, 6, 5, 4, 3, 220);

    private static Bench Generated(MapXML_Schema record, params string[] buttons)
    {
        var bench = new Bench([record]);
        bench.Editor.fileName = $"{record.Stage}";
        foreach (var button in buttons)
            bench.Use(button);
        return bench;
    }

    private static IEnumerable<EditorCell> Shown(Bench bench) => bench.Grid.Cells.Where(cell => cell.PictureShown);

    [Fact]
    public void TheWeightedDrawFollowsItsWeightsAndGivesABlankWhenNothingIsLeft()
    {
        var bench = new Bench();
        var none = new MapEditor.Counts();
        // With no weight at all the result is Empty, whatever the dice give.
        Assert.Equal(CellKind.Empty, bench.Editor.CreateBlock2(none, 0, 0, new(), false, 0, 1));

        var counts = new MapEditor.Counts { Default = 1, Item = 2 };
        var placed = new MapEditor.Placed { Item = 10 };
        // One value for each of the next four calls. 99.9 falls to the square and 279.9 to the
        // pickup, while 280 lies just past the last weight and gives a blank. In the fourth call
        // the sixth argument is 20, not 0, which widens the pickup's share so far that 519.9 still
        // hits it.
        bench.Dice.Queue(99.9f, 279.9f, 280, 519.9f);
        Assert.Equal(CellKind.Square, bench.Editor.CreateBlock2(counts, 5, 3, placed, false, 0, 1));
        Assert.Equal(CellKind.DamagePickup, bench.Editor.CreateBlock2(counts, 5, 3, placed, false, 0, 1));
        Assert.Equal(CellKind.Empty, bench.Editor.CreateBlock2(counts, 5, 3, placed, false, 0, 1));
        Assert.Equal(CellKind.DamagePickup, bench.Editor.CreateBlock2(counts, 5, 3, placed, false, 20, 1));

        // The queue is empty now, but one kind alone has weight, so the draw does not matter: with
        // 5 of 5 triangles used nothing is left, with 4 one remains.
        var triangles = new MapEditor.Counts { Triangle = 5 };
        Assert.Equal(CellKind.Empty, bench.Editor.CreateBlock2(triangles, 0, 5, new(), true, 0, 1));
        Assert.Equal(CellKind.Triangle, bench.Editor.CreateBlock2(triangles, 0, 4, new(), true, 0, 1));

        // The second argument sets the limit here, not the number placed: 3 gives a blank and 2 a
        // fixed square, although Placed says 4 both times.
        var fixedOnly = new MapEditor.Counts { DefaultFix = 3 };
        Assert.Equal(CellKind.Empty, bench.Editor.CreateBlock2(fixedOnly, 3, 0, new() { DefaultFix = 4 }, false, 0, 1));
        Assert.Equal(CellKind.FixedSquare, bench.Editor.CreateBlock2(fixedOnly, 2, 0, new() { DefaultFix = 4 }, false, 0, 1));
    }

    /// <summary>
    /// The draws come in pairs, the first and last value of a range. Pickups change at 3000, 6000
    /// and 7000, bombs at 3500, 7000 and 9300, so a limit that moved by one would fail.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0, 2999, 3000, 5999, 6000, 6999, 7000, 7999 }, new[] { 1, 1, 2, 2, 3, 3, 4, 4 })]
    [InlineData(true, new[] { 0, 3499, 3500, 6999, 7000, 9299, 9300, 9999 }, new[] { 1, 1, 2, 2, 3, 3, 4, 4 })]
    public void TheVariantDrawsCutWhereTheirWeightsSay(bool bombs, int[] draws, int[] variants)
    {
        var bench = new Bench();
        bench.Dice.Queue([.. draws.Select(draw => (float)draw)]);
        // The lambda ignores its argument; the queued dice supply the same draws in the same
        // order, one per call.
        Assert.Equal(variants, draws.Select(_ => bombs ? bench.Editor.GetItemBlock() : bench.Editor.GetItem()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheModelLayoutMirrorsItsHalvesAndGivesEveryBrickHitPoints(int seed)
    {
        var bench = new Bench([Stage150]);
        // The seeded sequence is the same in all three cases, so the seed is really a count of
        // leading zero draws, which shifts the sequence and so varies the layout.
        bench.Dice.Queue([.. Enumerable.Repeat(0, seed).Select(_ => 0f)]);
        bench.Editor.fileName = "150";
        bench.Use("XMLCreateModel");
        for (var line = 1; line <= Stage150.LineCount; line++)
        {
            for (var column = 1; column <= 5; column++)
            {
                // Columns pair up around the middle: 1 with 11, 5 with 7.
                var (left, right) = (bench[line, column], bench[line, 12 - column]);
                Assert.Equal((left.Kind, left.PictureShown), (right.Kind, right.PictureShown));
                if (!left.PictureShown)
                    continue;
                // Plain treats names with brick_8 and brick_1 as the same, so the two halves may
                // differ in that respect.
                Assert.Equal(Plain(left.Picture), Plain(right.Picture));
                if (Pictures.IsTriangle(left.Picture))
                    Assert.Equal(MapEditor.Mirrored(left.Turn), right.Turn);
            }
            // Column 6 is its own mirror, 12 - 6, and no triangle turn equals its own mirrored
            // turn.
            Assert.NotEqual(CellKind.Triangle, bench[line, 6].Kind);
        }
        Assert.DoesNotContain(Shown(bench), cell => cell.Kind is CellKind.FixedSquare or CellKind.FixedTriangle && cell.Row > 3);
        // Stage 150 starts at 50 at the lowest. Bonus bricks are excluded because their numbers
        // follow a rule of their own.
        Assert.All(Shown(bench).Where(cell => cell.NumberShown && cell.Kind != CellKind.Bonus), cell => Assert.True(cell.Number >= 50));
        // Without a triangle in the layout, the mirrored-turn check above would pass without
        // testing anything.
        Assert.Contains(Shown(bench), cell => cell.Kind == CellKind.Triangle);

        static string Plain(string picture) => picture.Replace("brick_8", "brick_1", StringComparison.Ordinal);
    }

    [Fact]
    public void TheMirrorOfATriangleFacesTheOtherSide()
    {
        foreach (var turn in new[] { 0, 90, 180, 270 })
        {
            // The point (1, -1) serves as the triangle's corner: rotating it and flipping X must
            // land where the mirrored turn takes it. The tolerance absorbs rounding in the
            // rotation.
            var corner = new Vector2(1, -1).Rotated(turn);
            var mirrored = new Vector2(1, -1).Rotated(MapEditor.Mirrored(turn));
            Assert.Equal(new Vector2(-corner.X, corner.Y), mirrored, (a, b) => Vector2.Distance(a, b) < 1e-4);
        }
    }

    [Fact]
    public void TheFullRunLaysEveryKindAndTheGameReadsTheResult()
    {
        var bench = Generated(Stage150, "XMLCreate");
        Assert.Equal("20", bench.Editor.alllinecnt);
        Assert.DoesNotContain(Shown(bench), cell => cell.Row > Stage150.LineCount);
        Assert.DoesNotContain(Shown(bench), cell => cell.Kind is CellKind.FixedSquare or CellKind.FixedTriangle && cell.Row > 3);
        Assert.Contains(Shown(bench), cell => cell.Kind == CellKind.Bomb);
        Assert.Contains(Shown(bench), cell => cell.Kind == CellKind.Triangle);
        Assert.All(Shown(bench).Where(cell => cell.NumberShown), cell => Assert.InRange(cell.Number, 50, 100000));
        // From 50 to 59 is the range that stage 150 allows for its first line.
        Assert.InRange(bench.Editor.m_LineHp[0].Hp, 50, 59);

        bench.Use("BtnSave");
        var cells = bench.Saved("150");
        // Shown cells whose code is None are not counted, since the file can't tell them from
        // empty ones.
        Assert.Equal(Shown(bench).Count(cell => CellCodes.Record(cell).Code != BrickType.None), cells.Count(cell => cell.bricktype != BrickType.None));
    }

    [Fact]
    public void ARecordWithoutABudgetHidesEveryCell()
    {
        var bench = Generated(Stage150 with { Total = 0 }, "XMLCreate_1");
        Assert.Empty(Shown(bench));
    }

    [Fact]
    public void ARelayPassRunTwiceLaysTheSameCountWithItsPlaceholderNumbers()
    {
        // With 12 triangles in the record, both runs must end at 12: the second replaces the first
        // layout and doesn't add to it.
        var record = Stage150 with { Triangle = 12 };
        var bench = Generated(record, "XMLCreate_1", "XMLCreate_2");
        var first = Shown(bench).Count(cell => cell.Kind == CellKind.Triangle);
        bench.Use("XMLCreate_2");
        var triangles = Shown(bench).Where(cell => cell.Kind == CellKind.Triangle).ToList();
        Assert.Equal((12, 12), (first, triangles.Count));
        // Until hit points are dealt out, the number tells the variant: 51 plus its position in
        // the list.
        Assert.All(triangles, cell => Assert.Equal(51 + Array.IndexOf(TriangleTurns, cell.Turn), cell.Number));

        bench.Use("XMLCreate_3");
        Assert.All(Shown(bench).Where(cell => cell.Kind == CellKind.Bomb),
            cell => Assert.Equal(51 + Array.IndexOf(Pictures.BombVariants, cell.Picture), cell.Number));
    }

    /// <summary>One line: five empty cells, then six squares past the pass's five candidates.</summary>
    [Fact]
    public void ARelayPassHidesEveryCellPastItsLastCandidateAndTheNextPassShowsThemAgain()
    {
        var bench = new Bench([new(150, 1, 55, 3, 0, 0, 2, 0, 0, 0, 0, 0, 11)]);
        bench.Editor.fileName = "150";
        // The squares fill columns 6 to 11, and the cells before them stay empty.
        bench.Use("BtnClear").Use("Btn_Brick0", [.. Enumerable.Range(6, 6).Select(column => (1, column))]);
        var squares = bench.Grid.Row(1).Skip(5).ToList();

        // Two quarter draws, then three blanks, so that the two triangles fall on the last two candidates.
        bench.Dice.Queue(0, 0, 0, 0, 0, 199, 99);
        bench.Use("XMLCreate_2").Use("BtnSave");
        // Only the picture and number are hidden. The kind stays Square, which is what remains for
        // the next pass to show again.
        Assert.All(squares, cell => Assert.Equal((false, false, CellKind.Square), (cell.PictureShown, cell.NumberShown, cell.Kind)));
        Assert.Equal(2, bench.Grid.Row(1).Count(cell => cell.PictureShown && cell.Kind == CellKind.Triangle));
        // The save goes by what is shown: two triangles are written, and the six hidden squares
        // count as empty.
        Assert.Equal(2, bench.Saved("150").Count(cell => cell.bricktype != BrickType.None));

        bench.Use("XMLCreate_3");
        Assert.All(squares, cell => Assert.Equal((true, Pictures.Square), (cell.PictureShown, cell.Picture)));
    }

    [Fact]
    public void BonusAndPlusBallPassesPlaceAtMostTheirCountAndTheRemovalsTakeThemAway()
    {
        var bench = Generated(Stage150, "XMLCreate_1", "XMLCreateBonus", "XMLChangePlus");
        var bonus = Shown(bench).Where(cell => cell.Kind == CellKind.Bonus).ToList();
        // At least one is required, so that the checks on bonus bricks below have something to
        // work on.
        Assert.InRange(bonus.Count, 1, Stage150.DefaultHpBonus);
        Assert.All(bonus, cell => Assert.True(cell.Number >= Stage150.StartHpBonus && cell.Picture == Pictures.Bonus));
        var plus = Shown(bench).Where(cell => cell.Kind == CellKind.PlusBall).ToList();
        // Equal counts mean that no row holds two plus balls.
        Assert.Equal(plus.Count, plus.DistinctBy(cell => cell.Row).Count());
        Assert.Equal($"{plus.Count}", bench.Editor.currnetpluscnt);

        bench.Use("XMLRanomBonus").Use("XMLChangePlus2");
        Assert.DoesNotContain(Shown(bench), cell => cell.Kind is CellKind.Bonus or CellKind.PlusBall);
        Assert.Equal(("0", "20"), (bench.Editor.currnetpluscnt, bench.Editor.alllinecnt));
    }

    [Fact]
    public void TheBonusLookTakesWeakSquaresOnly()
    {
        // The limit lies between 20 and 21: the first square takes the bonus look and the second
        // doesn't. The triangle stays as it is despite its 5.
        var bench = new Bench().Use("Btn_Brick0", (1, 1), (1, 2)).Use("Btn_Brick1", (1, 3));
        (bench[1, 1].Number, bench[1, 2].Number, bench[1, 3].Number) = (20, 21, 5);
        bench.Use("BtnChangeBonus");
        Assert.Equal([Pictures.Bonus, Pictures.Square, Pictures.Triangle], bench.Grid.Row(1).Take(3).Select(cell => cell.Picture));
        // Only the look changes, so the cell still counts as a Square by kind.
        Assert.Equal(CellKind.Square, bench[1, 1].Kind);
    }

    [Fact]
    public void RelocationMovesOnlyTheChosenKindAndKeepsTheirNumbers()
    {
        var bench = Generated(Stage150, "XMLCreate");
        // Numbers are compared in sorted order, because the pass may move the triangles but must
        // keep their hit points.
        var triangles = Shown(bench).Where(cell => cell.Kind == CellKind.Triangle).Select(cell => cell.Number).Order().ToList();
        var empty = bench.Grid.FromLineDown(20).Count(cell => cell.Kind == CellKind.Empty);
        bench.Use("XMLChangeTriangle");
        Assert.Equal(triangles, bench.Grid.Cells.Where(cell => cell.Kind == CellKind.Triangle).Select(cell => cell.Number).Order());
        // The same count of empty cells shows that moving a brick neither fills nor frees a cell
        // on balance.
        Assert.Equal(empty, bench.Grid.FromLineDown(20).Count(cell => cell.Kind == CellKind.Empty));

        bench.Use("Btn_Brick76", (5, 5));
        bench.Use("XMLChangeOnOff");
        Assert.Equal((CellKind.TurnOpen, Pictures.TurnOpen), (bench[5, 5].Kind, bench[5, 5].Picture));
    }

    [Fact]
    public void LinesGrowByTheirRulesAndTheSlowSeriesTakesEveryThirdLineFromLine15()
    {
        var record = Stage150 with { Stage = 320, LineCount = 30 };
        var bench = Generated(record, "XMLCreate_1", "XMLCreateNum2");
        var hp = bench.Editor.m_LineHp.Select(line => line.Hp).ToList();
        Assert.Equal(30, hp.Count);
        Assert.InRange(hp[0], 70, 79);
        // Index k is line k + 1. The next lines grow by 2 to just under 4 percent, rounded up:
        // after 70 comes 72 or 73, from 71.4 and 72.793.
        for (var k = 1; k <= 5; k++)
            Assert.InRange(hp[k], (int)MathF.Ceiling(hp[k - 1] * 1.02f), (int)MathF.Ceiling(hp[k - 1] * 1.0399f));
        foreach (var k in new[] { 6, 9, 12 })
            Assert.Equal((int)MathF.Ceiling(hp[k - 1] * 1.05f), hp[k]);
        foreach (var k in new[] { 14, 17, 20, 23, 26 })
            Assert.InRange(hp[k], hp[11] + (k - 11), hp[11] + (2 * (k - 11)));
        foreach (var k in new[] { 28, 29 })
            Assert.Equal((int)MathF.Ceiling(hp[k - 1] * 1.01f), hp[k]);
        Assert.All(bench.Grid.Row(2).Where(cell => cell.Kind == CellKind.Square), cell => Assert.Equal(hp[1], cell.Number));
    }

    [Fact]
    public void ShieldedDoubledAndBonusBricksTakeTheirOwnShareOfALine()
    {
        var bench = new Bench([new(700, 1, 100, 4, 0, 0, 0, 0, 0, 0, 0, 0, 11)]);
        // Only the kinds are set, so the shares and Green must come from the kind, not from a
        // picture.
        foreach (var (column, kind) in new[] { (1, CellKind.TurnOpen), (2, CellKind.FixedTurnClosed), (3, CellKind.DoubledSquare), (4, CellKind.Bonus) })
            bench[1, column].Kind = kind;
        bench.Dice.Queue(0, 5000);
        bench.Editor.fileName = "700";
        bench.Use("XMLCreateNum2");
        // The line is worth 101, as the fifth cell shows. TurnOpen gets half, cut to 50;
        // FixedTurnClosed gets 100, twice that; the doubled square gets 202; the bonus brick gets
        // 4, the record's own bonus value.
        Assert.Equal([50, 100, 202, 4, 101], bench.Grid.Row(1).Take(5).Select(cell => cell.Number));
        Assert.Equal([false, true, true, false, false], bench.Grid.Row(1).Take(5).Select(cell => cell.Green));
    }

    [Fact]
    public void ABombInTheRightColumnDoublesItsFiveNeighboursAndARowBombItsWholeLine()
    {
        var bench = new Bench([Stage150 with { LineCount = 3 }]).Use("Btn_Brick0");
        // Fills all three lines with squares, so that a cell missing from the doubled ones was
        // skipped by the bomb and not empty.
        foreach (var cell in bench.Grid.FromLineDown(3))
            bench.Click((cell.Row, cell.Column));
        (bench[2, 11].Picture, bench[2, 11].Kind) = (Pictures.ColumnBomb, CellKind.Bomb);
        bench.Editor.fileName = "150";
        bench.Use("XMLCreateNum");
        var doubled = bench.Grid.Cells.Where(cell => cell.Picture == Pictures.DoubledSquare).Select(cell => (cell.Row, cell.Column));
        // A cell has eight neighbours, but the three in column 12 don't exist, which leaves five.
        Assert.Equal([(1, 10), (1, 11), (2, 10), (3, 10), (3, 11)], doubled.Order());

        (bench[1, 3].Picture, bench[1, 3].Kind) = (Pictures.RowBomb, CellKind.Bomb);
        (bench[1, 5].Picture, bench[1, 5].Kind) = (Pictures.Bonus, CellKind.Bonus);
        bench.Use("XMLCreateNum");
        // Of eleven cells the row bomb itself and the bonus brick are passed over, which leaves
        // nine.
        Assert.Equal(9, bench.Grid.Row(1).Count(cell => cell.Picture == Pictures.DoubledSquare));
        Assert.Equal([Pictures.RowBomb, Pictures.Bonus], bench.Grid.Row(1).Where(cell => cell.Picture != Pictures.DoubledSquare).Select(cell => cell.Picture));
    }

    /// <summary>
    /// The stage picks the band and the draw the place in it: for 150, draws of 0 and 10000 give
    /// the ends, 50 and 59. For 600, 1665 still gives 90 and 8330 gives 95. Stage 100 gives 0.
    /// </summary>
    [Theory]
    [InlineData(150, 0, 50)]
    [InlineData(150, 10000, 59)]
    [InlineData(250, 3199, 65)]
    [InlineData(600, 1665, 90)]
    [InlineData(600, 8330, 95)]
    [InlineData(651, 4998, 101)]
    [InlineData(100, 5000, 0)]
    public void TheFirstLineComesFromTheStageBand(int stage, int draw, int expected) =>
        Assert.Equal(expected, StageBands.FirstLine(stage, draw));
}
