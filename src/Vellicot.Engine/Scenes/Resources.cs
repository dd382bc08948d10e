using System.Text;

namespace Vellicot.Engine;

/// <summary>Templates and content files by path, such as "Prefab/UI/loading" or "map/12". A miss gives null.</summary>
public sealed class Resources(IContent content)
{
    private readonly Dictionary<string, Template> templates = [];

    public void Register(string path, Func<Node> build) => templates.Add(path, new Template(NameIn(path), build));

    /// <summary>Whichever of the kinds below is asked for.</summary>
    public T? Load<T>(string path) where T : class => (T?)(object?)(
        typeof(T) == typeof(Template) ? Template(path)
        : typeof(T) == typeof(AudioClip) ? Sound(path)
        : typeof(T) == typeof(string) ? Text(path)
        : typeof(T) == typeof(byte[]) ? (object?)Bytes(path)
        : throw new NotSupportedException($"{typeof(T).Name} is no kind of resource."));

    public Template? Template(string path) => templates.GetValueOrDefault(path);

    /// <summary>The clip in the ".wav" file at a path.</summary>
    public AudioClip? Sound(string path) => content.Read(path + ".wav") is { } bytes ? WavFile.Read(NameIn(path), bytes) : null;

    /// <summary>The UTF-8 text of the ".txt" file at a path.</summary>
    public string? Text(string path) => content.Read(path + ".txt") is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>The bytes of the ".bytes" file at a path.</summary>
    public byte[]? Bytes(string path) => content.Read(path + ".bytes");

    private static string NameIn(string path) => path[(path.LastIndexOf('/') + 1)..];
}
