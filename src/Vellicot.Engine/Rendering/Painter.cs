namespace Vellicot.Engine;

/// <summary>What widgets draw with.</summary>
internal sealed class Painter
{
    /// <summary>Draws a whole picture into a box in the frame that the transform takes to the screen.</summary>
    public void DrawImage(Artwork art, in Matrix3x2 toUi, Rect box, Color tint, bool additive = false) { }
}
