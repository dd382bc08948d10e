namespace Vellicot.Engine;

/// <summary>Text in a box, centred vertically. It shrinks to fit; a size of 0 leaves that direction unlimited.</summary>
public sealed class Label : Widget
{
    /// <summary>How far the shadow lies below the text, as a share of the font size.</summary>
    private const float ShadowDrop = 0.055f;

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 28;

    public TextAlign Align { get; set; }

    /// <summary>Breaks lines at the box's width. A line feed always breaks.</summary>
    public bool Wraps { get; set; }

    /// <summary>
    /// Where a text would have to shrink below a readable size, it is cut at the box instead and ends in an ellipsis. For
    /// text that strangers wrote, such as names, which may be of any length.
    /// </summary>
    public bool Cuts { get; set; }

    /// <summary>Reads "[rrggbb]" and "[-]" as colour changes. Off for text that strangers wrote.</summary>
    public bool ColorTags { get; set; } = true;

    /// <summary>Colour of a copy drawn just below the text; transparent for none.</summary>
    public Color Shadow { get; set; }

    /// <summary>Colour of an edge drawn round the glyphs, under them, so that the text reads on any ground; transparent for none.</summary>
    public Color Outline { get; set; }

    /// <summary>The room that the text takes in the node's frame, after wrapping and shrinking.</summary>
    public Vector2 DrawnSize => Layout.Extent;

    /// <summary>The font size after shrinking.</summary>
    public float DrawnFontSize => Layout.FontSize;

    public int LineCount => Layout.LineCount;

    /// <summary>A line ends inside a word, as the text shrank as far as it reads well and still did not fit.</summary>
    public bool CutsAWord => !Layout.KeptWords;

    /// <summary>To fit its box, the text had to shrink below a readable size.</summary>
    public bool Overflows => DrawnFontSize < Math.Min(FontSize, TextLayout.ReadableSize);

    /// <summary>No font of this system has some character of the text.</summary>
    public bool HasMissingGlyphs => Layout.Placed.Any(item => item.Cluster.IsMissing);

    /// <summary>Made only when asked for, so that changing a label costs nothing until it is drawn or measured.</summary>
    internal TextLayout Layout
    {
        get
        {
            var request = new TextRequest(Text, FontSize, Size, Align, Wraps, ColorTags, World.Localization.Language, Cuts);
            return field?.Request == request ? field : field = World.Typesetter.LayOut(request);
        }
    }

    /// <summary>The system's fonts have all that a text needs. A flag counts only if it is drawn as one.</summary>
    public static bool CanShow(string text) => !new Label { Text = text, ColorTags = false }.HasMissingGlyphs;

    /// <summary>Shows a whole number in decimal. One that has been shown before allocates nothing.</summary>
    public void SetNumber(int number) => Text = World.Typesetter.Numeral(number);

    /// <summary>Where, in the node's frame, a caret stands that has some characters before it.</summary>
    internal float CaretX(int index) => Box.Center.X + Layout.CaretX(index);

    internal override void Draw(Painter painter, float alpha)
    {
        if (Text.Length == 0)
            return;
        var layout = Layout;
        alpha *= Tint.A;
        var edge = Outline.WithAlpha(Outline.A * alpha);
        painter.Observe(this, Matrix3x2.CreateTranslation(Box.Center) * Node.ToUi, layout.Ink, Tint.WithAlpha(alpha), edge);
        if (Shadow.A > 0)
            DrawAt(layout, layout.Ink, Box.Center - Vector2.UnitY * MathF.Ceiling(layout.FontSize * ShadowDrop), Shadow.WithAlpha(Shadow.A * alpha));
        if (edge.A > 0)
            DrawAt(layout.Outline, layout.Outline.Ink, Box.Center, edge);
        DrawAt(layout, layout.Ink, Box.Center, Tint.WithAlpha(alpha));

        // Moved by the transform, since a moved box would round to another size and so ask for another raster.
        void DrawAt(IDrawing drawing, Rect ink, Vector2 center, Color color) =>
            painter.DrawImage(drawing, Matrix3x2.CreateTranslation(center) * Node.ToUi, ink, color);
    }
}

/// <summary>Where lines stand in a label's box.</summary>
public enum TextAlign
{
    Center,
    Left,
    Right,
}
