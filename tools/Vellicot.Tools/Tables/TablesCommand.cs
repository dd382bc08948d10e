/*
 * Turns each named tab-separated source into a binary table: a row count, then the cells row by
 * row, with no column names or types, so a reader has to know the column order.
 */
using System.CommandLine;
using System.Globalization;

namespace Vellicot.Tools;

/// <summary>Builds the binary tables in "content/Table" from the tab-separated files beside them.</summary>
public static class TablesCommand
{
    public static readonly IReadOnlyList<string> Names = ["String", "DummyPlayer"];

    public static Command Create()
    {
        var command = new Command("tables", "Builds the data tables from their .tsv sources.");
        command.SetAction(_ =>
        {
            foreach (var name in Names)
                File.WriteAllBytes(PathOf(name, "bytes"), Build(name));
        });
        return command;
    }

    /// <summary>The first line of a source names its columns. "ID" and "Score" hold numbers or keys, the others texts.</summary>
    public static byte[] Build(string name)
    {
        var lines = File.ReadLines(PathOf(name, "tsv")).Where(line => line.Length > 0).Select(line => line.Split('\t')).ToList();
        var columns = lines[0];
        var bytes = new MemoryStream();
        using var output = new BinaryWriter(bytes);
        // The header line is not counted: a header with three rows under it gives 3.
        output.Write(lines.Count - 1);
        foreach (var row in lines.Skip(1))
        {
            // Zip stops at the shorter side, so without this check a short row would silently lose
            // cells and shift everything read after it.
            if (row.Length != columns.Length)
                throw new InvalidDataException($"Row {row[0]} of {name} has {row.Length} cells for {columns.Length} columns.");
            foreach (var (column, cell) in columns.Zip(row))
            {
                if (column is "ID" or "Score")
                    output.Write(Number(cell));
                else
                    output.Write(cell);
            }
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// A cell that does not parse as an integer is looked up, case-sensitively, as a StringIndex
    /// name and stored as that member's value; an unknown name throws and ends the build.
    /// </summary>
    private static int Number(string cell) =>
        int.TryParse(cell, CultureInfo.InvariantCulture, out var number) ? number : (int)Enum.Parse<StringIndex>(cell);

    private static string PathOf(string name, string extension) =>
        Path.Combine(ContentFolder.Shipped.Root, TableManager.Folder, $"{name}.{extension}");
}
