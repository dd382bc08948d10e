using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vellicot.Desktop;

/// <summary>Draws in memory and copies each frame into the window. It works wherever a window opens.</summary>
internal sealed unsafe class CpuSurface : IWindowSurface
{
    private readonly SDL_Window* window;
    private SKBitmap? bitmap;
    private SKCanvas? canvas;

    public CpuSurface(SDL_Window* window)
    {
        this.window = window;
        // SDL would copy by way of the very OpenGL that is being avoided. Wayland and macOS have no other way.
        if (SDL_GetCurrentVideoDriver() is "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public string Description => "the CPU";

    public SKCanvas BeginFrame(int width, int height)
    {
        if (canvas is null || bitmap?.Info.Size != new SKSizeI(width, height))
        {
            Dispose();
            bitmap = new SKBitmap(width, height, isOpaque: true);
            canvas = new SKCanvas(bitmap);
        }
        return canvas;
    }

    public void Present()
    {
        var screen = SDL_GetWindowSurface(window);
        if (screen is null)
            throw new InvalidOperationException($"The window cannot be drawn into: {SDL_GetError()}");
        // Skia is quickest in the platform's own byte order, whichever that is.
        var format = bitmap!.ColorType == SKColorType.Bgra8888
            ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
            : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888;
        SDL_ConvertPixels(
            Math.Min(bitmap.Width, screen->w), Math.Min(bitmap.Height, screen->h),
            format, bitmap.GetPixels(), bitmap.RowBytes,
            screen->format, screen->pixels, screen->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        canvas?.Dispose();
        bitmap?.Dispose();
    }
}
