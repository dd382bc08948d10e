/*
 * Keeps the screen in step with the editor's model. Attach and AttachStatus hand over the nodes
 * first; OnCreate then subscribes to the model and the fields and paints once. After that, a
 * change of the model repaints everything through Refresh, while typing goes straight into the
 * model. Toolbar clicks come in through Press.
 */
namespace Vellicot.Editor;

/// <summary>Shows the editor's model: every cell, the marker, the status and the view buttons' effect on the grid.</summary>
public sealed class EditorView(MapEditor editor) : Component
{
    private readonly Dictionary<EditorCell, (Sprite Picture, Label Number)> cells = [];
    private ScrollView scroller = null!;
    private Node content = null!;
    private Node page = null!;
    private Node marker = null!;
    private InputField name = null!;
    private Label startName = null!;
    private InputField percent = null!;
    private Sprite selection = null!;
    private Label caption = null!;
    private Label counts = null!;
    private Label store = null!;
    /// <summary>
    /// The page offset and zoom last applied to the scroller, which FollowView compares with the
    /// model's.
    /// </summary>
    private float pageOffset;
    private float zoom = MapEditor.StartZoom;

    internal void Attach(ScrollView scrollView, Node gridContent, Node rowNumbers, Node selectionMarker)
    {
        (scroller, content, page, marker) = (scrollView, gridContent, rowNumbers, selectionMarker);
        foreach (var cell in editor.Grid.Cells)
        {
            // These paths must match the names that EditorScene.CellNode gives its nodes.
            var node = content.Get($"Cells/{cell.Name}");
            cells[cell] = (node.Get<Sprite>("Sprite_BodyS"), node.Get<Label>("TextMesh"));
        }
    }

    internal void AttachStatus(
        InputField nameField, Label startNameLabel, InputField percentField, Sprite chosen, Label captionLabel, Label countLabel, Label storeLabel) =>
        (name, startName, percent, selection, caption, counts, store) = (nameField, startNameLabel, percentField, chosen, captionLabel, countLabel, storeLabel);

    /// <summary>A toolbar button: the model acts, then the fields show what it left in them.</summary>
    public void Press(string button)
    {
        editor.onBtnEvent_Make(button);
        // Written even while the field has focus, unlike in Refresh, because the button may have
        // changed the name.
        ShowName();
        percent.Text = editor.fileName_percent;
    }

    protected override void OnCreate()
    {
        // The editor is provided by the world and serves each build of the scene, so OnDestroy
        // must unsubscribe, or it would go on calling a destroyed view.
        editor.Changed += Refresh;
        name.Changed += text => (editor.fileName, startName.Text) = (text, "");
        percent.Changed += text => editor.fileName_percent = text;
        ShowName();
        percent.Text = editor.fileName_percent;
        store.Text = $"Stages go to {editor.StoreDescription}";
        scroller.Range = EditorScene.ScrollRange(editor.Grid.Rows, 1);
        Refresh();
        // Comes after Refresh, which may move the scroller, so that the grid opens at its bottom
        // row.
        scroller.JumpTo(scroller.Range.Max);
    }

    protected override void OnDestroy() => editor.Changed -= Refresh;

    /// <summary>A square's number sits a little low, for its lip; a triangle's towards its filled corner.</summary>
    private static readonly Vector2 SquareNumber = new(0, -3);
    private const float TriangleNumberShift = 10;
    private const float SquareNumberSize = 30;
    private const float TriangleNumberSize = 24;

    /// <summary>
    /// Unturned, the number sits at (10, -10), right of and below the middle. It is the picture's
    /// sibling, not its child, so it follows the corner but stays upright.
    /// </summary>
    private static Vector2 TriangleNumber(int turn) => new Vector2(TriangleNumberShift, -TriangleNumberShift).Rotated(turn);

    private void Refresh()
    {
        foreach (var (cell, (picture, number)) in cells)
        {
            picture.Node.Active = cell.PictureShown;
            picture.Picture = EditorArt.Of(cell.Picture);
            picture.Size = new Vector2(cell.Width, cell.Height);
            picture.Node.LocalRotation = cell.Turn;
            picture.Node.Y = cell.Raise;
            number.Node.Active = cell.NumberShown;
            number.Node.LocalPosition = new Vector3(Pictures.IsTriangle(cell.Picture) ? TriangleNumber(cell.Turn) : SquareNumber, 0);
            number.Text = $"{cell.Number}";
            number.FontSize = Pictures.IsTriangle(cell.Picture) ? TriangleNumberSize : SquareNumberSize;
            number.Tint = cell.Green ? Theme.Green : Color.White;
        }
        selection.Node.Active = editor.Selection.Length > 0;
        selection.Picture = EditorArt.Of(editor.Selection);
        caption.Text = editor.Caption;
        // A field with focus is left alone, so that a repaint does not overwrite what is being
        // typed.
        if (!name.HasFocus)
            ShowName();
        if (!percent.HasFocus)
            percent.Text = editor.fileName_percent;
        counts.Text = $"Plus balls {editor.currnetpluscnt} · Lines {editor.alllinecnt}";
        page.Active = editor.PageShown;
        marker.Active = editor.Marker is not null;
        // Both positions are local, which agrees as long as "Cells" stays at the container's
        // origin.
        if (editor.Marker is { } picked)
            marker.LocalPosition = content.Get($"Cells/{picked.Name}").LocalPosition;
        FollowView();
    }

    /// <summary>
    /// The starting name stands in the field as a hint, so that what is typed replaces it; until then it is the name.
    /// </summary>
    private void ShowName()
    {
        // Compared by value, so the default name typed out in full also turns back into the hint.
        var untyped = editor.fileName == MapEditor.DefaultFileName;
        name.Text = untyped ? "" : editor.fileName;
        startName.Text = untyped ? editor.fileName : "";
    }

    /// <summary>Applies the page and zoom buttons to the scroller.</summary>
    private void FollowView()
    {
        var moved = editor.PageOffset - pageOffset;
        // Without a page or zoom change the scroller is left where the user dragged it.
        if (moved == 0 && zoom == editor.Zoom)
            return;
        // A larger zoom value shows more: twice StartZoom draws the grid at half size.
        var scale = MapEditor.StartZoom / editor.Zoom;
        (zoom, pageOffset, content.LocalScale) = (editor.Zoom, editor.PageOffset, new Vector2(scale));
        // The range depends on the scale, so it is renewed before the jump. At 21 rows, scale 1
        // gives -750 to -530, and scale 0.5 leaves only -530.
        scroller.Range = EditorScene.ScrollRange(editor.Grid.Rows, scale);
        scroller.JumpTo(scroller.Offset + moved);
    }
}
