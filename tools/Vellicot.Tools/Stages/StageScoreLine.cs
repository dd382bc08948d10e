namespace Vellicot.Tools;

/// <summary>A stage's record of the score list, counted from its layout as the map editor counts it.</summary>
public static class StageScoreLine
{
    /// <summary>The score list counts cells in runs of this length, whatever the width of the board.</summary>
    private const int ScoreWindow = 9;

    /// <summary>Runs that hold no brick are left out, both from the cells and from the lines.</summary>
    public static MapXML_Score_Schema Of(int stage, IEnumerable<(BrickType Kind, int HitPoints)[]> rows)
    {
        var bricksPerWindow = rows.SelectMany(row => row).Chunk(ScoreWindow)
            .Where(window => window.Length == ScoreWindow)
            .Select(window => window.Count(cell => cell.Kind.IsBrick()))
            .Where(bricks => bricks > 0)
            .ToList();
        var total = bricksPerWindow.Count * ScoreWindow;
        return new MapXML_Score_Schema(stage, total, total - bricksPerWindow.Sum(), bricksPerWindow.Count);
    }
}
