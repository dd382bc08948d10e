namespace Vellicot.Editor;

/// <summary>The editor's screen: the grid on the left, the toolbar grouped by purpose on the right.</summary>
public static partial class EditorScene
{
    public const string SceneName = "MapEditor";

    /// <summary>Wider than the game's screen, so that the grid and the whole toolbar fit side by side.</summary>
    public static readonly Vector2 Size = new(1600, 1200);

    public static Rect Viewport => Rect.Centered(Vector2.Zero, Size);

    private const float Cell = 64;
    private const float GridX = -400;
    private const float GridViewWidth = 800;
    private const float GridViewHeight = 1140;
    private const float GridMargin = 40;
    private static readonly Color PageInk = Color.Hex(0x2a2a5e);

    /// <summary>Puts the editor's scene into a world that shows it.</summary>
    public static void Install(World world, MapEditor editor)
    {
        world.Provide(editor);
        world.Scenes.Register(SceneName, () => Build(World.Current.Get<MapEditor>()));
    }

    public static Node Build(MapEditor editor)
    {
        SoundManager.Instance.Initialize();
        var view = new EditorView(editor);
        var cells = new Node("Cells", [.. editor.Grid.Cells.Select(cell => CellNode(editor, cell))]);
        var page = new Node("Scroll", [.. Enumerable.Range(1, editor.Grid.Rows).Select(RowNumber)]);
        var marker = Kit.Image("Select_ClickObj", "frame_white", Cell, Cell).Tinted(Theme.Pink).Hidden();
        var content = new Node("GridContainer", page, cells, marker);
        var scroller = Kit.Scroller("Grid", GridViewWidth, GridViewHeight, content, 0, 0);
        view.Attach(scroller.Get<ScrollView>(), content, page, marker);
        return new Node(SceneName,
            Kit.Image("Backdrop", "sky", Size.X, Size.Y),
            Kit.Image("Well", "well", GridViewWidth + 20, GridViewHeight + 20).At(GridX, 0),
            scroller.At(GridX, 0),
            Toolbar(view).At(390, 0)).With(view);
    }

    private static Node CellNode(MapEditor editor, EditorCell cell)
    {
        var warning = cell.Row == EditorGrid.WarningRow;
        return new Node(cell.Name,
                Kit.Image("Sprite_Body", "white", Pictures.BrickSize, Pictures.BrickSize).Tinted(warning ? Theme.Alarm : Color.White).Faded(0.3f),
                Kit.Image("Sprite_BodyS", "white", Pictures.BrickSize, Pictures.BrickSize).Hidden(),
                Kit.Text("TextMesh", "1", 30, Cell - 4).Outlined().At(0, -3).Hidden())
            .Pressable(() => editor.onBtnEvent(cell), Cell, Cell)
            .Sounding(Sounds.Click, SoundTrigger.Clicked)
            .At(Cell * (cell.Column - 6), Cell * (cell.Row - 1));
    }

    /// <summary>The row's number at its left, on the page that "BtnScroll" shows and hides.</summary>
    private static Node RowNumber(int row) =>
        Kit.Text($"Row{row}", $"{row}", 22).Tinted(row == EditorGrid.WarningRow ? Theme.Alarm : Theme.Muted).At(-Cell * 5.85f, Cell * (row - 1))
            .Holding(Kit.Image("Band", "white", Cell * 11 + 8, 2).Tinted(PageInk).At(Cell * 5.85f, -Cell / 2));

    /// <summary>Where the scroller may rest at a zoom: from the bottom row at the bottom to the top row at the top.</summary>
    internal static (float Min, float Max) ScrollRange(int rows, float scale)
    {
        var bottom = -GridViewHeight / 2 + GridMargin;
        var top = GridViewHeight / 2 - GridMargin - Cell * (rows - 1) * scale;
        return (Math.Min(top, bottom), bottom);
    }
}
