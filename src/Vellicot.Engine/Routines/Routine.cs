namespace Vellicot.Engine;

/// <summary>A sequence of steps that runs across frames. It may be stopped at any time, also by itself.</summary>
public sealed class Routine
{
    // Sixtieths do not add up exactly; without this a wait of 0.5 s could take 31 ticks.
    private const double Slack = 1e-6;

    private readonly GameTime time;
    private Stack<IEnumerator<Wait>>? callers;
    private IEnumerator<Wait> steps;
    private Wait wait;
    private long waitFrame;
    private double deadline;

    internal Routine(World world, IEnumerable<Wait> steps) => (time, this.steps) = (world.Time, steps.GetEnumerator());

    public bool IsRunning { get; private set; } = true;

    internal bool AwaitsEndOfFrame => IsRunning && wait.Kind == WaitKind.EndOfFrame;

    internal bool IsDue => IsRunning && time.Frame > waitFrame && wait.Kind switch
    {
        WaitKind.Frame => true,
        WaitKind.Seconds => time.Elapsed >= deadline,
        WaitKind.RealSeconds => time.RealElapsed >= deadline,
        WaitKind.Until => ((Func<bool>)wait.Subject!)(),
        _ => false,
    };

    public void Stop() => IsRunning = false;

    /// <summary>Runs up to the next wait.</summary>
    internal void Resume()
    {
        while (IsRunning)
        {
            if (!steps.MoveNext())
            {
                if (callers is not null && callers.TryPop(out var caller))
                    steps = caller;
                else
                    Stop();
            }
            else if (steps.Current is { Kind: WaitKind.Nested, Subject: IEnumerable<Wait> inner })
            {
                (callers ??= []).Push(steps);
                steps = inner.GetEnumerator();
            }
            else
            {
                wait = steps.Current;
                waitFrame = time.Frame;
                deadline = (wait.Kind == WaitKind.RealSeconds ? time.RealElapsed : time.Elapsed) + wait.Duration - Slack;
                return;
            }
        }
    }
}
