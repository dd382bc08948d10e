namespace Vellicot.Engine;

/// <summary>A calendar clock that moves only when told to, the same in every time zone.</summary>
public sealed class ManualClock : TimeProvider
{
    private DateTimeOffset now = new(2030, 6, 15, 12, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => now;

    /// <summary>Moves the clock, also backwards.</summary>
    public void Advance(TimeSpan span) => now += span;
}
