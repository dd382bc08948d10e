using SkiaSharp;

namespace Vellicot.Desktop;

/// <summary>A way to get pictures into a window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>What does the drawing, for the log.</summary>
    string Description { get; }

    /// <summary>The canvas for the next frame of a window that is this many pixels large.</summary>
    SKCanvas BeginFrame(int width, int height);

    /// <summary>Shows what has been drawn.</summary>
    void Present();
}
