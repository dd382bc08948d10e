namespace Vellicot;

/// <summary>
/// Keeps a picture, "icon", just before a label, "Label", and the two centred together on the node, so that a short text
/// does not stand far from its picture and a long one has all the room the node gives it.
/// </summary>
public sealed class IconBeforeText : Component
{
    public const float Gap = 8;

    protected override void OnLateFrame()
    {
        var (icon, label) = (Node.Get("icon"), Node.Get<Label>("Label"));
        var (iconWidth, textWidth) = (icon.Find<Widget>()?.Size.X ?? 0, label.DrawnSize.X);
        var total = iconWidth + Gap + textWidth;
        icon.X = (iconWidth - total) / 2;
        label.Node.X = (total - textWidth) / 2;
    }
}
