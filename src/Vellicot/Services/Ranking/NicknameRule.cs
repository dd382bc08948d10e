namespace Vellicot;

/// <summary>What a nickname may be: letters of the allowed scripts and digits, no space, at most ten UTF-16 units, no filtered word.</summary>
public static class NicknameRule
{
    public const int MaxLength = 10;

    // The word lists among the shipped texts, one entry a line.
    public const string KoreanWords = "filter_ko_kr";
    public const string EnglishWords = "filter_en_us";
    public const string JapaneseWords = "filter_ja_jp";

    /// <summary>Every word list, in the order the game loads them.</summary>
    public static readonly string[] WordLists = [KoreanWords, EnglishWords, JapaneseWords];

    /// <summary>The ranges of UTF-16 units allowed, inclusive.</summary>
    private static readonly (char From, char To)[] Allowed =
    [
        ('0', '9'), ('A', 'Z'), ('a', 'z'), ('\u00C0', '\u00D6'), ('\u00D8', '\u00F6'), ('\u00FC', '\u00FC'),
        ('\u0100', '\u01FF'), ('\u0400', '\u04FF'), ('\u0590', '\u05FF'), ('\u0900', '\u0970'), ('\u0E01', '\u0E3A'),
        ('\u0E40', '\u0E4F'), ('\u1950', '\u196D'), ('\u1970', '\u1974'), ('\u1E9E', '\u1E9E'), ('\u1EA0', '\u1EF9'),
        ('\u2E80', '\u2EFF'), ('\u3040', '\u30FF'), ('\u31C0', '\u31EF'), ('\u3400', '\u4DBF'), ('\u4E00', '\u9FFF'),
        ('\uAC00', '\uD7A3'), ('\uF900', '\uFAFF'),
    ];

    /// <summary>What the nickname popup makes of a typed name.</summary>
    public enum Verdict
    {
        Allowed,
        BadName,
        FilteredWord,
    }

    /// <summary>The character, space and length rule. An empty name passes.</summary>
    public static bool CheckNickName(string name) =>
        name.Length <= MaxLength && name.All(unit => Allowed.Any(range => unit >= range.From && unit <= range.To));

    /// <summary>True when the name holds an entry of the list, case-sensitive.</summary>
    public static bool Contains(string name, IReadOnlyList<string> words) => words.Any(word => name.Contains(word, StringComparison.Ordinal));

    /// <summary>The character rule first, then each word list in turn.</summary>
    public static Verdict Judge(string name, IEnumerable<IReadOnlyList<string>> wordLists) =>
        !CheckNickName(name) ? Verdict.BadName
        : wordLists.Any(words => Contains(name, words)) ? Verdict.FilteredWord
        : Verdict.Allowed;

    /// <summary>
    /// A name that the popup would send to be registered: one is typed (the create button waits for it) and the rule and
    /// every word list allow it.
    /// </summary>
    public static bool CanRegister(string name, IEnumerable<IReadOnlyList<string>> wordLists) =>
        name.Length > 0 && Judge(name, wordLists) == Verdict.Allowed;

    /// <summary>The entries of a word list among the texts; null when it is missing.</summary>
    public static string[]? Words(Resources resources, string list) =>
        resources.Text(list)?.Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
}
