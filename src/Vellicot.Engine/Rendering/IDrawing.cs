using SkiaSharp;

namespace Vellicot.Engine;

/// <summary>Outlines that can be turned into pixels at any scale: a picture or a laid-out text.</summary>
internal interface IDrawing
{
    /// <summary>Its own width and height in UI units.</summary>
    Vector2 Size { get; }

    /// <summary>It is stretched to whole pixels, so that its edges stay hard. A text would only be distorted by that.</summary>
    bool ReachesItsEdges => true;

    /// <summary>Paints it with its top left corner at the origin, y down.</summary>
    void Paint(SKCanvas canvas);
}
