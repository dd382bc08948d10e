using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Vellicot.Engine;

/// <summary>
/// Sums the lights of a frame on the CPU, and then adds them to the canvas together. A CPU canvas adds a picture to what
/// is behind it many times slower than it lays one over it, so where a dozen flares cross it pays once, not a dozen
/// times; summing them here costs little. Adding is the same in any order, so lights may wait while other pictures are
/// drawn where they are not.
/// </summary>
internal sealed class LightBuffer : IDisposable
{
    private const int TileSide = 8;

    private readonly SKPaint adding = new() { BlendMode = SKBlendMode.Plus };
    private SKBitmap? bitmap;
    private SKPixmap? view;
    private SKImage? image;
    private bool[] tiles = [];
    private int columns;

    /// <summary>The tiles that lights have touched lie in these rows.</summary>
    private (int First, int Last) touched = (int.MaxValue, -1);

    public bool IsEmpty => touched.Last < 0;

    /// <summary>Adds a raster's pixels, faded, with the top left corner of its picture at a pixel, within a clip.</summary>
    /// <param name="width">The width of the screen in pixels.</param>
    /// <param name="height">The height of the screen in pixels.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Raster raster, int left, int top, byte alpha, SKRectI clip, int width, int height)
    {
        if (bitmap is null || bitmap.Width != width || bitmap.Height != height)
            Resize(width, height);
        var area = SKRectI.Intersect(SKRectI.Intersect(clip, SKRectI.Create(width, height)), SKRectI.Create(left, top, raster.Width, raster.Height));
        if (area.Width <= 0 || area.Height <= 0)
            return;

        var target = bitmap!.GetPixelSpan();
        var (source, sourceRow) = (raster.Pixels, raster.RowBytes);
        var bytes = area.Width * sizeof(uint);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var from = (y - top + Raster.Margin) * sourceRow + (area.Left - left + Raster.Margin) * sizeof(uint);
            AddRow(source.AsSpan(from, bytes), target.Slice(y * bitmap.RowBytes + area.Left * sizeof(uint), bytes), alpha);
        }
        for (var row = area.Top / TileSide; row <= (area.Bottom - 1) / TileSide; row++)
            tiles.AsSpan(row * columns + area.Left / TileSide, (area.Right - 1) / TileSide - area.Left / TileSide + 1).Fill(true);
        touched = (Math.Min(touched.First, area.Top / TileSide), Math.Max(touched.Last, (area.Bottom - 1) / TileSide));
    }

    /// <summary>Whether lights are waiting in an area of pixels.</summary>
    public bool Overlaps(SKRectI area)
    {
        var (first, last) = (Math.Max(area.Top / TileSide, touched.First), Math.Min((area.Bottom - 1) / TileSide, touched.Last));
        var (from, to) = (Math.Max(area.Left / TileSide, 0), Math.Min((area.Right - 1) / TileSide, columns - 1));
        for (var row = first; row <= last && from <= to; row++)
        {
            if (tiles.AsSpan(row * columns + from, to - from + 1).Contains(true))
                return true;
        }
        return false;
    }

    /// <summary>Adds what has been summed to the canvas, which must be in pixels and unclipped, and starts over.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Flush(SKCanvas canvas)
    {
        if (IsEmpty)
            return;
        var pixels = bitmap!.GetPixelSpan();
        for (var row = touched.First; row <= touched.Last; row++)
        {
            var line = tiles.AsSpan(row * columns, columns);
            for (var start = line.IndexOf(true); start >= 0; start = line.IndexOf(true))
            {
                var end = line[start..].IndexOf(false) is var gap and >= 0 ? start + gap : columns;
                var below = row + 1;
                while (below <= touched.Last && !tiles.AsSpan(below * columns + start, end - start).Contains(false))
                    below++;
                for (var taken = row + 1; taken < below; taken++)
                    tiles.AsSpan(taken * columns + start, end - start).Clear();
                var tall = (below - row) * TileSide;
                var area = SKRectI.Intersect(SKRectI.Create(start * TileSide, row * TileSide, (end - start) * TileSide, tall),
                    SKRectI.Create(bitmap.Width, bitmap.Height));
                canvas.Save();
                canvas.ClipRect(area);
                canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, adding);
                canvas.Restore();
                for (var y = area.Top; y < area.Bottom; y++)
                    pixels.Slice(y * bitmap.RowBytes + area.Left * sizeof(uint), area.Width * sizeof(uint)).Clear();
                line[start..end].Clear();
            }
        }
        touched = (int.MaxValue, -1);
    }

    public void Dispose()
    {
        adding.Dispose();
        Release();
    }

    /// <summary>Adds a row of premultiplied pixels, times an alpha, to another, stopping at white.</summary>
    // Optimised at once: it runs for every light on every frame, and would otherwise wait long to be.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddRow(ReadOnlySpan<byte> source, Span<byte> target, byte alpha)
    {
        var i = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var (fade, half) = (Vector128.Create((ushort)alpha), Vector128.Create((ushort)128));
            for (; i + Vector128<byte>.Count <= source.Length; i += Vector128<byte>.Count)
            {
                var light = Vector128.Create(source.Slice(i, Vector128<byte>.Count));
                if (alpha != byte.MaxValue)
                {
                    var (low, high) = Vector128.Widen(light);
                    light = Vector128.Narrow(Faded(low, fade, half), Faded(high, fade, half));
                }
                var behind = Vector128.Create(target.Slice(i, Vector128<byte>.Count));
                (behind + Vector128.Min(light, ~behind)).CopyTo(target[i..]);
            }
        }
        for (; i < source.Length; i++)
            target[i] = (byte)Math.Min(target[i] + (source[i] * alpha + 127) / 255, byte.MaxValue);
    }

    // x * alpha / 255, rounded: (p + (p >> 8)) >> 8 with p = x * alpha + 128.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Faded(Vector128<ushort> value, Vector128<ushort> alpha, Vector128<ushort> half)
    {
        var product = value * alpha + half;
        return (product + Vector128.ShiftRightLogical(product, 8)) >> 8;
    }

    private void Release()
    {
        image?.Dispose();
        view?.Dispose();
        bitmap?.Dispose();
    }

    /// <summary>Makes a clear bitmap of a size, and an image that shows its pixels as they change.</summary>
    private void Resize(int width, int height)
    {
        Release();
        bitmap = new SKBitmap(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        view = bitmap.PeekPixels();
        image = SKImage.FromPixels(view);
        columns = (width + TileSide - 1) / TileSide;
        tiles = new bool[columns * ((height + TileSide - 1) / TileSide)];
        touched = (int.MaxValue, -1);
    }
}
