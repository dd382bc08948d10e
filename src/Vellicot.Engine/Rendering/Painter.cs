using SkiaSharp;

namespace Vellicot.Engine;

/// <summary>What widgets draw with: the canvas, the clip and the rasters here, the ways to draw a picture beside.</summary>
internal sealed partial class Painter : IDisposable
{
    /// <summary>A raster is stretched by up to this much before a larger one is made, so pulses and bounces need none.</summary>
    private const float MostMagnification = 1.12f;

    private const float SmallestZoom = 1f / 32;

    private readonly RasterCache rasters = new();
    private readonly Brush brush = new();
    private readonly LightBuffer lights = new();
    private Letterbox letterbox;
    private SKCanvas canvas = null!;
    private Matrix3x2 uiToPixels;
    private Rect clip;
    private int saveCount;
    private bool isTransformed;

    /// <summary>Draws since the frame began.</summary>
    public int DrawCount { get; private set; }

    /// <summary>
    /// Told of each text just before it is drawn, with its colour, that of its outline (transparent for none) and the
    /// pixels that its ink covers, while the canvas holds all that lies behind it. For measuring; null in play.
    /// </summary>
    public Action<Label, Color, Color, SKRectI>? TextObserver { get; set; }

    /// <summary>Pixels to a UI unit.</summary>
    private float Scale => uiToPixels.M11;

    public void BeginFrame(SKCanvas target, Letterbox letterbox)
    {
        (canvas, this.letterbox, uiToPixels, clip, DrawCount) = (target, letterbox, letterbox.UiToPixels, default, 0);
        saveCount = canvas.Save();
        rasters.MakesMasks = canvas.Context is not null;
        rasters.BeginFrame(Scale);
    }

    public void EndFrame()
    {
        canvas.RestoreToCount(saveCount);
        lights.Flush(canvas);
    }

    /// <summary>Confines what follows to an area of the screen, in UI units.</summary>
    public void ClipTo(Rect area)
    {
        if (area == clip)
            return;
        clip = area;
        canvas.RestoreToCount(saveCount);
        lights.Flush(canvas);
        ClipAgain();
    }

    /// <summary>Tells the <see cref="TextObserver"/> of a text about to be drawn in a box.</summary>
    public void Observe(Label label, in Matrix3x2 toUi, Rect box, Color color, Color outline)
    {
        if (TextObserver is null || color.A <= 0 || !clip.Overlaps(box.Transformed(toUi)))
            return;
        ShowLightsUnder(toUi, box);
        var screen = new Rect(Vector2.Zero, new Vector2(letterbox.PixelWidth, letterbox.PixelHeight));
        var seen = PixelsOf(toUi, box).Intersect(clip.Transformed(uiToPixels)).Intersect(screen);
        if (Outside(seen) is not { Width: > 0, Height: > 0 } area)
            return;
        canvas.Flush();
        TextObserver(label, color, outline, area);
    }

    public void Dispose()
    {
        brush.Dispose();
        lights.Dispose();
        rasters.Dispose();
    }

    /// <summary>Rounds a scale to a power of √2, so that an animation passes through few rasters.</summary>
    private static float Bucket(float zoom) => zoom is > 0.8f and <= MostMagnification
        ? 1
        : MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(Math.Max(zoom, SmallestZoom) / MostMagnification)) / 2);

    private static Vector2 ZoomOf(in Matrix3x2 toUi) => new(Bucket(toUi.X.Length()), Bucket(toUi.Y.Length()));

    private static bool IsUpright(in Matrix3x2 transform) => transform is { M12: 0, M21: 0 };

    /// <summary>Neither turned nor scaled, so that its pixels can be those of the screen.</summary>
    private static bool IsPlain(in Matrix3x2 toUi) => IsUpright(toUi) && toUi is { M11: 1, M22: 1 };

    private static Vector2 Snapped(Vector2 pixel) => new(MathF.Floor(pixel.X + 0.5f), MathF.Floor(pixel.Y + 0.5f));

    private static SKRect Snapped(Rect pixels)
    {
        var min = Snapped(pixels.Min);
        var max = Vector2.Max(Snapped(pixels.Max), min + Vector2.One);
        return new SKRect(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Counts a draw, unless there is nothing to see of it. Lights that it would cover are shown first.</summary>
    /// <param name="mayWait">The draw may be a light, which can wait with the others.</param>
    private bool Admit(in Matrix3x2 toUi, Rect box, Color tint, bool mayWait = false)
    {
        var isSeen = tint.A > 0 && box.Size is { X: > 0, Y: > 0 } && toUi.GetDeterminant() != 0
            && clip.Overlaps(box.Transformed(toUi));
        if (isSeen)
            DrawCount++;
        if (isSeen && !mayWait)
            ShowLightsUnder(toUi, box);
        return isSeen;
    }

    /// <summary>Adds the waiting lights to the canvas if some lie under a box, since what is drawn next goes over them.</summary>
    private void ShowLightsUnder(in Matrix3x2 toUi, Rect box)
    {
        if (lights.IsEmpty || !lights.Overlaps(Outside(PixelsOf(toUi, box))))
            return;
        canvas.RestoreToCount(saveCount);
        lights.Flush(canvas);
        ClipAgain();
    }

    private void ClipAgain()
    {
        isTransformed = false;
        canvas.Save();
        canvas.ClipRect(Snapped(clip.Transformed(uiToPixels)));
    }

    /// <summary>The whole pixels that an area touches.</summary>
    private static SKRectI Outside(Rect pixels) => new(
        (int)MathF.Floor(pixels.Min.X), (int)MathF.Floor(pixels.Min.Y), (int)MathF.Ceiling(pixels.Max.X), (int)MathF.Ceiling(pixels.Max.Y));

    /// <summary>Lays the canvas over a box: the origin at its top left corner, and an extent at the opposite one.</summary>
    private void DrawIn(in Matrix3x2 toUi, Rect box, Vector2 extent)
    {
        var step = box.Size / extent;
        var m = new Matrix3x2(step.X, 0, 0, -step.Y, box.Min.X, box.Max.Y) * toUi * uiToPixels;
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        isTransformed = true;
    }

    private void DrawInPixels()
    {
        if (isTransformed)
            canvas.ResetMatrix();
        isTransformed = false;
    }

    /// <summary>The box on the screen, in pixels.</summary>
    private Rect PixelsOf(in Matrix3x2 toUi, Rect box) => box.Transformed(toUi * uiToPixels);
}
