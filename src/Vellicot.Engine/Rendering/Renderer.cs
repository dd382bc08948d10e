using SkiaSharp;

namespace Vellicot.Engine;

/// <summary>Draws worlds onto a canvas of the graphics card or in memory. Keep it between frames: it holds the rasters.</summary>
public sealed class Renderer : IDisposable
{
    private readonly DrawOrder order = new();
    private readonly Painter painter = new();
    private readonly Surround surround = new();

    /// <summary>The picture that fills the bars around the viewport, where the window's shape differs; black when null.</summary>
    public string? BarPicture { get; init; }

    /// <summary>How many pictures and texts the last frame drew.</summary>
    public int DrawCount => painter.DrawCount;

    /// <summary>A picture as a square of RGBA bytes with straight alpha, top row first; null when there is no such picture.</summary>
    public static byte[]? IconPixels(World world, string picture, int size)
    {
        if (Artwork.Named(world, picture) is not { } art)
            return null;
        using var painted = Raster.Paint(art, new Vector2(size));
        using var straight = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var pixels = painted.PeekPixels();
        pixels.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        return straight.Bytes;
    }

    /// <summary>Fills the canvas with the world's viewport, between bars where their shapes differ.</summary>
    public void Draw(World world, SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        var letterbox = new Letterbox(world.Viewport, pixelWidth, pixelHeight);
        canvas.Clear(SKColors.Black);
        if (BarPicture is not null)
            surround.Draw(world, BarPicture, canvas, letterbox);
        painter.BeginFrame(canvas, letterbox);
        foreach (var (node, alpha, clip) in order.Collect(world, includeTransparent: false))
        {
            if (node.Widget is not { Enabled: true } widget || clip.Size is not { X: > 0, Y: > 0 })
                continue;
            painter.ClipTo(clip);
            widget.Draw(painter, alpha);
        }
        painter.EndFrame();
    }

    public void Dispose()
    {
        painter.Dispose();
        surround.Dispose();
    }

    /// <summary>
    /// Draws one frame and tells, of every text in it, its colour and the colour of what stands behind it: its outline
    /// where it has one, laid over the pixels behind as its alpha lets them show.
    /// </summary>
    internal static List<TextOnGround> TextsOnGround(World world, float scale)
    {
        var size = Vector2.Round(world.Viewport.Size * scale);
        using var bitmap = new SKBitmap((int)size.X, (int)size.Y, isOpaque: true);
        using var canvas = new SKCanvas(bitmap);
        using var renderer = new Renderer();
        var texts = new List<TextOnGround>();
        renderer.painter.TextObserver = (label, color, outline, area) =>
            texts.Add(new TextOnGround(label, color, outline.Over(Ground(bitmap, area))));
        renderer.Draw(world, canvas, bitmap.Width, bitmap.Height);
        return texts;
    }

    /// <summary>The colour of the middle brightness among the pixels of an area, so that specks and edges do not count.</summary>
    private static Color Ground(SKBitmap bitmap, SKRectI area)
    {
        const int MostSamples = 4096;
        var step = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(area.Width * area.Height / (float)MostSamples)));
        var colors = new List<Color>();
        for (var y = area.Top; y < area.Bottom; y += step)
        {
            for (var x = area.Left; x < area.Right; x += step)
            {
                var pixel = bitmap.GetPixel(x, y);
                colors.Add(Color.Bytes(pixel.Red, pixel.Green, pixel.Blue));
            }
        }
        colors.Sort((one, other) => one.Luminance.CompareTo(other.Luminance));
        return colors[colors.Count / 2];
    }

    /// <summary>One frame as a PNG file.</summary>
    internal static byte[] Screenshot(World world, float scale)
    {
        var size = Vector2.Round(world.Viewport.Size * scale);
        using var bitmap = new SKBitmap((int)size.X, (int)size.Y, isOpaque: true);
        using var canvas = new SKCanvas(bitmap);
        using var renderer = new Renderer();
        renderer.Draw(world, canvas, bitmap.Width, bitmap.Height);
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return png.ToArray();
    }
}
