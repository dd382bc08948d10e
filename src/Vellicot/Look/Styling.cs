namespace Vellicot;

/// <summary>Finishing words for the kit's pieces. Each returns its node, so that they chain.</summary>
public static class Styling
{
    public static Node Tinted(this Node node, Color color) => node.Set<Widget>(widget => widget.Tint = color);

    public static Node Pivoted(this Node node, Vector2 pivot) => node.Set<Widget>(widget => widget.Pivot = pivot);

    public static Node Additive(this Node node) => node.Set<Sprite>(sprite => sprite.Additive = true);

    public static Node Filled(this Node node, SpriteMode mode, float fill = 1) =>
        node.Set<Sprite>(sprite => (sprite.Mode, sprite.Fill) = (mode, fill));

    /// <summary>Aligns a label's text, and stands the label on that edge.</summary>
    public static Node Aligned(this Node node, TextAlign align) => node
        .Set<Label>(label => label.Align = align)
        .Pivoted(align switch { TextAlign.Left => Pivots.Left, TextAlign.Right => Pivots.Right, _ => Pivots.Center });

    /// <summary>Lets a label break into lines, up to a height.</summary>
    public static Node Wrapped(this Node node, float height) => node.Set<Label>(label => (label.Wraps, label.Height) = (true, height));

    /// <summary>Cuts a label's text at its box, with an ellipsis, rather than shrink it past reading.</summary>
    public static Node Cut(this Node node) => node.Set<Label>(label => label.Cuts = true);

    public static Node Shadowed(this Node node) => node.Set<Label>(label => label.Shadow = Theme.TextShadow);

    /// <summary>Edges a label's glyphs in the night's colour, so that it reads on grounds of any colour.</summary>
    public static Node Outlined(this Node node) => node.Set<Label>(label => label.Outline = Theme.Night);

    /// <summary>Makes a button of any node, as large as its widget.</summary>
    public static Node Pressable(this Node node, Action? onClick) => node.With(new Button { Handler = onClick });

    public static Node Pressable(this Node node, Action? onClick, float width, float height) =>
        node.With(new Button { Handler = onClick, Box = Rect.Centered(Vector2.Zero, new Vector2(width, height)) });

    /// <summary>Gives a node one of <see cref="Sounds"/>: a <see cref="SoundPlayer"/>.</summary>
    public static Node Sounding(this Node node, string clipName, SoundTrigger trigger = SoundTrigger.Shown, float volume = 1) =>
        node.With(new SoundPlayer(clipName, trigger) { Volume = volume });

    public static Node AtDepth(this Node node, int depth) => node.With(new WidgetPanel { Depth = depth });

    /// <summary>The entrance of a panel's contents.</summary>
    public static Node PopsIn(this Node node) => node.With(
        new ScaleTween(0.8f, 1) { Duration = 0.22f, Ease = Ease.Overshoot },
        new AlphaTween(0, 1) { Duration = 0.12f });

    /// <summary>Swells and shrinks for ever, to draw the eye.</summary>
    public static Node Pulsing(this Node node, float scale = 1.08f, float seconds = 0.6f) =>
        node.With(new ScaleTween(1, scale) { Duration = seconds, Style = TweenStyle.PingPong });

    /// <summary>Turns clockwise for ever.</summary>
    public static Node Spinning(this Node node, float secondsPerTurn) =>
        node.With(new RotationTween(0, -360) { Duration = secondsPerTurn, Style = TweenStyle.Loop, Ease = Ease.Linear });
}
