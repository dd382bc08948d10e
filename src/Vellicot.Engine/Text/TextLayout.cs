using SkiaSharp;

namespace Vellicot.Engine;

/// <summary>A text broken into lines and shrunk to its box.</summary>
internal sealed record TextLayout : IDrawing
{
    private const float LineHeight = 1.25f;

    private static readonly SKTypeface Face = SKTypeface.FromFamilyName("Quicksand", SKFontStyle.Bold);

    private readonly string lines = "";
    private readonly float fontSize;
    private readonly TextAlign align;

    public TextLayout(string text, float size, Vector2 box, TextAlign align, bool wraps)
    {
        this.align = align;
        for (fontSize = size; ; fontSize *= 0.96f)
        {
            using var font = new SKFont(Face, fontSize);
            var broken = text.Split('\n').SelectMany(line => Wrap(line, font, wraps && box.X > 0 ? box.X : float.MaxValue)).ToList();
            lines = string.Join('\n', broken);
            Size = new Vector2(broken.Max(line => font.MeasureText(line)) + 1, broken.Count * fontSize * LineHeight);
            if (fontSize < 4 || ((box.X <= 0 || Size.X <= box.X + 1) && (box.Y <= 0 || Size.Y <= box.Y)))
                break;
        }
    }

    public Vector2 Size { get; }

    public void Paint(SKCanvas canvas)
    {
        using var font = new SKFont(Face, fontSize) { Subpixel = true, Hinting = SKFontHinting.None };
        using var paint = new SKPaint { Color = SKColors.White };
        var share = align switch { TextAlign.Left => 0, TextAlign.Right => 1, _ => 0.5f };
        foreach (var (index, line) in lines.Split('\n').Index())
            canvas.DrawText(line, (Size.X - font.MeasureText(line)) * share, (index * LineHeight + 0.975f) * fontSize, SKTextAlign.Left, font, paint);
    }

    private static IEnumerable<string> Wrap(string text, SKFont font, float width)
    {
        string? line = null;
        foreach (var word in text.Split(' '))
        {
            if (line is not null && font.MeasureText($"{line} {word}") > width)
            {
                yield return line;
                line = null;
            }
            line = line is null ? word : $"{line} {word}";
        }
        yield return line!;
    }
}
