/*
 * Checks the stage file in both directions: the exact text that saving produces, and the grid that
 * loading builds from a text. A file has two blocks headed `[data]`, first the codes of the cells
 * and then their hit points, with the highest row first and row 1 last. Most tests go through the
 * editor's save and load buttons and the bench's files in memory, while two call `StageFile`
 * directly.
 */
namespace Vellicot.Editor.Tests;

public class StageFileTests
{
    [Fact]
    public void TheFileOfAGridOfTwelveRowsIsWrittenByteForByte()
    {
        // The pickup in row 11 makes that the top row written. Four clicks with the second brick
        // tool bring the triangle to the turn that is saved as code 3.
        var bench = new Bench(rows: 12).Use("Item", (11, 6)).Use("Btn_Brick0", (1, 1)).Use("Btn_Brick1", (1, 2), (1, 2), (1, 2), (1, 2));
        bench[1, 1].Number = 5;
        bench[1, 2].Number = 3;
        bench.Editor.fileName = "5";
        bench.Use("BtnSave");

        var zeros = string.Concat(Enumerable.Repeat("0,", 11)) + "\r\n";
        var nine = string.Concat(Enumerable.Repeat(zeros, 9));
        var nineZeros = string.Concat(Enumerable.Repeat("0,", 9));
        // Row 11 holds only the pickup, and is written all the same; row 12 is empty and left out.
        var pickupRow = "0,0,0,0,0,101,0,0,0,0,0,\r\n";
        var expected = $"[data]\r\n{pickupRow}{nine}1,3,{nineZeros}\r\n[data]\r\n{zeros}{nine}5,3,{nineZeros}\r\n";
        Assert.Equal(expected, bench.Layout);
        // Two headings of 8 bytes and 22 rows of 24 make 544, and the code 101 is two characters
        // longer than a 0. Any byte order mark or other line ending would change the sum.
        Assert.Equal(546, bench.Memory.Files["5.txt"].Length);
        Assert.Equal(("Save", 1), (bench.Editor.Caption, bench.Log.Infos.Count(line => line.StartsWith("5.txt, ", StringComparison.Ordinal))));
    }

    [Theory]
    [InlineData(8, 8)]
    [InlineData(40, 10)]
    public void AnEmptyGridWritesItsRowsUpToTheTenth(int rows, int written)
    {
        // Two headings plus two blocks of rows: 18 lines for a grid of 8 rows, 22 for one of 40.
        // The split drops the empty piece after the last line break.
        var text = StageFile.Write(GridSnapshot.Of(new EditorGrid(rows)));
        Assert.Equal(2 + 2 * written, text.Split("\r\n", StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void EveryCellComesBackFromItsFileAsItWasSavedAndDoubledNumbersComeBackPlain()
    {
        var bench = new Bench();
        var tools = new[] { "Btn_Brick1", "Btn_Brick81", "Btn_Brick86" };
        for (var family = 0; family < tools.Length; family++)
        {
            for (var turn = 0; turn < 4; turn++)
            {
                bench.Use(tools[family]);
                // One to four clicks give the four turns of a shape, side by side in columns 1 to
                // 4.
                for (var i = 0; i <= turn; i++)
                    bench.Click((family + 1, turn + 1));
            }
        }
        bench.Use("Btn_BrickHVB", (4, 1)).Use("Btn_Brick77", (4, 2)).Use("Item_HV", (4, 3)).Use("Btn_Brick0", (4, 4), (10, 4)).Use("MultiNum2", (4, 4));
        // The list is filled here, before the grid is cleared, since a query left open would read
        // the cells only after loading. It holds place and turn but no picture, because the
        // doubled square comes back with another one.
        var before = bench.Grid.Cells.Where(cell => cell.PictureShown).Select(cell => (cell.Row, cell.Column, cell.Turn)).ToList();
        bench.Editor.fileName = "9";
        bench.Use("BtnSave").Use("BtnClear").Use("BtnLoad");

        Assert.Equal(before, bench.Grid.Cells.Where(cell => cell.PictureShown).Select(cell => (cell.Row, cell.Column, cell.Turn)));
        // The doubling itself is lost in the file, but the number it produced, 2, is kept.
        Assert.Equal((Pictures.Square, false, 2), (bench[4, 4].Picture, bench[4, 4].Green, bench[4, 4].Number));
        Assert.Equal(("10", "Load"), (bench.Editor.alllinecnt, bench.Editor.Caption));
    }

    [Fact]
    public void RowsAboveTheTenthComeBackInTheirPlacesWithARowOfSteelAndAnEmptyRowBetween()
    {
        var bench = new Bench().Use("Btn_Brick0", (13, 1)).Use("Btn_Brick85", (11, 1));
        bench.Editor.fileName = "6";
        bench.Use("BtnSave").Use("BtnClear").Use("BtnLoad");
        Assert.Equal((Pictures.SteelSquare, false, Pictures.Square, false),
            (bench[11, 1].Picture, bench[12, 1].PictureShown, bench[13, 1].Picture, bench[14, 1].PictureShown));
        // Thirteen rows in each block and two headings: the empty row 12 is written too, otherwise
        // row 13 would come back one row too low.
        Assert.Equal(2 + 2 * 13, bench.Layout.Split("\r\n", StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void ACodeTwentyFourLoadsDoubledAndIsSavedBackAsAPlainSquare()
    {
        var bench = new Bench();
        // A single row of three columns is enough to load. The 101 in the third is a pickup, which
        // the count of plus balls must include.
        bench.Memory.Files["1.txt"] = StageFile.Encoding.GetBytes("[data]\r\n24,0,101,\r\n[data]\r\n7,0,0,\r\n");
        bench.Editor.fileName = "1";
        bench.Use("BtnLoad");
        Assert.Equal((CellKind.DoubledSquare, true, 7, 1), (bench[1, 1].Kind, bench[1, 1].Green, bench[1, 1].Number, bench.Editor.currnetpluscnt_num));
        bench.Use("BtnSave");
        Assert.Equal((BrickType.Normal, 7), (bench.Saved("1")[0].bricktype, bench.Saved("1")[0].hp));
    }

    [Fact]
    public void AFileWithFewerHitPointRowsLoadsZerosInItsTopRows()
    {
        // Rows are matched from the bottom, so the only hit point row belongs to row 1 and row 2
        // is left with 0.
        var records = StageFile.Read("[data]\r\n1,\r\n1,\r\n[data]\r\n4,\r\n", 5);
        Assert.Equal([(1, 4), (2, 0)], records.Select(record => (record.Row, record.Hp)));
    }
}
