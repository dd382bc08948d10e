namespace Vellicot.Engine;

/// <summary>The fixed-step clock of a world. "Real" time ignores the time scale; it still only counts ticks.</summary>
public sealed class GameTime
{
    public const int TicksPerSecond = 60;
    public const float TickSeconds = 1f / TicksPerSecond;

    /// <summary>0 pauses, 1 is normal. A change shows in <see cref="Delta"/> from the next tick on.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>Scaled seconds of this tick.</summary>
    public float Delta { get; private set; } = TickSeconds;

    /// <summary>Real seconds of this tick.</summary>
    public float RealDelta => TickSeconds;

    /// <summary>Scaled seconds since the start.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Real seconds since the start.</summary>
    public double RealElapsed => (double)Frame / TicksPerSecond;

    public long Frame { get; private set; }

    internal void Advance()
    {
        Frame++;
        Delta = TickSeconds * Scale;
        Elapsed += Delta;
    }
}
