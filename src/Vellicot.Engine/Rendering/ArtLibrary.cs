using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Xml;

namespace Vellicot.Engine;

/// <summary>The SVG files under "art", by file name. Worlds with the same content share one, from any thread.</summary>
internal sealed class ArtLibrary
{
    private const string Folder = "art";
    private const string Extension = ".svg";

    private static readonly ConditionalWeakTable<IContent, ArtLibrary> Libraries = [];

    private readonly IContent content;
    private readonly ILookup<string, string> paths;
    private readonly ConcurrentDictionary<string, (Artwork? Art, string Fault)> loaded = [];

    private ArtLibrary(IContent content)
    {
        this.content = content;
        paths = content.List(Folder)
            .Where(path => path.EndsWith(Extension, StringComparison.Ordinal))
            .ToLookup(path => Path.GetFileNameWithoutExtension(path));
    }

    public IEnumerable<string> Names => paths.Select(group => group.Key);

    public static ArtLibrary Of(IContent content) => Libraries.GetValue(content, key => new ArtLibrary(key));

    /// <summary>The picture of a name. One that is missing, ambiguous or malformed is logged as an error and gives null.</summary>
    public Artwork? Find(string name, ILog log)
    {
        var (art, fault) = loaded.GetOrAdd(name, static (key, library) => library.Load(key), this);
        if (art is null)
            log.Error(fault);
        return art;
    }

    private (Artwork?, string) Load(string name)
    {
        if (paths[name].Count() > 1)
            return (null, $"Several pictures are named \"{name}\": {string.Join(", ", paths[name])}.");
        if (paths[name].FirstOrDefault() is not { } path || content.Read(path) is not { } svg)
            return (null, $"There is no picture \"{name}\".");
        try
        {
            return (new Artwork(svg), "");
        }
        catch (Exception exception) when (exception is XmlException or FormatException)
        {
            return (null, $"The picture {path} is malformed: {exception.Message}");
        }
    }
}
