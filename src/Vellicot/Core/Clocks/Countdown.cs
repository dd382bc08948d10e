namespace Vellicot;

/// <summary>Shows a time as hours, minutes and seconds, and makes a new text only when the second changes.</summary>
public sealed class Countdown
{
    public const string Zero = "00:00:00";

    private long shownSeconds;
    private string text = Zero;

    public string Text(TimeSpan left)
    {
        var seconds = Math.Max(left.Ticks / TimeSpan.TicksPerSecond, 0);
        if (seconds != shownSeconds)
            (shownSeconds, text) = (seconds, $"{seconds / 3600:D2}:{seconds / 60 % 60:D2}:{seconds % 60:D2}");
        return text;
    }
}
