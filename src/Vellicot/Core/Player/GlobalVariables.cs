/*
 * Keeps the reminder switch and first-play flag in the preferences, and the attendance count and
 * two dates in the record store, with copies in fields that the getters read. Initialize must run
 * first: it fills the fields, has StoredMoments correct the dates against the present time, and
 * writes back those that were moved. After that the setters change a field first and store it
 * second. Record access goes through UseRecords, which turns a failure into a warning, so the
 * fields may then be ahead of the disk.
 */
namespace Vellicot;

/// <summary>The few values kept outside the player record: the reminder switch, and the attendance and bonus dates.</summary>
public sealed class GlobalVariables : Singleton<GlobalVariables>
{
    internal const string FirstPlayKey = "FirstPlay";
    internal const string AlarmKey = "AlarmOn";
    internal const string AttendanceCountKey = "AttendanceCount";
    public const string LastAttendanceKey = "LastAttendanceDate";
    public const string NextBonusKey = "NextBonusItemDate";

    private bool initialized;
    private bool isFirstPlay;
    private bool alarmOn;
    private int attendanceCount;
    private DateTime lastAttendanceDate;
    private DateTime nextBonusItemDate;

    private Preferences Preferences => World.Platform.Preferences;

    /// <summary>
    /// Returned by reference, so whoever holds it can change the field itself; the same goes for
    /// the next bonus date.
    /// </summary>
    internal ref DateTime LastAttendanceDate => ref lastAttendanceDate;

    internal ref DateTime NextBonusItemDate => ref nextBonusItemDate;

    public void Initialize()
    {
        // A missing key reads as 1 and so means a first play. The 0 is stored at once, but the
        // field stays true for the rest of this run.
        isFirstPlay = Preferences.GetInt(FirstPlayKey, 1) != 0;
        if (isFirstPlay)
            Preferences.SetInt(FirstPlayKey, 0);
        alarmOn = Preferences.GetInt(AlarmKey, 1) != 0;
        // The three reads share one guard: if one throws, it and those after it leave their fields
        // as they were, and start-up goes on.
        UseRecords(records =>
        {
            attendanceCount = records.ReadNumber(AttendanceCountKey, 0, World.Log, RecordRanges.Numbers[AttendanceCountKey].Holds);
            lastAttendanceDate = DateTime.FromBinary(records.ReadNumber(LastAttendanceKey, 0L, World.Log));
            nextBonusItemDate = DateTime.FromBinary(records.ReadNumber(NextBonusKey, 0L, World.Log));
        });
        var moved = BringDatesBack();
        UseRecords(records =>
        {
            // Writes only the dates whose names BringDatesBack returned; the others already match
            // the store.
            foreach (var date in StoredMoments.OfAttendance.Where(date => moved.Contains(date.Name)))
                records.WriteNumber(date.Name, date.Moment(this).ToBinary());
        });
        StoredMoments.Report(World.Log, moved);
        initialized = true;
    }

    public bool IsFirstPlay() => isFirstPlay;

    /// <summary>Reminders may be scheduled.</summary>
    public bool IsAlarmOn() => alarmOn;

    public int GetAttendanceCount() => attendanceCount;

    public DateTime GetNextBonusDate() => nextBonusItemDate;

    public void AlarmOn() => SetAlarm(true);

    public void AlarmOff() => SetAlarm(false);

    /// <summary>Counts a day of attendance, unless that day or a later one has been counted.</summary>
    public bool SetAttendance(DateTime dateTime)
    {
        // Compares calendar days, not hours: 23:50 and then 00:10 count as two days, while 08:00
        // and 20:00 of one day count once.
        if (dateTime.Date <= lastAttendanceDate.Date)
            return false;
        lastAttendanceDate = dateTime;
        Account.Add(ref attendanceCount, 1);
        UseRecords(records =>
        {
            records.WriteNumber(AttendanceCountKey, attendanceCount);
            records.WriteNumber(LastAttendanceKey, dateTime.ToBinary());
        });
        return true;
    }

    /// <summary>Moves the date of the next bonus, forwards only.</summary>
    public bool SetNextBonus(DateTime dateTime)
    {
        if (dateTime <= nextBonusItemDate)
            return false;
        nextBonusItemDate = dateTime;
        // The correction may change the field just set, so it has to come before the write, and
        // the write takes the field rather than the argument.
        StoredMoments.Report(World.Log, BringDatesBack());
        UseRecords(records => records.WriteNumber(NextBonusKey, nextBonusItemDate.ToBinary()));
        return true;
    }

    private List<string> BringDatesBack() => StoredMoments.BringBack(StoredMoments.OfAttendance, this, World.Now, hearts: 0);

    private void SetAlarm(bool on)
    {
        // Before Initialize the call is dropped, leaving both the field and the stored preference
        // untouched.
        if (!initialized)
            return;
        alarmOn = on;
        Preferences.SetInt(AlarmKey, on ? 1 : 0);
    }

    /// <summary>Nothing in play depends on these records, so a bad disk or a number that is no date is only a warning.</summary>
    private void UseRecords(Action<IRecordStore> use)
    {
        try
        {
            use(World.Platform.Records);
        }
        catch (Exception error) when (error is IOException or ArgumentException)
        {
            World.Log.Warning($"The attendance dates are out of reach: {error.Message}");
        }
    }
}
