namespace Vellicot.Engine;

/// <summary>Files that are replaced whole or not at all. Whatever goes wrong on the disk is an <see cref="IOException"/>.</summary>
public static class AtomicFile
{
    /// <summary>The bytes of a file, or null when there is none. A file that cannot be read never passes for a missing one.</summary>
    public static byte[]? Read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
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
            using (var stream = new FileStream(pending, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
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

    /// <summary>Renames a damaged file, if there is one, to the first free name of the form "name~damaged-1".</summary>
    public static void SetAside(string path)
    {
        var free = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}~damaged-{number}").First(name => !Path.Exists(name));
        try
        {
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
}
