namespace Vellicot.Engine;

/// <summary>Lays its active children out in rows, each centred on the node's x, the first row on its y.</summary>
public sealed class Grid : Component
{
    public required Vector2 CellSize { get; init; }

    public int Columns { get; init; } = int.MaxValue;

    public void Arrange()
    {
        foreach (var (row, cells) in Node.Children.Where(child => child.Active).Chunk(Columns).Index())
        {
            foreach (var (column, cell) in cells.Index())
                cell.At((column - (cells.Length - 1) / 2f) * CellSize.X, -row * CellSize.Y);
        }
    }

    protected override void OnCreate() => Arrange();
}
