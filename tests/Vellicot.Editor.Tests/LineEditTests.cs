/*
 * Drives the map editor's tools through a bench and checks what they leave in the grid. `Use`
 * picks a tool by its button name and then clicks the given cells as (row, column), while `Click`
 * clicks on with the tool already in hand. Both work on one editor, so the order of the calls
 * within a test is part of what it checks. Expected numbers build on a new brick counting 1.
 */
namespace Vellicot.Editor.Tests;

public class LineEditTests
{
    /// <summary>
    /// Undo with a single edit behind it changes nothing. After the third brick it takes away only
    /// (2, 2), and a second undo in a row leaves (40, 11) standing.
    /// </summary>
    [Fact]
    public void UndoGoesBackOneEditOnlyOnceTwoHaveBeenMade()
    {
        var bench = new Bench().Use("Btn_Brick0", (1, 1));
        bench.Use("BtnUndo");
        Assert.True(bench[1, 1].PictureShown);

        bench.Use("Btn_Brick0", (40, 11), (2, 2));
        bench.Use("BtnUndo");
        Assert.Equal(("Undo", true, false), (bench.Editor.Caption, bench[40, 11].PictureShown, bench[2, 2].PictureShown));
        bench.Use("BtnUndo");
        Assert.True(bench[40, 11].PictureShown);
    }

    [Fact]
    public void UndoBringsBackDoubledPicturesAndCountsThePlusBallsAgain()
    {
        var bench = new Bench().Use("Btn_Brick1", (1, 1)).Use("MultiNum2", (1, 1)).Use("Item", (2, 2), (3, 3));
        bench.Use("BtnUndo");
        // One click with this tool leaves the triangle at 270, and doubling turns its number from
        // 1 into 2.
        Assert.Equal((Pictures.DoubledTriangle, true, 270, 2), (bench[1, 1].Picture, bench[1, 1].Green, bench[1, 1].Turn, bench[1, 1].Number));
        Assert.Equal((1, true, false), (bench.Editor.currnetpluscnt_num, bench[2, 2].PictureShown, bench[3, 3].PictureShown));
    }

    [Fact]
    public void TurnsOfTheRotateToolAreKeptWithTheNextEdit()
    {
        // One click places the triangle at 270 and the rotate tool takes it to 180. Undo must
        // remove (3, 3) without bringing 270 back.
        var bench = new Bench().Use("Btn_Brick1", (1, 1)).Use("Rotate", (1, 1)).Use("Btn_Brick0", (2, 2), (3, 3));
        bench.Use("BtnUndo");
        Assert.Equal((180, false), (bench[1, 1].Turn, bench[3, 3].PictureShown));
    }

    [Fact]
    public void LineCopyTakesTheCellsThatHaveACodeAndLeavesTheRest()
    {
        var bench = new Bench().Use("Btn_Brick0", (1, 1)).Use("Btn_Brick1", (1, 2)).Use("Btn_Brick85", (1, 3)).Use("Item_H", (1, 4))
            .Use("Btn_Brick0", (1, 5)).Use("MultiNum2", (1, 5)).Use("Btn_Brick0", (2, 5));
        // Only the rows of the two clicks count: the second falls on column 9, yet the copy starts
        // at column 1.
        bench.Use("BtnLineCopy", (1, 1), (2, 9));
        Assert.Equal([Pictures.Square, Pictures.Triangle, Pictures.SteelSquare, Pictures.RowDamage, Pictures.Square],
            bench.Grid.Row(2).Take(5).Select(cell => cell.Picture));
        Assert.Equal((270, true, 60f), (bench[2, 2].Turn, bench[2, 3].NumberShown, bench[2, 4].Width));
        // The doubled square at (1, 5) is not copied, so (2, 5) keeps its own plain square with
        // the number 1 instead of 2.
        Assert.Equal(1, bench[2, 5].Number);

        // The second click on the source itself copies nothing, and the tool stays armed.
        bench.Click((3, 3), (3, 3));
        Assert.DoesNotContain(bench.Grid.Row(3), cell => cell.PictureShown);
    }

    [Fact]
    public void SwappingTwiceRestoresBothCellsAndDeleteLineEmptiesTheRow()
    {
        var bench = new Bench().Use("Btn_Brick1", (1, 1), (1, 1)).Use("BtnMove", (1, 1), (5, 5));
        Assert.Equal((false, true, 180), (bench[1, 1].PictureShown, bench[5, 5].PictureShown, bench[5, 5].Turn));
        // The move tool is still armed, so two more clicks swap the cells back, turn included.
        bench.Click((5, 5), (1, 1));
        Assert.Equal((true, 180, false), (bench[1, 1].PictureShown, bench[1, 1].Turn, bench[5, 5].PictureShown));

        bench.Use("BtnDeleteLine", (1, 7));
        Assert.Equal((false, CellKind.Empty), (bench[1, 1].PictureShown, bench[1, 1].Kind));
    }

    [Theory]
    [InlineData("123", 50)]
    [InlineData("58", 45)]
    [InlineData("50", 30)]
    [InlineData("961", 84)]
    public void ResetLinesGivesTheBottomRowsTheirBandFromRowOneUp(string stage, int first)
    {
        var bench = new Bench().Use("Btn_Brick0", (1, 1), (1, 2), (3, 1), (11, 1));
        // Row 1 gets the first number of the band and row 3 two more, so "123" gives 50 and 52.
        // The 8 and the brick in row 11 must keep their numbers.
        foreach (var (row, column, number) in new[] { (1, 1, 25), (1, 2, 8), (3, 1, 25), (11, 1, 25) })
            bench[row, column].Number = number;
        bench.Editor.fileName = stage;
        bench.Use("BtnResetLine");
        Assert.Equal((first, 8, first + 2, 25), (bench[1, 1].Number, bench[1, 2].Number, bench[3, 1].Number, bench[11, 1].Number));
    }
}
