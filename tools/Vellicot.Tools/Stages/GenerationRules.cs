using System.Globalization;
using System.Reflection;
using System.Text;
using Vellicot.Editor;

namespace Vellicot.Tools;

/// <summary>
/// The rules from which the generation parameters of stages 101 to 3000 are drawn, band by band, each stage seeded by its
/// number. Shares are of the stage's cells, eleven a line. What they leave over is blank, never less than the least blank share.
/// </summary>
public static class GenerationRules
{
    /// <summary>One band of stages, from its first stage to the next band's.</summary>
    /// <param name="Squares">Plain squares, as shares of the cells, from the easiest to the hardest stage of a ten.</param>
    /// <param name="Shields">Squares that get a shield, in one stage of so many (0: none).</param>
    /// <param name="Steel">Squares of the lowest rows that become steel, in one stage of so many (0: none).</param>
    /// <param name="Toughness">What the band's hit points are multiplied by, beside the start balls' factor.</param>
    public sealed record Band(
        int First,
        (int Low, int High) Lines,
        (float Low, float High) Squares,
        (float Low, float High) Triangles,
        (int Low, int High) Pickups,
        (int Low, int High) Bombs,
        (int Low, int High) Bonus,
        (int Low, int High) Fixed,
        int Shields,
        int Steel,
        float Toughness);

    /// <remarks>
    /// The boards are short and dense: the stars follow from the bricks per row, and on a tall, open board one volley that
    /// gets in above the bricks earns all three. Stages 1001 to 2000 were won by random aim more often than the ones above
    /// at the same toughness, so they are tougher.
    /// </remarks>
    public static readonly Band[] Bands =
    [
        new(101, Lines: (10, 12), Squares: (0.40f, 0.54f), Triangles: (0.05f, 0.09f), Pickups: (2, 5), Bombs: (0, 2), Bonus: (1, 2), Fixed: (0, 0), Shields: 0, Steel: 0, Toughness: 1.1f),
        new(151, Lines: (10, 12), Squares: (0.42f, 0.58f), Triangles: (0.05f, 0.10f), Pickups: (2, 5), Bombs: (0, 3), Bonus: (1, 3), Fixed: (0, 1), Shields: 4, Steel: 0, Toughness: 1.2f),
        new(301, Lines: (10, 12), Squares: (0.50f, 0.64f), Triangles: (0.06f, 0.10f), Pickups: (1, 5), Bombs: (0, 3), Bonus: (1, 3), Fixed: (0, 2), Shields: 3, Steel: 2, Toughness: 1.35f),
        new(651, Lines: (10, 13), Squares: (0.50f, 0.64f), Triangles: (0.06f, 0.10f), Pickups: (1, 5), Bombs: (0, 4), Bonus: (1, 3), Fixed: (0, 2), Shields: 3, Steel: 2, Toughness: 1.45f),
        new(1001, Lines: (10, 15), Squares: (0.50f, 0.64f), Triangles: (0.06f, 0.10f), Pickups: (1, 5), Bombs: (0, 4), Bonus: (1, 4), Fixed: (0, 2), Shields: 2, Steel: 2, Toughness: 1.7f),
        new(2001, Lines: (10, 15), Squares: (0.50f, 0.64f), Triangles: (0.06f, 0.10f), Pickups: (1, 5), Bombs: (0, 4), Bonus: (1, 4), Fixed: (0, 2), Shields: 2, Steel: 2, Toughness: 1.6f),
    ];

    public const int FirstStage = ParameterFile.LastHandMadeStage + 1;
    public const int LastStage = MapEditor.LastStage;

    /// <summary>The least share of blank cells.</summary>
    public const float LeastBlank = 0.24f;

    /// <summary>One stage of two, at random, is laid out as a mirrored model.</summary>
    private const int MirrorDraw = 2;

    /// <summary>The nominal first line is the middle of the band's range of first lines.</summary>
    private const int MiddleDraw = 5000;

    /// <summary>
    /// Stages that the bot of "stages check" could not clear, and what their hit points are multiplied by since.
    /// Lines of "stage factor"; "#" starts a comment.
    /// </summary>
    public static IReadOnlyDictionary<int, float> Softened => LazySoftened.Value;

    private static readonly Lazy<Dictionary<int, float>> LazySoftened = new(() => File.ReadLines(SoftenedFile)
        .Select(line => line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        .Where(pieces => pieces.Length == 2)
        .ToDictionary(pieces => int.Parse(pieces[0], CultureInfo.InvariantCulture), pieces => float.Parse(pieces[1], CultureInfo.InvariantCulture)));

    private static string SoftenedFile => Path.Combine(ContentFolder.Shipped.Root, "..", "tools", "Vellicot.Tools", "Stages", "Softened.txt");

    public static Band BandOf(int stage) => Bands.Last(band => band.First <= stage);

    /// <summary>How hard a stage of its ten is, from 0 to 1: the stage after the tenth is the easiest, and they harden towards the next tenth.</summary>
    public static float Hardness(int stage) => (stage + 9) % 10 / 9f;

    /// <summary>The parameters of every generated stage, in order. Past stage 1000 a stage copies its twin's bricks, on lines of its own.</summary>
    public static List<MapXML_Schema> Records()
    {
        var records = new Dictionary<int, MapXML_Schema>();
        for (var stage = FirstStage; stage <= LastStage; stage++)
            records[stage] = Record(stage, stage > 1000 ? records[StageValidator.ThresholdStage(stage)] : null);
        return [.. records.Values];
    }

    /// <summary>Whether the stage is laid out as a mirrored model; the others are laid out whole.</summary>
    public static bool Mirrored(int stage) => new Random(stage).Next(MirrorDraw) == 0;

    private static MapXML_Schema Record(int stage, MapXML_Schema? twin)
    {
        var band = BandOf(stage);
        var random = new Random(stage);
        var hard = Hardness(stage);
        int squares, triangles, lines;
        if (twin is null)
        {
            lines = random.Next(band.Lines.Low, band.Lines.High + 1);
            squares = (int)MathF.Round(Share(band.Squares, hard, random) * lines * EditorGrid.Columns);
            triangles = (int)MathF.Round(Share(band.Triangles, hard, random) * lines * EditorGrid.Columns);
        }
        else
        {
            (squares, triangles) = (twin.Default, twin.Triangle);
            var fewest = (int)MathF.Ceiling((squares + triangles + band.Pickups.High + band.Bombs.High + band.Bonus.High) / (1 - LeastBlank) / EditorGrid.Columns);
            lines = random.Next(Math.Max(band.Lines.Low, fewest), Math.Max(band.Lines.High, fewest) + 1);
        }
        var total = lines * EditorGrid.Columns;
        var pickups = Between(band.Pickups, random);
        var bombs = Between(band.Bombs, random);
        var bonus = Between(band.Bonus, random);
        var fixedSquares = Between(band.Fixed, random);
        var fixedTriangles = Between(band.Fixed, random) / 2;
        var placed = squares + triangles + pickups + bombs + bonus + fixedSquares + fixedTriangles;
        var most = (int)(total * (1 - LeastBlank));
        squares -= Math.Max(placed - most, 0);
        placed = Math.Min(placed, most);
        var firstLine = StageBands.FirstLine(stage, MiddleDraw);
        return new MapXML_Schema(stage, lines, firstLine, 2 + stage / 1000, total - placed, squares, triangles, pickups, bombs, bonus,
            fixedSquares, fixedTriangles, total);
    }

    private static float Share((float Low, float High) range, float hard, Random random)
    {
        // Two thirds of the share follow the stage's place in its ten, a third is chance.
        const float Chance = 1 / 3f;
        var at = ((1 - Chance) * hard) + (Chance * random.NextSingle());
        return range.Low + ((range.High - range.Low) * at);
    }

    private static int Between((int Low, int High) range, Random random) => random.Next(range.Low, range.High + 1);

    /// <summary>A record's elements, in the order of its constructor, which is the order of the file.</summary>
    private static readonly PropertyInfo[] Fields = [.. typeof(MapXML_Schema).GetConstructors().Single().GetParameters()
        .Select(parameter => typeof(MapXML_Schema).GetProperty(parameter.Name!)!)];

    /// <summary>The parameter file that the editor reads.</summary>
    public static string ToXml(IEnumerable<MapXML_Schema> records)
    {
        var text = new StringBuilder();
        text.Append("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n");
        text.Append("<!-- Made by \"./dev.sh stages build\" from tools/Vellicot.Tools/Stages/GenerationRules.cs: edit the rules, not this file. -->\n");
        text.Append("<Stages>\n");
        foreach (var record in records)
        {
            text.Append("  <Stage>\n");
            foreach (var field in Fields)
                text.Append(CultureInfo.InvariantCulture, $"    <{field.Name}>{field.GetValue(record)}</{field.Name}>\n");
            text.Append("  </Stage>\n");
        }
        return text.Append("</Stages>\n").ToString();
    }
}
