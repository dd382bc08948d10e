using System.Text;

namespace Vellicot.Desktop;

/// <summary>A file of lines that cannot fill the disk: when full it becomes "name.old", replacing the one before, and starts anew.</summary>
public sealed class CappedFile(string path, int maxBytes = 512 * 1024)
{
    private readonly Lock gate = new();

    /// <summary>Any thread may call it. A line that cannot be written is lost: no log is worth stopping the game for.</summary>
    public void AppendLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + Environment.NewLine);
        lock (gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length + bytes.Length > maxBytes)
                    file.MoveTo($"{path}.old", overwrite: true);
                Append(bytes);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // There is nowhere left to report it.
            }
        }
    }

    /// <summary>A pipe or a folder in the place of the file is set aside, as a damaged file is, and a new file begun.</summary>
    private void Append(byte[] bytes)
    {
        try
        {
            AtomicFile.Append(path, bytes);
        }
        catch (DamagedFileException)
        {
            AtomicFile.SetAside(path);
            AtomicFile.Append(path, bytes);
        }
    }
}
