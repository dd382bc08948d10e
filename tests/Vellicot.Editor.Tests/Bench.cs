namespace Vellicot.Editor.Tests;

/// <summary>An editor without a window, over a folder in memory, with dice that a test may load.</summary>
internal sealed class Bench
{
    public Bench(IEnumerable<MapXML_Schema>? parameters = null, IStageStore? store = null, int rows = EditorGrid.DefaultRows)
    {
        Store = store ?? new MemoryStageStore();
        Editor = new MapEditor(new EditorGrid(rows), Store, [.. parameters ?? []], Dice, Log);
    }

    public MapEditor Editor { get; }

    public IStageStore Store { get; }

    public ScriptedRandom Dice { get; } = new();

    public MemoryLog Log { get; } = new();

    public EditorGrid Grid => Editor.Grid;

    public MemoryStageStore Memory => (MemoryStageStore)Store;

    /// <summary>Presses a toolbar button, then clicks cells given as (row, column).</summary>
    public Bench Use(string button, params (int Row, int Column)[] cells)
    {
        Editor.onBtnEvent_Make(button);
        return Click(cells);
    }

    public Bench Click(params (int Row, int Column)[] cells)
    {
        foreach (var (row, column) in cells)
            Editor.onBtnEvent(Grid[row, column]);
        return this;
    }

    public EditorCell this[int row, int column] => Grid[row, column];

    public string Layout => Memory.Files.TryGetValue($"{Editor.fileName}.txt", out var bytes) ? StageFile.Encoding.GetString(bytes) : "";

    /// <summary>The codes and hit points that a saved file gives each cell, as the game reads them.</summary>
    public List<StateIn> Saved(string name) => StageLayout.Parse(StageFile.Encoding.GetString(Memory.Files[$"{name}.txt"]));
}

/// <summary>Dice that give the values a test queues, and after them a seeded sequence.</summary>
internal sealed class ScriptedRandom : IEditorRandom
{
    private readonly Queue<float> queued = [];
    private readonly SeededEditorRandom rest = new(5);

    public void Queue(params float[] values)
    {
        foreach (var value in values)
            queued.Enqueue(value);
    }

    public int Next(int bound) => queued.TryDequeue(out var value) ? (int)value : rest.Next(bound);

    public float NextReal(float bound) => queued.TryDequeue(out var value) ? value : rest.NextReal(bound);
}
