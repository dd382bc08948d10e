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
