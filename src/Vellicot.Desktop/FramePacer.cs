namespace Vellicot.Desktop;

/// <summary>
/// Deals out sixty ticks a second. Ticks fall due on a fixed grid, so oversleeping never adds up; and since the loop sleeps
/// until the next one, a monitor that is nearly in step gets one tick a frame rather than a flutter of none and two.
/// </summary>
internal sealed class FramePacer(TimeProvider clock)
{
    /// <summary>After a longer stall the lost time is given up: the game slows down rather than jumps.</summary>
    public const int MaxCatchUpTicks = 5;

    private static readonly TimeSpan Period = TimeSpan.FromSeconds(1) / GameTime.TicksPerSecond;

    private readonly long start = clock.GetTimestamp();
    private TimeSpan nextTick;

    public TimeSpan UntilNextTick => TimeSpan.FromTicks(Math.Max(0, (nextTick - Now).Ticks));

    private TimeSpan Now => clock.GetElapsedTime(start);

    public int TakeDueTicks(int most = MaxCatchUpTicks)
    {
        var late = Now - nextTick;
        if (late < TimeSpan.Zero)
            return 0;
        var due = 1 + late.Ticks / Period.Ticks;
        nextTick += TimeSpan.FromTicks(Period.Ticks * due);
        return (int)Math.Min(due, most);
    }
}
