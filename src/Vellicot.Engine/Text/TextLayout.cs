using HarfBuzzSharp;
using SkiaSharp;

namespace Vellicot.Engine;

/// <summary>All that decides how a text is laid out.</summary>
internal readonly record struct TextRequest(
    string Text, float FontSize, Vector2 Box, TextAlign Align, bool Wraps, bool ColorTags, string Language, bool Cuts = false);

/// <summary>A text shaped, broken into lines and shrunk to its box. Its frame has the origin in the middle of the box, y up.</summary>
internal sealed class TextLayout : IDrawing
{
    /// <summary>The smallest font size, in UI units, that still reads well in a small window.</summary>
    public const float ReadableSize = 14;

    private const float ShrinkStep = 0.96f;
    private const float SmallestSize = 1;
    private const string Ellipsis = "…";

    /// <summary>A text that is cut shrinks no further than this share of its size, so that it stands level with its neighbours.</summary>
    private const float CutShrink = 0.75f;

    // In ems.
    private const float LineHeight = 1.15f;
    private const float LinePitch = 1.25f;
    private const float TallLinePitch = 1.5f;
    private const float HalfCapHeight = 0.35f;
    private const float InkMargin = 0.06f;

    /// <summary>
    /// How far glyphs may paint beyond the room of their lines. The marks above and below letters of every script shown
    /// stay well within it; a letter that stacks more, such as a name sent with hundreds of accents, is cut off there, so
    /// that no text paints over what stands around its box.
    /// </summary>
    private const float MarkReach = 0.45f;

    /// <summary>Ordinary letters stay within this, so texts of one size get the same top and round to the same baseline.</summary>
    private static readonly Rect UsualInk = new(new Vector2(0, -0.22f), new Vector2(0, 0.82f));

    private readonly List<ArraySegment<Cluster>> lines = [];
    private readonly List<(Cluster Cluster, Vector2 Origin)> placed = [];
    private readonly float pitch;
    private Rect room;

    public TextLayout(TextRequest request)
    {
        Request = request;
        var paragraphs = ShapedText.Shape(request.Text, request.ColorTags, request.Language);
        pitch = paragraphs.Exists(paragraph => Array.Exists(paragraph, IsTall)) ? TallLinePitch : LinePitch;
        FontSize = Fit(paragraphs);
        Extent = Ems() * FontSize;
        Place();
        Ink = MeasureInk();
    }

    public TextRequest Request { get; }

    /// <summary>The font size after shrinking.</summary>
    public float FontSize { get; }

    /// <summary>The room that the lines take.</summary>
    public Vector2 Extent { get; }

    public int LineCount => lines.Count;

    /// <summary>Every line ends where the language allows; false when a word was too long for its box and had to be cut.</summary>
    public bool KeptWords { get; private set; }

    /// <summary>The clusters as they are seen, line by line from left to right, each with the left end of its baseline.</summary>
    public IReadOnlyList<(Cluster Cluster, Vector2 Origin)> Placed => placed;

    /// <summary>The area that is painted.</summary>
    public Rect Ink { get; }

    Vector2 IDrawing.Size => Ink.Size;

    bool IDrawing.ReachesItsEdges => false;

    /// <summary>The edge that is drawn round the glyphs of an outlined label, made once with the layout.</summary>
    public TextOutline Outline => field ??= new TextOutline(this);

    public void Paint(SKCanvas canvas) => Paint(canvas, stroke: 0);

    /// <summary>The glyphs filled in their colours, or, with a stroke, their edges traced in white with a line that wide.</summary>
    public void Paint(SKCanvas canvas, float stroke)
    {
        using var paint = new SKPaint();
        if (stroke > 0)
            (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.Stroke, stroke, SKStrokeJoin.Round);
        using var builder = new SKTextBlobBuilder();
        foreach (var run in Glyphs().GroupBy(item => (item.Cluster.Typeface, item.Cluster.Color)))
        {
            using var font = run.Key.Typeface.At(FontSize);
            builder.AddPositionedRun(
                [.. run.Select(item => item.Glyph.Id)],
                font,
                [.. run.Select(item => new SKPoint(item.At.X - Ink.Min.X, Ink.Max.Y - item.At.Y))]);
            using var blob = builder.Build();
            paint.Color = stroke > 0 ? SKColors.White : Brush.ToSkia(run.Key.Color);
            canvas.DrawText(blob, 0, 0, paint);
        }
    }

    /// <summary>Where a caret stands that has some characters of a one-line text before it.</summary>
    public float CaretX(int index)
    {
        foreach (var (cluster, origin) in placed)
        {
            if (index == 0 ? cluster.Start == 0 : cluster.Start < index && index <= cluster.End)
                return origin.X + ((index == 0) == cluster.IsRightToLeft ? cluster.Width * FontSize : 0);
        }
        return LeftOf(0);
    }

    /// <summary>These stack marks above and below their letters.</summary>
    private static bool IsTall(Cluster cluster) =>
        cluster.Script == Script.Thai || cluster.Script == Script.Devanagari || cluster.Script == Script.Arabic;

    private static float WidthOf(ArraySegment<Cluster> line) => line.Sum(cluster => cluster.Width);

    private Vector2 Ems() => new(lines.Max(WidthOf), LineHeight + (lines.Count - 1) * pitch);

    /// <summary>Breaks the lines and finds the largest font size at which they fit. It rather shrinks than cuts a word.</summary>
    private float Fit(List<Cluster[]> paragraphs)
    {
        var room = new Vector2(Limit(Request.Box.X), Limit(Request.Box.Y));
        var byPhrase = Fonts.BreaksByPhrase(Request.Language);
        for (var size = Math.Max(Request.FontSize, SmallestSize); ; size *= ShrinkStep)
        {
            lines.Clear();
            var keptWords = true;
            foreach (var paragraph in paragraphs)
                keptWords &= LineBreaks.Wrap(paragraph, Request.Wraps ? room.X / size : float.PositiveInfinity, byPhrase, lines);

            var largest = Math.Min(room.X / Ems().X, room.Y / Ems().Y);
            KeptWords = keptWords;
            if (!Request.Wraps && Request.Cuts)
                return Cut(room, size);
            if (!Request.Wraps || size <= SmallestSize)
                return Math.Min(size, largest);
            if (size <= largest && (keptWords || size * ShrinkStep < ReadableSize))
                return size;
        }

        static float Limit(float length) => length > 0 ? length : float.PositiveInfinity;
    }

    /// <summary>
    /// Shrinks the lines a little, and never below a readable size: keeps as many as the box's height holds then (one,
    /// in a box of no height), and ends each that is still too wide, and the last when lines were left out, with an
    /// ellipsis.
    /// </summary>
    private float Cut(Vector2 room, float size)
    {
        var readable = Math.Min(size, Math.Max(ReadableSize, size * CutShrink));
        var fitting = float.IsFinite(room.Y) ? Math.Max(1, (int)((room.Y / readable - LineHeight) / pitch) + 1) : 1;
        var ellipsis = ShapedText.Shape(Ellipsis, colorTags: false, Request.Language)[0];
        if (lines.Count > fitting)
        {
            lines.RemoveRange(fitting, lines.Count - fitting);
            lines[^1] = new ArraySegment<Cluster>([.. lines[^1], .. ellipsis]);
        }
        size = Math.Max(readable, Math.Min(size, Math.Min(room.X / Ems().X, room.Y / Ems().Y)));
        var width = room.X / size;
        for (var i = 0; i < lines.Count; i++)
        {
            if (WidthOf(lines[i]) <= width)
                continue;
            var space = width - WidthOf(ellipsis);
            var kept = 0;
            for (var used = 0f; kept < lines[i].Count && used + lines[i][kept].Width <= space; kept++)
                used += lines[i][kept].Width;
            lines[i] = new ArraySegment<Cluster>([.. lines[i][..kept], .. ellipsis]);
        }
        return size;
    }

    private float LeftOf(float width) => Request.Align switch
    {
        TextAlign.Left => -Request.Box.X / 2,
        TextAlign.Right => Request.Box.X / 2 - width,
        _ => -width / 2,
    };

    /// <summary>Sets the clusters on their lines, and finds the room that the lines take, the frame of what may be painted.</summary>
    private void Place()
    {
        room = new Rect(new Vector2(float.PositiveInfinity, -Extent.Y / 2), new Vector2(float.NegativeInfinity, Extent.Y / 2));
        for (var i = 0; i < lines.Count; i++)
        {
            var baseline = ((lines.Count - 1) / 2f - i) * pitch - HalfCapHeight;
            var pen = new Vector2(LeftOf(WidthOf(lines[i]) * FontSize), baseline * FontSize);
            room = room.Union(new Rect(pen with { Y = room.Min.Y }, new Vector2(pen.X + WidthOf(lines[i]) * FontSize, room.Max.Y)));
            foreach (var cluster in WritingDirection.VisualOrder(lines[i]))
            {
                placed.Add((cluster, pen));
                pen.X += cluster.Width * FontSize;
            }
        }
    }

    private IEnumerable<(Cluster Cluster, Glyph Glyph, Vector2 At)> Glyphs() =>
        placed.SelectMany(item => item.Cluster.Glyphs, (item, glyph) => (item.Cluster, glyph, item.Origin + glyph.Offset * FontSize));

    private Rect MeasureInk()
    {
        Rect? all = null;
        foreach (var (_, glyph, at) in Glyphs())
        {
            var (ems, margin) = (glyph.Ink.Union(UsualInk), new Vector2(InkMargin));
            var ink = new Rect(at + (ems.Min - margin) * FontSize, at + (ems.Max + margin) * FontSize);
            all = all?.Union(ink) ?? ink;
        }
        if (all is not { } painted)
            return default;
        var reach = new Vector2(MarkReach * FontSize);
        var kept = painted.Intersect(new Rect(room.Min - reach, room.Max + reach));
        return kept with { Max = Vector2.Max(kept.Min, kept.Max) };
    }
}
