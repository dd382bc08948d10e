namespace Vellicot.Editor;

// The parameter records, and the start that every generator shares.
public sealed partial class MapEditor
{
    /// <summary>Placeholder numbers, which the hit-point passes replace.</summary>
    private const int PlaceholderHp = 50;
    private const int BonusPlaceholderHp = 2;

    /// <summary>Draws that split a count into four quarters, and their cuts.</summary>
    private const int QuarterDraw = 10000;
    private const int QuarterCut = 2500;

    /// <summary>The per-stage parameters in file order.</summary>
    private readonly IReadOnlyList<MapXML_Schema> xml_sample;

    /// <summary>
    /// Opens a layout from scratch: finds the stage's record, clearing the grid and showing the record's counts when there
    /// is one. A grid without a stage number is cleared even so, and a stage without a record is left as it stands.
    /// </summary>
    private bool BeginLayout(out MapXML_Schema record)
    {
        if (StageNumber is null)
            ClearMap();
        if (!TryRecord(out _, out record))
            return false;
        ClearMap();
        ShowCounts(record);
        return true;
    }

    /// <summary>The stage in the first field and its parameters; false, saying why, when either is missing.</summary>
    private bool TryRecord(out int stage, out MapXML_Schema record)
    {
        (stage, record) = (StageNumber ?? 0, null!);
        if (StageNumber is null)
            return false;
        var number = stage;
        if (xml_sample.FirstOrDefault(candidate => candidate.Stage == number) is not { } found)
        {
            Caption = $"No parameters for stage {number}";
            return false;
        }
        record = found;
        return true;
    }

    private void ShowCounts(MapXML_Schema record) => (alllinecnt, currnetpluscnt) = ($"{record.LineCount}", "0");

    /// <summary>Shows a cell as a plain square with a number, ready to be decided.</summary>
    private static void Placeholder(EditorCell cell, float size, int number)
    {
        cell.Show(Pictures.Square, size);
        cell.SetNumber(number);
    }

    /// <summary>Splits a count into four by a draw for each.</summary>
    private int[] Quarters(int count)
    {
        var quarters = new int[4];
        for (var i = 0; i < count; i++)
            quarters[Math.Min(random.Next(QuarterDraw) / QuarterCut, 3)]++;
        return quarters;
    }

    /// <summary>A quarter turn drawn evenly: 0°, 270°, 180° or 90°.</summary>
    private int DrawnTurn() => Math.Min(random.Next(QuarterDraw) / QuarterCut, 3) switch
    {
        0 => 0,
        1 => 270,
        2 => 180,
        _ => 90,
    };
}
