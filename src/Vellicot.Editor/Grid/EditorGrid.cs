namespace Vellicot.Editor;

/// <summary>The editor's cells, eleven a row. Row 1 is the bottom one, column 1 the left one.</summary>
public sealed class EditorGrid
{
    public const int Columns = 11;
    public const int DefaultRows = 40;

    /// <summary>The row whose background warns that a brick there is close to the end.</summary>
    public const int WarningRow = 8;

    private readonly EditorCell[] cells;

    public EditorGrid(int rows = DefaultRows)
    {
        Rows = rows;
        cells = [.. Enumerable.Range(0, rows * Columns).Select(index => new EditorCell(index / Columns + 1, index % Columns + 1))];
    }

    public int Rows { get; }

    /// <summary>Row 1 first, each row from the left.</summary>
    public IReadOnlyList<EditorCell> Cells => cells;

    public EditorCell this[int row, int column] =>
        Contains(row, column) ? cells[(row - 1) * Columns + column - 1] : throw new ArgumentOutOfRangeException(nameof(row), $"{row}, {column}");

    public bool Contains(int row, int column) => row is >= 1 && row <= Rows && column is >= 1 and <= Columns;

    public IEnumerable<EditorCell> Row(int row) => cells.Skip((row - 1) * Columns).Take(Columns);

    /// <summary>Rows from a line down to 1, each from the left: the order every generator walks in.</summary>
    public IEnumerable<EditorCell> FromLineDown(int line)
    {
        for (var row = Math.Min(line, Rows); row >= 1; row--)
        {
            for (var column = 1; column <= Columns; column++)
                yield return this[row, column];
        }
    }

    public void Clear()
    {
        foreach (var cell in cells)
            cell.Clear();
    }
}
