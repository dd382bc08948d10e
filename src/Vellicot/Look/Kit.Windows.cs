namespace Vellicot;

public static partial class Kit
{
    private const float BackdropAlpha = 0.78f;

    /// <summary>A whole screen of one colour that swallows every click.</summary>
    public static Node Cover(string name, Color color) =>
        Image(name, "white", Screen.Width, Screen.Height).Tinted(color).With(new HitArea());

    /// <summary>Dims the screen behind a panel, fading in with it.</summary>
    public static Node Backdrop(string name = "Sprite_Screen") =>
        Cover(name, Theme.Night.WithAlpha(BackdropAlpha)).With(new AlphaTween(0, 1) { Duration = 0.15f });

    /// <summary>A dialog: a backdrop and a window, "Group_Content/Sprite_Background", that pops in with its contents.</summary>
    public static Node Popup(int depth, float width, float height, params ReadOnlySpan<Node> contents) =>
        new Node("Popup",
            Backdrop(),
            new Node("Group_Content", Image("Sprite_Background", "popup", width, height).Holding(contents)).PopsIn())
        .AtDepth(depth);

    /// <summary>A round medallion with a glyph, "icon", to sit on the top edge of a window and say what it is about.</summary>
    public static Node Badge(string glyph) =>
        new("Badge", Glow("Glow", Theme.Pink.WithAlpha(0.45f), 250), Image("Disc", "medallion"), Icon("icon", glyph, 68));

    /// <summary>Slowly turning rays and a glow, to put behind a prize.</summary>
    public static Node Radiance(Color color, float size) => new("Radiance",
        Icon("Rays", "rays", size).Tinted(color.WithAlpha(0.22f)).Spinning(24),
        Glow("Glow", color.WithAlpha(0.4f), size * 0.8f));

    /// <summary>The cross in the top right corner of a window of some size.</summary>
    public static Node CloseButton(string name, Action onClick, float windowWidth, float windowHeight) =>
        IconButton(name, "icon_close", Theme.Quiet, onClick, 64).At(windowWidth / 2 - 56, windowHeight / 2 - 56);
}
