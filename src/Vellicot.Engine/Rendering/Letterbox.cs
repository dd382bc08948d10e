namespace Vellicot.Engine;

/// <summary>A viewport shown as large as fits in the middle of a surface. Pixels count from the top left.</summary>
public readonly record struct Letterbox(Rect Viewport, int PixelWidth, int PixelHeight)
{
    /// <summary>Pixels to a UI unit.</summary>
    public float Scale => Math.Min(Math.Max(PixelWidth, 1) / Viewport.Size.X, Math.Max(PixelHeight, 1) / Viewport.Size.Y);

    internal Matrix3x2 UiToPixels
    {
        get
        {
            // The bars are whole pixels wide, so that the picture's top left corner lies on the pixel grid.
            var bars = Vector2.Round((new Vector2(PixelWidth, PixelHeight) - Viewport.Size * Scale) / 2);
            return new Matrix3x2(Scale, 0, 0, -Scale, bars.X - Viewport.Min.X * Scale, bars.Y + Viewport.Max.Y * Scale);
        }
    }

    public Vector2 ToPixel(Vector2 point) => Vector2.Transform(point, UiToPixels);

    public Vector2 ToUi(Vector2 pixel) => (pixel - UiToPixels.Translation) / new Vector2(Scale, -Scale);
}
