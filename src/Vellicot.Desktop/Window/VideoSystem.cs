using SDL;
using static SDL.SDL3;

namespace Vellicot.Desktop;

/// <summary>The connection to the display. Disposing it shuts all of SDL down.</summary>
internal sealed class VideoSystem : IDisposable
{
    private VideoSystem()
    {
    }

    /// <exception cref="CannotStartException">There is no display.</exception>
    public static VideoSystem Open()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, GameWindow.Title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_MOUSE_AUTO_CAPTURE, "1");
        // With XInput2 a very quick tap arrives twice under a window manager that grabs clicks and replays them.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // A small window among others has no business switching off the desktop's effects.
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        if (SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) && !FellBackToNoDisplay())
        {
            // The screen stays awake for as long as the game or the editor runs: a player who watches a volley or an
            // advertisement touches nothing. SDL holds the screen saver off by default; saying so keeps it that way.
            SDL_DisableScreenSaver();
            return new VideoSystem();
        }
        SDL_Quit();
        throw new CannotStartException("There is no display to open a window on. Start the game from a desktop.");
    }

    public void Dispose() => SDL_Quit();

    /// <summary>When it finds no display SDL settles for windows that nobody can see. That is fine only if it was asked for.</summary>
    private static bool FellBackToNoDisplay() =>
        SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER));
}
