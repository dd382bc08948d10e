namespace Vellicot.Engine;

/// <summary>A picture from the game's art, by name. Art that declares slice borders is stretched between them.</summary>
public sealed class Sprite : Widget
{
    private Artwork? art;
    private Vector2? drawnSize;

    /// <summary>The picture's name; empty draws nothing. A sprite without a size takes that of its first picture.</summary>
    public string Picture
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            art = value.Length == 0 ? null : Artwork.Named(World, value);
            if (art is not null && Size == Vector2.Zero)
                Size = art.Size;
        }
    } = "";

    public SpriteMode Mode { get; set; }

    /// <summary>How much of the picture a fill mode shows, from 0 to 1.</summary>
    public float Fill
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Adds its light to what is behind it, as glows do.</summary>
    public bool Additive { get; set; }

    internal override void Draw(Painter painter, float alpha)
    {
        if (art is null || (Mode is not (SpriteMode.Stretch or SpriteMode.Tile) && Fill == 0))
            return;

        var isResizing = drawnSize is { } before && before != Size;
        drawnSize = Size;
        var tint = Tint.WithAlpha(Tint.A * alpha);
        var share = new Vector2(Mode == SpriteMode.FillRight ? Fill : 1, Mode == SpriteMode.FillUp ? Fill : 1);
        if (Mode == SpriteMode.Tile)
            painter.DrawTiled(art, Node.ToUi, Box, tint, Additive);
        else if (Mode == SpriteMode.FillClockwise && Fill < 1)
            painter.DrawSector(art, Fill, Node.ToUi, Box, tint, Additive, isResizing);
        else if (art.Slice is { } borders)
            painter.DrawSliced(art, borders, Node.ToUi, Bar(borders, share), tint, Additive, isResizing);
        else if (share != Vector2.One)
            painter.DrawCropped(art, share, Node.ToUi, Box, tint, Additive, isResizing);
        else
            painter.DrawImage(art, Node.ToUi, Box, tint, Additive, isResizing);
    }

    /// <summary>A sliced picture fills by growing, and never gets shorter than its two ends, so that they stay round.</summary>
    private Rect Bar(Borders borders, Vector2 share) =>
        new(Box.Min, Box.Min + Vector2.Max(Size * share, borders.Total * borders.FitIn(Size)));
}

/// <summary>How a sprite's picture covers its box.</summary>
public enum SpriteMode
{
    Stretch,

    /// <summary>Repeated at its own size, from the bottom left.</summary>
    Tile,

    /// <summary>Shown from the left edge rightwards.</summary>
    FillRight,

    /// <summary>Shown from the bottom edge upwards.</summary>
    FillUp,

    /// <summary>Shown clockwise from twelve o'clock.</summary>
    FillClockwise,
}
