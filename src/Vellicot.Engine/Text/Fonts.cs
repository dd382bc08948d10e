using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;

namespace Vellicot.Engine;

/// <summary>Chooses among the system's fonts: the game's face, then the bold sans, then whichever has the glyph.</summary>
internal static class Fonts
{
    private const string EmojiTag = "und-Zsye";

    private static readonly Dictionary<string, string> LanguageTags = new()
    {
        ["US"] = "en",
        ["KR"] = "ko",
        ["JP"] = "ja",
        ["CN"] = "zh-CN",
        ["ID"] = "id",
        ["IN"] = "id",
        ["VI"] = "vi",
        ["TH"] = "th",
        ["ES"] = "es",
        ["IT"] = "it",
        ["TR"] = "tr",
        ["RU"] = "ru",
        ["MY"] = "ms",
        ["FR"] = "fr",
        ["DE"] = "de",
        ["AR"] = "ar",
        ["PT"] = "pt",
        ["HI"] = "hi",
    };

    /// <summary>Scripts that tell their language themselves, as a stranger's name in a ranking must.</summary>
    private static readonly Dictionary<Script, string> ScriptTags = new()
    {
        [Script.Hangul] = "ko",
        [Script.Hiragana] = "ja",
        [Script.Katakana] = "ja",
        [Script.Thai] = "th",
        [Script.Arabic] = "ar",
        [Script.Devanagari] = "hi",
    };

    // Asking the system takes milliseconds, and its answers never change.
    private static readonly ConcurrentDictionary<(string Family, int Weight), Typeface> Opened = [];
    private static readonly ConcurrentDictionary<(int Character, string Tag), Typeface> ByCharacter = [];
    private static readonly ConcurrentDictionary<(Script Script, string Tag), Typeface> ByScript = [];

    private static readonly Typeface Sans = Open(
        Installed("Noto Sans") ?? Installed("Segoe UI") ?? SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Bold));

    public static Typeface Main { get; } = Installed("Quicksand") is { } face ? Open(face) : Sans;

    /// <summary>Whether a language of the game's is written from right to left.</summary>
    public static bool IsRightToLeft(string language) => LanguageTags.GetValueOrDefault(language) is "ar";

    /// <summary>Whether a language of the game's sets no spaces, so that its texts mark where a line may end.</summary>
    public static bool BreaksByPhrase(string language) => LanguageTags.GetValueOrDefault(language) is "ja" or "zh-CN";

    /// <summary>The tag by which fonts know the language of a text, which decides among the forms of Chinese characters.</summary>
    /// <param name="language">The player's language code.</param>

    public static string TagOf(Cluster[] text, string language)
    {
        var tag = LanguageTags.GetValueOrDefault(language, "en");
        return Array.Exists(text, cluster => cluster.IsKana) ? "ja"
            : tag is not ("ja" or "ko") && Array.Exists(text, cluster => cluster.Script == Script.Han) ? LanguageTags["CN"]
            : tag;
    }

    /// <summary>Gives each cluster its typeface. A word in an alphabet gets one for all its letters.</summary>
    public static void Assign(Cluster[] clusters, string tag)
    {
        for (int start = 0, end; start < clusters.Length; start = end)
        {
            end = start + 1;
            while (end < clusters.Length && IsAlphabetic(clusters[start]) && IsAlphabetic(clusters[end]))
                end++;
            var word = clusters[start..end];
            var shared = !IsAlphabetic(word[0]) ? null : Covering(Main, word) ?? Covering(Sans, word);
            foreach (var cluster in word)
                cluster.Typeface = shared ?? For(cluster, tag);
        }
    }

    private static bool IsAlphabetic(Cluster cluster) =>
        cluster.Script == Script.Latin || cluster.Script == Script.Cyrillic || cluster.Script == Script.Greek;

    private static Typeface? Covering(Typeface face, Cluster[] word) =>
        Array.TrueForAll(word, cluster => face.Covers(cluster.Chars)) ? face : null;

    private static Typeface For(Cluster cluster, string tag)
    {
        var character = cluster.First.Value;
        if (cluster.IsEmoji)
            return Having(character, EmojiTag);
        if ((Covering(Main, [cluster]) ?? Covering(Sans, [cluster])) is { } usual)
            return usual;

        tag = ScriptTags.GetValueOrDefault(cluster.Script, tag);
        if (cluster.Script == Script.Common)
            return Having(character, tag);
        return Covering(ByScript.GetOrAdd((cluster.Script, tag), _ => Having(character, tag)), [cluster]) ?? Having(character, tag);
    }

    private static Typeface Having(int character, string tag) => ByCharacter.GetOrAdd((character, tag), _ =>
    {
        var (family, style) = tag switch
        {
            EmojiTag => ("emoji", SKFontStyle.Normal),
            "ar" => ("Noto Sans Arabic", SKFontStyle.Bold),
            _ => ("sans-serif", SKFontStyle.Bold),
        };
        return SKFontManager.Default.MatchCharacter(family, style, [tag], character) is { } face ? Open(face) : Main;
    });

    private static SKTypeface? Installed(string family) =>
        SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold) is { } face && face.FamilyName == family ? face : null;

    private static Typeface Open(SKTypeface face) => Opened.GetOrAdd((face.FamilyName, face.FontWeight), _ => new Typeface(face));
}
