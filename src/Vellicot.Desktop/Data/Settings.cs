using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vellicot.Desktop;

/// <summary>What a player may write into settings.json, in camel case. The game only ever reads that file.</summary>
public sealed record Settings
{
    public const string FileName = "settings.json";

    /// <summary>Draw without OpenGL even where it starts, for graphics drivers that draw wrongly.</summary>
    public bool CpuDrawing { get; init; }

    /// <summary>Offer rewarded advertisements, which here are a short wait that pays.</summary>
    public bool RewardedAdverts { get; init; } = true;

    /// <summary>The settings of a data folder; the defaults where it has none.</summary>
    /// <exception cref="CannotStartException">The file cannot be read or understood.</exception>
    public static Settings Load(string dataPath)
    {
        var path = Path.Combine(dataPath, FileName);
        try
        {
            return AtomicFile.Read(path) is { } bytes ? Parse(bytes) : new Settings();
        }
        catch (IOException error)
        {
            throw new CannotStartException($"{path} cannot be read: {error.Message}");
        }
        catch (JsonException error)
        {
            var place = error.Path is ['$', '.', .. var name] ? $" at \"{name}\"" : "";
            throw new CannotStartException($"{path} is malformed{place} in line {error.LineNumber + 1 ?? 1}. Correct or delete it.");
        }
    }

    private static Settings Parse(byte[] bytes)
    {
        // Lenient about what people and their editors write, but a misspelt name is not silently ignored.
        var options = new JsonSerializerOptions(JsonSerializerDefaults.Web)
        {
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowDuplicateProperties = false,
            RespectNullableAnnotations = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        };
        using var reader = new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true);
        return JsonSerializer.Deserialize<Settings>(reader.ReadToEnd(), options) ?? throw new JsonException();
    }
}
