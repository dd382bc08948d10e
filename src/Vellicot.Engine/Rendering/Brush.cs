/*
 * Turns tints into settings on one reused SKPaint, with colour filters cached by colour. Load
 * assigns just what differs from the last call, so its result holds only until the next Load.
 * Callers that change the shader or antialiasing must put them back, since Load leaves those
 * alone.
 */
using SkiaSharp;

namespace Vellicot.Engine;

/// <summary>The one paint that all draws share. It touches only the settings that differ from the last draw's.</summary>
internal sealed class Brush : IDisposable
{
    private const int MostFilters = 1024;

    private readonly SKPaint paint = new() { Color = SKColors.White, IsAntialias = false };
    private readonly Dictionary<SKColor, SKColorFilter> filters = [];
    /// <summary>
    /// Must mirror the paint: a colour, filter or blend mode set elsewhere would go unnoticed by
    /// Load.
    /// </summary>
    private (SKColor Color, SKColor Filter, bool Additive) loaded = (SKColors.White, SKColors.White, false);

    public static SKColor ToSkia(Color color)
    {
        var channels = new Vector4(color.R, color.G, color.B, color.A);
        var bytes = Vector4.Round(Vector4.Clamp(channels, Vector4.Zero, Vector4.One) * byte.MaxValue);
        return new SKColor((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }

    /// <param name="isMask">What is drawn has no colours of its own, and takes the paint's.</param>
    public SKPaint Load(Color tint, bool additive, bool isMask)
    {
        var color = ToSkia(tint);
        // The filter is opaque so that alpha counts once, through the paint: red at alpha 0.5
        // gives paint alpha 128 and a fully opaque red filter.
        var filter = isMask ? SKColors.White : color.WithAlpha(byte.MaxValue);
        if (color != loaded.Color)
            paint.Color = color;
        if (filter != loaded.Filter)
            paint.ColorFilter = filter == SKColors.White ? null : Multiplying(filter);
        if (additive != loaded.Additive)
            paint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        loaded = (color, filter, additive);
        return paint;
    }

    public void Dispose()
    {
        paint.Dispose();
        DropFilters();
    }

    private SKColorFilter Multiplying(SKColor color)
    {
        if (filters.TryGetValue(color, out var filter))
            return filter;
        // Reached only on a miss, so the 1025th distinct colour empties the cache before it is
        // added.
        if (filters.Count == MostFilters)
            DropFilters();
        return filters[color] = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
    }

    private void DropFilters()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }
}
