namespace Vellicot.Editor;

/// <summary>One cell as the file writer and the undo buffer keep it.</summary>
/// <param name="Doubled">The cell showed doubled hit points, which the file does not keep.</param>
public readonly record struct CellRecord(int Row, int Column, BrickType Code, int Hp, bool Doubled = false);

/// <summary>A whole grid as records, by row.</summary>
public sealed class GridSnapshot
{
    private readonly SortedDictionary<int, List<CellRecord>> rows = [];

    public bool IsEmpty => rows.Count == 0;

    /// <summary>From row 1 up.</summary>
    public IEnumerable<KeyValuePair<int, List<CellRecord>>> Rows => rows;

    public IReadOnlyList<CellRecord>? Row(int row) => rows.GetValueOrDefault(row);

    public static GridSnapshot Of(EditorGrid grid)
    {
        var snapshot = new GridSnapshot();
        foreach (var cell in grid.Cells)
        {
            if (!snapshot.rows.TryGetValue(cell.Row, out var list))
                snapshot.rows[cell.Row] = list = [];
            list.Add(CellCodes.Record(cell));
        }
        return snapshot;
    }
}
