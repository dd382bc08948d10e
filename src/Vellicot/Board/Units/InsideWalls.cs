namespace Vellicot;

/// <summary>
/// Slides a picture along its parent so that it stays between the side walls, though the parent may stand closer to a
/// wall than half the picture's width. The launcher does at either end of the floor, and its wing would be cut there.
/// </summary>
public sealed class InsideWalls(float reach) : Component
{
    protected override void OnLateFrame()
    {
        var x = Node.Parent!.X;
        Node.X = Math.Clamp(x, -reach, reach) - x;
    }
}
