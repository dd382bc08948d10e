/*
 * Checks what passing time does to hearts, the piggy bank, reminders, stored dates and the speed
 * of the game. Tests move time by advancing the machine's clock or by waiting, and a tick then
 * lets the game count it in. A restart is played by building a second TestPlayer on the first
 * one's machine, which carries over the records and the clock. The static instances have to be
 * fetched again after that, since the ones taken earlier belong to the first player.
 */
namespace Vellicot.Tests;

public class ClockTests
{
    /// <summary>
    /// Three of 20 hearts are missing and one comes back every ten minutes. After 14.5 minutes one
    /// is back and 5:30 remains for the next, which shows as 00:05:29 once the game has ticked. A
    /// clock set back by 5000 minutes leaves the 17 hearts alone and starts a full countdown.
    /// </summary>
    [Theory]
    [InlineData(0, 17, "00:09:59")]
    [InlineData(14.5, 18, "00:05:29")]
    [InlineData(29, 19, "00:00:59")]
    [InlineData(30, 20, "00:00:00")]
    [InlineData(-5000, 17, "00:09:59")]
    public void HeartsRefillWhileTheGameIsClosed(double minutesAway, int hearts, string countdown)
    {
        using var before = new TestPlayer().Boot();
        for (var i = 0; i < 3; i++)
            Account.Instance.SpendHeart();
        // The first player is not ticked again, so the time away can be counted only by the second
        // one.
        before.Machine.Clock.Advance(TimeSpan.FromMinutes(minutesAway));

        using var player = new TestPlayer(before.Machine).Boot();
        player.Tick();

        var account = Account.Instance;
        Assert.Equal((hearts, countdown), (account.m_heartcount, account.m_heart_remain_text));
        Assert.Equal(hearts < 20, account.m_heart_time_ison);
    }

    [Fact]
    public void HeartsSpentAndGainedStayWhatTheyAre()
    {
        using var player = new TestPlayer().Boot();
        var account = Account.Instance;

        account.SpendHeart();
        player.World.Tick();
        Assert.Equal(19, account.m_heartcount);

        // Gains may go past the 20 at which refilling stops: 19 + 4 - 1 leaves 22, and the
        // countdown is off.
        account.GainHearts(4);
        account.SpendHeart();
        player.Tick();
        Assert.Equal((22, 22, false), (account.m_heartcount, player.StoredRecord.heartcount, account.m_heart_time_ison));

        for (var i = 0; i < 3; i++)
            account.SpendHeart();
        player.Machine.Clock.Advance(TimeSpan.FromDays(-2));
        player.Tick();
        account.GainHearts(10);
        player.Tick();
        Assert.Equal(10, account.m_heartcount);
    }

    [Fact]
    public void TheClockHoldsStillWhileHeartsAreCountedIn()
    {
        using var player = new TestPlayer().Boot();
        var account = Account.Instance;
        account.SpendHeart();
        player.Wait(0.5f);

        (account.m_heart_getanion, account.m_heart_getanitime, account.m_heartcount) = (true, account.m_heart_time, 7);
        // With the flag set, these three seconds must not count. Otherwise the countdown would be
        // near 00:09:56, as half a second had already passed before.
        player.Wait(3);

        Assert.Equal((7, "00:09:59"), (account.m_heartcount, account.m_heart_remain_text));
    }

    /// <summary>
    /// One gauge is 600 carats: 1850 falls to 1250 and 700 to 100, while 20 stops at 0 instead of
    /// going negative. Five days away still cost a single gauge. With 1250 left a new day's
    /// countdown runs; with 100 or nothing left it shows zero.
    /// </summary>
    [Theory]
    [InlineData(1850, 1250, "23:59:59")]
    [InlineData(700, 100, "00:00:00")]
    [InlineData(20, 0, "00:00:00")]
    public void ThePiggyBankLosesOneGaugeHoweverLongItWasLeft(float carats, float left, string countdown)
    {
        using var player = new TestPlayer().Boot();
        var account = Account.Instance;
        (account.m_pigcount, account.m_pig_time_ison, account.m_pig_time) = (carats, true, player.World.Now.AddDays(-5));

        // It takes two ticks: the first raises the change flag, and after the second the flag is
        // down again and the record holds the new count.
        player.Tick();
        Assert.True(account.m_pig_time_ison_change);
        player.Tick();

        Assert.Equal((left, countdown), (player.StoredRecord.pigcount, account.m_pig_remain_text));
        Assert.False(account.m_pig_time_ison_change);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void AMomentFurtherAheadThanTheGameSetsItIsBroughtBackAndTheCountsStay(bool fromCloud, bool farAhead)
    {
        const int hearts = 19;
        const float carats = 1250;
        using var before = new TestPlayer().Boot();
        var account = Account.Instance;
        account.SpendHeart();
        (account.m_pigcount, account.m_pig_time_ison) = (carats, true);
        // In the cloud case this is the last save before the restart, so the second player loads
        // ordinary moments and meets the shifted ones only through CopyTo.
        SaveDataUtility.Save();

        // A clock set a hundred years ahead once and back; or a moment a minute short of its bound, in whole seconds as
        // the record keeps them.
        var now = before.World.Now;
        DateTime Placed(Func<DateTime, int, DateTime> latest) =>
            farAhead ? now.AddYears(100) : new DateTime(latest(now, hearts).AddMinutes(-1).Ticks / TimeSpan.TicksPerSecond * TimeSpan.TicksPerSecond, DateTimeKind.Local);
        // Moment returns a reference, so the assignment writes straight into the account's own
        // field.
        foreach (var bound in StoredMoments.OfRecord)
            bound.Moment(account) = Placed(bound.Latest);
        // The cloud copy carries the next bonus alone of the dates kept beside the record.
        var dates = StoredMoments.OfAttendance.Where(date => !fromCloud || date.Name == GlobalVariables.NextBonusKey).ToList();
        // The copy is made after the moments were shifted, so it carries them.
        var cloud = SaveData_Cloud.Of(account);
        if (fromCloud)
        {
            // In the cloud case the filter has left one date, so index 0 is the next bonus. The
            // cloud keeps it as ticks in text, while the local records below take the ToBinary
            // form.
            cloud.nextRoulettetime = $"{Placed(dates[0].Latest).Ticks}";
        }
        else
        {
            SaveDataUtility.Save();
            foreach (var date in dates)
                before.Machine.Records.WriteNumber(date.Name, Placed(date.Latest).ToBinary());
        }

        using var player = new TestPlayer(before.Machine).Boot();
        var restarted = Account.Instance;
        if (fromCloud)
            SaveData_Cloud.FromJson(cloud.ToJson())!.CopyTo(restarted);
        var later = player.World.Now;
        // The bounds move with the clock, so a moment far ahead is expected at the limit reckoned
        // from the second player's time. One within its bound must come back exactly as placed.
        DateTime Expected(Func<DateTime, int, DateTime> latest) => farAhead ? latest(later, hearts) : Placed(latest);

        Assert.Equal(
            [.. StoredMoments.OfRecord.Select(bound => (bound.Name, Expected(bound.Latest))), .. dates.Select(date => (date.Name, Expected(date.Latest)))],
            [.. StoredMoments.OfRecord.Select(bound => (bound.Name, bound.Moment(restarted))), .. dates.Select(date => (date.Name, date.Moment(GlobalVariables.Instance)))]);
        player.Tick();
        // Only hours and minutes are compared, so passing seconds do not matter. A moment brought
        // back to its limit shows 00:09; one placed a minute short of it shows 00:08.
        Assert.Equal((hearts, farAhead ? "00:09" : "00:08", carats, true), (restarted.m_heartcount, restarted.m_heart_remain_text[..5], restarted.m_pigcount, restarted.m_pig_time_ison));
    }

    [Fact]
    public void RemindersFollowTheHeartsAndTheSwitch()
    {
        using var player = new TestPlayer().Boot();
        var reminders = new Reminders();
        player.World.Provide<IReminders>(reminders);

        Account.Instance.SpendHeart();
        Assert.Equal([3, 5, 7, 10, 13, 16, 20, 25, 30, 35, 40, 50], reminders.Values.Select(reminder => reminder.Delay.Days).Order());

        Account.Instance.SpendHeart();
        // The second heart spent adds a thirteenth reminder, due in 30 minutes, to the twelve that
        // lie days ahead.
        Assert.Equal((13, TimeSpan.FromMinutes(30)), (reminders.Count, reminders.Values.Min(reminder => reminder.Delay)));

        // This stops nine seconds before that reminder is due; the tick must already drop it and
        // leave the other twelve.
        player.Machine.Clock.Advance(TimeSpan.FromSeconds(30 * 60 - 9));
        player.Tick();
        Assert.Equal((12, 12), (reminders.Count, Account.Instance.m_noti.Count(slot => slot.On)));

        GlobalVariables.Instance.AlarmOff();
        using var restarted = new TestPlayer(player.Machine).Boot();
        // The restarted game gets the same dictionary with its twelve entries, so an empty one at
        // the end proves that they were cancelled and not merely that none were added.
        restarted.World.Provide<IReminders>(reminders);
        Account.Instance.SpendHeart();
        Assert.Empty(reminders);
    }

    [Fact]
    public void FastForwardDoesNotRestartTimeBehindAPause()
    {
        using var player = new TestPlayer();
        var time = TimeManager.Instance;
        // A stray resume must not leave the next pause uncounted.
        Action[] calls = [time.Resume, time.AccelStart, time.Pause, time.AccelEnd, time.AccelStart, time.Pause, time.Resume, time.Resume];

        // Pauses are counted: the two here need two resumes, so the first of the closing resumes
        // still gives 0. The AccelStart made during the pause is not kept, as time ends at 1 and
        // not at 1.5.
        Assert.Equal([1, 1.5f, 0, 0, 0, 0, 0, 1], Array.ConvertAll(calls, call =>
        {
            call();
            return player.World.Time.Scale;
        }));
    }

    [Fact]
    public void AttendanceCountsOnceADayAndTheReminderSwitchWaitsForTheSettings()
    {
        using var first = new TestPlayer();
        var settings = GlobalVariables.Instance;
        var today = first.World.Now.Date.AddHours(12);
        // Turned off before Initialize, the switch does not hold: on a first play the alarm is on
        // afterwards.
        settings.AlarmOff();
        settings.Initialize();
        Assert.True(settings.IsFirstPlay() && settings.IsAlarmOn());
        Assert.True(settings.SetAttendance(today));
        // Noon plus eleven hours is 23:00 on the same date, so it is no new attendance.
        Assert.False(settings.SetAttendance(today.AddHours(11)));

        // Stored in binary form: the ticks of the universal time, with the top bit marking a local moment.
        var stored = BitConverter.ToInt64(first.Machine.Records.Read("LastAttendanceDate"));
        Assert.Equal((long.MinValue, today), (stored & long.MinValue, DateTime.FromBinary(stored)));

        using var next = new TestPlayer(first.Machine);
        var restarted = GlobalVariables.Instance;
        restarted.Initialize();
        Assert.False(restarted.IsFirstPlay());
        Assert.True(restarted.SetAttendance(today.AddDays(1)));
        Assert.Equal(2, restarted.GetAttendanceCount());
        Assert.True(restarted.SetNextBonus(today));
        Assert.False(restarted.SetNextBonus(today));
    }

    private sealed class Reminders : Dictionary<int, Reminder>, IReminders
    {
        private int lastId;

        public int Schedule(Reminder reminder)
        {
            // Numbers start at 1 and are not used again after a cancel, so an old id cannot hit a
            // newer reminder.
            Add(++lastId, reminder);
            return lastId;
        }

        public void Cancel(int id) => Remove(id);

        public void CancelAll() => Clear();
    }
}
