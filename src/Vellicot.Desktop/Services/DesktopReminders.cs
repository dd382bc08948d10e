namespace Vellicot.Desktop;

/// <summary>The reminders' schedule, kept and cancelled as asked. Nothing is delivered: the game is closed when they are due.</summary>
internal sealed class DesktopReminders : IReminders
{
    private readonly Dictionary<int, Reminder> scheduled = [];
    private int lastId;

    public int Schedule(Reminder reminder)
    {
        scheduled[++lastId] = reminder;
        return lastId;
    }

    public void Cancel(int id) => scheduled.Remove(id);

    public void CancelAll() => scheduled.Clear();
}
