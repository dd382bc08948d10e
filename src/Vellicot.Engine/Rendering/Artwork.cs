using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Vellicot.Engine;

/// <summary>One picture of the game's art. It never changes, so all worlds share it; its shapes are parsed when first drawn.</summary>
internal sealed class Artwork : IDrawing
{
    /// <summary>Only pictures up to this size are examined for being one flat colour.</summary>
    private const int LargestSwatch = 8;

    private static readonly Lock ParserLock = new();

    private readonly Lazy<SKSvg> shapes;
    private readonly Lazy<bool> isBlank;

    /// <exception cref="XmlException">The file is no SVG.</exception>
    /// <exception cref="FormatException">Its size or its slice borders make no sense.</exception>
    public Artwork(byte[] svg)
    {
        using var reader = XmlReader.Create(new MemoryStream(svg));
        reader.MoveToContent();
        Size = new Vector2(Number(reader["width"]), Number(reader["height"]));
        if (Size.X <= 0 || Size.Y <= 0)
            throw new FormatException("It has no size.");
        if (reader["data-slice"] is { } slice)
            Slice = ReadBorders(slice);

        // The rest must be well formed too, or the fault would only show in the middle of a frame.
        reader.Skip();
        shapes = new Lazy<SKSvg>(() => Parse(svg));
        isBlank = new Lazy<bool>(() => Size is { X: <= LargestSwatch, Y: <= LargestSwatch } && Raster.IsSolidWhite(this));
    }

    /// <summary>The size it was drawn for, in UI units.</summary>
    public Vector2 Size { get; }

    /// <summary>The edges that keep their size when it is stretched; null when it stretches as a whole.</summary>
    public Borders? Slice { get; }

    /// <summary>A plain white swatch, which is drawn as a rectangle and needs no pixels of its own.</summary>
    public bool IsBlank => isBlank.Value;

    /// <summary>The picture of a name; a missing one is logged as an error and gives null.</summary>
    public static Artwork? Named(World world, string name) => ArtLibrary.Of(world.Platform.Content).Find(name, world.Log);

    public void Paint(SKCanvas canvas)
    {
        if (shapes.Value.Picture is { } picture)
            canvas.DrawPicture(picture);
    }

    private static SKSvg Parse(byte[] svg)
    {
        // The parser keeps caches of its own in statics.
        lock (ParserLock)
            return SKSvg.CreateFromStream(new MemoryStream(svg));
    }

    private static float Number(string? text) => float.Parse(text ?? "0", CultureInfo.InvariantCulture);

    private Borders ReadBorders(string text) =>
        Array.ConvertAll(text.Split(' ', StringSplitOptions.RemoveEmptyEntries), Number) is [var left, var top, var right, var bottom]
        && left + right <= Size.X && top + bottom <= Size.Y
            ? new Borders(left, top, right, bottom)
            : throw new FormatException($"\"{text}\" are not four borders within its size.");
}

/// <summary>The widths of a sliced picture's four edges, in UI units.</summary>
internal readonly record struct Borders(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>The one factor, at most 1, by which all four shrink to fit in a box.</summary>
    public float FitIn(Vector2 size) => Math.Min(Total.X > size.X ? size.X / Total.X : 1, Total.Y > size.Y ? size.Y / Total.Y : 1);
}
