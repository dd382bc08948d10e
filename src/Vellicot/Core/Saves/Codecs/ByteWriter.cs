/*
 * Turns a record into a byte array by letting its Describe method show each field to this codec.
 * Keys are not written, so the order of calls in Describe is the format, and ByteReader must meet
 * the same order.
 */
using System.Text;

namespace Vellicot;

/// <summary>Packs fields little-endian, with a 32-bit count before each text and list.</summary>
internal sealed class ByteWriter(BinaryWriter output) : IRecordCodec
{
    public static byte[] Write(IStoredRecord record)
    {
        var bytes = new MemoryStream();
        using var output = new BinaryWriter(bytes);
        record.Describe(new ByteWriter(output));
        return bytes.ToArray();
    }

    public void Field(ref bool value, string key) => output.Write(value);

    public void Field(ref int value, string key) => output.Write(value);

    public void Field(ref float value, string key) => output.Write(value);

    public void Field(ref string value, string key)
    {
        // The count is in bytes, not characters, as the reader takes that many bytes: "é" is
        // stored as 2, then two bytes.
        var bytes = Encoding.UTF8.GetBytes(value);
        output.Write(bytes.Length);
        output.Write(bytes);
    }

    public void Field(ref List<int> value, string key)
    {
        output.Write(value.Count);
        value.ForEach(output.Write);
    }

    public void Field<T>(ref List<T> value, string key) where T : IStoredRecord, new()
    {
        output.Write(value.Count);
        value.ForEach(entry => entry.Describe(this));
    }
}
