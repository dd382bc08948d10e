using System.Globalization;
using System.Xml;

namespace Vellicot.Editor;

/// <summary>Reads the generation parameter file: one element a stage, thirteen whole numbers in each.</summary>
public static class ParameterFile
{
    /// <summary>Generation serves the stages after these.</summary>
    public const int LastHandMadeStage = 100;

    /// <summary>Many times the parameters of every stage; a larger file is not read.</summary>
    private const int MaxBytes = 16 * 1024 * 1024;

    private static readonly string[] Required = ["Stage", "LineCount", "StartHp", "StartHpBonus", "Blank", "Default"];
    private static readonly string[] Optional = ["Triangle", "Item", "BrickItem", "DefaultHpBonus", "DefaultFix", "TriangleFix", "Total"];

    /// <summary>The records in file order. A missing or unreadable file gives none; what is no full stage record is passed over.</summary>
    public static List<MapXML_Schema> Load(string path, ILog log)
    {
        // The file is only ever data: no document type, and nothing fetched from elsewhere.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };
        try
        {
            if (AtomicFile.Read(path, MaxBytes) is not { } bytes)
            {
                log.Warning($"There are no generation parameters at {OutsideText.Quote(path)}.");
                return [];
            }
            using var reader = XmlReader.Create(new MemoryStream(bytes), settings);
            var document = new XmlDocument { XmlResolver = null };
            document.Load(reader);
            return Parse(document);
        }
        catch (Exception error) when (error is XmlException or IOException or UnauthorizedAccessException)
        {
            // The parser's complaint repeats names out of the file, which may be of any length.
            var reason = error is XmlException ? OutsideText.Quote(error.Message) : error.Message;
            log.Warning($"The generation parameters at {OutsideText.Quote(path)} cannot be read: {reason}");
            return [];
        }
    }

    public static List<MapXML_Schema> Parse(XmlDocument document)
    {
        var records = new List<MapXML_Schema>();
        foreach (var stage in document.DocumentElement?.ChildNodes.OfType<XmlElement>() ?? [])
        {
            if (Required.Any(name => stage[name] is null) || stage["Stage"]!.IsEmpty)
                continue;
            if (Number(stage["Stage"]) is not { } number || number <= LastHandMadeStage)
                continue;
            int[] values = [.. Required.Select(name => Number(stage[name]) ?? 0), .. Optional.Select(name => Number(stage[name]) ?? 0)];
            records.Add(new MapXML_Schema(
                values[0], values[1], values[2], values[3], values[4], values[5], values[6],
                values[7], values[8], values[9], values[10], values[11], values[12]));
        }
        return records;
    }

    private static int? Number(XmlElement? element) =>
        int.TryParse(element?.InnerText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
}
