using SkiaSharp;

namespace Vellicot.Engine;

/// <summary>One of many copies of a picture: its middle, its x axis (as long as the copy is wide) and its tint.</summary>
internal readonly record struct Stamp(Vector2 Center, Vector2 Axis, Color Tint);

internal sealed partial class Painter
{
    /// <summary>How many stamps one call takes at most.</summary>
    public const int MostStamps = 64;

    /// <summary>Drawing in this box leaves the canvas in a node's own units, with y down.</summary>
    private static readonly Rect UnitBox = new(-Vector2.UnitY, Vector2.UnitX);

    // The canvas takes only whole arrays, so there is a set for each count.
    private readonly Batch?[] batches = new Batch[MostStamps + 1];

    /// <summary>Draws copies of a picture in one go, which is several times faster than one by one. It overwrites the span.</summary>
    /// <param name="widest">The greatest width that copies of this kind reach; they all share one raster.</param>
    public void DrawStamps(Artwork art, float widest, in Matrix3x2 toUi, Span<Stamp> stamps, bool additive)
    {
        var (count, reach) = (0, new Vector2(widest / art.Size.X * art.Size.Length()));
        foreach (var stamp in stamps)
        {
            if (Admit(toUi, Rect.Centered(stamp.Center, reach), stamp.Tint))
                stamps[count++] = stamp;
        }
        if (count == 0)
            return;

        var raster = rasters.Get(art, art.Size * Bucket(widest / art.Size.X * toUi.X.Length()));
        var batch = batches[count] ??= new Batch(new SKRect[count], new SKRotationScaleMatrix[count], new SKColor[count]);
        var half = raster.Size / 2 + new Vector2(Raster.Margin);
        for (var i = 0; i < count; i++)
        {
            var (center, axis) = (stamps[i].Center, stamps[i].Axis / raster.Width);
            var topLeft = center - axis * half.X + new Vector2(-axis.Y, axis.X) * half.Y;
            batch.Sources[i] = SKRect.Create(half.X * 2, half.Y * 2);
            batch.Places[i] = new SKRotationScaleMatrix(axis.X, -axis.Y, topLeft.X, -topLeft.Y);
            batch.Tints[i] = Brush.ToSkia(stamps[i].Tint);
        }
        DrawIn(toUi, UnitBox, Vector2.One);
        var paint = brush.Load(Color.White, additive, raster.IsMask);
        canvas.DrawAtlas(raster.Image, batch.Sources, batch.Places, batch.Tints, SKBlendMode.Modulate, Raster.Smooth, paint);
    }

    private sealed record Batch(SKRect[] Sources, SKRotationScaleMatrix[] Places, SKColor[] Tints);
}
