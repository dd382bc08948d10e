namespace Vellicot.Engine;

/// <summary>
/// The player's texts by key, from "text/US.txt" and its siblings: one "key = text" a line, "\n" for a line break, and "|"
/// where a line may end in a language that sets no spaces between words.
/// </summary>
public sealed class Localization(Resources resources, ILog log)
{
    public const string English = "US";

    /// <summary>What "|" becomes: a zero-width space, which shows nothing and lets a line end there.</summary>
    public const string BreakHint = "\u200b";

    private const string BreakMark = "|";

    private readonly Dictionary<string, Dictionary<string, string>> tables = [];
    private readonly HashSet<(string Language, string Key)> untranslated = [];

    /// <summary>The code of the language in use, such as "US" or "KR".</summary>
    public string Language { get; set; } = English;

    /// <summary>The language in use is written from right to left, and its screens are read that way too.</summary>
    public bool IsRightToLeft => Fonts.IsRightToLeft(Language);

    /// <summary>
    /// The text of a key in the current language, else in English. Either gap is an error, told once for a key in a
    /// language; an unknown key shows as itself.
    /// </summary>
    public string this[string key]
    {
        get
        {
            if (Table(Language).TryGetValue(key, out var text))
                return text;
            if (Table(English).TryGetValue(key, out text))
            {
                if (untranslated.Add((Language, key)))
                    log.Error($"There is no {Language} text \"{key}\"; the English one stands in.");
                return text;
            }
            log.Error($"There is no text \"{key}\".");
            return key;
        }
    }

    /// <summary>The text of a key as it leaves the game, in a mail or on the clipboard: without its break hints.</summary>
    public string Plain(string key) => this[key].Replace(BreakHint, "", StringComparison.Ordinal);

    /// <summary>All texts of a language; empty when it has no file.</summary>
    public IReadOnlyDictionary<string, string> Table(string language)
    {
        if (!tables.TryGetValue(language, out var table))
            tables[language] = table = Parse(language, resources.Text("text/" + language) ?? "");
        return table;
    }

    private Dictionary<string, string> Parse(string language, string file)
    {
        var table = new Dictionary<string, string>();
        foreach (var line in file.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.StartsWith('#'))
                continue;
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [var key, var text] || !table.TryAdd(key, text.Replace("\\n", "\n").Replace(BreakMark, BreakHint)))
                log.Error($"The {language} texts hold a malformed or repeated line: {line}");
        }
        return table;
    }
}
