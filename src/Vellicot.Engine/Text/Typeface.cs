using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using ShapingBuffer = HarfBuzzSharp.Buffer;

namespace Vellicot.Engine;

/// <summary>A glyph and where it stands in its cluster. Lengths are in ems, y up from the baseline.</summary>
internal readonly record struct Glyph(ushort Id, Vector2 Offset, Rect Ink);

/// <summary>One of the system's fonts, ready to shape and to draw. It never changes, so all threads share it.</summary>
internal sealed class Typeface
{
    private const float UnitsPerEm = 2048;
    private const int LightestBold = 600;

    private readonly SKTypeface outlines;
    private readonly Font shaper;
    private readonly bool needsEmboldening;

    public Typeface(SKTypeface outlines)
    {
        this.outlines = outlines;
        using var blob = outlines.OpenStream(out var index)?.ToHarfBuzzBlob() ?? Blob.Empty;
        using var face = new Face(blob, index);
        shaper = new Font(face);
        shaper.SetScale((int)UnitsPerEm, (int)UnitsPerEm);
        needsEmboldening = outlines.FontWeight < LightestBold && !outlines.FamilyName.Contains("Emoji", StringComparison.Ordinal);
    }

    public bool Covers(ReadOnlySpan<char> text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!IsInvisible(rune) && !shaper.TryGetNominalGlyph(rune.Value, out _))
                return false;
        }
        return true;
    }

    public SKFont At(float size) =>
        new(outlines, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Embolden = needsEmboldening };

    /// <summary>Gives neighbouring clusters of one script and direction their glyphs and widths.</summary>
    public void Shape(string text, ReadOnlySpan<Cluster> run, string languageTag)
    {
        using var buffer = new ShapingBuffer();
        using var language = new Language(languageTag);
        buffer.AddUtf16(text, run[0].Start, run[^1].End - run[0].Start);
        buffer.Direction = run[0].IsRightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.Language = language;
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var at = 0;
        for (var i = 0; i < infos.Length; i++)
        {
            // Glyphs come from left to right, so in a right-to-left run their clusters are walked backwards.
            while (infos[i].Cluster >= run[at].End)
                at++;
            while (infos[i].Cluster < run[at].Start)
                at--;
            var offset = new Vector2(run[at].Width + positions[i].XOffset / UnitsPerEm, positions[i].YOffset / UnitsPerEm);
            run[at].Glyphs.Add(new Glyph((ushort)infos[i].Codepoint, offset, InkOf(infos[i].Codepoint)));
            run[at].Width += positions[i].XAdvance / UnitsPerEm;
        }
    }

    /// <summary>Joiners, direction marks and variation selectors steer their neighbours and need no glyph.</summary>
    private static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format || rune.Value is >= 0xfe00 and <= 0xfe0f;

    private Rect InkOf(uint glyph)
    {
        shaper.TryGetGlyphExtents(glyph, out var ink);
        return new Rect(
            new Vector2(ink.XBearing, ink.YBearing + ink.Height) / UnitsPerEm,
            new Vector2(ink.XBearing + ink.Width, ink.YBearing) / UnitsPerEm);
    }
}
