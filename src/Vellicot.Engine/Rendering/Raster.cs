using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vellicot.Engine;

/// <summary>A drawing turned into pixels.</summary>
internal sealed class Raster : IDisposable
{
    /// <summary>Clear pixels all round. Filtering against them smooths the edges of a turned picture at no cost.</summary>
    public const int Margin = 1;

    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private const int LongestSide = 4096;

    /// <summary>Keeps a size that is whole but for rounding from growing by a pixel.</summary>
    private const float SizeTolerance = 0.01f;

    private SKImage? tile;
    private SKShader? repeating;
    private SKShader? single;

    /// <param name="pixels">The size wanted; it is rounded up, so that neighbours never leave a gap.</param>
    /// <param name="allowMask">See <see cref="IsMask"/>.</param>
    public Raster(IDrawing drawing, Vector2 pixels, bool allowMask)
    {
        (Width, Height) = (Side(pixels.X), Side(pixels.Y));
        Size = drawing.ReachesItsEdges ? new Vector2(Width, Height) : Vector2.Min(pixels, new Vector2(Width, Height));
        using var bitmap = Paint(drawing, Size, Margin);
        var colors = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        IsMask = allowMask && IsWhite(colors);
        bitmap.SetImmutable();
        Image = IsMask ? MaskOf(colors, bitmap.Info) : SKImage.FromBitmap(bitmap);
        Bytes = colors.Length * (IsMask ? sizeof(byte) : sizeof(uint));
    }

    /// <summary>The pixels, with their margin.</summary>
    public SKImage Image { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>How many of the pixels the drawing covers.</summary>
    public Vector2 Size { get; }

    public int Bytes { get; }

    /// <summary>The drawing is all white, so only its coverage is kept and the paint's colour tints it without a filter.</summary>
    public bool IsMask { get; }

    /// <summary>The picture over and over, with no margin between.</summary>
    public SKShader Repeating => repeating ??=
        (tile = Image.Subset(SKRectI.Create(Margin, Margin, Width, Height)))
        .ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Smooth);

    /// <summary>The picture once, to fill a shape with.</summary>
    public SKShader Single => single ??=
        Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth, SKMatrix.CreateTranslation(-Margin, -Margin));

    /// <summary>Paints a drawing over a new bitmap, but for a margin.</summary>
    public static SKBitmap Paint(IDrawing drawing, Vector2 pixels, int margin = 0)
    {
        var (width, height) = (Side(pixels.X), Side(pixels.Y));
        var bitmap = new SKBitmap(width + 2 * margin, height + 2 * margin, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(margin, margin);
        canvas.ClipRect(SKRect.Create(width, height));
        canvas.Scale(pixels.X / drawing.Size.X, pixels.Y / drawing.Size.Y);
        drawing.Paint(canvas);
        return bitmap;
    }

    public static bool IsSolidWhite(IDrawing drawing)
    {
        using var bitmap = Paint(drawing, drawing.Size);
        return !bitmap.GetPixelSpan().ContainsAnyExcept(byte.MaxValue);
    }

    public void Dispose()
    {
        single?.Dispose();
        repeating?.Dispose();
        tile?.Dispose();
        Image.Dispose();
    }

    private static int Side(float pixels) => Math.Clamp((int)MathF.Ceiling(pixels - SizeTolerance), 1, LongestSide);

    // Premultiplied white has the same value in all four channels.
    private static bool IsWhite(ReadOnlySpan<uint> colors)
    {
        foreach (var color in colors)
        {
            if (color != (color & 0xff) * 0x01010101)
                return false;
        }
        return true;
    }

    private static SKImage MaskOf(ReadOnlySpan<uint> colors, SKImageInfo info)
    {
        using var mask = new SKBitmap(info.WithColorType(SKColorType.Alpha8));
        var coverage = mask.GetPixelSpan();
        for (var i = 0; i < colors.Length; i++)
            coverage[i] = (byte)colors[i];
        mask.SetImmutable();
        return SKImage.FromBitmap(mask);
    }
}
