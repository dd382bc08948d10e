using SkiaSharp;

namespace Vellicot.Engine;

/// <summary>
/// The edges of a text's glyphs traced with a line that grows with the font size. Tinted and drawn under the text, it
/// lets the text read on any ground. Its frame is the text's.
/// </summary>
internal sealed class TextOutline(TextLayout text) : IDrawing
{
    /// <summary>How wide the line is, as a share of the font size. The glyphs cover its inner half.</summary>
    private const float Width = 0.16f;

    /// <summary>How far the line reaches beyond the glyphs.</summary>
    private float Reach => text.FontSize * Width / 2;

    /// <summary>The area that is painted.</summary>
    public Rect Ink => new(text.Ink.Min - new Vector2(Reach), text.Ink.Max + new Vector2(Reach));

    Vector2 IDrawing.Size => Ink.Size;

    bool IDrawing.ReachesItsEdges => false;

    public void Paint(SKCanvas canvas)
    {
        canvas.Save();
        canvas.Translate(Reach, Reach);
        text.Paint(canvas, 2 * Reach);
        canvas.Restore();
    }
}
