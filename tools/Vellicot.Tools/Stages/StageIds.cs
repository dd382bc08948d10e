namespace Vellicot.Tools;

/// <summary>The names of the shipped layouts: stages by their number, hundred-ball boards as ball100_N.</summary>
public static class StageIds
{
    public const string HundredBallPrefix = "ball100_";

    /// <summary>The stars of every stage follow from this list.</summary>
    public const string ScoreList = "maps";
    public const int HundredBallBoards = 10;

    /// <summary>The stages that are drawn by hand; the ones above come from the editor's generators.</summary>
    public const int Designed = 100;

    private const string Folder = "map/";
    private const string Extension = ".txt";

    public static IEnumerable<string> HundredBall => Enumerable.Range(1, HundredBallBoards).Select(board => $"{HundredBallPrefix}{board}");

    public static IEnumerable<string> Stages(int from, int to) => Enumerable.Range(from, Math.Max(to - from + 1, 0)).Select(stage => $"{stage}");

    public static bool IsHundredBall(string id) => id.StartsWith(HundredBallPrefix, StringComparison.Ordinal);

    public static string PathOf(string id) => $"{Folder}{id}{Extension}";

    /// <summary>The layout that a content path names, or none for another file.</summary>
    public static string? FromPath(string path) =>
        path.StartsWith(Folder, StringComparison.Ordinal) && path.EndsWith(Extension, StringComparison.Ordinal)
            ? path[Folder.Length..^Extension.Length]
            : null;
}
