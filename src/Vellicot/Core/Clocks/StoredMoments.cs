namespace Vellicot;

/// <summary>Where an owner keeps one of its stored moments.</summary>
public delegate ref DateTime MomentPlace<TOwner>(TOwner owner);

/// <summary>
/// One stored moment and the latest that the game itself sets it, given the present and the hearts held.
/// </summary>
/// <param name="Name">The name it is stored under.</param>
public sealed record MomentBound<TOwner>(string Name, MomentPlace<TOwner> Moment, Func<DateTime, int, DateTime> Latest);

/// <summary>
/// How far ahead of the present the game ever sets each moment that it stores. A moment further ahead, as a system clock
/// set far ahead once and back leaves it, would hold a clock still for as long; it is brought back to that bound as it
/// is taken in, and the counts stored beside it stay as they are.
/// </summary>
public static class StoredMoments
{
    /// <summary>The moments of the player record, under the names of its fields.</summary>
    public static readonly IReadOnlyList<MomentBound<Account>> OfRecord =
    [
        // A spend starts the refill or moves it ten minutes on, so it is never further off than the missing hearts take.
        new("heart_time", account => ref account.m_heart_time, (now, hearts) => now + MissingHearts(hearts) * HeartClock.PerHeart),
        new("pig_time", account => ref account.m_pig_time, (now, _) => now + PiggyBank.Day),

        // Set once, for a new player, to the day before.
        new("todayattendancebonustime", account => ref account.m_todayattendancebonustime, (now, _) => now.AddDays(-1)),

        // A reminder falls due some time after the hearts are full; slots that are not scheduled again keep their time,
        // whatever hearts came in since, so the bound counts from empty.
        .. Enumerable.Range(0, ReminderSchedule.SlotCount).Select(slot => new MomentBound<Account>(
            $"noti_{slot + 1}_time",
            account => ref account.m_noti[slot].Time,
            (now, _) => now + HeartClock.FromEmpty + ReminderSchedule.Delays[slot])),
    ];

    /// <summary>
    /// The dates kept beside the record, under their record keys: the day of attendance is the day it was counted, and
    /// nothing in the game sets a next bonus ahead of the present.
    /// </summary>
    public static readonly IReadOnlyList<MomentBound<GlobalVariables>> OfAttendance =
    [
        new(GlobalVariables.LastAttendanceKey, settings => ref settings.LastAttendanceDate, (now, _) => now),
        new(GlobalVariables.NextBonusKey, settings => ref settings.NextBonusItemDate, (now, _) => now),
    ];

    /// <summary>Brings back every moment of the table that lies beyond its bound, and names those it moved.</summary>
    public static List<string> BringBack<TOwner>(IReadOnlyList<MomentBound<TOwner>> table, TOwner owner, DateTime now, int hearts)
    {
        var moved = new List<string>();
        foreach (var bound in table)
        {
            ref var moment = ref bound.Moment(owner);
            var latest = bound.Latest(now, hearts);
            if (moment <= latest)
                continue;
            moment = latest;
            moved.Add(bound.Name);
        }
        return moved;
    }

    /// <summary>Says in the log which moments were brought back; nothing when none was.</summary>
    public static void Report(ILog log, List<string> moved)
    {
        if (moved is not [])
            log.Info($"Brought back to the latest the game sets them, as they lay further ahead: {string.Join(", ", moved)}.");
    }

    // Hearts bought or won beyond the cap miss none; a count below 0 is not the clock's to mend.
    private static int MissingHearts(int hearts) => Math.Clamp(Account.m_heartcount_max - hearts, 0, Account.m_heartcount_max);
}
