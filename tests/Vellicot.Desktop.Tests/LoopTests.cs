/*
 * Checks how elapsed time becomes ticks and how window events become back presses, pauses and
 * resumes. The pacing tests drive FramePacer with SteppedClock, whose time moves only when a test
 * sets Seconds, so an hour passes without waiting. The input test hands built SDL events to
 * WindowInput, ticks the host after each, and compares the order of what Witness wrote down.
 */
using SDL;

namespace Vellicot.Desktop.Tests;

/// <summary>How real time and the window's events reach a world.</summary>
public sealed class LoopTests
{
    [Theory]
    [InlineData(59.94)]
    [InlineData(60)]
    [InlineData(60.05)]
    [InlineData(144)]
    public void MonitorsGetSixtyTicksASecondOneAFrame(double hertz)
    {
        var clock = new SteppedClock();
        var pacer = new FramePacer(clock);
        var random = new Random(1);
        var frames = new List<int>();
        while (clock.Seconds < 60)
        {
            frames.Add(pacer.TakeDueTicks());
            // Drawing takes a while and then waits for the monitor; sleeping always takes a little too long.
            clock.Seconds = Math.Ceiling((clock.Seconds + 0.003) * hertz) / hertz;
            // The sleep overshoots by 0.05 to 0.55 ms, and the fixed seed repeats the same jitter
            // in each run.
            clock.Seconds += pacer.UntilNextTick.TotalSeconds + 0.00005 + random.NextDouble() / 2000;
        }

        // Sixty seconds make 3600 ticks; the range allows for a few lost or gained at the ends.
        Assert.InRange(frames.Sum(), 3597, 3601);
        // A frame with no tick or with several shows as a stutter, so at most 10 are allowed, at
        // 144 Hz too.
        Assert.InRange(frames.Count(ticks => ticks != 1), 0, 10);
    }

    [Fact]
    public void ALongStallIsNotMadeUpFor()
    {
        var clock = new SteppedClock();
        var pacer = new FramePacer(clock);
        // An hour holds about 216,000 ticks; the pacer hands out five and drops the rest, so the
        // second call at the same instant gets none.
        clock.Seconds = 3600.001;

        Assert.Equal([5, 0], new[] { pacer.TakeDueTicks(), pacer.TakeDueTicks() });
    }

    [Fact]
    public void AHeldEscapeGoesBackOnceAndLosingTheFocusOrTheSightPauses()
    {
        using var host = new HeadlessHost();
        var witness = new Witness();
        host.Show(new Node("Witness").With(witness));
        var input = new WindowInput(host.World, point => point);

        SDL_Event[] events =
        [
            Focus(true), Escape(repeat: false), Escape(repeat: true), Focus(false), Focus(true),
            Window(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED), Focus(false), Window(SDL_EventType.SDL_EVENT_WINDOW_RESTORED), Focus(true),
            Window(SDL_EventType.SDL_EVENT_WINDOW_HIDDEN), Window(SDL_EventType.SDL_EVENT_WINDOW_SHOWN),
        ];
        foreach (var next in events)
        {
            input.Handle(next);
            host.Tick();
        }

        // The repeated Escape adds nothing. Minimizing and then losing the focus gives one pause,
        // and restoring and then regaining the focus gives one resume.
        Assert.Equal(["back", "pause", "resume", "pause", "resume", "pause", "resume"], witness.Seen);

        static SDL_Event Focus(bool gained) =>
            new() { type = (uint)(gained ? SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED : SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST) };

        static SDL_Event Window(SDL_EventType type) => new() { type = (uint)type };

        static SDL_Event Escape(bool repeat) =>
            new() { key = new() { type = SDL_EventType.SDL_EVENT_KEY_DOWN, key = SDL_Keycode.SDLK_ESCAPE, repeat = repeat } };
    }

    private sealed class SteppedClock : TimeProvider
    {
        public double Seconds { get; set; }

        public override long GetTimestamp() => (long)(Seconds * TimestampFrequency);
    }

    private sealed class Witness : Component
    {
        public List<string> Seen { get; } = [];

        protected override void OnFrame()
        {
            if (World.Input.BackPressed)
                Seen.Add("back");
        }

        protected override void OnPause(bool paused) => Seen.Add(paused ? "pause" : "resume");
    }
}
