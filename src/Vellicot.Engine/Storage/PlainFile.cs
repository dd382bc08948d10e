using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vellicot.Engine;

/// <summary>
/// Regular files, and nothing else, opened without waiting: a pipe in the place of a file would otherwise hold the game
/// until another program opened its other end. A link is followed; whatever it leads to must be a regular file, and a
/// link that leads nowhere is none: it is not taken for a missing file, nor made into one by a writer.
/// </summary>
internal static partial class PlainFile
{
    private const int NoSuchFile = 2, NoSuchDevice = 6, NotAFolder = 20;
    private const int WriteOnly = 1;

    private static readonly int WithoutWaiting = OperatingSystem.IsMacOS() ? 0x4 | 0x1000000 : 0x800 | 0x80000;
    private static readonly int AtTheEnd = OperatingSystem.IsMacOS() ? 0x8 : 0x400;

    /// <summary>What a loop of links fails with.</summary>
    private static readonly int TooManyLinks = OperatingSystem.IsMacOS() ? 62 : 40;

    /// <inheritdoc cref="AtomicFile.Read(string, int)"/>
    public static byte[]? Read(string path, int maxBytes)
    {
        using var stream = Open(path, FileAccess.Read);
        if (stream is null)
            return null;
        var length = stream.Length;
        if (length > maxBytes)
            throw new DamagedFileException($"{OutsideText.Quote(path)} takes {length} bytes, and may take {maxBytes}.");

        // A device that can seek, such as /dev/zero, gives more than its size.
        var bytes = new byte[length + 1];
        var total = 0;
        for (int count; total < bytes.Length && (count = stream.Read(bytes, total, bytes.Length - total)) > 0;)
            total += count;
        return total == length ? bytes[..total] : throw NotAFile(path);
    }

    /// <inheritdoc cref="AtomicFile.Append(string, ReadOnlySpan{byte})"/>
    public static void Append(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = Open(path, FileAccess.Write)
            ?? new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        stream.Write(bytes);
    }

    private static DamagedFileException NotAFile(string path) => new($"{OutsideText.Quote(path)} is not a regular file.");

    /// <summary>Null when there is nothing under the name. A writer comes to the end of the file.</summary>
    private static FileStream? Open(string path, FileAccess access)
    {
        if (Directory.Exists(path))
            throw new DamagedFileException($"{OutsideText.Quote(path)} is a folder, not a file.");
        var stream = OperatingSystem.IsWindows() ? OpenOnWindows(path, access) : OpenOnUnix(path, access);

        // A pipe, a socket or a terminal cannot seek.
        if (stream is { CanSeek: false })
        {
            stream.Dispose();
            throw NotAFile(path);
        }

        // Only a link that leads nowhere is there and cannot be opened as missing.
        if (stream is null && Path.Exists(path))
            throw new DamagedFileException($"{OutsideText.Quote(path)} is a link to {OutsideText.Quote(new FileInfo(path).LinkTarget)}, which leads to no file.");
        if (access == FileAccess.Write)
            stream?.Seek(0, SeekOrigin.End);
        return stream;
    }

    private static FileStream? OpenOnWindows(string path, FileAccess access)
    {
        try
        {
            return new FileStream(path, FileMode.Open, access, FileShare.ReadWrite, bufferSize: 0);
        }
        catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    private static FileStream? OpenOnUnix(string path, FileAccess access)
    {
        var descriptor = OpenDescriptor(path, WithoutWaiting | (access == FileAccess.Write ? WriteOnly | AtTheEnd : 0));
        if (descriptor >= 0)
            return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), access, bufferSize: 0);
        var error = Marshal.GetLastPInvokeError();
        if (error is NoSuchFile or NotAFolder)
            return null;

        // A socket, or a pipe that nobody reads, cannot be opened.
        if (error == NoSuchDevice || error == TooManyLinks)
            throw NotAFile(path);
        throw new IOException(Marshal.GetPInvokeErrorMessage(error));
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenDescriptor(string path, int flags);
}
