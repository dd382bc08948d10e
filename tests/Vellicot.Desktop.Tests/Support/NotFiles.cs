using System.Text;

namespace Vellicot.Desktop.Tests;

/// <summary>Things that can stand where the game keeps a file, and are none.</summary>
internal static class NotFiles
{
    public const string LinkToZeros = "a link to /dev/zero", Pipe = "a named pipe", Folder = "a folder", Huge = "a file of 5 GB";

    private const long HugeBytes = 5L << 30;

    public static string[] All => [LinkToZeros, Pipe, Folder, Huge];

    public static void Make(string kind, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case LinkToZeros:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Pipe:
                ChildProcess.Run("mkfifo", [path]);
                break;
            case Folder:
                Directory.CreateDirectory(path);
                break;
            default:
                using (var file = File.Create(path))
                    file.SetLength(HugeBytes);
                break;
        }
    }

    /// <summary>What stands under the path is still the thing that was made there.</summary>
    public static bool Is(string kind, string path) => kind switch
    {
        LinkToZeros => new FileInfo(path).LinkTarget == "/dev/zero",
        Pipe => Path.Exists(path) && Encoding.ASCII.GetString(ChildProcess.Run("stat", ["-c", "%F", path])).Trim() == "fifo",
        Folder => Directory.Exists(path),
        _ => new FileInfo(path) is { Exists: true, Length: HugeBytes },
    };
}
