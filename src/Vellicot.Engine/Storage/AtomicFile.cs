namespace Vellicot.Engine;

/// <summary>Files that are replaced whole or not at all. Whatever goes wrong on the disk is an <see cref="IOException"/>.</summary>
public static class AtomicFile
{
    /// <summary>
    /// The bytes of a file, or null when there is none, taken in one read of at most <paramref name="maxBytes"/>, the most
    /// that its writer makes. A file that cannot be read never passes for a missing one.
    /// </summary>
    /// <exception cref="DamagedFileException">It is no regular file, or it is larger than that.</exception>
    /// <exception cref="IOException">It cannot be read.</exception>
    public static byte[]? Read(string path, int maxBytes)
    {
        CheckName(path);
        try
        {
            return PlainFile.Read(path, maxBytes);
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException(error.Message, error);
        }
    }

    /// <summary>Adds to the end of a regular file, which is made when there is none, such as a log.</summary>
    /// <exception cref="DamagedFileException">It is no regular file.</exception>
    /// <exception cref="IOException">It cannot be written.</exception>
    public static void Append(string path, ReadOnlySpan<byte> bytes)
    {
        CheckName(path);
        try
        {
            PlainFile.Append(path, bytes);
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException(error.Message, error);
        }
    }

    /// <summary>Writes beside the file, waits until the disk has it, and only then renames it over the old one.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        // Always the same name, so that what a killed writer leaves behind is used up by the next write.
        var pending = $"{path}~new";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // Whatever stands under the pending name goes first: a pipe put there would make the write wait for ever.
            File.Delete(pending);
            using (var stream = new FileStream(pending, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(pending, path, overwrite: true);
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException(error.Message, error);
        }
    }

    /// <summary>
    /// Renames a damaged file, if there is one, to the first free name of the form "name~damaged-1". A folder in the
    /// place of a file is moved aside whole, with what it holds.
    /// </summary>
    public static void SetAside(string path)
    {
        var free = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}~damaged-{number}").First(name => !Path.Exists(name));
        try
        {
            if (new FileInfo(path) is { LinkTarget: null } && Directory.Exists(path))
                Directory.Move(path, free);
            else
                File.Move(path, free, overwrite: false);
        }
        catch (FileNotFoundException) when (!Path.Exists(path))
        {
            // Nothing is in the way.
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException(error.Message, error);
        }
    }

    /// <summary>The system would take a name only up to a null character, and so another file.</summary>
    private static void CheckName(string path)
    {
        if (path.Contains('\0'))
            throw new IOException($"{OutsideText.Quote(path)} cannot name a file: it holds a null character.");
    }
}
