namespace Vellicot.Engine;

/// <summary>
/// Makes a long list of a few cells: inside a scroll view, a child that leaves one end of the view is moved round
/// to the other. Row i lies i item sizes below the node (vertical) or to its right (horizontal).
/// </summary>
public class WrapList : Component
{
    private ScrollView view = null!;

    /// <summary>A cell was moved to another row.</summary>
    public event Action<Node, int>? Wrapped;

    public float ItemSize { get; init; } = 100;

    /// <summary>The first and the last row to which a cell may be moved.</summary>
    public (int First, int Last) Rows { get; set; } = (int.MinValue, int.MaxValue);

    public bool Horizontal => view.Horizontal;

    /// <summary>The part of the list that can be seen, in its own frame.</summary>
    public Rect View
    {
        get
        {
            // By offsets, not through the screen: a list that pops in from scale 0 must still know its rows.
            var origin = Vector2.Zero;
            for (var node = Node; node != view.Node; node = node.Parent!)
                origin += node.LocalPosition.XY();
            var clip = view.Node.Get<WidgetPanel>().Clip!.Value;
            return new Rect(clip.Min - origin, clip.Max - origin);
        }
    }

    public int RowOf(Node cell) => (int)MathF.Round(RowAt(cell.LocalPosition.XY()));

    /// <summary>Brings every cell to within half a ring of the middle of the view. Runs whenever the view moves.</summary>
    public virtual void Wrap()
    {
        var ring = Node.Children.Count;
        var highestTop = Math.Max(Rows.First, (long)Rows.Last - ring + 1);
        var top = (int)Math.Clamp((long)MathF.Ceiling(RowAt(View.Center) - ring / 2f), Rows.First, highestTop);
        for (var i = 0; i < ring; i++)
        {
            var cell = Node.Children[i];
            var old = RowOf(cell);
            var row = top + ((old - top) % ring + ring) % ring;
            if (row == old)
                continue;
            if (Horizontal)
                cell.X = row * ItemSize;
            else
                cell.Y = -row * ItemSize;
            Wrapped?.Invoke(cell, row);
        }
    }

    protected override void OnCreate()
    {
        view = Node.FindAbove<ScrollView>() ?? throw new InvalidOperationException($"\"{Node.Path}\" is in no scroll view.");
        view.Moved += Wrap;
    }

    protected internal override void OnStart() => Wrap();

    private float RowAt(Vector2 point) => (Horizontal ? point.X : -point.Y) / ItemSize;
}
