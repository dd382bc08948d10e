/*
 * Gathers a message's fields in a growing memory buffer, with no names or type marks between them,
 * so a reader must ask for the same types in the same order. The overload of Put decides the
 * width: an int takes four bytes, a long eight. WireCodec drives it field by field, and
 * PacketReader undoes it.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vellicot.Protocol;

/// <summary>Writes the little-endian fields of a message.</summary>
public sealed class PacketWriter
{
    private readonly MemoryStream bytes = new();

    public int Length => (int)bytes.Length;

    public byte[] ToArray() => bytes.ToArray();

    /// <summary>
    /// Shrinking the stream also moves its position back to 0, so the next Put starts at the front.
    /// </summary>
    public void Clear() => bytes.SetLength(0);

    public void Put(byte value) => bytes.WriteByte(value);

    public void Put(bool value) => bytes.WriteByte(value ? (byte)1 : (byte)0);

    public void Put(ushort value)
    {
        Span<byte> span = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(span, value);
        bytes.Write(span);
    }

    public void Put(int value)
    {
        Span<byte> span = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(span, value);
        bytes.Write(span);
    }

    public void Put(long value)
    {
        Span<byte> span = stackalloc byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(span, value);
        bytes.Write(span);
    }

    public void Put(ulong value)
    {
        Span<byte> span = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(span, value);
        bytes.Write(span);
    }

    public void Put(ReadOnlySpan<byte> raw) => bytes.Write(raw);

    /// <summary>A byte count, then the UTF-8 bytes. Null and empty are both the count 0 alone.</summary>
    public void Put(string? value)
    {
        var utf8 = Encoding.UTF8.GetBytes(value ?? "");
        Put(utf8.Length);
        bytes.Write(utf8);
    }

    /// <summary>A 16-bit element count, then each element. A missing array is the count 0.</summary>
    public void Put(IReadOnlyList<string>? values)
    {
        var count = values?.Count ?? 0;
        // Checked before the count goes out, so a refused array leaves the buffer as it was.
        if (count > ushort.MaxValue)
            throw new ArgumentException($"An array holds at most {ushort.MaxValue} strings.", nameof(values));
        Put((ushort)count);
        for (var i = 0; i < count; i++)
            Put(values![i]);
    }

    /// <summary>
    /// Only the ticks are written; the value's Kind is lost.
    /// </summary>
    public void Put(DateTime value) => Put(value.Ticks);
}
