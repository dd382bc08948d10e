/*
 * Drives the editor's toolbar tools through Bench and checks what they do to single cells:
 * picture, turn, kind, number, and the record a save then holds. A test presses a button with Use,
 * which also clicks the cells given by row and column from 1, and reads them back through the
 * bench's indexer. Use and Click return the same bench, so calls chain and state carries over from
 * step to step; the order of steps within a test matters. Stage tests also seed or read the
 * in-memory store by file name.
 */
namespace Vellicot.Editor.Tests;

public class CellToolTests
{
    [Fact]
    public void PlacingATriangleAgainTurnsItClockwiseAndTheRotateToolDoesTheSame()
    {
        var bench = new Bench();
        var turns = new List<int>();
        bench.Use("Btn_Brick1");
        // The turn is read straight after each placing: the first click already gives 270, and the
        // next ones go down by 90 to 0.
        for (var i = 0; i < 4; i++)
            turns.Add(bench.Click((1, 1))[1, 1].Turn);
        Assert.Equal([270, 180, 90, 0], turns);
        Assert.Equal((CellKind.Triangle, 1, true), (bench[1, 1].Kind, bench[1, 1].Number, bench[1, 1].NumberShown));

        // The fourth placing left the turn at 0, so one Rotate step wraps round to 270.
        bench.Use("Rotate", (1, 1));
        Assert.Equal(270, bench[1, 1].Turn);
        // On a bomb the Rotate tool changes the picture: two steps from the row bomb end at
        // AroundBomb.
        bench.Use("Btn_BrickHB", (2, 1)).Use("Rotate", (2, 1), (2, 1));
        Assert.Equal(Pictures.AroundBomb, bench[2, 1].Picture);
    }

    [Theory]
    [InlineData("Btn_Brick0", Pictures.Square, CellKind.Square, true)]
    [InlineData("Btn_Brick80", Pictures.FixedSquare, CellKind.FixedSquare, true)]
    [InlineData("Btn_Brick85", Pictures.SteelSquare, CellKind.SteelSquare, false)]
    [InlineData("Btn_Brick81", Pictures.FixedTriangle, CellKind.FixedTriangle, true)]
    [InlineData("Btn_Brick86", Pictures.SteelTriangle, CellKind.SteelTriangle, false)]
    [InlineData("Btn_BrickVB", Pictures.ColumnBomb, CellKind.Bomb, true)]
    [InlineData("Btn_Brick74", Pictures.TurnClosed, CellKind.TurnClosed, true)]
    [InlineData("Btn_Brick75", Pictures.FixedTurnClosed, CellKind.FixedTurnClosed, true)]
    [InlineData("Item_V", Pictures.ColumnDamage, CellKind.DamagePickup, false)]
    [InlineData("Item", Pictures.PlusBall, CellKind.PlusBall, false)]
    public void EachBrickButtonPlacesItsPictureWithTheKindThatLoadingWouldGive(string button, string picture, CellKind kind, bool numbered)
    {
        var bench = new Bench().Use(button, (3, 4));
        var cell = bench[3, 4];
        Assert.Equal((picture, kind, numbered, true), (cell.Picture, cell.Kind, cell.NumberShown, cell.PictureShown));

        // The kind that a hand-placed cell gets is the one it gets back from its file, so generators treat both alike.
        bench.Editor.fileName = "7";
        // BtnLoad reads the file that BtnSave has just written, so both depend on the name set
        // above.
        bench.Use("BtnSave").Use("BtnLoad");
        Assert.Equal((picture, kind), (bench[3, 4].Picture, bench[3, 4].Kind));
    }

    [Fact]
    public void AfterACommandAClickLeavesTheCellAsItWas()
    {
        var bench = new Bench().Use("Btn_Brick0", (1, 1)).Use("BtnSave", (1, 1));
        Assert.Equal((true, Pictures.Square, CellKind.Square, true), (bench[1, 1].PictureShown, bench[1, 1].Picture, bench[1, 1].Kind, bench[1, 1].NumberShown));
    }

    [Fact]
    public void ASquarePlacedOnADoubledTriangleIsSavedAsASquare()
    {
        var bench = new Bench().Use("Btn_Brick1", (1, 1)).Use("MultiNum2", (1, 1));
        // The doubled look is checked first, so that the save below shows that nothing of it
        // outlives the new square.
        Assert.Equal(Pictures.DoubledTriangle, bench[1, 1].Picture);
        bench.Use("Btn_Brick0", (1, 1));
        bench.Editor.fileName = "3";
        bench.Use("BtnSave");
        Assert.Equal(BrickType.Normal, bench.Saved("3")[0].bricktype);
    }

    /// <summary>
    /// Traced: 1 - 10 stops at 1; 4 x 2 = 8 and looks doubled; 1 / 2 stays 1; a fixed square
    /// ignores the doubling in number and picture; 10 x 1.7 = 17; 10 / 1.7 = 5.88 is cut to 5; a
    /// row bomb adds up plainly, 3 + 25 = 28.
    /// </summary>
    [Theory]
    [InlineData("Btn_Brick0", 1, "MinusNum10", 1, Pictures.Square)]
    [InlineData("Btn_Brick0", 4, "MultiNum2", 8, Pictures.DoubledSquare)]
    [InlineData("Btn_Brick0", 1, "DivisionNum2", 1, Pictures.Square)]
    [InlineData("Btn_Brick80", 6, "MultiNum2", 6, Pictures.FixedSquare)]
    [InlineData("Btn_Brick0", 10, "MultiNum1_7", 17, Pictures.Square)]
    [InlineData("Btn_Brick0", 10, "DivisionNum1_7", 5, Pictures.Square)]
    [InlineData("Btn_BrickHB", 3, "PlusNum25", 28, Pictures.RowBomb)]
    public void TheHitPointToolNeverLeavesLessThanOne(string brick, int start, string operation, int expected, string picture)
    {
        var bench = new Bench().Use(brick, (1, 1));
        // Set directly, so that the operation starts from the case's value and not from the one
        // the brick button gave.
        bench[1, 1].Number = start;
        bench.Use(operation, (1, 1));
        Assert.Equal((expected, picture), (bench[1, 1].Number, bench[1, 1].Picture));
    }

    [Fact]
    public void HalvingADoubledSquareOfOneGivesAPlainOneAndPlusOneTurnsABonusBrickPlain()
    {
        var bench = new Bench().Use("Btn_Brick0", (1, 1)).Use("MultiNum2", (1, 1));
        // Half of 1 would fall below the minimum, so the number stays 1 while the picture and
        // Green go back to plain.
        bench[1, 1].Number = 1;
        bench.Use("DivisionNum2", (1, 1));
        Assert.Equal((1, Pictures.Square, false), (bench[1, 1].Number, bench[1, 1].Picture, bench[1, 1].Green));

        // Only the picture becomes a bonus here, the kind is left alone; adding 1 then gives 2 and
        // puts the plain square back.
        bench[1, 1].Picture = Pictures.Bonus;
        bench.Use("PlusNum1", (1, 1));
        Assert.Equal((2, Pictures.Square), (bench[1, 1].Number, bench[1, 1].Picture));
    }

    [Fact]
    public void ThePlusBallCounterFollowsPlacingErasingAndCopying()
    {
        // The second click on (1, 1) meets a plus ball that is already there, so three clicks
        // count two.
        var bench = new Bench().Use("Item", (1, 1), (1, 1), (2, 2));
        Assert.Equal(2, bench.Editor.currnetpluscnt_num);
        // No ball lies on (3, 3), so erasing there takes nothing off; (1, 1) brings 2 down to 1.
        bench.Use("Erase", (3, 3), (1, 1));
        Assert.Equal(1, bench.Editor.currnetpluscnt_num);
        // The first click picks up (2, 2) and the second pastes it, which raises the count to 2
        // again.
        bench.Use("BtnCopy", (2, 2), (4, 4));
        Assert.Equal((2, "2"), (bench.Editor.currnetpluscnt_num, bench.Editor.currnetpluscnt));
    }

    [Fact]
    public void TheCopyToolPicksUpAndPastesTheWholeCellAndTheNumberCopyOnlyTheNumber()
    {
        var bench = new Bench().Use("Btn_Brick1", (1, 1), (1, 1)).Use("PlusNum5", (1, 1)).Use("Btn_Brick0", (2, 2));
        bench.Use("BtnCopy", (1, 1), (3, 3));
        Assert.Equal((Pictures.Triangle, 180, 6, CellKind.Triangle), (bench[3, 3].Picture, bench[3, 3].Turn, bench[3, 3].Number, bench[3, 3].Kind));
        // Besides the number the kind travels too: the target keeps its square picture but becomes
        // a Triangle by kind.
        bench.Use("BtnCopy2", (1, 1), (2, 2));
        Assert.Equal((Pictures.Square, 6, CellKind.Triangle), (bench[2, 2].Picture, bench[2, 2].Number, bench[2, 2].Kind));
    }

    /// <summary>A hidden number pasted only hides the target's number, which keeps its hit points and colour.</summary>
    [Fact]
    public void AHiddenNumberPastedHidesTheTargetsNumberAndKeepsItsHitPoints()
    {
        // Btn_Brick5 places a square that hides its number but still stores one; MultiNum2 makes
        // the target green, so a lost colour would show.
        var bench = new Bench().Use("Btn_Brick5", (1, 1)).Use("Btn_Brick0", (2, 2)).Use("MultiNum2", (2, 2));
        (bench[1, 1].Number, bench[2, 2].Number) = (3, 7);
        Assert.Equal((Pictures.AltSquare, false, 3), (bench[1, 1].Picture, bench[1, 1].NumberShown, bench[1, 1].Number));

        bench.Use("BtnCopy2", (1, 1), (2, 2));
        Assert.Equal((false, 7, true), (bench[2, 2].NumberShown, bench[2, 2].Number, bench[2, 2].Green));

        bench.Editor.fileName = "5";
        bench.Use("BtnSave");
        // Both squares reach the file with their own points, hidden numbers included; sorting
        // frees the check from cell order.
        Assert.Equal([3, 7], bench.Saved("5").Where(cell => cell.bricktype == BrickType.Normal).Select(cell => cell.hp).Order());
    }

    [Fact]
    public void AWallKeepsTheKindAndIsSavedAsAnEmptyCell()
    {
        var bench = new Bench().Use("Btn_Brick0", (1, 1)).Use("Btn_Wall1_3", (1, 1));
        // The kind stays Square under the wall, so code that goes by the kind alone can't tell a
        // wall from a brick.
        Assert.Equal((Pictures.Wall, 180f, 46f, CellKind.Square), (bench[1, 1].Picture, bench[1, 1].Height, bench[1, 1].Raise, bench[1, 1].Kind));
        bench.Editor.fileName = "4";
        bench.Use("BtnSave");
        Assert.Equal((BrickType.None, 0), (bench.Saved("4")[0].bricktype, bench.Saved("4")[0].hp));
    }

    /// <summary>
    /// Stages 1 and 3001 are the ends and stay put, 3000 still steps to 3001, and a name that is no
    /// number, such as MapID, is left as it is.
    /// </summary>
    [Theory]
    [InlineData("Btn_Right", "3000", "3001")]
    [InlineData("Btn_Right", "3001", "3001")]
    [InlineData("Btn_Right", "MapID", "MapID")]
    [InlineData("Btn_Left", "1", "1")]
    [InlineData("Btn_Left", "2", "1")]
    [InlineData("Btn_Right", "5", "6")]
    [InlineData("Btn_Left", "5", "4")]
    public void TheStepButtonsGoFromStage1To3001(string button, string name, string after)
    {
        var bench = new Bench();
        // Blank three-row stages at both ends give the steps that stop there a file to load; 4 and
        // 6 have none and still become the name.
        foreach (var stage in new[] { "1", "3001" })
            bench.Memory.Files[$"{stage}.txt"] = StageFile.Encoding.GetBytes(StageFile.Write(GridSnapshot.Of(new EditorGrid(3))));
        bench.Editor.fileName = name;
        bench.Use(button);
        Assert.Equal(after, bench.Editor.fileName);
    }

    /// <summary>Stage 5 is on file, 6 is not; two edits would give an undo step.</summary>
    [Fact]
    public void StepsToAStageNotOnFileBeginItFromTheGridAndEmptyTheUndoStep()
    {
        var bench = new Bench();
        bench.Memory.Files["5.txt"] = StageFile.Encoding.GetBytes(StageFile.Write(GridSnapshot.Of(new EditorGrid(3))));
        bench.Editor.fileName = "5";
        bench.Use("Btn_Brick0", (1, 1), (1, 2));

        // Stage 6 has no file, so the grid is carried over, and the undo after it finds nothing to
        // take back.
        bench.Use("Btn_Right").Use("BtnUndo");
        Assert.Equal(("6", "", true, true), (bench.Editor.fileName, bench.Editor.Caption, bench[1, 1].PictureShown, bench[1, 2].PictureShown));

        // Going back to 5 loads its blank file over the grid; the undo must not bring the squares
        // of stage 6 back.
        bench.Use("Btn_Brick0", (2, 1), (2, 2)).Use("Btn_Left").Use("BtnUndo");
        Assert.Equal(("5", false, false), (bench.Editor.fileName, bench[1, 1].PictureShown, bench[2, 2].PictureShown));
    }

    [Fact]
    public void TheViewButtonsKeepTheToolInUse()
    {
        // Three view buttons come between choosing the square and clicking, and the click must
        // still place it.
        var bench = new Bench().Use("Btn_Brick0").Use("Page_Right").Use("Scale_Right").Use("Scale_Right").Click((1, 1));
        Assert.Equal((Pictures.Square, -MapEditor.PageStep, MapEditor.StartZoom + 2 * MapEditor.ZoomStep),
            (bench[1, 1].Picture, bench.Editor.PageOffset, bench.Editor.Zoom), new ApproxTuple());
        Assert.True(bench[1, 1].PictureShown);
        bench.Use("BtnScroll");
        Assert.Equal(("Scroll Off", false), (bench.Editor.Caption, bench.Editor.PageShown));
    }

    /// <summary>
    /// Compares the picture exactly and both floats to within 0.001, since the expected zoom is the
    /// result of float arithmetic.
    /// </summary>
    private sealed class ApproxTuple : IEqualityComparer<(string, float, float)>
    {
        public bool Equals((string, float, float) x, (string, float, float) y) =>
            x.Item1 == y.Item1 && Math.Abs(x.Item2 - y.Item2) < 1e-3 && Math.Abs(x.Item3 - y.Item3) < 1e-3;

        /// <summary>
        /// Hashes the picture alone: tuples that count as equal may differ slightly in their
        /// floats, and equal ones need equal hashes.
        /// </summary>
        public int GetHashCode((string, float, float) obj) => obj.Item1.GetHashCode();
    }
}
