namespace Vellicot;

/// <summary>The refill of the hearts, worked out from the time left until they are full.</summary>
public static class HeartClock
{
    public static readonly TimeSpan PerHeart = TimeSpan.FromMinutes(10);
    public static readonly TimeSpan FromEmpty = Account.m_heartcount_max * PerHeart;

    /// <summary>Never below 0, however far the system's clock has been set back.</summary>
    public static int Hearts(TimeSpan untilFull) => (int)Math.Max(Account.m_heartcount_max - 1 - HeartsAfterNext(untilFull), 0);

    public static TimeSpan UntilNextHeart(TimeSpan untilFull) => new(untilFull.Ticks - HeartsAfterNext(untilFull) * PerHeart.Ticks);

    // Exactly ten minutes are one heart and not two: that is what is left in the instant a heart is spent.
    private static long HeartsAfterNext(TimeSpan untilFull) => (untilFull.Ticks - 1) / PerHeart.Ticks;
}
