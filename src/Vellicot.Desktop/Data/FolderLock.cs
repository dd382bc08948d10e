using System.Runtime.InteropServices;

namespace Vellicot.Desktop;

/// <summary>
/// The operating system's exclusive lock on the data folder, which it lets go of however the process ends, so that it is
/// never stale. Where a lock file could be deleted under the running game (and a second instance would then lock a new
/// file of the same name), the folder itself is locked.
/// </summary>
internal static partial class FolderLock
{
    public const string FileName = "lock";

    private const int ReadOnly = 0;
    private const int LockExclusive = 2, DoNotWait = 4;

    /// <summary>A child process, such as the link opener, must not inherit the lock and hold it after the game is gone.</summary>
    private static readonly int CloseOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    /// <summary>What the lock call fails with when another process holds the lock.</summary>
    private static readonly int HeldElsewhere = OperatingSystem.IsMacOS() ? 35 : 11;

    /// <summary>Null when another process holds the folder.</summary>
    /// <exception cref="IOException">The folder cannot be locked.</exception>
    public static IDisposable? Take(string folder)
    {
        if (OperatingSystem.IsWindows())
            return TakeFile(folder);
        var handle = new FolderHandle(Open(folder, ReadOnly | CloseOnExec));
        if (handle.IsInvalid)
            throw new IOException($"It cannot be opened to be locked (error {Marshal.GetLastPInvokeError()}).");
        if (Flock(handle.Descriptor, LockExclusive | DoNotWait) == 0)
            return handle;
        var error = Marshal.GetLastPInvokeError();
        handle.Dispose();

        // Some network file systems lock no folders; there the lock file stands in.
        return error == HeldElsewhere ? null : TakeFile(folder);
    }

    /// <summary>Windows deletes no file that is open without sharing, so there the lock file cannot be taken away.</summary>
    private static FileStream? TakeFile(string folder)
    {
        try
        {
            return new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (IsSharingViolation(error))
        {
            return null;
        }
    }

    private static bool IsSharingViolation(IOException error)
    {
        const int OnWindows = unchecked((int)0x80070020);
        return error.HResult == (OperatingSystem.IsWindows() ? OnWindows : HeldElsewhere);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int descriptor, int operation);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int CloseDescriptor(int descriptor);

    /// <summary>The open folder; closing it releases the lock.</summary>
    private sealed class FolderHandle : SafeHandle
    {
        public FolderHandle(int descriptor)
            : base(-1, ownsHandle: true) => SetHandle(descriptor);

        public int Descriptor => (int)handle;

        public override bool IsInvalid => handle < 0;

        protected override bool ReleaseHandle() => CloseDescriptor(Descriptor) == 0;
    }
}
