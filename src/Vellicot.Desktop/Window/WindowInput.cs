using SDL;
using static SDL.SDL3;

namespace Vellicot.Desktop;

/// <summary>Passes the window's events on to a world: the left mouse button is the finger, Esc the back key.</summary>
/// <param name="toUi">Turns a point of the window into UI units.</param>
internal sealed class WindowInput(World world, Func<Vector2, Vector2> toUi)
{
    private bool paused;

    public unsafe void Poll()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    public void Handle(SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                world.RequestQuit();
                break;
            // Out of sight is as good as out of focus, though without a window manager the focus may stay.
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                world.Input.Move(At(next.motion.x, next.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Press(At(next.button.x, next.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                world.Input.Release(At(next.button.x, next.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                world.Input.Wheel(At(next.wheel.mouse_x, next.wheel.mouse_y), next.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                PressKey(next.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                world.Input.Type(next.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                world.Input.Compose(next.edit.GetText() ?? "");
                break;
        }
    }

    private static EditKey? EditKeyOf(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => EditKey.Backspace,
        SDL_Keycode.SDLK_DELETE => EditKey.Delete,
        SDL_Keycode.SDLK_LEFT => EditKey.Left,
        SDL_Keycode.SDLK_RIGHT => EditKey.Right,
        SDL_Keycode.SDLK_HOME => EditKey.Home,
        SDL_Keycode.SDLK_END => EditKey.End,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => EditKey.Enter,
        _ => null,
    };

    private Vector2 At(float x, float y) => toUi(new Vector2(x, y));

    /// <summary>The bars beside the picture are no part of the screen, though a drag may go on over them.</summary>
    private void Press(Vector2 point)
    {
        if (world.Viewport.Contains(point))
            world.Input.Press(point);
    }

    private void PressKey(SDL_KeyboardEvent key)
    {
        if (key.key == SDL_Keycode.SDLK_ESCAPE && !key.repeat)
            world.Input.Back();
        else if (EditKeyOf(key.key) is { } edit)
            world.Input.Key(edit);
    }

    /// <summary>A new window gains the focus too, but the game is told of a return only after a pause.</summary>
    private void SetPaused(bool value)
    {
        if (paused == value)
            return;
        paused = value;
        world.NotifyPause(value);
    }
}
