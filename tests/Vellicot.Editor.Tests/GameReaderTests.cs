/*
 * Builds a stage with the editor's tools, saves it, hands the text to a test player and compares
 * the bricks that appear with the editor's cells, by type and by rotation. The player has to reach
 * aiming before its bricks are read.
 */
namespace Vellicot.Editor.Tests;

/// <summary>The game plays what the editor writes, and shows it as the editor did.</summary>
public class GameReaderTests
{
    [Fact]
    public void TheGamePlaysASavedStageWithEveryTriangleFacingAsInTheEditor()
    {
        var bench = new Bench(rows: 12);
        var tools = new[] { "Btn_Brick1", "Btn_Brick81", "Btn_Brick86" };
        var column = 0;
        for (var family = 0; family < tools.Length; family++)
        {
            // Three tools with four turns would need twelve columns; the grid ends first, so the
            // last tool gets only three.
            for (var turn = 0; turn < 4 && column < EditorGrid.Columns; turn++)
            {
                column++;
                bench.Use(tools[family]);
                // Placing again turns the triangle, so turn + 1 clicks give 270, 180, 90 and 0.
                for (var i = 0; i <= turn; i++)
                    bench.Click((2, column));
            }
        }
        bench.Use("Btn_Brick0", (1, 1), (1, 11)).Use("PlusNum5", (2, 1), (2, 5));
        bench.Editor.fileName = "1";
        bench.Use("BtnSave");
        var expected = bench.Grid.Row(2).Select(cell => (CellCodes.Record(cell).Code, cell.Turn)).ToList();

        using var player = new TestPlayer(TestPlayer.MachineWith(1, bench.Layout));
        player.Play(PlayMode.Stage, 1).WaitUntilAiming();
        var bricks = player.World.Root.All<Brick>().Where(brick => brick.Node.ActiveInScene && !brick.isDestroying).ToList();
        // Sorting by X puts the bricks in column order, to match the editor's row.
        var rowOfTriangles = bricks.Where(brick => brick.m_bricktype_byname != 0).OrderBy(brick => brick.Node.Position.X)
            .Select(brick => (brick.brickType, Normalised(brick.Node.Get("Sprite_Body").Rotation))).ToList();

        Assert.Equal(expected, rowOfTriangles);
        Assert.Equal(2 + EditorGrid.Columns, bricks.Count);
        Assert.Equal(6, bricks.Single(brick => brick.brickType == BrickType.Triangle_LT).maxHP);
    }

    /// <summary>
    /// Brings an angle into 0 to 359: -90 gives -90, then 270.
    /// </summary>
    private static int Normalised(float degrees) => (((int)MathF.Round(degrees) % 360) + 360) % 360;
}
