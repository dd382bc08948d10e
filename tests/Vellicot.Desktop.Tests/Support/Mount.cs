namespace Vellicot.Desktop.Tests;

/// <summary>A file system mounted for one test: a small one that can be filled, or a folder that can be made read-only for all.</summary>
internal sealed class Mount : IDisposable
{
    private Mount(string path) => Path = path;

    public string Path { get; }

    /// <summary>Mounting needs the superuser, which CI is; permissions alone would not stop the superuser from writing.</summary>
    public static void SkipUnlessPossible() =>
        Assert.SkipUnless(OperatingSystem.IsLinux() && Environment.UserName == "root", "Only the superuser of Linux mounts.");

    public static Mount Small(string path, int kilobytes)
    {
        ChildProcess.Run("mount", ["-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", path]);
        return new Mount(path);
    }

    /// <summary>The folder, mounted over itself so that it can turn read-only while the game uses it.</summary>
    public static Mount OverItself(string path)
    {
        ChildProcess.Run("mount", ["--bind", path, path]);
        return new Mount(path);
    }

    public void MakeReadOnly() => ChildProcess.Run("mount", ["-o", "remount,bind,ro", Path]);

    /// <summary>Writes a file as large as the space left.</summary>
    public void Fill()
    {
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create);
        var block = new byte[64 * 1024];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Dispose() => ChildProcess.Run("umount", ["--lazy", Path]);
}
