using System.Globalization;

namespace Vellicot.Tools;

/// <summary>A layout drawn as text, top row first. Each cell is a sign and its hit points; Pictures/README.md has the key.</summary>
public sealed class StagePicture
{
    private const string LineEnd = "\r\n";

    /// <summary>The sign of each brick kind, in the order of their codes. Steel is a fixed brick without a number.</summary>
    private static readonly string[] BrickSigns =
    [
        "", "◥", "◢", "◣", "◤", "-", "|", "*", "+", "o", "#", "#◥", "#◢", "#◣", "#◤",
        "##", "##◥", "##◢", "##◣", "##◤", "#o", "x", "#x", "=", "$",
    ];

    private static readonly string[] PickupSigns = ["@", "<>", "^v", "<^>", "~"];

    private readonly (BrickType Kind, int HitPoints)[][] rows;

    /// <exception cref="FormatException">A row is not of eleven cells, or a cell has no meaning.</exception>
    public StagePicture(string text) => rows = [.. text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        .Where(line => !line.StartsWith("//", StringComparison.Ordinal))
        .Select(ParseRow)];

    private StagePicture((BrickType, int)[][] rows) => this.rows = rows;

    /// <summary>The cells, top row first.</summary>
    public IReadOnlyList<(BrickType Kind, int HitPoints)[]> Rows => rows;

    /// <summary>Reads a layout file back, as the map editor writes it, so that its stages answer to the same rules.</summary>
    /// <exception cref="FormatException">The file does not hold two sections of numbers with the same rows.</exception>
    public static StagePicture FromLayout(string layout)
    {
        var lines = layout.Split(LineEnd, StringSplitOptions.RemoveEmptyEntries);
        var second = Array.LastIndexOf(lines, StageLayout.Marker);
        if (second < 1 || lines[0] != StageLayout.Marker || lines.Length - 1 - second != second - 1)
            throw new FormatException("A layout file has two sections of the same rows, each after a marker.");
        var kinds = lines[1..second].Select(Numbers).ToArray();
        var hitPoints = lines[(second + 1)..].Select(Numbers).ToArray();
        return new StagePicture([.. kinds.Zip(hitPoints, (kind, hp) => kind.Length == hp.Length
            ? kind.Zip(hp, (code, points) => ((BrickType)code, points)).ToArray()
            : throw new FormatException("The two sections of a layout file differ in their cells."))]);

        static int[] Numbers(string line) =>
            Array.ConvertAll(line.Split(',', StringSplitOptions.RemoveEmptyEntries), piece => int.Parse(piece, CultureInfo.InvariantCulture));
    }

    /// <summary>The layout file that the game reads.</summary>
    public string ToLayout() => Section(cell => (int)cell.Kind) + Section(cell => cell.HitPoints);

    /// <summary>The stage's line of the score list.</summary>
    public string ToScoreLine(int stage)
    {
        var line = StageScoreLine.Of(stage, rows);
        return $"{line.Stage},{line.Total},{line.Blank},{line.LineCount}{LineEnd}";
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
