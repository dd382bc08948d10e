/*
 * Builds the rank list's nodes and binds them to the fields that ShowTab and WriteHeader write.
 * Both lists are built alike and lie in the same place, and ShowTab makes one of them active. Each
 * has only 17 row nodes for 100 places: RecyclingList reuses them while scrolling, and UpdateData
 * fills a node for the place it now stands for. The rows read the account's lists at that moment,
 * so new data shows only after the rows are updated again.
 */
namespace Vellicot;

public sealed partial class UIRankListPanel
{
    private const float Width = 690, Height = 1170;
    /// <summary>
    /// ListHeight is 13 * 60 = 780, so 13 whole rows fit, or parts of 14 in mid-scroll. The 17
    /// cells leave at least three to spare for recycling; fewer than 14 would leave gaps.
    /// </summary>
    private const float RowHeight = 60, ListHeight = 13 * RowHeight, CellCount = 17;

    public static Node Layout(UIRankListPanel panel) => Kit.Popup(Depth.Popup, Width, Height,
        Kit.Icon("Trophy", "icon_trophy", 56).Tinted(Theme.Gold).At(-130, Height / 2 - 62),
        Kit.Title("rank_title", 300).At(30, Height / 2 - 62),
        Header(panel).At(0, 400),
        Tabs(panel).At(0, 290),
        Kit.Image("inner_Background", "well", Width - 40, ListHeight + 20).At(0, -150).Holding(
            List("Panel_Stage", world: true, out panel.worldRows).Bind(out panel.m_Panel),
            List("Panel_Stage2", world: false, out panel.countryRows).Bind(out panel.m_Panel2)),
        Kit.CloseButton("Button_Close", panel.OnClickResume, Width, Height));

    private static Node Header(UIRankListPanel panel) => Kit.Image("NickNameBG_Input", "row", Width - 60, 120).Holding(
        Kit.Caption("Label_me", "rank_me", 22, 90).Tinted(Theme.Muted).At(-260, 34),
        Kit.Text("rank", "", 40, 110).Bind(out panel.m_myrank_label).At(-260, -10),
        Kit.Plate("flag", Theme.Quiet, panel.ChangeFlag, 86, 80).At(-150, 0).Holding(
            TextureWidget.Build("texture", 52).At(0, Kit.FaceY).Bind(out panel.m_myflag_texture)),
        Kit.Text("name", "", 32, 220).Aligned(TextAlign.Left).Cut().Bind(out panel.m_mynickname_label).At(-90, 0),
        Kit.Icon("stage_icon", "icon_flag", 30).At(160, 24),
        Kit.Text("stage_value", "", 28, 100).Bind(out panel.m_mystagescore_label).At(160, -20),
        Kit.Icon("star_icon", "star", 32).At(260, 24),
        Kit.Text("star_value", "", 28, 100).Bind(out panel.m_mystarscore_label).At(260, -20)).With(new ReadingOrder());

    private static Node Tabs(UIRankListPanel panel) => new Node("tap",
        Tab("btn_global", "rank_world", panel.OnToggleClick).At(-150, 0).Bind(out panel.m_toggle1),
        Tab("btn_region", "rank_country", panel.OnToggleClick2).At(150, 0).Bind(out panel.m_toggle2)).With(new ReadingOrder());

    private static Node Tab(string name, string key, Action onClick)
    {
        var off = Kit.Image("off", Theme.Quiet.Picture, 280, 80).Holding(Kit.Caption("Label", key, 30, 240).Tinted(Theme.Quiet.Ink).At(0, Kit.FaceY));
        var on = Kit.Image("on", Theme.Primary.Picture, 280, 80).Holding(Kit.Caption("Label", key, 30, 240).Shadowed().At(0, Kit.FaceY));
        // A click only runs the handler. SwitchTo compares IsOn with the wanted tab, so a toggle
        // that flipped itself first would make that test fail; ShowTab sets both toggles instead.
        return new Node(name, off, on).With(new Toggle(on, off)
        {
            Box = Rect.Centered(Vector2.Zero, new Vector2(280, 80)),
            Handler = onClick,
            FlipsOnClick = false,
        });
    }

    private static Node List(string name, bool world, out RecyclingList rows)
    {
        // Cells are stacked downwards from 0, one RowHeight apart. The row range is 0 to 99, one
        // less than the place shown.
        var cells = new Node("Drag contents", [.. Enumerable.Range(0, (int)CellCount).Select(row => CScrollBar_RankList.Build(world).At(0, -row * RowHeight))])
            .With(rows = new RecyclingList { ItemSize = RowHeight, Rows = (0, Places - 1) });
        // Puts the first row against the upper edge: (780 - 60) / 2 = 360 is its centre, and 360 +
        // 30 = 390 is half the list height.
        const float Top = (ListHeight - RowHeight) / 2;
        // The scroll range ends at 360 + 100 * 60 - 780 = 5580. There the last row, 99 * 60 = 5940
        // below the first, is centred at -360 and touches the lower edge. Both ends follow from
        // Places and RowHeight, so change those rather than the sums.
        return Kit.Scroller(name, Width - 50, ListHeight, cells.At(0, Top), Top, Top + Places * RowHeight - ListHeight);
    }

    /// <summary>One place of a list, found in the rows by its number; a place without a row shows dashes.</summary>
    private sealed class CScrollBar_RankList(bool world) : IScrollBar
    {
        public static Node Build(bool world) => Kit.Image("Row", "ui_ranking_bar_3", Width - 70, RowHeight - 6).With(new CScrollBar_RankList(world)).Holding(
            new Node("NickNameBG_Input",
                Kit.Text("rank", "", 28, 70).At(-262, 0),
                TextureWidget.Build("flag", 40).At(-190, 0),
                Kit.Text("name", "", 26, 250).Aligned(TextAlign.Left).Cut().At(-155, 0),
                Kit.Icon("stage_icon", "icon_flag", 22).At(124, 0),
                Kit.Text("stage_value", "", 24, 64).Aligned(TextAlign.Left).At(142, 0),
                Kit.Icon("star_icon", "star", 24).At(222, 0),
                Kit.Text("star_value", "", 24, 64).Aligned(TextAlign.Left).At(240, 0)).With(new ReadingOrder()));

        /// <summary>
        /// Index 0 is place 1. The row is looked up by its Rank and not by its position, so a gap
        /// in the data leaves dashes at that place and does not move later rows up. If two rows
        /// have the same rank, Find takes the first.
        /// </summary>
        public override void UpdateData(int idx)
        {
            base.UpdateData(idx);
            Node.Name = $"{idx}";
            var account = Account.Instance;
            var rows = world ? account.m_Receive_SendServer_RequestRankList_Data_changeList : account.m_Receive_SendServer_RequestRankList_Data_changeList_Conutry;
            // An index below zero becomes place 0, and a row of rank 0 counts as unfilled.
            var place = Math.Max(idx + 1, 0);
            var row = rows.Find(candidate => candidate.Rank == place) ?? new RankDataInfo2();
            Node.Get<Sprite>().Picture = RankPlace.BarOf(row.Rank);
            var inner = Node.Get("NickNameBG_Input");
            var filled = row.Rank != 0;
            RankPlace.Show(inner.Get<Label>("name"), filled ? row.NickName : "-", row.Rank);
            RankPlace.Show(inner.Get<Label>("rank"), filled ? $"{row.Rank}" : "-", row.Rank);
            inner.Get<Label>("stage_value").Text = filled ? $"{row.Stage}" : "-";
            inner.Get<Label>("star_value").Text = filled ? $"{row.Star}" : "-";
            // Cells are reused, so an empty place needs a flag of its own, or the flag of the row
            // shown before would stay.
            inner.Get<TextureWidget>("flag").selectTextureNum = filled ? row.Flag : CountryFlags.NoCountry;
        }
    }
}
