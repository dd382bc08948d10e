namespace Vellicot.Engine;

/// <summary>Records that last as long as this object, for headless runs.</summary>
public sealed class MemoryRecordStore : IRecordStore
{
    private readonly Dictionary<string, byte[]> records = [];

    /// <summary>While set, every write fails as on a full disk.</summary>
    public bool IsFull { get; set; }

    public List<(string Key, byte[] Bytes)> Damaged { get; } = [];

    public byte[]? Read(string key) => records.GetValueOrDefault(key)?.ToArray();

    public void Write(string key, ReadOnlySpan<byte> bytes) =>
        records[key] = IsFull ? throw new IOException("No space left on the device.") : bytes.ToArray();

    public void SetAside(string key)
    {
        if (records.Remove(key, out var bytes))
            Damaged.Add((key, bytes));
    }
}
