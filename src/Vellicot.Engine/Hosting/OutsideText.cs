using System.Buffers;
using System.Globalization;
using System.Text;

namespace Vellicot.Engine;

/// <summary>
/// Text that came from outside the game (a file, a setting, a server, the command line), made fit for a log line or a
/// message on a terminal: nothing in it can end the line, forge another, move the cursor or turn the reading order, and
/// a text of any length takes a line of its own at most. Letters of every script stay as they are, so that their owner
/// can read them.
/// </summary>
public static class OutsideText
{
    /// <summary>At most this many characters of a quoted text are repeated, escapes included.</summary>
    public const int MaxLength = 80;

    /// <summary>Of a text cut short, its start and its end are kept, in these shares: the end of a path names the file.</summary>
    private const int KeptStart = 53, KeptEnd = 26;

    /// <summary>
    /// The text in double quotes, its quotes, backslashes, control and format characters escaped. A longer one than
    /// <see cref="MaxLength"/> keeps its start and its end, each quoted, with "..." between and its length after.
    /// </summary>
    public static string Quote(string? text)
    {
        if (text is null)
            return "null";
        var pieces = new List<string>();
        for (var index = 0; index < text.Length;)
        {
            pieces.Add(Escaped(text, index, quoteMarks: true, out var length));
            index += length;
        }
        if (pieces.Sum(piece => piece.Length) <= MaxLength)
            return $"\"{string.Concat(pieces)}\"";
        var end = Within(Enumerable.Reverse(pieces), KeptEnd);
        end.Reverse();
        return string.Create(CultureInfo.InvariantCulture,
            $"\"{string.Concat(Within(pieces, KeptStart))}\"...\"{string.Concat(end)}\" ({text.Length} characters)");
    }

    /// <summary>The leading pieces that together take at most so many characters.</summary>
    private static List<string> Within(IEnumerable<string> pieces, int characters)
    {
        var kept = new List<string>();
        foreach (var piece in pieces)
        {
            if ((characters -= piece.Length) < 0)
                break;
            kept.Add(piece);
        }
        return kept;
    }

    /// <summary>
    /// A whole message as one line: control and format characters escaped, nothing cut. The last guard of everything that
    /// writes a line, since a message may carry outside text that no one quoted, such as a path in a system's error.
    /// </summary>
    public static string OneLine(string message)
    {
        var line = new StringBuilder(message.Length);
        for (var index = 0; index < message.Length;)
        {
            line.Append(Escaped(message, index, quoteMarks: false, out var length));
            index += length;
        }
        return line.ToString();
    }

    /// <summary>The character or surrogate pair at the index as it may be shown, and how many chars of the text it took.</summary>
    private static string Escaped(string text, int index, bool quoteMarks, out int length)
    {
        // A lone surrogate is no character, and would reach the file as a replacement mark.
        if (Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out length) != OperationStatus.Done)
            return EscapedUnits(text.AsSpan(index, length = 1));
        switch (rune.Value)
        {
            case '\n':
                return "\\n";
            case '\r':
                return "\\r";
            case '\t':
                return "\\t";
            case '"' when quoteMarks:
                return "\\\"";
            case '\\' when quoteMarks:
                return "\\\\";
        }
        return Rune.GetUnicodeCategory(rune) switch
        {
            UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator => EscapedUnits(text.AsSpan(index, length)),
            _ => text.Substring(index, length),
        };
    }

    private static string EscapedUnits(ReadOnlySpan<char> units)
    {
        var escaped = new StringBuilder();
        foreach (var unit in units)
            escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)unit:X4}");
        return escaped.ToString();
    }
}
