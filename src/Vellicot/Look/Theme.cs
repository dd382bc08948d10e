namespace Vellicot;

/// <summary>The face of a button and the colour of what stands on it.</summary>
public sealed record ButtonStyle(string Picture, Color Ink);

/// <summary>The colours and button faces that every screen shares.</summary>
public static class Theme
{
    public static readonly Color Text = Color.White;
    public static readonly Color Muted = Color.Hex(0xb9bcf0);
    public static readonly Color Night = Color.Hex(0x0b0926);
    public static readonly Color Indigo = Color.Hex(0x5559d6);
    public static readonly Color Pink = Color.Hex(0xff7be0);
    public static readonly Color Gold = Color.Hex(0xffe878);
    public static readonly Color Cyan = Color.Hex(0x8ff3ff);
    public static readonly Color Green = Color.Hex(0x6bf59a);
    public static readonly Color Alarm = Color.Hex(0xff5470);
    /// <summary>The deep pink of what is chosen now, such as the skin in use, deep enough for white words.</summary>
    public static readonly Color Chosen = Color.Hex(0xc42ca8);
    public static readonly Color TextShadow = Night.WithAlpha(0.3f);

    /// <summary>The eight jewel colours, weakest brick first.</summary>
    public static readonly IReadOnlyList<Color> Jewels =
        [.. new[] { 0xffd92e, 0xa6ec3c, 0x38dc72, 0x38d2f0, 0x4a82f5, 0x9e5cf2, 0xf05cda, 0xf45468 }.Select(Color.Hex)];

    /// <summary>The main action of a screen.</summary>
    public static readonly ButtonStyle Primary = new("button_pink", Text);
    public static readonly ButtonStyle Quiet = new("button_indigo", Text);
    public static readonly ButtonStyle Reward = new("button_gold", Color.Hex(0x6b3d00));

    /// <summary>A dark tag with a gold edge, that tells a price or a prize; it is no button, but it has a face and an ink.</summary>
    public static readonly ButtonStyle Tag = new("pill_gold", Text);

    /// <summary>Something to be had for watching an advertisement.</summary>
    public static readonly ButtonStyle Free = new("button_green", Text);
    public static readonly ButtonStyle Cool = new("button_cyan", Text);
    public static readonly ButtonStyle Warm = new("button_orange", Text);
    public static readonly ButtonStyle Unavailable = new("button_grey", Text);
}
