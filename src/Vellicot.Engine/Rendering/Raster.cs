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

    /// <summary>A picture painted in the colour of a tint, and turned and sized to cover a box of the screen exactly.</summary>
    public Raster(IDrawing drawing, Pose pose)
    {
        (Width, Height, Size) = (pose.Width, pose.Height, new Vector2(pose.Width, pose.Height));
        using var bitmap = new SKBitmap(Width + 2 * Margin, Height + 2 * Margin, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.ClipRect(SKRect.Create(Margin, Margin, Width, Height));
            canvas.SetMatrix(pose.Placing(drawing.Size, Margin));
            using var tint = SKColorFilter.CreateBlendMode(pose.Color, SKBlendMode.Modulate);
            using var paint = new SKPaint { ColorFilter = tint };
            canvas.SaveLayer(paint);
            drawing.Paint(canvas);
            canvas.Restore();
        }
        bitmap.SetImmutable();
        Image = SKImage.FromBitmap(bitmap);
        (Pixels, RowBytes) = (bitmap.Bytes, bitmap.RowBytes);
        Bytes = 2 * bitmap.ByteCount;
    }

    /// <summary>A copy of the pixels of a posed raster, with their margin, for lights to be summed from.</summary>
    public byte[] Pixels { get; } = [];

    public int RowBytes { get; }

    /// <summary>A picture stretched between its borders to a size, from a raster of its pieces, in the colour of a tint.</summary>
    /// <param name="middle">The pixels of the pieces that are stretched both ways.</param>
    public Raster(Raster pieces, SKRectI middle, Pose pose)
    {
        (Width, Height, Size) = (pose.Width, pose.Height, new Vector2(pose.Width, pose.Height));
        using var bitmap = new SKBitmap(Width + 2 * Margin, Height + 2 * Margin, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            using var tint = SKColorFilter.CreateBlendMode(pose.Color, SKBlendMode.Modulate);
            using var paint = new SKPaint { ColorFilter = tint };
            canvas.DrawImageNinePatch(pieces.Image, middle, SKRect.Create(bitmap.Width, bitmap.Height), SKFilterMode.Linear, paint);
        }
        bitmap.SetImmutable();
        Image = SKImage.FromBitmap(bitmap);
        Bytes = bitmap.ByteCount;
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

/// <summary>
/// Where a picture's own axes point on the screen, one of the eight ways of quarter turns and mirroring. Its pixel rows
/// run along <see cref="Across"/> and follow each other along <see cref="Down"/>.
/// </summary>
internal readonly record struct Facing(sbyte AcrossX, sbyte AcrossY, sbyte DownX, sbyte DownY)
{
    /// <summary>Turns of less than this, relative to the scale, are rounding and not meant.</summary>
    private const float Skew = 1e-4f;

    public static readonly Facing Upright = new(1, 0, 0, 1);

    public Vector2 Across => new(AcrossX, AcrossY);

    public Vector2 Down => new(DownX, DownY);

    /// <summary>Whether the picture's width lies along the screen's height.</summary>
    public bool IsSideways => AcrossX == 0;

    /// <summary>The facing of axes that are laid along those of the screen; null for any other turn.</summary>
    public static Facing? Of(Vector2 across, Vector2 down)
    {
        var reach = Skew * (across.Length() + down.Length());
        if (MathF.Abs(across.Y) <= reach && MathF.Abs(down.X) <= reach)
            return new Facing(Sign(across.X), 0, 0, Sign(down.Y));
        if (MathF.Abs(across.X) <= reach && MathF.Abs(down.Y) <= reach)
            return new Facing(0, Sign(across.Y), Sign(down.X), 0);
        return null;
    }

    private static sbyte Sign(float value) => (sbyte)MathF.Sign(value);
}

/// <summary>
/// A raster made for one way of showing a picture: its size in pixels, its facing and its colour, and whether it is
/// stretched between its borders.
/// </summary>
internal readonly record struct Pose(int Width, int Height, Facing Facing, SKColor Color, bool IsPieced = false)
{
    /// <summary>Takes the picture's own units to the pixels of a raster of this pose, inside a margin.</summary>
    public SKMatrix Placing(Vector2 units, int margin)
    {
        var (across, down) = (Facing.Across, Facing.Down);
        var spans = Facing.IsSideways ? new Vector2(Height, Width) : new Vector2(Width, Height);
        var (perX, perY) = (spans.X / units.X, spans.Y / units.Y);
        var startX = across.X < 0 || down.X < 0 ? Width : 0;
        var startY = across.Y < 0 || down.Y < 0 ? Height : 0;
        return new SKMatrix(across.X * perX, down.X * perY, startX + margin, across.Y * perX, down.Y * perY, startY + margin, 0, 0, 1);
    }
}
