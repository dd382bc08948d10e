using SDL;
using static SDL.SDL3;

namespace Vellicot.Desktop;

internal sealed unsafe partial class GameWindow
{
    private ITextTarget? typingInto;
    private Rect typingArea;

    /// <summary>Keeps text input and the IME on while something takes typing, with the IME's window beside it.</summary>
    public void FollowTextFocus()
    {
        var focus = world.Input.Focus;
        if (focus is not null)
            PlaceIme(focus.Area);
        if (focus == typingInto)
            return;

        // Stopping also drops the IME's unfinished text, which must not follow the focus into another field.
        SDL_StopTextInput(window);
        if (focus is not null)
            SDL_StartTextInput(window);
        typingInto = focus;
    }

    private void PlaceIme(Rect field)
    {
        var topLeft = ToWindow(new Vector2(field.Min.X, field.Max.Y));
        var area = new Rect(topLeft, ToWindow(new Vector2(field.Max.X, field.Min.Y)));
        if (area == typingArea)
            return;
        typingArea = area;
        var box = new SDL_Rect { x = (int)topLeft.X, y = (int)topLeft.Y, w = (int)area.Size.X, h = (int)area.Size.Y };
        SDL_SetTextInputArea(window, &box, cursor: 0);
    }
}
