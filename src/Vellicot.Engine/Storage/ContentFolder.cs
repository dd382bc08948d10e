/*
 * Serves files under a root folder, by paths relative to that root, so that what List gives can be
 * passed to Read. The shared instance finds its root by climbing from the program's folder.
 */
namespace Vellicot.Engine;

/// <summary>Content read from a folder on disk.</summary>
public sealed class ContentFolder(string root) : IContent
{
    /// <summary>
    /// The search runs once, at first use; a failed one is remembered too, and throws again at each
    /// later use.
    /// </summary>
    private static readonly Lazy<ContentFolder> Located = new(Locate);

    /// <summary>The folder "content" beside the program or, in a checkout, above it.</summary>
    public static ContentFolder Shipped => Located.Value;

    public string Root => root;

    public byte[]? Read(string path)
    {
        var file = Path.Combine(root, path);
        return File.Exists(file) ? File.ReadAllBytes(file) : null;
    }

    public IEnumerable<string> List(string folder)
    {
        var directory = Path.Combine(root, folder);
        // The disk promises no order, so paths are sorted by character value, after "\" has become
        // "/".
        return Directory.Exists(directory)
            ? Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
            : [];
    }

    private static ContentFolder Locate()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            var candidate = Path.Combine(directory.FullName, "content");
            // A "content" folder without "art" in it is passed over, and the climb goes on to the
            // parent.
            if (Directory.Exists(Path.Combine(candidate, "art")))
                return new ContentFolder(candidate);
        }
        throw new DirectoryNotFoundException("The game's \"content\" folder is missing.");
    }
}
