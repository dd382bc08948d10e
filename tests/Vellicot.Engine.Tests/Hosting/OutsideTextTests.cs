/*
 * Checks two ways of making foreign text printable: Quote, which escapes, quotes and shortens, and
 * OneLine, which escapes but neither quotes nor shortens. A table of inputs and results drives the
 * first test, which also passes each well-formed input through StoredJson as an unknown key, to
 * see the same quoting in its error.
 */
using System.Text;

namespace Vellicot.Engine.Tests;

/// <summary>Text from outside reaches a log line or a terminal as one readable line of bounded length.</summary>
public class OutsideTextTests
{
    private static readonly string Long = new('a', 60_000);

    /// <summary>A text and how it is quoted.</summary>
    public static TheoryData<string, string> Quoted => new()
    {
        { "records/SaveData", "\"records/SaveData\"" },
        { "x\n2026-12-30 12:00:00.000 info: FORGED LINE", "\"x\\n2026-12-30 12:00:00.000 info: FORGED LINE\"" },
        { "a\0b\r\tc", "\"a\\u0000b\\r\\tc\"" },
        { "a\u001b[2Jb", "\"a\\u001B[2Jb\"" },
        { "\u202Egnp.exe\u2066\u2028\u0085", "\"\\u202Egnp.exe\\u2066\\u2028\\u0085\"" },
        { "\uFEFFzero\u200Bwidth", "\"\\uFEFFzero\\u200Bwidth\"" },
        { "/home/ユーザー/データ/سجل/Ελληνικά", "\"/home/ユーザー/データ/سجل/Ελληνικά\"" },
        { "say \"hi\" \\n", "\"say \\\"hi\\\" \\\\n\"" },
        { "lone \uD800 high, lone \uDC00 low, pair 😀", "\"lone \\uD800 high, lone \\uDC00 low, pair 😀\"" },
        { "", "\"\"" },
        { Long, $"\"{new string('a', 53)}\"...\"{new string('a', 26)}\" (60000 characters)" },
        { new string('a', 80), $"\"{new string('a', 80)}\"" },
        { new string('a', 52) + "😀" + new string('b', 30), $"\"{new string('a', 52)}\"...\"{new string('b', 26)}\" (84 characters)" },
        { new string('\u001b', 100), $"\"{string.Concat(Enumerable.Repeat("\\u001B", 8))}\"...\"{string.Concat(Enumerable.Repeat("\\u001B", 4))}\" (100 characters)" },
    };

    /// <summary>
    /// Up to 80 characters stay whole. The longer cases keep at most 53 at the head and 26 at the
    /// tail, counted after escaping: of 100 escape characters, six letters each once written out, 8
    /// (48) and 4 (24) fit. A surrogate pair is not split, so 52 letters before an emoji end the
    /// head at 52.
    /// </summary>
    [Theory]
    [MemberData(nameof(Quoted))]
    public void OutsideTextIsQuotedOnOneLineAndCut(string text, string expected)
    {
        var quoted = OutsideText.Quote(text);

        Assert.Equal(expected, quoted);
        Assert.DoesNotContain(quoted, char.IsControl);
        // A lone surrogate would come back from UTF-8 as a replacement character, so equality
        // shows that none is left.
        Assert.Equal(quoted, Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(quoted)));
        Assert.Equal(quoted, OutsideText.OneLine(quoted));

        // A reader names a key it does not know through the same quoting; no key that reads holds a lone surrogate.
        if (text.EnumerateRunes().Contains(Rune.ReplacementChar))
            return;
        // The text is the record's only key and the allowed set below is empty, so HoldsOnly has
        // to reject it.
        var record = Encoding.UTF8.GetBytes(new System.Text.Json.Nodes.JsonObject { [text] = 1 }.ToJsonString());
        var damage = Assert.Throws<DamagedFileException>(() => StoredJson.Read(record, json =>
        {
            StoredJson.HoldsOnly(json, new HashSet<string>());
            return 0;
        }));
        Assert.StartsWith(expected, damage.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AWholeMessageBecomesOneLineWithNothingCut()
    {
        var message = $"Stopped:\n   at Somewhere()\r\n\u001b[2J{Long}";

        Assert.Equal($"Stopped:\\n   at Somewhere()\\r\\n\\u001B[2J{Long}", OutsideText.OneLine(message));
    }
}
