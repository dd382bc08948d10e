using System.Text;
using HarfBuzzSharp;

namespace Vellicot.Engine;

/// <summary>What a reader takes for one character: a letter with its marks, a flag. Lines are made of whole ones.</summary>
internal sealed class Cluster(string text, int start, int end, Color color)
{
    private const char EmojiStyle = '\ufe0f';

    public int Start => start;

    public int End => end;

    public ReadOnlySpan<char> Chars => text.AsSpan(start..end);

    public Color Color => color;

    public Rune First { get; } = FirstOf(text.AsSpan(start));

    public Script Script { get; } = UnicodeFunctions.Default.GetScript(FirstOf(text.AsSpan(start)).Value);

    /// <summary>How many times the writing direction has turned, from left-to-right, to get here.</summary>
    public int Level { get; set; }

    public Typeface Typeface { get; set; } = Fonts.Main;

    /// <summary>Empty when it has become part of a ligature with the cluster before.</summary>
    public List<Glyph> Glyphs { get; } = [];

    /// <summary>In ems.</summary>
    public float Width { get; set; }

    public bool IsRightToLeft => Level % 2 == 1;

    public bool IsSpace => First.Value is ' ' or '\u200b' or '\u3000';

    public bool IsFlag => First.Value is >= 0x1f1e6 and <= 0x1f1ff;

    public bool IsEmoji => First.Value is >= 0x1f000 and <= 0x1faff || Chars.Contains(EmojiStyle);

    public bool IsKana => Script == Script.Hiragana || Script == Script.Katakana;

    /// <summary>It is drawn as an empty box or, being a flag, as its two letters.</summary>
    public bool IsMissing => Glyphs.Exists(glyph => glyph.Id == 0) || (IsFlag && Glyphs.Count != 1);

    private static Rune FirstOf(ReadOnlySpan<char> chars)
    {
        Rune.DecodeFromUtf16(chars, out var rune, out _);
        return rune;
    }
}
