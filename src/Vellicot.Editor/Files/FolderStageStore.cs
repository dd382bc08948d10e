namespace Vellicot.Editor;

/// <summary>Stage files in a folder on this computer, for when no file server is set.</summary>
public sealed class FolderStageStore(string folder) : IStageStore
{
    public string Description => folder;

    public IReadOnlyList<string> List() =>
        Directory.Exists(folder) ? [.. Directory.EnumerateFiles(folder).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal)] : [];

    public byte[] Read(string fileName) => File.ReadAllBytes(PathOf(fileName));

    public void Write(string fileName, byte[] bytes)
    {
        Directory.CreateDirectory(folder);
        AtomicFile.Write(PathOf(fileName), bytes);
    }

    private string PathOf(string fileName) => Path.Combine(folder, StageNames.Checked(fileName));
}
