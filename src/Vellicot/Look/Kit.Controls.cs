namespace Vellicot;

public static partial class Kit
{
    /// <summary>A button's face stands this far above its middle, because of the lip.</summary>
    public const float FaceY = 3;

    /// <summary>A button with nothing on it yet. Its handler plays the click sound.</summary>
    public static Node Plate(string name, ButtonStyle style, Action? onClick, float width, float height) =>
        Image(name, style.Picture, width, height).Pressable(onClick);

    /// <summary>A button with a caption, "Label", from the language table.</summary>
    public static Node Button(string name, string key, ButtonStyle style, Action? onClick, float width = 230, float height = 96) =>
        Plate(name, style, onClick, width, height).Holding(
            Caption("Label", key, Math.Min(36, height * 0.4f), width - 40).Tinted(style.Ink).Shadowed().At(0, FaceY));

    /// <summary>A square button with a glyph, "icon".</summary>
    public static Node IconButton(string name, string glyph, ButtonStyle style, Action? onClick, float size = 68) =>
        Plate(name, style, onClick, size, size).Holding(Icon("icon", glyph, size * 0.6f).Tinted(style.Ink).At(0, FaceY));

    /// <summary>A button that shows a carat and a price, "Label".</summary>
    public static Node PriceButton(string name, int price, ButtonStyle style, Action? onClick, float width = 230, float height = 96) =>
        Plate(name, style, onClick, width, height).Holding(
            Icon("icon", "carat", height * 0.5f).At(-width * 0.2f, FaceY),
            Text("Label", $"{price}", height * 0.4f, width * 0.48f).Tinted(style.Ink).Shadowed().At(width * 0.13f, FaceY));

    /// <summary>
    /// A button that offers something for an advertisement: its video picture and its text, centred together. Its hidden
    /// "cover" greys it while none is ready.
    /// </summary>
    public static Node AdButton(string name, Action? onClick, float width = 230, float height = 96, string key = "free")
    {
        var (icon, padding) = (height * 0.52f, height * 0.2f);
        return Plate(name, Theme.Free, onClick, width, height).Holding(
                Image("cover", Theme.Unavailable.Picture, width, height).Hidden(),
                Icon("icon", "icon_video", icon).At(0, FaceY),
                Caption("Label", key, Math.Min(36, height * 0.4f), width - icon - 2 * padding - IconBeforeText.Gap).Shadowed().At(0, FaceY))
            .With(new IconBeforeText());
    }

    /// <summary>An on/off switch: a <see cref="Toggle"/>.</summary>
    public static Node Switch(string name, Action? onClick) => TwoStates(
        name,
        Image("on", "switch_on").Holding(Image("knob", "switch_knob").At(22, 0)),
        Image("off", "switch_off").Holding(Image("knob", "switch_knob").At(-22, 0)),
        new Vector2(120, 76),
        onClick);

    /// <summary>A well to type one line in: an <see cref="InputField"/>. An empty key gives it no placeholder.</summary>
    public static Node Field(string name, string placeholderKey, float width, float height = 76, int characterLimit = int.MaxValue)
    {
        var (size, room) = (Math.Min(32, height * 0.45f), width - Math.Min(48, height * 0.6f));
        var placeholder = placeholderKey.Length == 0
            ? new Node("Placeholder")
            : Caption("Placeholder", placeholderKey, size, room).Aligned(TextAlign.Left).Tinted(Theme.Muted.WithAlpha(0.55f));
        var text = Text("Label", "", size, room).Aligned(TextAlign.Left).Bind(out Label line).Holding(
            Image("Underline", "white", 1, 2).Tinted(Theme.Cyan).At(0, -size * 0.62f).Bind(out Sprite underline),
            Image("Caret", "white", 3, size * 1.15f).Tinted(Theme.Pink).Bind(out Sprite caret));
        return Image(name, "well", width, height)
            .Holding(placeholder.At(-room / 2, 0), text.At(-room / 2, 0))
            .With(new InputField(line, placeholder, caret, underline) { CharacterLimit = characterLimit });
    }

    /// <summary>A clipped window onto a content node that scrolls up and down: a <see cref="ScrollView"/>.</summary>
    public static Node Scroller(string name, float width, float height, Node content, float minOffset, float maxOffset)
    {
        var box = Rect.Centered(Vector2.Zero, new Vector2(width, height));
        return new Node(name, content).With(
            new WidgetPanel { Clip = box },
            new HitArea { Box = box },
            new ScrollView(content) { Range = (minOffset, maxOffset) });
    }

    private static Node TwoStates(string name, Node on, Node off, Vector2 reach, Action? onClick) =>
        new Node(name, off, on).With(new Toggle(on, off) { Box = Rect.Centered(Vector2.Zero, reach), Handler = onClick });
}
