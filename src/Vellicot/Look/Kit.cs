namespace Vellicot;

/// <summary>The pieces that every screen is built from: pictures and texts here, controls and windows beside.</summary>
public static partial class Kit
{
    /// <summary>Arabic letters look smaller than Latin ones of the same size.</summary>
    private const float ArabicScale = 1.08f;

    /// <summary>A picture, at its own size unless one is given.</summary>
    public static Node Image(string name, string picture, float width = 0, float height = 0) =>
        new Node(name).With(new Sprite { Size = new Vector2(width, height), Picture = picture });

    public static Node Icon(string name, string picture, float size) => Image(name, picture, size, size);

    /// <summary>A soft light to put behind something.</summary>
    public static Node Glow(string name, Color color, float size) => Icon(name, "glow_white", size).Tinted(color);

    /// <summary>The picture of the night sky, which a window also shows around the screen.</summary>
    public const string SkyPicture = "sky";

    /// <summary>The night sky behind a whole screen.</summary>
    public static Node Sky() => Image("Sky", SkyPicture);

    public static Node Card(string name, float width, float height) => Image(name, "card", width, height);

    /// <summary>One line that code fills in, or that is the same in every language.</summary>
    public static Node Text(string name, string text, float size, float maxWidth = 0) =>
        new Node(name).With(new Label { Text = text, FontSize = size, Size = new Vector2(maxWidth, 0) });

    /// <summary>One line from the language table.</summary>
    public static Node Caption(string name, string key, float size, float maxWidth) =>
        Text(name, "", size, maxWidth).With(
            new ReplaceArabic { Non_Arabic_Size = size, Arabic_Size = size * ArabicScale },
            new LocalizedLabel { Key = key });

    /// <summary>Wrapped lines from the language table.</summary>
    public static Node Paragraph(string name, string key, float size, float width, float height) =>
        Caption(name, key, size, width).Wrapped(height);

    /// <summary>The heading of a window.</summary>
    public static Node Title(string key, float maxWidth = 440) => Caption("Title", key, 44, maxWidth).Shadowed();

    /// <summary>A dark track with a bar, "Fill", that <see cref="Sprite.Fill"/> sets.</summary>
    public static Node Gauge(string name, string bar, float width, float height = 24) =>
        Image(name, "gauge_track", width, height).Holding(Image("Fill", bar, width, height).Filled(SpriteMode.FillRight));

    /// <summary>A dark capsule with an icon and, right of it, a label.</summary>
    public static Node Pill(string name, string icon, string labelName, float width) =>
        Image(name, "pill", width, 52).Holding(
            Icon("icon", icon, 42).At(30 - width / 2, 0),
            Text(labelName, "0", 28, width - 76).Aligned(TextAlign.Left).At(60 - width / 2, 0));

    /// <summary>A <see cref="Theme.Tag"/> with a label in its ink, and whatever else stands on it.</summary>
    public static Node Tag(string name, float width, float height, Node label, params ReadOnlySpan<Node> others) =>
        Image(name, Theme.Tag.Picture, width, height).Holding(label.Tinted(Theme.Tag.Ink)).Holding(others);

    public static Node Particles(string name, ParticleStyle style, bool realTime = false) =>
        new Node(name).With(new ParticleEmitter(style) { RealTime = realTime });
}
