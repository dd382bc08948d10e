using System.Text;

namespace Vellicot.Tests;

/// <summary>The shipped content with some files replaced, or taken away by a null.</summary>
public sealed class PatchedContent : Dictionary<string, byte[]?>, IContent
{
    /// <summary>A machine whose content holds these texts, with "|" for CR LF.</summary>
    public static HeadlessMachine Machine(params (string Path, string? Text)[] files)
    {
        var content = new PatchedContent();
        foreach (var (path, text) in files)
            content[path] = text is null ? null : Encoding.UTF8.GetBytes(text.Replace("|", "\r\n"));
        return new HeadlessMachine { Content = content };
    }

    public byte[]? Read(string path) => TryGetValue(path, out var bytes) ? bytes : ContentFolder.Shipped.Read(path);

    public IEnumerable<string> List(string folder) => ContentFolder.Shipped.List(folder);
}
