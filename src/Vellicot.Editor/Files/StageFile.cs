using System.Globalization;
using System.Text;

namespace Vellicot.Editor;

/// <summary>Writes the grid as a stage file that the game reads, and reads one back after checking all of it.</summary>
public static class StageFile
{
    public const string Marker = StageLayout.Marker;
    public const string LineEnd = "\r\n";
    public const string Extension = ".txt";

    /// <summary>Up to this row every row is written; above it the rows up to the highest that holds anything.</summary>
    public const int AlwaysWrittenRows = 10;

    public static readonly Encoding Encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    public static string Write(GridSnapshot snapshot)
    {
        // Only the empty rows at the top are left out: an empty row lower down keeps the rows above it in their places, and a
        // row of pickups or fixed bricks alone is as much a part of the stage as one with bricks to break.
        var highest = snapshot.Rows.Where(row => row.Value.Any(cell => cell.Code != 0)).Select(row => row.Key).DefaultIfEmpty(0).Max();
        var kept = snapshot.Rows.Where(row => row.Key <= Math.Max(AlwaysWrittenRows, highest)).Reverse().Select(row => row.Value).ToList();
        var text = new StringBuilder();
        Section(record => (int)record.Code);
        Section(record => record.Hp);
        return text.ToString();

        void Section(Func<CellRecord, int> value)
        {
            text.Append(Marker).Append(LineEnd);
            foreach (var row in kept)
            {
                foreach (var record in row)
                    text.Append(value(record).ToString(CultureInfo.InvariantCulture)).Append(',');
                text.Append(LineEnd);
            }
        }
    }

    /// <summary>Every cell that a file names, row 1 first. Nothing is returned unless the whole file fits a grid of so many rows.</summary>
    /// <exception cref="FormatException">The file is malformed or too tall.</exception>
    public static List<CellRecord> Read(string text, int gridRows)
    {
        var lines = text.Split(LineEnd, StringSplitOptions.RemoveEmptyEntries);
        var last = Array.LastIndexOf(lines, Marker);
        if (last < 1)
            throw new FormatException("It has no second \"[data]\" line.");

        var codes = new Dictionary<(int Row, int Column), BrickType>();
        for (var i = 1; i < last; i++)
        {
            var row = last - i;
            foreach (var (column, piece) in Pieces(lines[i]).Index())
                codes[Place(row, column + 1)] = ParseCode(piece);
        }

        var hitPoints = new Dictionary<(int Row, int Column), int>();
        for (var i = last + 1; i < lines.Length; i++)
        {
            var row = lines.Length - i;
            foreach (var (column, piece) in Pieces(lines[i]).Index())
            {
                var place = Place(row, column + 1);
                if (!codes.ContainsKey(place))
                    throw new FormatException($"Row {row} has hit points in column {column + 1} but no cell there.");
                hitPoints[place] = int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var hp)
                    ? hp
                    : throw new FormatException($"{OutsideText.Quote(piece)} is no number of hit points.");
            }
        }
        return [.. codes.OrderBy(cell => cell.Key.Row).ThenBy(cell => cell.Key.Column)
            .Select(cell => new CellRecord(cell.Key.Row, cell.Key.Column, cell.Value, hitPoints.GetValueOrDefault(cell.Key)))];

        (int, int) Place(int row, int column) =>
            row <= gridRows && column <= EditorGrid.Columns
                ? (row, column)
                : throw new FormatException($"It reaches row {row}, column {column}, beyond the grid of {gridRows} rows.");
    }

    /// <summary>The codes of the rows above the second marker, the top row first.</summary>
    /// <exception cref="FormatException">A code is unknown.</exception>
    public static IEnumerable<BrickType> CodesFromTheTop(string text)
    {
        var lines = text.Split(LineEnd, StringSplitOptions.RemoveEmptyEntries);
        var last = Array.LastIndexOf(lines, Marker);
        return [.. lines.Take(Math.Max(last, 0)).Skip(1).SelectMany(Pieces).Select(ParseCode)];
    }

    public static BrickType ParseCode(string piece) =>
        Enum.TryParse(piece.Trim(), out BrickType code) && Enum.IsDefined(code)
            ? code
            : throw new FormatException($"{OutsideText.Quote(piece)} is no kind of cell.");

    private static string[] Pieces(string line) => line.Split(',', StringSplitOptions.RemoveEmptyEntries);
}
