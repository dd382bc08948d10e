namespace Vellicot.Editor;

/// <summary>Stage files in a folder on this computer, for when no file server is set.</summary>
public sealed class FolderStageStore(string folder) : IStageStore
{
    /// <summary>Many times the largest stage file that the editor writes; nothing larger is written or read.</summary>
    public const int MaxBytes = 1024 * 1024;

    public string Description => folder;

    public IReadOnlyList<string> List() =>
        Directory.Exists(folder) ? [.. Directory.EnumerateFiles(folder).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal)] : [];

    public byte[] Read(string fileName) =>
        AtomicFile.Read(PathOf(fileName), MaxBytes) ?? throw new FileNotFoundException($"There is no {fileName} in {folder}.");

    public void Write(string fileName, byte[] bytes)
    {
        if (bytes.Length > MaxBytes)
            throw new IOException($"{fileName} would take {bytes.Length} bytes, and may take {MaxBytes}.");
        Directory.CreateDirectory(folder);
        AtomicFile.Write(PathOf(fileName), bytes);
    }

    private string PathOf(string fileName) => Path.Combine(folder, StageNames.Checked(fileName));
}
