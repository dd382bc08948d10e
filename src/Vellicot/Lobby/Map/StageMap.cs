namespace Vellicot;

/// <summary>
/// The lobby's stage map: a clipped window that scrolls over the 750 rows, with 17 cells that the list keeps moving round.
/// An offset is the content's height in the window; cell i of "Drag contents" stands 180·i below that.
/// </summary>
public static class StageMap
{
    public const int CellCount = 17;
    public const float RowHeight = 180;

    /// <summary>The window: centred on y 50 of the lobby, and 1000 high.</summary>
    public const float ClipY = 50;
    public const float ClipHeight = 1000;

    /// <summary>Where "Drag contents" stands in the content.</summary>
    public const float DragContentsY = 5190;

    /// <summary>The offset at which the bottom row rests on the bottom of the window.</summary>
    public const float BottomOffset = -2720;

    /// <summary>The piggy bank and the buttons above the map stand over the top of the window.</summary>
    public const float TopMargin = 150;

    /// <summary>The offset at which the top row stands just below what covers the top of the window.</summary>
    public const float TopOffset = ClipHeight / 2 - RowHeight / 2 - TopMargin - DragContentsY + MapRows.TopIndex * RowHeight;

    /// <summary>The offset that shows a row at the bottom of the window, within the map's ends.</summary>
    public static float OffsetShowing(int row) => Math.Clamp(BottomOffset - row * RowHeight, TopOffset, BottomOffset);

    /// <summary>The scroll view "Panel" with "Drag contents" and its cells.</summary>
    public static Node Build(out ScrollView view, out RecyclingList list)
    {
        var cells = new Node("Drag contents",
            [.. Enumerable.Range(0, CellCount).Select(cell => CScrollBar_Stage.Build(cell).At(0, -cell * RowHeight))]);
        cells.At(0, DragContentsY).Add(list = new RecyclingList
        {
            ItemSize = RowHeight,
            Rows = (MapRows.TopIndex, MapRows.BottomIndex),
        });
        var content = new Node("Contents", cells).At(0, BottomOffset);
        var box = Rect.Centered(Vector2.Zero, new Vector2(Screen.Width, ClipHeight));
        var panel = new Node("Panel", content).At(0, ClipY).With(
            new WidgetPanel { Clip = box },
            new HitArea { Box = box },
            view = new ScrollView(content) { Range = (TopOffset, BottomOffset) });
        return panel;
    }
}
