using SkiaSharp;

namespace Vellicot.Engine;

/// <summary>
/// Fills the bars around a letterboxed viewport with a picture that runs on from the screen's own: copies at the screen's
/// scale, each mirrored against its neighbour so that every seam matches, and a little darker, so that the screen keeps
/// its edges. The bars are painted once for each size of window, so that a frame only copies their pixels.
/// </summary>
internal sealed class Surround : IDisposable
{
    /// <summary>How much of the picture's light the bars keep, of 255.</summary>
    private const byte LightKept = 0xa0;

    private SKImage? image;
    private Letterbox paintedFor;

    public void Draw(World world, string picture, SKCanvas canvas, Letterbox letterbox)
    {
        var screen = ScreenPixels(letterbox);
        var bars = Bars(letterbox, screen);
        if (bars.Count == 0 || screen.Width < 1 || screen.Height < 1)
            return;
        if (image is null || paintedFor != letterbox)
        {
            if (Artwork.Named(world, picture) is not { } art)
                return;
            image?.Dispose();
            image = Paint(art, letterbox, screen);
            paintedFor = letterbox;
        }
        foreach (var bar in bars)
            canvas.DrawImage(image, bar, bar, SKSamplingOptions.Default);
    }

    public void Dispose() => image?.Dispose();

    /// <summary>The pixels that the viewport covers, to the nearest whole pixel.</summary>
    private static SKRectI ScreenPixels(Letterbox letterbox)
    {
        var min = Vector2.Round(letterbox.ToPixel(new Vector2(letterbox.Viewport.Min.X, letterbox.Viewport.Max.Y)));
        var max = Vector2.Round(letterbox.ToPixel(new Vector2(letterbox.Viewport.Max.X, letterbox.Viewport.Min.Y)));
        return new SKRectI((int)min.X, (int)min.Y, (int)max.X, (int)max.Y);
    }

    /// <summary>The parts of the surface that lie outside the viewport: at its sides, or above and below it.</summary>
    private static List<SKRect> Bars(Letterbox letterbox, SKRectI screen)
    {
        var (width, height) = (letterbox.PixelWidth, letterbox.PixelHeight);
        SKRect[] all =
        [
            new(0, 0, screen.Left, height),
            new(screen.Right, 0, width, height),
            new(screen.Left, 0, screen.Right, screen.Top),
            new(screen.Left, screen.Bottom, screen.Right, height),
        ];
        return [.. all.Where(bar => bar is { Width: > 0, Height: > 0 })];
    }

    /// <summary>Paints the picture once, at the screen's size and darker, and lays its copies out from that.</summary>
    private static SKImage Paint(Artwork art, Letterbox letterbox, SKRectI screen)
    {
        using var tile = Raster.Paint(art, new Vector2(screen.Width, screen.Height));
        using (var shading = new SKCanvas(tile))
            shading.DrawColor(SKColors.Black.WithAlpha(byte.MaxValue - LightKept), SKBlendMode.SrcOver);
        using var copy = SKImage.FromBitmap(tile);

        using var bitmap = new SKBitmap(letterbox.PixelWidth, letterbox.PixelHeight, isOpaque: true);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Black);
            var columns = CopiesAcross(screen.Left, screen.Width, letterbox.PixelWidth);
            var rows = CopiesAcross(screen.Top, screen.Height, letterbox.PixelHeight);
            for (var column = columns.First; column <= columns.Last; column++)
            {
                for (var row = rows.First; row <= rows.Last; row++)
                {
                    canvas.Save();
                    // Every other copy is turned over, so that it meets its neighbour edge to matching edge.
                    canvas.Translate(screen.Left + (column + (column & 1)) * screen.Width, screen.Top + (row + (row & 1)) * screen.Height);
                    canvas.Scale((column & 1) == 0 ? 1 : -1, (row & 1) == 0 ? 1 : -1);
                    canvas.DrawImage(copy, 0, 0, SKSamplingOptions.Default);
                    canvas.Restore();
                }
            }
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>The copies, counted from the screen's at 0, that one side of the surface needs.</summary>
    private static (int First, int Last) CopiesAcross(int start, int span, int surface) =>
        ((int)MathF.Floor(-start / (float)span), (int)MathF.Ceiling((surface - start) / (float)span) - 1);
}
