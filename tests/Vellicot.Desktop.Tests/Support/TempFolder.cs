namespace Vellicot.Desktop.Tests;

/// <summary>A folder that lasts for one test.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("vellicot-").FullName;

    public string this[string name] => Path.Combine(Root, name);

    /// <summary>Every folder and file in it with the file's bytes, to compare before and after. Empty files are not opened.</summary>
    public string[] Snapshot() =>
    [
        .. new DirectoryInfo(Root).EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            .Select(entry => entry is FileInfo { Length: > 0 }
                ? $"{entry.FullName} {Convert.ToBase64String(File.ReadAllBytes(entry.FullName))}"
                : entry.FullName)
            .Order(),
    ];

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
