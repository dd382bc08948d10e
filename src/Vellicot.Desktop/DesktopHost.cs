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

    /// <summary>Out of sight the world is ticked in batches, this far apart, so that a hidden game costs next to nothing.</summary>
    private static readonly TimeSpan HiddenNap = TimeSpan.FromMilliseconds(100);

    /// <summary>A nap's worth of ticks and a little more; a longer stall is given up, as in sight.</summary>
    private const int HiddenBatch = GameTime.TicksPerSecond / 5;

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
            var hidden = window.IsOutOfSight;
            var ticks = hidden ? pacer.TakeDueTicks(HiddenBatch) : pacer.TakeDueTicks();
            for (var i = 0; i < ticks && !world.QuitRequested; i++)
                world.Tick();
            window.FollowTextFocus();
            if (ticks > 0 && !hidden)
            {
                window.Draw();
                frameTimes.End();
            }
            var nap = hidden ? TimeSpan.FromTicks(Math.Max(pacer.UntilNextTick.Ticks, HiddenNap.Ticks)) : pacer.UntilNextTick;
            SDL_DelayNS((ulong)nap.TotalNanoseconds);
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
