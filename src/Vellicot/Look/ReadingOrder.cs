namespace Vellicot;

/// <summary>
/// Lays its node's children out the other way round while the language is read from right to left: each stands as far
/// to the other side, and what is set against one side, such as a label, is set against the other. The pictures named in
/// <see cref="Pointing"/>, which point along the line, turn round with it.
/// </summary>
public sealed class ReadingOrder : Component
{
    private bool mirrored;

    /// <summary>Paths, from the node, of the pictures that point along the line, such as arrows.</summary>
    public string[] Pointing { get; init; } = [];

    /// <summary>The names of the children that form the line, where the node holds more than the line; all of them when empty.</summary>
    public string[] Line { get; init; } = [];

    protected override void OnEnable()
    {
        if (World.Localization.IsRightToLeft != mirrored)
            Mirror();
    }

    private void Mirror()
    {
        mirrored = !mirrored;
        foreach (var child in Node.Children.Where(child => Line.Length == 0 || Line.Contains(child.Name)))
        {
            child.X = -child.X;
            if (child.Find<Widget>() is { } widget)
                widget.Pivot = widget.Pivot with { X = 1 - widget.Pivot.X };
            if (child.Find<Label>() is { Align: not TextAlign.Center } label)
                label.Align = label.Align == TextAlign.Left ? TextAlign.Right : TextAlign.Left;
        }
        foreach (var path in Pointing)
        {
            var picture = Node.Get(path);
            picture.LocalScale = picture.LocalScale with { X = -picture.LocalScale.X };
        }
    }
}
