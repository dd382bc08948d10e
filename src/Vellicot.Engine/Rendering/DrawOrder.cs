using System.Runtime.InteropServices;

namespace Vellicot.Engine;

/// <summary>
/// Lists what can be seen or pressed, back to front: the tree in order, with each panel that has a depth lifted
/// out to that depth. Drawing and picking share it, so that what is on top is what gets the click.
/// </summary>
internal sealed class DrawOrder
{
    private readonly List<Entry> entries = [];
    private readonly List<(int Depth, int Start, int End)> runs = [];
    private readonly List<Entry> sorted = [];
    private bool includeTransparent;

    public ReadOnlySpan<Entry> Collect(World world, bool includeTransparent)
    {
        this.includeTransparent = includeTransparent;
        entries.Clear();
        runs.Clear();
        sorted.Clear();
        Visit(world.Root, 1, world.Viewport, 0);

        runs.Sort();
        foreach (var (_, start, end) in runs)
            sorted.AddRange(CollectionsMarshal.AsSpan(entries)[start..end]);
        return CollectionsMarshal.AsSpan(sorted);
    }

    private void Visit(Node node, float alpha, Rect clip, int depth)
    {
        alpha *= node.Alpha;
        if (alpha <= 0 && !includeTransparent)
            return;
        if (node.Panel is { Enabled: true } panel)
        {
            depth = panel.Depth ?? depth;
            if (panel.Clip is { } area)
                clip = clip.Intersect(area.Transformed(node.ToUi));
        }

        if (node.Widget is not null || node.HitArea is not null)
            Add(new Entry(node, Math.Min(alpha, 1), clip), depth);
        foreach (var child in node.ChildSpan)
        {
            if (child.Active)
                Visit(child, alpha, clip, depth);
        }
    }

    private void Add(Entry entry, int depth)
    {
        if (runs.Count == 0 || runs[^1].Depth != depth)
            runs.Add((depth, entries.Count, entries.Count));
        entries.Add(entry);
        CollectionsMarshal.AsSpan(runs)[^1].End++;
    }

    /// <summary>A node with its alpha multiplied down and the part of the screen, in UI units, that it may use.</summary>
    internal readonly record struct Entry(Node Node, float Alpha, Rect Clip);
}
