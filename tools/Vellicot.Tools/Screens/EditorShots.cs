/*
 * Brings the stage map editor into the states that are pictured. Both shots go through Open, which
 * builds an editor over an empty store in memory and installs it as a scene; the generated one
 * then only presses buttons, while the drawn one also clicks cells of the grid. The editor's
 * random source has a fixed seed, so its choices repeat from run to run.
 */
using Vellicot.Editor;

namespace Vellicot.Tools;

/// <summary>The stage map editor, with a generated stage and with one drawn by hand.</summary>
public static class EditorShots
{
    public static IEnumerable<Shot> All =>
    [
        new("editor_generated", player => Open(player, "150", "XMLCreateModel", "Btn_Brick1"), EditorScene.Viewport),
        new("editor_drawn", DrawnByHand, EditorScene.Viewport),
    ];

    /// <summary>Opens the editor over an empty store with the shipped parameters, and presses some buttons.</summary>
    public static MapEditor Open(TestPlayer player, string stage, params string[] buttons)
    {
        var parameters = ParameterFile.Load(Path.Combine(ContentFolder.Shipped.Root, EditorSettings.ShippedParameters), player.Log);
        var editor = new MapEditor(new EditorGrid(), new MemoryStageStore(), parameters, new SeededEditorRandom(7), player.Log);
        EditorScene.Install(player.World, editor);
        player.Open(EditorScene.SceneName);
        editor.fileName = stage;
        // Pressed in the order given, once the stage's file name is set: the generated shot
        // presses XMLCreateModel and then Btn_Brick1.
        foreach (var button in buttons)
            player.World.Get<MapEditor>().onBtnEvent_Make(button);
        player.Tick(2);
        return editor;
    }

    private static void DrawnByHand(TestPlayer player)
    {
        var editor = Open(player, "12");
        var grid = editor.Grid;
        Place("Btn_Brick0", (1, 1), (1, 2), (1, 10), (1, 11), (2, 3), (2, 9), (3, 6));
        Place("Btn_Brick1", (2, 1), (2, 11), (2, 11), (3, 5), (3, 5), (3, 5), (3, 7));
        Place("Btn_Brick80", (4, 2), (4, 10));
        Place("Btn_BrickSB", (5, 6));
        Place("Btn_Brick76", (4, 6));
        Place("Item", (6, 4));
        Place("Item_HV", (6, 8));
        Place("Btn_Wall1_3", (7, 1));
        // The number buttons go to cells that brick buttons have already clicked: (1, 1), (2, 1)
        // and (1, 2).
        Place("PlusNum25", (1, 1), (2, 1));
        Place("MultiNum2", (1, 2));
        editor.onBtnEvent_Make("Btn_Brick85");
        player.Tick(2);

        // Presses the button once, then clicks the cells in turn. A repeated cell is clicked
        // again, so (3, 5) gets three clicks of Btn_Brick1.
        void Place(string button, params (int Row, int Column)[] cells)
        {
            editor.onBtnEvent_Make(button);
            foreach (var (row, column) in cells)
                editor.onBtnEvent(grid[row, column]);
        }
    }
}

/// <summary>A folder of stage files in memory.</summary>
public sealed class MemoryStageStore : IStageStore
{
    public Dictionary<string, byte[]> Files { get; } = [];

    public string Description => "memory";

    public IReadOnlyList<string> List() => [.. Files.Keys.Order(StringComparer.Ordinal)];

    /// <summary>
    /// A name that was never written throws an IOException instead of giving null.
    /// </summary>
    public byte[] Read(string fileName) => Files.TryGetValue(fileName, out var bytes) ? bytes : throw new IOException($"No {fileName}.");

    public void Write(string fileName, byte[] bytes) => Files[fileName] = bytes;
}
