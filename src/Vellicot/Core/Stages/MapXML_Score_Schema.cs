using System.Globalization;

namespace Vellicot;

/// <summary>A line of the score list. <c>Total - Blank</c> bricks count for the score, in <c>LineCount</c> rows.</summary>
public readonly record struct MapXML_Score_Schema(int Stage, int Total, int Blank, int LineCount)
{
    /// <summary>The records of a score list in order, without whatever is not four numbers.</summary>
    public static IEnumerable<MapXML_Score_Schema> ParseList(string text)
    {
        foreach (var piece in text.Split('\n', ' '))
        {
            if (Array.ConvertAll(piece.Split(','), Number) is [int stage, int total, int blank, int lineCount])
                yield return new MapXML_Score_Schema(stage, total, blank, lineCount);
        }
    }

    private static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
