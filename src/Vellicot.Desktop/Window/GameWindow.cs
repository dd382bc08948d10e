using SDL;
using static SDL.SDL3;

namespace Vellicot.Desktop;

/// <summary>The window that shows a world's viewport, as large as fits and at the monitor's full resolution.</summary>
internal sealed unsafe partial class GameWindow : IDisposable
{
    public const string Title = "Vellicot";

    /// <summary>How much of the monitor a new window may take; the rest is for its title bar and some air.</summary>
    private const float MonitorShare = 0.9f;
    private const float SmallestScale = 0.25f;

    /// <summary>Multiples of this scale give whole pixels on both sides, and so a new window has no bars.</summary>
    private const float ScaleStep = 1 / 80f;
    private const int IconSize = 128;

    private readonly World world;
    private readonly Renderer renderer = new() { BarPicture = GameSetup.BarPicture };
    private readonly IWindowSurface surface;
    private SDL_Window* window;
    private bool shown;

    /// <exception cref="CannotStartException">The display refuses the window.</exception>
    public GameWindow(World world, bool cpuDrawing)
    {
        this.world = world;
        surface = (cpuDrawing ? null : OpenWithOpenGl()) ?? OpenPlain();
        world.Log.Info($"Drawing with {surface.Description} on {SDL_GetCurrentVideoDriver()}.");

        var smallest = world.Viewport.Size * SmallestScale;
        SDL_SetWindowMinimumSize(window, (int)smallest.X, (int)smallest.Y);
        SetIcon();
    }

    /// <summary>Minimised or hidden, once it has been shown: nothing drawn could be seen.</summary>
    public bool IsOutOfSight => shown && (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    private Letterbox Letterbox
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Letterbox(world.Viewport, Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>From the units that SDL reports the mouse in, which on some high-density monitors are larger than pixels.</summary>
    public Vector2 ToUi(Vector2 windowPoint) => Letterbox.ToUi(windowPoint * SDL_GetWindowPixelDensity(window));

    public void Draw()
    {
        var (_, width, height) = Letterbox;
        renderer.Draw(world, surface.BeginFrame(width, height), width, height);
        // The first frame takes the longest by far; until it is ready there would be only an empty window to look at.
        shown = shown || SDL_ShowWindow(window);
        surface.Present();
    }

    public void Dispose()
    {
        renderer.Dispose();
        surface.Dispose();
        SDL_DestroyWindow(window);
    }

    private Vector2 ToWindow(Vector2 point) => Letterbox.ToPixel(point) / SDL_GetWindowPixelDensity(window);

    private IWindowSurface? OpenWithOpenGl()
    {
        OpenGlSurface.RequestPixelFormat();
        if (Create(SDL_WindowFlags.SDL_WINDOW_OPENGL) && OpenGlSurface.Create(window) is { } created)
            return created;
        world.Log.Warning($"OpenGL is not to be had: {SDL_GetError()}");
        SDL_DestroyWindow(window);
        return null;
    }

    private CpuSurface OpenPlain() =>
        Create(default) ? new CpuSurface(window) : throw new CannotStartException($"The window cannot be opened: {SDL_GetError()}");

    private bool Create(SDL_WindowFlags flags)
    {
        var size = Vector2.Round(world.Viewport.Size * OpeningScale());
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        window = SDL_CreateWindow(Title, (int)size.X, (int)size.Y, flags);
        return window is not null;
    }

    private float OpeningScale()
    {
        // Stays empty, for the smallest window, when the monitor's size is not known.
        SDL_Rect monitor = default;
        SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &monitor);
        var fitting = new Letterbox(world.Viewport, monitor.w, monitor.h).Scale * MonitorShare;
        return Math.Max(MathF.Floor(fitting / ScaleStep) * ScaleStep, SmallestScale);
    }

    private void SetIcon()
    {
        if (Renderer.IconPixels(world, "app_icon", IconSize) is not { } rgba)
            return;
        fixed (byte* pixels = rgba)
        {
            var icon = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PIXELFORMAT_RGBA32, (nint)pixels, rgba.Length / IconSize);
            SDL_SetWindowIcon(window, icon);
            SDL_DestroySurface(icon);
        }
    }
}
