using System.Globalization;

namespace Vellicot;

/// <summary>Reads a layout file: a marker line, the cell codes from the top row down, the marker again, the hit points.</summary>
public static class StageLayout
{
    public const string Marker = "[data]";

    /// <summary>Every cell, empty ones too: the bottom row first, each row from the left.</summary>
    /// <exception cref="FormatException">The text is no layout.</exception>
    public static List<StateIn> Parse(string text)
    {
        var lines = text.Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var second = Array.LastIndexOf(lines, Marker);
        if (second < 2)
            throw new FormatException("It has no rows between two markers.");

        var codes = RowsFromTheBottom(lines[1..second]);
        var hitPoints = RowsFromTheBottom(lines[(second + 1)..]);
        if (!codes.Select(row => row.Length).SequenceEqual(hitPoints.Select(row => row.Length)))
            throw new FormatException("Its hit points do not match its cells.");
        return [.. codes.SelectMany((row, y) => row.Select((code, x) => Cell(Kind(code), Number(hitPoints[y][x]), x, y)))];
    }

    /// <summary>
    /// A brick that takes hit points and has none is already broken: it would stand blank, take no hit and keep the
    /// stage from ever being cleared, so its cell is empty.
    /// </summary>
    private static StateIn Cell(BrickType kind, int hitPoints, int x, int y) =>
        kind.IsBrick() && !kind.IsUnbreakable() && hitPoints <= 0 ? new StateIn(BrickType.None, 0, x, y) : new StateIn(kind, hitPoints, x, y);

    private static string[][] RowsFromTheBottom(IEnumerable<string> lines) =>
        [.. lines.Reverse().Select(line => line.Split(',', StringSplitOptions.RemoveEmptyEntries))];

    private static BrickType Kind(string code) =>
        Enum.TryParse(code, out BrickType kind) ? kind : throw new FormatException($"\"{code}\" is no kind of cell.");

    private static int Number(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"\"{text}\" is no number.");
}
