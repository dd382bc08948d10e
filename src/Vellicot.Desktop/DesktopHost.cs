using static SDL.SDL3;

namespace Vellicot.Desktop;

/// <summary>Runs a world in a window, in real time and with sound.</summary>
internal sealed class DesktopHost : IDisposable
{
    private readonly World world;
    private readonly GameWindow window;
    private readonly WindowInput input;
    private readonly AudioOutput? audio;
    private readonly QuitSignals signals = new();
    private readonly FrameTimes frameTimes = new();

    public DesktopHost(World world, Settings settings)
    {
        this.world = world;
        window = new GameWindow(world, settings.CpuDrawing);
        input = new WindowInput(world, window.ToUi);
        audio = AudioOutput.Open(world.Mixer, world.Log);
    }

    /// <summary>Returns when the player, the game or the system wants it to end, after giving the world its quit notice.</summary>
    public void Run()
    {
        var pacer = new FramePacer(TimeProvider.System);
        while (!world.QuitRequested && !signals.Received)
        {
            frameTimes.Begin();
            input.Poll();
            var ticks = pacer.TakeDueTicks();
            for (var i = 0; i < ticks && !world.QuitRequested; i++)
                world.Tick();
            window.FollowTextFocus();
            if (ticks > 0 && !window.IsMinimised)
            {
                window.Draw();
                frameTimes.End();
            }
            SDL_DelayNS((ulong)pacer.UntilNextTick.TotalNanoseconds);
        }
        world.NotifyQuit();
    }

    public void Dispose()
    {
        audio?.Dispose();
        window.Dispose();
        signals.Dispose();
        frameTimes.Dispose();
    }
}
