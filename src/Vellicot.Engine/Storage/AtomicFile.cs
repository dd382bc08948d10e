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

    /// <summary>
    /// Writes beside the file, waits until the disk has it, and only then renames it over the old one. Only a file, or a
    /// link to one, is replaced: a folder, a link to a folder or a link that leads nowhere is left as it is.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        // Always the same name, so that what a killed writer leaves behind is used up by the next write.
        var pending = $"{path}~new";
        try
        {
            if (Path.Exists(path) && !IsFile(path))
                throw new IOException($"{path} is no file, and is left as it is.");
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
    /// place of a file is moved aside whole, with what it holds. A link is moved itself, whatever it leads to, and what it
    /// leads to is never touched.
    /// </summary>
    public static void SetAside(string path)
    {
        // A link that leads nowhere exists too, so that no name in use is taken as free.
        var free = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}~damaged-{number}").First(name => !Path.Exists(name));
        try
        {
            // A folder's move renames the link to a folder, not the folder, where a file's move refuses it.
            if (Directory.Exists(path))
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

    /// <summary>A file, or a link that leads to one through any number of links. A link that leads nowhere exists, and is none.</summary>
    private static bool IsFile(string path) => new FileInfo(path).LinkTarget is null
        ? !Directory.Exists(path)
        : File.ResolveLinkTarget(path, returnFinalTarget: true) is { Exists: true } target && !Directory.Exists(target.FullName);

    /// <summary>The system would take a name only up to a null character, and so another file.</summary>
    private static void CheckName(string path)
    {
        if (path.Contains('\0'))
            throw new IOException($"{OutsideText.Quote(path)} cannot name a file: it holds a null character.");
    }
}
