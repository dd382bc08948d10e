namespace Vellicot;

/// <summary>One of the player's reminders.</summary>
public record struct ReminderSlot
{
    /// <summary>It is scheduled.</summary>
    public bool On;

    /// <summary>What the platform calls it.</summary>
    public int Id;

    public DateTime Time;
}

/// <summary>When the reminders to come back fall due.</summary>
public static class ReminderSchedule
{
    // The types of AdMgr.CheckAndSendPush: with and without the first, short reminder.
    public const int All = 1;
    public const int DaysOnly = 2;

    /// <summary>A reminder this close is cancelled, so that none shows while the game is open.</summary>
    public static readonly TimeSpan Imminent = TimeSpan.FromSeconds(10);

    /// <summary>For each slot, how long after the hearts are full.</summary>
    public static readonly IReadOnlyList<TimeSpan> Delays =
        [TimeSpan.FromMinutes(10), .. new[] { 3, 5, 7, 10, 13, 16, 20, 25, 30, 35, 40, 50 }.Select(days => TimeSpan.FromDays(days))];

    public static int SlotCount => Delays.Count;
}
