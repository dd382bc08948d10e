/*
 * Puts an obstacle at a path where a file is expected, and later tells whether it is still there
 * untouched. A kind is one of the constant strings, which both Make and Is switch on, so a new
 * kind needs a branch in each and a place in All. Make runs first; Is then recomputes the same
 * neighbouring paths instead of remembering them.
 */
using System.Text;

namespace Vellicot.Desktop.Tests;

/// <summary>Things that can stand where the game keeps a file, and are none.</summary>
internal static class NotFiles
{
    public const string LinkToZeros = "a link to /dev/zero", Pipe = "a named pipe", Folder = "a folder", Huge = "a file of 5 GB";
    public const string LinkToFolder = "a link to a folder", LinkToNothing = "a link that leads nowhere";

    /// <summary>What the links lead to, beside them; the folder holds one file, which must stay as it is.</summary>
    private const string Elsewhere = "elsewhere", Nowhere = "nowhere", Kept = "kept";

    /// <summary>
    /// The L matters: 5L &lt;&lt; 30 is 5,368,709,120, while in int arithmetic the top bit would be
    /// lost and leave 1,073,741,824.
    /// </summary>
    private const long HugeBytes = 5L << 30;

    public static string[] All => [LinkToZeros, Pipe, Folder, Huge, LinkToFolder, LinkToNothing];

    /// <summary>
    /// Expects nothing at the path yet, since creating a link or a pipe fails on an existing entry.
    /// </summary>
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
            case LinkToFolder:
                var folder = Directory.CreateDirectory(Beside(path, Elsewhere));
                File.WriteAllText(Path.Combine(folder.FullName, Kept), Kept);
                File.CreateSymbolicLink(path, folder.FullName);
                break;
            case LinkToNothing:
                // The target is deliberately not created; Is checks that it stays absent, which
                // reveals a write that went through the link.
                File.CreateSymbolicLink(path, Beside(path, Nowhere));
                break;
            default:
                // Huge lands here, as does any unknown kind. Setting the length writes no data.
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
        LinkToFolder => new FileInfo(path).LinkTarget == Beside(path, Elsewhere)
            && Directory.GetFileSystemEntries(Beside(path, Elsewhere)) is [var kept] && File.ReadAllText(kept) == Kept,
        LinkToNothing => new FileInfo(path).LinkTarget == Beside(path, Nowhere) && !Path.Exists(Beside(path, Nowhere)),
        _ => new FileInfo(path) is { Exists: true, Length: HugeBytes },
    };

    /// <summary>
    /// Makes the path absolute, because a relative link target would be resolved from the link's
    /// own folder: "/a/b/file" with "nowhere" gives "/a/b/nowhere".
    /// </summary>
    private static string Beside(string path, string name) => Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, name);
}
