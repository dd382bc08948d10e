using System.Diagnostics;

namespace Vellicot.Desktop.Tests;

/// <summary>Waiting for other processes: short when all is well, and long enough for a busy machine.</summary>
internal static class Patience
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <param name="what">What was waited for; asked only when it did not come.</param>
    public static void Until(Func<bool> condition, Func<string> what)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            if (watch.Elapsed > Limit)
                throw new TimeoutException($"Waited in vain for {what()}");
        }
    }
}
