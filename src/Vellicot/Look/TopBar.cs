namespace Vellicot;

/// <summary>The strip along the top of a screen: hearts and carats on the left, the screen's own buttons on the right.</summary>
public static class TopBar
{
    public const float Height = 90;

    /// <summary>Where the bar's middle stands when it lies along the top of the screen.</summary>
    public const float Y = (Screen.Height - Height) / 2;

    private const float Margin = 20;
    private const float Gap = 14;
    private const float ButtonSize = 66;

    /// <summary>The bar, "Panel_bgTop", with "money/life", "money/carat" and, under "btn", the buttons from right to left.</summary>
    public static Node Build(Action? onHearts, Action? onCarats, params Node[] buttons)
    {
        const float Left = Margin - Screen.Width / 2f;
        foreach (var (index, button) in buttons.Index())
            button.At(-Left - ButtonSize / 2 - index * (ButtonSize + Gap), 0);

        return Kit.Image("Panel_bgTop", "bar", Screen.Width, Height).At(0, Y).With(new HitArea()).Holding(
            new Node("money",
                HeartCounter.Build(onHearts).At(Left + HeartCounter.Width / 2, 0),
                CaratCounter.Build(onCarats).At(Left + HeartCounter.Width + Gap + CaratCounter.Width / 2, 0)),
            new Node("btn", buttons));
    }

    /// <summary>A button of the size that fits the bar.</summary>
    public static Node Button(string name, string glyph, ButtonStyle style, Action? onClick) =>
        Kit.IconButton(name, glyph, style, onClick, ButtonSize);
}
