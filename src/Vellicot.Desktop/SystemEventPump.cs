using static SDL.SDL3;

namespace Vellicot.Desktop;

/// <summary>Keeps the window answering its system while the game waits on a blocking call; the events stay queued for the next frame.</summary>
internal sealed class SystemEventPump : IHostPump
{
    public void KeepAnswering() => SDL_PumpEvents();
}
