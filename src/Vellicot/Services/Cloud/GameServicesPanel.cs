/*
 * Builds one popup in two forms, achievements or leaderboards, and fills it from the game
 * services. A layout method creates a row for each id and keeps it in a shared list; Open later
 * walks that list and writes the current ticks or scores. The layout has to run first, since Open
 * relies on the rows and the mode it leaves behind.
 */
namespace Vellicot;

/// <summary>The profile's own screens: the achievements with a tick for each one unlocked, or the best score of each leaderboard.</summary>
public sealed class GameServicesPanel : ReportingPanel
{
    private const float RowHeight = 70;
    private const float Width = 640;

    private readonly List<(Node Row, string Id)> rows = [];
    private bool showsScores;

    public static Node AchievementsLayout(GameServicesPanel panel) =>
        panel.Layout("achievements_title", "icon_trophy", GooglePlayMgr.AchievementIds.Values, "ach_", scores: false);

    public static Node LeaderboardsLayout(GameServicesPanel panel) =>
        panel.Layout("leaderboards_title", "icon_podium", GooglePlayMgr.LeaderboardIds.Values, "board_", scores: true);

    public override bool Open()
    {
        if (!base.Open())
            return false;
        var services = World.Find<IGameServices>();
        foreach (var (row, id) in rows)
        {
            // Row built only the child for this mode, so the same flag picks it here. Without
            // services a score shows 0 and a tick stays hidden.
            if (showsScores)
                row.Get<Label>("Score").Text = $"{services?.BestScore(id) ?? 0:N0}";
            else
                row.Get("Tick").Active = services?.Achievements.Contains(id) ?? false;
        }
        return true;
    }

    private Node Layout(string title, string glyph, IEnumerable<string> ids, string keyPrefix, bool scores)
    {
        // Row reads this flag, so it is set before the rows are built below.
        showsScores = scores;
        var list = ids.ToList();
        // Three leaderboards give 3 * 70 + 290 = 500, so top is 60 and the rows sit at 60, -10 and
        // -80.
        var height = list.Count * RowHeight + 290;
        var top = height / 2 - 190;
        var rowNodes = list.Select((id, i) => Row(id, keyPrefix + id).At(0, top - i * RowHeight)).ToArray();
        return Kit.Popup(Depth.Popup, Width, height,
        [
            Kit.Badge(glyph).At(0, height / 2),
            Kit.Title(title, 480).At(0, height / 2 - 100),
            .. rowNodes,
            Kit.CloseButton("Button_Exit", OnClickExit, Width, height),
        ]);
    }

    private Node Row(string id, string key)
    {
        var row = Kit.Image("Row_" + id, "row", Width - 60, RowHeight - 8).Holding(
            Kit.Caption("Label", key, 28, 400).Aligned(TextAlign.Left).At(-260, 0),
            showsScores
                ? Kit.Text("Score", "0", 30, 140).Tinted(Theme.Gold).At(220, 0)
                : Kit.Icon("Tick", "icon_check", 40).Tinted(Theme.Green).At(250, 0)).With(new ReadingOrder());
        rows.Add((row, id));
        return row;
    }

    private void OnClickExit() => Answer(MessageBox.ResultType.Yes, SoundManager.EffectType.sound_btn_cancel);
}
