namespace Vellicot.Desktop;

/// <summary>
/// The log as a file of limited size. Each message is in it at once, so a crash loses none, and on one line of its own,
/// so that nothing a message carries can pass for another line.
/// </summary>
internal sealed class FileLog(string path, TimeProvider clock) : ILog
{
    private readonly CappedFile file = new(path);

    public void Info(string message) => Write("info", message);

    public void Warning(string message) => Write("warning", message);

    public void Error(string message) => Write("error", message);

    private void Write(string level, string message) => file.AppendLine($"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {level}: {OutsideText.OneLine(message)}");
}
