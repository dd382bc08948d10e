namespace Vellicot;

/// <summary>A notice that the platform is to show after a delay.</summary>
public sealed record Reminder(TimeSpan Delay, string Title, string Message, Color IconColor);

/// <summary>The platform's local notifications.</summary>
public interface IReminders
{
    /// <summary>Returns a fresh id.</summary>
    int Schedule(Reminder reminder);

    /// <summary>An id that is not scheduled is ignored.</summary>
    void Cancel(int id);

    void CancelAll();
}
