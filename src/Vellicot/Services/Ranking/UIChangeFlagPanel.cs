namespace Vellicot;

/// <summary>The flag picker: flags 1 to 193 and the flag of no country, eight a row. A choice takes effect at once.</summary>
public sealed class UIChangeFlagPanel : ReportingPanel
{
    public const string TemplateName = "Panel_ChangeFlag";

    /// <summary>Rows of eight cells: 25 hold every flag offered.</summary>
    public const int RowCount = 25;

    public const int CellsPerRow = 8;

    /// <summary>The first number after the last flag; in the picker it stands for the flag of no country.</summary>
    private const int PastLastFlag = CountryFlags.LastFlag + 1;

    private const float Width = 680, Height = 1040, RowHeight = 84, ListHeight = 800, VisibleRows = 11;

    /// <summary>The title stands level with the close button and keeps clear of it.</summary>
    private const float TitleWidth = 470;

    private RecyclingList rows = null!;

    public static Node Layout(UIChangeFlagPanel panel)
    {
        var list = new Node("Drag contents", [.. Enumerable.Range(0, (int)VisibleRows + 2).Select(row => CScrollBar_Flag.Build(panel).At(0, -row * RowHeight))])
            .With(panel.rows = new RecyclingList { ItemSize = RowHeight, Rows = (0, RowCount - 1) });
        const float Top = (ListHeight - RowHeight) / 2;
        return Kit.Popup(Depth.Popup, Width, Height,
            Kit.Title("rank_flag_title", TitleWidth).At(0, Height / 2 - 70),
            Kit.Image("inner_Background", "well", Width - 50, ListHeight + 20).At(0, -30).Holding(
                Kit.Scroller("Panel_Stage", Width - 60, ListHeight, list.At(0, Top), Top, Top + RowCount * RowHeight - ListHeight)),
            Kit.CloseButton("Button_Resume", panel.OnClickResume, Width, Height));
    }

    /// <summary>The flag a cell shows: 194 stands for the flag of no country, and 195 to 254 show nothing.</summary>
    public static int FlagOfCell(int row, int cell) => Math.Max(row, 0) * CellsPerRow + cell is var flag && flag == PastLastFlag ? CountryFlags.NoCountry : flag;

    /// <summary>Whether a cell showing this flag can be chosen; the others are hidden.</summary>
    public static bool Offers(int flag) => flag is < PastLastFlag or CountryFlags.NoCountry;

    public void Open(int _)
    {
        Open();
        rows.UpdateScrollBar();
    }

    /// <summary>A cell's click: the player's flag becomes that one, and the marks move.</summary>
    public void OnChangeFlag(int flag)
    {
        Account.Instance.RankingFlag = flag;
        rows.UpdateScrollBar();
    }

    /// <summary>The close button: saves the choice.</summary>
    public void OnClickResume()
    {
        if (!isOpened)
            return;
        SaveDataUtility.Save();
        Answer(MessageBox.ResultType.Yes, SoundManager.EffectType.sound_btn_cancel);
    }

    /// <summary>One row of eight flag cells. Each cell is dimmed by its "cover" unless it is the player's flag.</summary>
    private sealed class CScrollBar_Flag(UIChangeFlagPanel panel) : IScrollBar
    {
        public UIChangeFlagPanel Panel => panel;

        private const float CellWidth = 76;

        public static Node Build(UIChangeFlagPanel panel)
        {
            var row = new CScrollBar_Flag(panel);
            return new Node("Row", [.. Enumerable.Range(1, CellsPerRow).Select(cell => Cell(row, cell))]).With(row);
        }

        public override void UpdateData(int idx)
        {
            base.UpdateData(idx);
            Node.Name = $"{idx}";
            var mine = Account.Instance.RankingFlag;
            for (var cell = 1; cell <= CellsPerRow; cell++)
            {
                var flag = FlagOfCell(idx, cell);
                var node = Node.Get($"Stage-{cell}");
                node.Active = Offers(flag);
                node.Get<TextureWidget>("texture").selectTextureNum = flag;
                node.Get("cover").Active = flag != mine;
                node.Get("selected").Active = flag == mine;
            }
        }

        private static Node Cell(CScrollBar_Flag row, int cell) =>
            Kit.Image($"Stage-{cell}", "card", CellWidth - 6, CellWidth - 10)
                .Pressable(() => row.Panel.OnChangeFlag(FlagOfCell(row.MemIndex, cell)))
                .At((cell - (CellsPerRow + 1) / 2f) * CellWidth, 0)
                .Holding(
                    Kit.Image("selected", "frame_white", CellWidth - 2, CellWidth - 6).Tinted(Theme.Gold),
                    TextureWidget.Build("texture", 56),
                    Kit.Image("cover", "white", CellWidth - 8, CellWidth - 12).Tinted(Theme.Night.WithAlpha(0.45f)));
    }
}
