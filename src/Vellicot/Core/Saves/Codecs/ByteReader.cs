using System.Buffers.Binary;
using System.Text;

namespace Vellicot;

/// <summary>
/// Reads what <see cref="ByteWriter"/> packs, and throws <see cref="InvalidDataException"/> where the bytes give out. Lists
/// grow an entry at a time, so a wild count costs no memory and the entries before a cut are kept.
/// </summary>
internal sealed class ByteReader(byte[] bytes) : IRecordCodec
{
    private int position;

    public bool HasMore => position < bytes.Length;

    public void Field(ref bool value, string key) => value = Take(1, key)[0] != 0;

    public void Field(ref int value, string key) => value = Int(key);

    public void Field(ref float value, string key) => value = BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float), key));

    public void Field(ref string value, string key) => value = Encoding.UTF8.GetString(Take(Int(key), key));

    public void Field(ref List<int> value, string key)
    {
        var count = Int(key);
        value = [];
        while (value.Count < count)
            value.Add(Int(key));
    }

    public void Field<T>(ref List<T> value, string key) where T : IStoredRecord, new()
    {
        var count = Int(key);
        value = [];
        while (value.Count < count)
        {
            var entry = new T();
            entry.Describe(this);
            value.Add(entry);
        }
    }

    private int Int(string key) => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int), key));

    private ReadOnlySpan<byte> Take(int count, string key)
    {
        if (count < 0 || count > bytes.Length - position)
            throw new InvalidDataException($"The record breaks off in \"{key}\", at byte {position} of {bytes.Length}.");
        position += count;
        return bytes.AsSpan(position - count, count);
    }
}
