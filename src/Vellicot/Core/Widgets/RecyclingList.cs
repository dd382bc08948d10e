namespace Vellicot;

/// <summary>
/// A long list shown by a ring of cells, each an <see cref="IScrollBar"/>. However far the view jumps, every cell
/// shows the data row at its position, and only the cells that moved are filled again.
/// </summary>
public sealed class RecyclingList : WrapList
{
    /// <summary>Fills every cell again, after the data has changed.</summary>
    public void UpdateScrollBar()
    {
        foreach (var cell in Node.Children)
            Bind(cell, RowOf(cell));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Wrapped += Bind;
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateScrollBar();
    }

    private static void Bind(Node cell, int row) => cell.Get<IScrollBar>().UpdateData(row);
}
