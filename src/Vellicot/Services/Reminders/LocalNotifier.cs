namespace Vellicot;

/// <summary>Sends the game's reminders through the platform, and drops them where it has none.</summary>
public static class LocalNotifier
{
    private static readonly Color IconColor = new(90 / 255f, 84 / 255f, 202 / 255f, 1);

    private static IReminders? Reminders => World.Current.Find<IReminders>();

    /// <summary>Schedules one reminder and returns its id.</summary>
    public static int SendWithAppIcon2(TimeSpan delay, string title, string message) =>
        Reminders?.Schedule(new Reminder(delay, title, message, IconColor)) ?? 0;

    public static void Cancel(int id) => Reminders?.Cancel(id);

    public static void CancelAll() => Reminders?.CancelAll();
}
