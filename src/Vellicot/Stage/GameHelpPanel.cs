namespace Vellicot;

/// <summary>Eight pages that show how a stage is played, paged with two arrows. It reports Yes when it closes.</summary>
public sealed class GameHelpPanel : ReportingPanel
{
    public const string TemplateName = "Panel_Help";
    public const int PageCount = 8;

    private const float Width = 620;
    private const float Height = 840;
    private const float DimmedArrow = 100 / 255f;

    private readonly Node[] pages = new Node[PageCount];
    private Node leftArrow = null!;
    private Node rightArrow = null!;
    private Label counter = null!;

    public int _pagenum { get; private set; } = 1;

    public static Node Layout(GameHelpPanel panel) =>
        new Node(TemplateName,
            Kit.Popup(Depth.PauseMenu + 2, Width, Height,
                Kit.Badge("icon_help").At(0, Height / 2),
                new Node("Pages", [.. Enumerable.Range(1, PageCount).Select(page => Page(page).Hidden().Bind(out panel.pages[page - 1]))]),
                // Read from right to left, the pages turn the other way.
                new Node("Paging",
                    Kit.IconButton("Button_Left", "icon_left", Theme.Quiet, panel.OnClickBeforePage, 84).At(-200, 0).Bind(out panel.leftArrow),
                    Kit.Text("Label_Page", "", 30, 140).Bind(out panel.counter),
                    Kit.IconButton("Button_Right", "icon_right", Theme.Quiet, panel.OnClickNextPage, 84).At(200, 0).Bind(out panel.rightArrow))
                .At(0, -330).With(new ReadingOrder { Pointing = ["Button_Left/icon", "Button_Right/icon"] }),
                Kit.CloseButton("Button_Close", panel.OnClickClose, Width, Height)));

    public override bool Open()
    {
        if (!base.Open())
            return false;
        _pagenum = 1;
        ShowPage();
        return true;
    }

    /// <summary>The back key closes the pages as their close button does, with its sound.</summary>
    public override void OnBack() => OnForceClose();

    public void OnForceClose()
    {
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_cancel);
        Close();
    }

    private void OnClickClose()
    {
        if (isOpened)
            OnForceClose();
    }

    private void OnClickNextPage() => Turn(+1);

    private void OnClickBeforePage() => Turn(-1);

    private void Turn(int by)
    {
        if (_pagenum + by is < 1 or > PageCount)
            return;
        _pagenum += by;
        ShowPage();
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
    }

    private void ShowPage()
    {
        foreach (var (index, page) in pages.Index())
            page.Active = index == _pagenum - 1;
        counter.Text = $"{_pagenum} / {PageCount}";
        leftArrow.Alpha = _pagenum == 1 ? DimmedArrow : 1;
        rightArrow.Alpha = _pagenum == PageCount ? DimmedArrow : 1;
    }

    // The title stands just under the picture, and the text of up to four lines in the room between it and the arrows:
    // four of Arabic, whose lines stand further apart, too.
    private static Node Page(int page) => new($"page_{page}",
        Kit.Card("Picture", 520, 360).At(0, 160).Holding(Picture(page)),
        Kit.Title($"help_{page}_title", 520).At(0, -60),
        Kit.Paragraph("Body", $"help_{page}_body", 30, 520, 186).At(0, -192));

    /// <summary>A small scene for each page, drawn from the game's own pictures.</summary>
    private static Node Picture(int page) => page switch
    {
        1 => new Node("aim",
            Kit.Image("launcher", "launcher", 90, 90).At(0, -130),
            Dots(0, -90, 140, 120),
            Kit.Icon("finger", "finger", 90).At(150, -60)),
        2 => new Node("bricks", Brick(3, "1", -110, 40), Brick(5, "12", 0, 40), Brick(1, "7", 110, 40),
            Kit.Image("ball", "ball_1", 40, 40).At(-100, -80)),
        3 => new Node("line", Brick(2, "3", -60, -60), Brick(6, "9", 60, -60),
            Kit.Image("line", "white", 460, 6).Tinted(Theme.Alarm).At(0, -130),
            Kit.Icon("warning", "warning", 60).At(0, 100)),
        4 => new Node("pickups",
            Kit.Image("ball", "pickup_ball", 70, 70).At(-150, 0), Kit.Image("row", "pickup_row", 70, 70).At(-50, 0),
            Kit.Image("column", "pickup_column", 70, 70).At(50, 0), Kit.Image("charge", "pickup_charge", 70, 70).At(150, 0)),
        5 => ItemPicture("item_last_line", Brick(4, "20", -70, -110), Brick(7, "8", 70, -110)),
        6 => ItemPicture("item_vertical_line", Brick(8, "5", 150, 40), Brick(8, "30", 150, -60)),
        7 => ItemPicture("item_all_damage", Brick(1, "10", 150, 40), Brick(1, "6", 150, -60)),
        _ => new Node("plus",
            Kit.Image("plus", "item_plus_ball", 130, 130).At(-110, 20),
            Kit.Image("lines", "fire_lines_3", 130, 130).At(110, 20),
            Kit.Image("dial", "dial", 90, 90).At(110, -120)),
    };

    private static Node ItemPicture(string item, params Node[] bricks) =>
        new Node("item", Kit.Image("icon", item, 150, 150).At(-90, 20)).Holding(bricks);

    /// <summary>A jewel brick of a colour level, with its number in the ink that the board gives it.</summary>
    private static Node Brick(int level, string hitPoints, float x, float y) =>
        Kit.Image($"brick_{level}", $"brick_{level}", 90, 90).At(x, y)
            .Holding(Kit.Text("Label", hitPoints, 34).Tinted(Vellicot.Brick.InkOn(level)).Shadowed());

    private static Node Dots(float x, float y, float dx, float dy) =>
        new("dots", [.. Enumerable.Range(1, 5).Select(i => Kit.Image($"dot_{i}", "guide_dot", 14, 14).At(x + dx * i / 5, y + dy * i / 5))]);
}
