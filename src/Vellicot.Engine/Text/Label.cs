namespace Vellicot.Engine;

/// <summary>Text in a box, centred vertically. It shrinks to fit; a size of 0 leaves that direction unlimited.</summary>
public sealed class Label : Widget
{
    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 28;

    public TextAlign Align { get; set; }

    /// <summary>Breaks lines at the box's width. A line feed always breaks.</summary>
    public bool Wraps { get; set; }

    /// <summary>Reads "[rrggbb]" and "[-]" as colour changes. Off for text that strangers wrote.</summary>
    public bool ColorTags { get; set; } = true;

    /// <summary>Colour of a copy drawn just below the text; transparent for none.</summary>
    public Color Shadow { get; set; }

    /// <summary>Shows a whole number in decimal.</summary>
    public void SetNumber(int number) => Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    internal override void Draw(Painter painter, float alpha)
    {
        if (Text.Length == 0)
            return;
        var layout = new TextLayout(Text, FontSize, Size, Align, Wraps);
        var left = Align switch { TextAlign.Left => Box.Min.X, TextAlign.Right => Box.Max.X - layout.Size.X, _ => Box.Center.X - layout.Size.X / 2 };
        var min = new Vector2(left, Box.Center.Y - layout.Size.Y / 2);
        painter.DrawImage(layout, Node.ToUi, new Rect(min, min + layout.Size), Tint.WithAlpha(Tint.A * alpha));
    }
}

/// <summary>Where lines stand in a label's box.</summary>
public enum TextAlign
{
    Center,
    Left,
    Right,
}
