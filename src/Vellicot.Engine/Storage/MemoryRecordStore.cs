namespace Vellicot.Engine;

/// <summary>Records that last as long as this object, for headless runs.</summary>
public sealed class MemoryRecordStore : IRecordStore
{
    private readonly Dictionary<string, byte[]> records = [];

    /// <summary>While set, every write fails as on a full disk.</summary>
    public bool IsFull { get; set; }

    public List<(string Key, byte[] Bytes)> Damaged { get; } = [];

    /// <summary>What is stored, whatever its size, for a look from outside the game.</summary>
    public byte[]? Read(string key) => records.GetValueOrDefault(key)?.ToArray();

    public byte[]? Read(string key, int maxBytes) => Read(key) is { Length: var length } bytes && length > maxBytes
        ? throw new DamagedFileException($"The record \"{key}\" takes {length} bytes, and may take {maxBytes}.")
        : Read(key);

    /// <summary>How many writes went through, for a look from outside the game.</summary>
    public int Writes { get; private set; }

    public void Write(string key, ReadOnlySpan<byte> bytes)
    {
        records[key] = IsFull ? throw new IOException("No space left on the device.") : bytes.ToArray();
        Writes++;
    }

    public void SetAside(string key)
    {
        if (records.Remove(key, out var bytes))
            Damaged.Add((key, bytes));
    }
}
