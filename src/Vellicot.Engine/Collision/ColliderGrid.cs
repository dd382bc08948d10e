using System.Runtime.InteropServices;

namespace Vellicot.Engine;

/// <summary>
/// Files the running colliders by the cells their bounds cover. The grid wraps round at its edges, so it has no
/// outside; colliders that share a cell by wrapping are told apart by their bounds.
/// </summary>
internal sealed class ColliderGrid
{
    private const int Side = 32;
    private const float CellsPerWorldUnit = 10;

    private readonly List<Entry>?[] cells = new List<Entry>?[Side * Side];
    private readonly List<Collider> unfiled = [];
    private readonly List<Collider> found = [];
    private long added;
    private long searches;

    public void Add(Collider collider)
    {
        collider.GridTicket.Order = added++;
        Refile(collider);
    }

    /// <summary>Takes a collider out now and files it again at the next search, however often it moves until then.</summary>
    public void Refile(Collider collider)
    {
        Remove(collider);
        if (!collider.GridTicket.Queued)
            unfiled.Add(collider);
        collider.GridTicket.Queued = true;
    }

    public void Remove(Collider collider)
    {
        if (collider.GridTicket.Cells is not { } block)
            return;
        collider.GridTicket.Cells = null;
        for (var y = block.Bottom; y <= block.Top; y++)
        {
            for (var x = block.Left; x <= block.Right; x++)
                RemoveFrom(Cell(x, y)!, collider);
        }
    }

    /// <summary>The colliders on some layers whose bounds meet an area. The result lasts until the next search.</summary>
    public ReadOnlySpan<Collider> Search(Rect area, int layers)
    {
        if (unfiled.Count > 0)
            FileQueued();
        found.Clear();
        searches++;
        var block = BlockOf(area);
        for (var y = block.Bottom; y <= block.Top; y++)
        {
            for (var x = block.Left; x <= block.Right; x++)
            {
                foreach (ref var entry in CollectionsMarshal.AsSpan(Cell(x, y)))
                {
                    if (entry.Bounds.Overlaps(area))
                        Collect(entry.Collider, layers);
                }
            }
        }
        return CollectionsMarshal.AsSpan(found);
    }

    private void Collect(Collider collider, int layers)
    {
        if (collider.GridTicket.LastSearch != searches && (collider.Layer & layers) != 0)
            found.Add(collider);
        collider.GridTicket.LastSearch = searches;
    }

    private void FileQueued()
    {
        foreach (var collider in unfiled)
        {
            collider.GridTicket.Queued = false;
            if (collider.IsRunning)
                File(collider);
        }
        unfiled.Clear();
    }

    private void File(Collider collider)
    {
        var entry = new Entry(collider.Bounds, collider);
        var block = BlockOf(entry.Bounds);
        collider.GridTicket.Cells = block;
        for (var y = block.Bottom; y <= block.Top; y++)
        {
            for (var x = block.Left; x <= block.Right; x++)
                (Cell(x, y) ??= []).Add(entry);
        }
    }

    private ref List<Entry>? Cell(int x, int y) => ref cells[(y & (Side - 1)) * Side + (x & (Side - 1))];

    private static void RemoveFrom(List<Entry> cell, Collider collider)
    {
        var index = 0;
        while (cell[index].Collider != collider)
            index++;
        cell.RemoveAt(index);
    }

    private static CellBlock BlockOf(Rect area)
    {
        var (left, bottom) = (CellOf(area.Min.X), CellOf(area.Min.Y));
        return new CellBlock(
            left, bottom, Math.Min(CellOf(area.Max.X), left + Side - 1), Math.Min(CellOf(area.Max.Y), bottom + Side - 1));
    }

    private static int CellOf(float coordinate) => (int)MathF.Floor(coordinate * CellsPerWorldUnit);

    private readonly record struct Entry(Rect Bounds, Collider Collider);
}

/// <summary>A rectangle of grid cells, edges included.</summary>
internal readonly record struct CellBlock(int Left, int Bottom, int Right, int Top);

/// <summary>What the grid keeps on each collider.</summary>
internal struct GridTicket
{
    /// <summary>Counts up as colliders begin to run; it settles ties between hits.</summary>
    public long Order;
    public long LastSearch;
    public CellBlock? Cells;
    public bool Queued;
}
