namespace Vellicot.Engine;

/// <summary>Records as the files of a folder, each named after its key.</summary>
public sealed class FileRecordStore(string folder) : IRecordStore
{
    public byte[]? Read(string key, int maxBytes) => AtomicFile.Read(PathOf(key), maxBytes);

    public void Write(string key, ReadOnlySpan<byte> bytes) => AtomicFile.Write(PathOf(key), bytes);

    public void SetAside(string key) => AtomicFile.SetAside(PathOf(key));

    /// <summary>A plain file name can neither leave the folder nor meet a pending or damaged file, whose names hold a tilde.</summary>
    private static bool IsPlainName(string key) =>
        key is [not '.', ..] and [.., not '.'] && key.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-' or '.');

    private string PathOf(string key) =>
        IsPlainName(key) ? Path.Combine(folder, key) : throw new ArgumentException($"\"{key}\" cannot name a record.", nameof(key));
}
