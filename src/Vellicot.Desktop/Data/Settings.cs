using System.ComponentModel.DataAnnotations;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace Vellicot.Desktop;

/// <summary>What a player may write into settings.json, in camel case. The game only ever reads that file.</summary>
public sealed partial record Settings
{
    public const string FileName = "settings.json";

    /// <summary>Many times what all the settings take; a larger file is no settings file.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>Draw without OpenGL even where it starts, for graphics drivers that draw wrongly.</summary>
    public bool CpuDrawing { get; init; }

    /// <summary>Where the stage map editor keeps its stages and finds its generation parameters.</summary>
    public Editor.EditorSettings Editor { get; init; } = new();

    /// <summary>No advertising cards at all.</summary>
    public bool AdsOff { get; init; }

    /// <summary>Ask for consent with a form before advertising starts, and offer the privacy options.</summary>
    public bool ConsentForm { get; init; }

    /// <summary>Where the cloud copy of the saved game is kept, such as a synchronised folder; "cloud" in the data folder by default.</summary>
    [UsablePath]
    public string? CloudFolder { get; init; }

    /// <summary>The game's store page, the support mail address and the page of the terms; unset, their buttons do nothing.</summary>
    [WebAddress]
    public string? StorePage { get; init; }

    [MailAddress]
    public string? SupportMail { get; init; }

    /// <summary>The store's page of the maker's games; unset, the more-games buttons do nothing.</summary>
    [WebAddress]
    public string? MoreGamesPage { get; init; }

    [WebAddress]
    public string? TermsPage { get; init; }

    /// <summary>Host name or address of the ranking server; unset, the ranking is not reachable.</summary>
    [RankingHost]
    public string? RankingHost { get; init; }

    [Range(1, ushort.MaxValue)]
    public int RankingPort { get; init; } = OnlineSettings.RankingPort;

    /// <summary>The connection key that the ranking server expects.</summary>
    [RankingKey]
    public string RankingKey { get; init; } = "vclot";

    /// <summary>Scheme, host and port of the support server, such as "http://127.0.0.1:3000"; unset, it is not reachable.</summary>
    [ServerAddress]
    public string? SupportAddress { get; init; }

    /// <summary>What the game's services take of these settings.</summary>
    [JsonIgnore]
    public ServiceSettings Services => new()
    {
        AdsOff = AdsOff,
        ConsentForm = ConsentForm,
        StorePage = StorePage,
        SupportMail = SupportMail,
        MoreGamesPage = MoreGamesPage,
        TermsPage = TermsPage,
    };

    /// <summary>The cloud folder; a relative one lies in the data folder.</summary>
    public string CloudFolderIn(string dataRoot) => Path.GetFullPath(CloudFolder ?? "cloud", dataRoot);

    /// <summary>The settings of a data folder; the defaults where it has none.</summary>
    /// <exception cref="CannotStartException">The file cannot be read or understood.</exception>
    public static Settings Load(string dataPath)
    {
        var path = Path.Combine(dataPath, FileName);
        try
        {
            return AtomicFile.Read(path, MaxBytes) is { } bytes ? Parse(bytes, dataPath) : new Settings();
        }
        catch (DamagedFileException error)
        {
            throw new CannotStartException($"{error.Message} Correct or delete it.");
        }
        catch (DecoderFallbackException)
        {
            throw new CannotStartException($"{OutsideText.Quote(path)} is malformed: it is not UTF-8 text. Correct or delete it.");
        }
        catch (IOException error)
        {
            throw new CannotStartException($"{OutsideText.Quote(path)} cannot be read: {error.Message}");
        }
        catch (JsonException error)
        {
            var place = SettingName(error.Path) is { } name ? $" at {OutsideText.Quote(name)}" : "";
            var reason = error is OutOfRange ? $": {error.Message}" : "";
            throw new CannotStartException($"{OutsideText.Quote(path)} is malformed{place} in line {error.LineNumber + 1 ?? 1}{reason}. Correct or delete it.");
        }
    }

    /// <summary>
    /// The setting that a reader's path leads to, such as "editor.ftpPort" for "$.editor.ftpPort" and "x.y" for
    /// "$['x.y']", where a name holds what a plain path cannot; null for the file as a whole.
    /// </summary>
    private static string? SettingName(string? path)
    {
        var names = PathStep().Matches(path ?? "").Select(step => step.Groups["plain"] is { Success: true } plain
            ? plain.Value
            : step.Groups["quoted"].Value.Replace("\\'", "'", StringComparison.Ordinal));
        return string.Join('.', names) is { Length: > 0 } name ? name : null;
    }

    /// <summary>One step of a reader's path after the "$": ".name", "['name']" or "[index]".</summary>
    [GeneratedRegex(@"\G(?:^\$)?(?:\.(?<plain>[^.\[]+)|\['(?<quoted>.*?)'\](?=\.|\[|$)|\[(?<plain>\d+)\])", RegexOptions.Singleline)]
    private static partial Regex PathStep();

    private static Settings Parse(byte[] bytes, string dataPath)
    {
        // Lenient about what people and their editors write, but a misspelt name is not silently ignored.
        var options = new JsonSerializerOptions(JsonSerializerDefaults.Web)
        {
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowDuplicateProperties = false,
            RespectNullableAnnotations = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { CheckValues, type => KeepCloudOffKeptNames(type, dataPath) } },
        };
        var strict = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
        using var reader = new StreamReader(new MemoryStream(bytes), strict, detectEncodingFromByteOrderMarks: true);
        return JsonSerializer.Deserialize<Settings>(reader.ReadToEnd(), options) ?? throw new JsonException();
    }

    /// <summary>
    /// A value that the game would fail on later, such as a port of 70000, a folder "\u0000" or a support server at
    /// "file:///", is refused as it is read.
    /// </summary>
    private static void CheckValues(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property.Set is not { } set)
                continue;
            if (property.AttributeProvider?.GetCustomAttributes(typeof(ValidationAttribute), inherit: true) is not [ValidationAttribute rule, ..])
            {
                // Every text setting reaches something outside the game; one without a rule fails the first load.
                if (property.PropertyType == typeof(string))
                    throw new InvalidOperationException($"The setting {type.Type.Name}.{property.Name} has no rule.");
                continue;
            }
            property.Set = (settings, value) => set(settings, rule.IsValid(value) ? value : throw new OutOfRange(Refusal(rule, value)));
        }
    }

    /// <summary>
    /// A cloud folder on what the game keeps in the data folder would take the place of a record or a file, which the game
    /// would then set aside at every start. The data folder itself and the records folder hold no name of the cloud copy.
    /// </summary>
    private static void KeepCloudOffKeptNames(JsonTypeInfo type, string dataPath)
    {
        var root = Path.GetFullPath(dataPath);
        var name = JsonNamingPolicy.CamelCase.ConvertName(nameof(CloudFolder));
        if (type.Type != typeof(Settings) || type.Properties.FirstOrDefault(property => property.Name == name) is not { Set: { } set } cloud)
            return;
        cloud.Set = (settings, value) =>
        {
            set(settings, value);
            if (value is string folder && LiesOnKeptNames(Path.GetFullPath(folder, root), root))
                throw new OutOfRange($"{OutsideText.Quote(folder)} lies on what the game keeps in its data folder");
        };
    }

    private static bool LiesOnKeptNames(string folder, string root)
    {
        var within = Path.GetRelativePath(root, folder);
        if (within == "." || within == DataFolder.RecordsName || Path.IsPathRooted(within))
            return false;
        var first = within.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar)[0];
        var names = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        return DataFolder.KeptNames.Any(kept => first.Equals(kept, names) || first.StartsWith($"{kept}~", names));
    }

    private static string Refusal(ValidationAttribute rule, object? value) => rule switch
    {
        RangeAttribute range => $"{value} is not from {range.Minimum} to {range.Maximum}",
        TextRuleAttribute text when value is string refused => text.Refusal(OutsideText.Quote(refused), refused),
        _ => rule.FormatErrorMessage(Quote(value)),
    };

    private static string Quote(object? value) => value is string text ? OutsideText.Quote(text) : JsonSerializer.Serialize(value);

    /// <summary>A well-formed value outside what its setting allows.</summary>
    private sealed class OutOfRange(string message) : JsonException(message);
}
