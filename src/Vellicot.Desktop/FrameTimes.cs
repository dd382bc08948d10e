using System.Diagnostics;

namespace Vellicot.Desktop;

/// <summary>
/// For measuring only: when the variable names a file, the milliseconds of work of each drawn frame go into it, one a line.
/// Players never set it.
/// </summary>
internal sealed class FrameTimes : IDisposable
{
    public const string Variable = "VELLICOT_FRAME_TIMES";

    private readonly StreamWriter? file = Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path
        ? new StreamWriter(path, append: false) { AutoFlush = true }
        : null;

    private long start;

    public void Begin() => start = Stopwatch.GetTimestamp();

    public void End() => file?.WriteLine(FormattableString.Invariant($"{Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.###}"));

    public void Dispose() => file?.Dispose();
}
