using System.Globalization;

namespace Vellicot.Tools;

/// <summary>A layout drawn as text, top row first. Each cell is a sign and its hit points; Pictures/README.md has the key.</summary>
public sealed class StagePicture
{
    private const string LineEnd = "\r\n";

    /// <summary>The score list counts cells in runs of this length, whatever the width of the board.</summary>
    private const int ScoreWindow = 9;

    /// <summary>The sign of each brick kind, in the order of their codes. Steel is a fixed brick without a number.</summary>
    private static readonly string[] BrickSigns =
    [
        "", "◥", "◢", "◣", "◤", "-", "|", "*", "+", "o", "#", "#◥", "#◢", "#◣", "#◤",
        "##", "##◥", "##◢", "##◣", "##◤", "#o", "x", "#x", "=", "$",
    ];

    private static readonly string[] PickupSigns = ["@", "<>", "^v", "<^>", "~"];

    private readonly (BrickType Kind, int HitPoints)[][] rows;

    /// <exception cref="FormatException">The picture could not be played.</exception>
    public StagePicture(string text)
    {
        rows = [.. text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith("//", StringComparison.Ordinal))
            .Select(ParseRow)];
        if (rows.SkipLast(BoardGrid.TopStartRow + 1).Any(row => row.Any(cell => cell.Kind.IsFixed())))
            throw new FormatException("A fixed brick above the first seven rows would never come into view.");
    }

    /// <summary>The layout file that the game reads.</summary>
    public string ToLayout() => Section(cell => (int)cell.Kind) + Section(cell => cell.HitPoints);

    /// <summary>The stage's line of the score list.</summary>
    public string ToScoreLine(int stage)
    {
        var bricksPerWindow = rows.SelectMany(row => row).Chunk(ScoreWindow)
            .Where(window => window.Length == ScoreWindow)
            .Select(window => window.Count(cell => cell.Kind.IsBrick()))
            .Where(bricks => bricks > 0)
            .ToList();
        var total = bricksPerWindow.Count * ScoreWindow;
        return $"{stage},{total},{total - bricksPerWindow.Sum()},{bricksPerWindow.Count}{LineEnd}";
    }

    private static (BrickType, int)[] ParseRow(string line) =>
        line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is { Length: BoardGrid.Columns } cells
            ? Array.ConvertAll(cells, ParseCell)
            : throw new FormatException($"This row does not have {BoardGrid.Columns} cells: {line}");

    private static (BrickType, int) ParseCell(string cell)
    {
        if (cell == ".")
            return (BrickType.None, 0);
        if (Array.IndexOf(PickupSigns, cell) is >= 0 and var pickup)
            return (BrickType.ItemPlus1 + pickup, 0);

        var sign = cell.TrimEnd([.. "0123456789"]);
        var kind = BrickType.Normal + Array.IndexOf(BrickSigns, sign);
        var hitPoints = sign == cell ? 0 : int.Parse(cell[sign.Length..], CultureInfo.InvariantCulture);
        return kind.IsBrick() && kind.IsUnbreakable() == (hitPoints == 0) ? (kind, hitPoints) : throw new FormatException($"\"{cell}\" is no cell.");
    }

    private string Section(Func<(BrickType Kind, int HitPoints), int> number) =>
        StageLayout.Marker + LineEnd + string.Concat(rows.Select(row => string.Concat(row.Select(cell => $"{number(cell)},")) + LineEnd));
}
