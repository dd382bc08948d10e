namespace Vellicot.Engine;

/// <summary>Gives a node and all below it a drawing depth, a clipping area, or both.</summary>
public sealed class WidgetPanel : Component
{
    /// <summary>Greater depths are drawn later and pressed first. Null stays at the depth of what holds it; the scene is 0.</summary>
    public int? Depth { get; set; }

    /// <summary>The area, in the node's frame, outside which nothing below is drawn or pressed.</summary>
    public Rect? Clip { get; set; }
}
