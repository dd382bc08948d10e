using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vellicot.Engine;

/// <summary>
/// One read of a regular file, of no more than its reader takes. A link is followed; whatever it leads to must be a
/// regular file. A pipe is opened without waiting for a writer, and never read.
/// </summary>
internal static partial class BoundedRead
{
    private const int NoSuchFile = 2, NoSuchDevice = 6, NotAFolder = 20;

    private static readonly int ReadWithoutWaiting = OperatingSystem.IsMacOS() ? 0x4 | 0x1000000 : 0x800 | 0x80000;

    /// <summary>What a loop of links fails with.</summary>
    private static readonly int TooManyLinks = OperatingSystem.IsMacOS() ? 62 : 40;

    /// <inheritdoc cref="AtomicFile.Read(string, int)"/>
    public static byte[]? Read(string path, int maxBytes)
    {
        if (Directory.Exists(path))
            throw new DamagedFileException($"{path} is a folder, not a file.");
        using var stream = Open(path);
        if (stream is null)
            return null;

        // A pipe, a socket or a terminal cannot seek; a device that can, such as /dev/zero, gives more than its size.
        if (!stream.CanSeek)
            throw NotAFile(path);
        var length = stream.Length;
        if (length > maxBytes)
            throw new DamagedFileException($"{path} takes {length} bytes, and may take {maxBytes}.");
        var bytes = new byte[length + 1];
        var total = 0;
        for (int count; total < bytes.Length && (count = stream.Read(bytes, total, bytes.Length - total)) > 0;)
            total += count;
        return total == length ? bytes[..total] : throw NotAFile(path);
    }

    private static DamagedFileException NotAFile(string path) => new($"{path} is not a regular file.");

    /// <summary>Null when there is nothing under the name.</summary>
    private static FileStream? Open(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            try
            {
                return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            }
            catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
            {
                return null;
            }
        }
        var descriptor = OpenDescriptor(path, ReadWithoutWaiting);
        if (descriptor >= 0)
            return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 0);
        var error = Marshal.GetLastPInvokeError();
        if (error is NoSuchFile or NotAFolder)
            return null;
        if (error == NoSuchDevice || error == TooManyLinks)
            throw NotAFile(path);
        throw new IOException(Marshal.GetPInvokeErrorMessage(error));
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenDescriptor(string path, int flags);
}
