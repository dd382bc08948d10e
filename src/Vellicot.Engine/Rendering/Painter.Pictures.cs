using SkiaSharp;

namespace Vellicot.Engine;

// Each of these draws into a box in the frame that the transform takes to the screen.
internal sealed partial class Painter
{
    private const float TwelveOClock = -90;

    /// <summary>A posed raster is made for pictures of up to this many pixels; larger ones are drawn as they are.</summary>
    private const int MostPosedPixels = 1 << 17;

    /// <summary>Draws a whole picture.</summary>
    /// <param name="isResizing">The box changes from frame to frame, so a raster of its exact size would be wasted.</param>
    public void DrawImage(IDrawing art, in Matrix3x2 toUi, Rect box, Color tint, bool additive = false, bool isResizing = false)
    {
        if (art is Artwork { IsBlank: true })
        {
            DrawRectangle(toUi, box, tint, additive);
            return;
        }
        if (!Admit(toUi, box, tint, mayWait: additive) || TryDrawPosed(art, toUi, box, tint, additive))
            return;
        if (additive)
            ShowLightsUnder(toUi, box);

        var raster = RasterFor(art, toUi, box, isResizing);
        var paint = brush.Load(tint, additive, raster.IsMask);
        if (IsPlain(toUi) && Matches(raster, box.Size))
        {
            var corner = Snapped(PixelsOf(toUi, box).Min);
            DrawInPixels();
            canvas.DrawImage(raster.Image, corner.X - Raster.Margin, corner.Y - Raster.Margin, SKSamplingOptions.Default, paint);
        }
        else
        {
            DrawIn(toUi, box, raster.Size);
            canvas.DrawImage(raster.Image, -Raster.Margin, -Raster.Margin, Raster.Smooth, paint);
        }
    }

    /// <summary>
    /// On the CPU, a picture that is turned by quarters, stretched or tinted, and not large, is drawn from a raster made
    /// for just that, pixel for pixel: any of those costs many times a plain draw, and a raster is cheaper than that in a
    /// frame or two. Tints keep their alpha, since that is what fades change.
    /// </summary>
    private bool TryDrawPosed(IDrawing art, in Matrix3x2 toUi, Rect box, Color tint, bool additive)
    {
        if (rasters.MakesMasks || art is not Artwork)
            return false;
        var color = Brush.ToSkia(tint.WithAlpha(1));
        if (color == SKColors.White && IsPlain(toUi))
            return false;
        var m = toUi * uiToPixels;
        if (Facing.Of(new Vector2(m.M11, m.M12), -new Vector2(m.M21, m.M22)) is not { } facing)
            return false;
        var area = Snapped(PixelsOf(toUi, box));
        var (width, height) = ((int)area.Width, (int)area.Height);
        if (width * height > MostPosedPixels || rasters.Posed(art, new Pose(width, height, facing, color)) is not { } raster)
            return false;

        var alpha = Brush.ToSkia(tint).Alpha;
        if (additive)
        {
            var within = Snapped(clip.Transformed(uiToPixels));
            var bounds = new SKRectI((int)within.Left, (int)within.Top, (int)within.Right, (int)within.Bottom);
            lights.Add(raster, (int)area.Left, (int)area.Top, alpha, bounds, letterbox.PixelWidth, letterbox.PixelHeight);
            return true;
        }
        DrawInPixels();
        var paint = brush.Load(Color.White.WithAlpha(tint.A), additive: false, isMask: false);
        canvas.DrawImage(raster.Image, area.Left - Raster.Margin, area.Top - Raster.Margin, SKSamplingOptions.Default, paint);
        return true;
    }

    public void DrawRectangle(in Matrix3x2 toUi, Rect box, Color color, bool additive = false)
    {
        if (!Admit(toUi, box, color))
            return;
        var paint = brush.Load(color, additive, isMask: true);
        if (IsUpright(toUi))
        {
            DrawInPixels();
            canvas.DrawRect(Snapped(PixelsOf(toUi, box)), paint);
        }
        else
        {
            DrawIn(toUi, box, box.Size);
            Fill(SKRect.Create(box.Size.X, box.Size.Y), null, paint);
        }
    }

    /// <summary>Stretches a picture between its borders.</summary>
    public void DrawSliced(Artwork art, Borders borders, in Matrix3x2 toUi, Rect box, Color tint, bool additive, bool isResizing)
    {
        if (!Admit(toUi, box, tint))
            return;

        var fit = borders.FitIn(box.Size);
        var raster = rasters.Get(art, art.Size * ZoomOf(toUi) * (isResizing ? Bucket(fit) : fit));
        var (left, right) = Middle(borders.Left, borders.Right, art.Size.X, raster.Width);
        var (top, bottom) = Middle(borders.Top, borders.Bottom, art.Size.Y, raster.Height);
        var middle = new SKRectI(left, top, right, bottom);
        SKRect target;
        if (IsPlain(toUi) && Matches(raster, art.Size * fit))
        {
            DrawInPixels();
            target = Snapped(PixelsOf(toUi, box));
            if (!additive && !isResizing && TryDrawPieced(art, raster, middle, target, tint))
                return;
        }
        else
        {
            var extent = box.Size * raster.Size / (art.Size * fit);
            DrawIn(toUi, box, extent);
            target = SKRect.Create(extent.X, extent.Y);
        }

        target.Inflate(Raster.Margin, Raster.Margin);
        var paint = brush.Load(tint, additive, raster.IsMask);
        canvas.DrawImageNinePatch(raster.Image, middle, target, SKFilterMode.Linear, paint);
    }

    /// <summary>
    /// On the CPU, a stretched picture that keeps its size, as panels and bars do, is drawn from a raster of it as a
    /// whole: stretching its pieces costs several times a plain draw, every frame.
    /// </summary>
    private bool TryDrawPieced(Artwork art, Raster pieces, SKRectI middle, SKRect target, Color tint)
    {
        var (width, height) = ((int)target.Width, (int)target.Height);
        if (rasters.MakesMasks || width * height > MostPosedPixels)
            return false;
        var pose = new Pose(width, height, Facing.Upright, Brush.ToSkia(tint.WithAlpha(1)), IsPieced: true);
        if (rasters.Posed(art, pose, pieces, middle) is not { } whole)
            return false;
        var paint = brush.Load(Color.White.WithAlpha(tint.A), additive: false, isMask: false);
        canvas.DrawImage(whole.Image, target.Left - Raster.Margin, target.Top - Raster.Margin, SKSamplingOptions.Default, paint);
        return true;
    }

    /// <summary>Repeats a picture at its own size, from the bottom left.</summary>
    public void DrawTiled(Artwork art, in Matrix3x2 toUi, Rect box, Color tint, bool additive)
    {
        if (!Admit(toUi, box, tint))
            return;
        var raster = rasters.Get(art, art.Size * ZoomOf(toUi));
        var extent = box.Size / art.Size * raster.Size;
        DrawIn(toUi, new Rect(box.Min, box.Min + art.Size), raster.Size);
        var area = new SKRect(0, raster.Height - extent.Y, extent.X, raster.Height);
        Fill(area, raster.Repeating, brush.Load(tint, additive, raster.IsMask));
    }

    /// <summary>Draws a share of a picture's width and height, from the bottom left.</summary>
    public void DrawCropped(Artwork art, Vector2 share, in Matrix3x2 toUi, Rect box, Color tint, bool additive, bool isResizing)
    {
        if (!Admit(toUi, box, tint))
            return;
        var raster = RasterFor(art, toUi, box, isResizing);
        DrawIn(toUi, box, raster.Size);
        var area = new SKRect(0, raster.Height * (1 - share.Y), raster.Width * share.X, raster.Height);
        Fill(area, raster.Single, brush.Load(tint, additive, raster.IsMask));
    }

    /// <summary>Draws a share of a picture, clockwise from twelve o'clock.</summary>
    public void DrawSector(Artwork art, float share, in Matrix3x2 toUi, Rect box, Color tint, bool additive, bool isResizing)
    {
        if (!Admit(toUi, box, tint))
            return;
        var raster = RasterFor(art, toUi, box, isResizing);
        DrawIn(toUi, box, raster.Size);
        var pastTheCorners = SKRect.Inflate(SKRect.Create(raster.Width, raster.Height), raster.Width / 4f, raster.Height / 4f);
        var paint = brush.Load(tint, additive, raster.IsMask);
        (paint.Shader, paint.IsAntialias) = (raster.Single, true);
        canvas.DrawArc(pastTheCorners, TwelveOClock, 360 * share, useCenter: true, paint);
        (paint.Shader, paint.IsAntialias) = (null, false);
    }

    /// <summary>The pixels of a raster, at least one, that lie between two borders.</summary>
    private static (int Start, int End) Middle(float before, float after, float units, int pixels)
    {
        var start = Math.Min((int)MathF.Round(before / units * pixels), pixels - 1);
        var end = Math.Max(pixels - (int)MathF.Round(after / units * pixels), start + 1);
        return (start + Raster.Margin, end + Raster.Margin);
    }

    private Raster RasterFor(IDrawing art, in Matrix3x2 toUi, Rect box, bool isResizing)
    {
        var size = isResizing ? art.Size * new Vector2(Bucket(box.Size.X / art.Size.X), Bucket(box.Size.Y / art.Size.Y)) : box.Size;
        return rasters.Get(art, size * ZoomOf(toUi));
    }

    /// <summary>The raster has a pixel for each pixel of the screen when shown at a size.</summary>
    private bool Matches(Raster raster, Vector2 size) => Vector2.Abs(raster.Size - size * Scale) is { X: < 1, Y: < 1 };

    private void Fill(SKRect area, SKShader? pattern, SKPaint paint)
    {
        (paint.Shader, paint.IsAntialias) = (pattern, true);
        canvas.DrawRect(area, paint);
        (paint.Shader, paint.IsAntialias) = (null, false);
    }
}
