using System.Buffers.Binary;
using System.Text;

namespace Vellicot.Protocol;

/// <summary>Reads the little-endian fields of a message; any field that runs past the end is a <see cref="ProtocolException"/>.</summary>
public sealed class PacketReader(ReadOnlyMemory<byte> bytes)
{
    /// <summary>The most UTF-16 units a string of the protocol may hold.</summary>
    public const int MaxStringUnits = 32_767;

    private const int MaxStringBytes = MaxStringUnits * 3;
    private const int StringCountSize = 4;

    private int position;

    public int Remaining => bytes.Length - position;

    public bool AtEnd => Remaining == 0;

    public byte GetByte() => Take(1)[0];

    /// <summary>Any byte but 0 is true.</summary>
    public bool GetBool() => GetByte() != 0;

    public ushort GetUShort() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public int GetInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public long GetLong() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public ulong GetULong() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));

    public ReadOnlyMemory<byte> GetRest()
    {
        var rest = bytes[position..];
        position = bytes.Length;
        return rest;
    }

    /// <summary>A count of 0 or less is an empty string.</summary>
    public string GetString()
    {
        var count = GetInt();
        if (count <= 0)
            return "";
        if (count > MaxStringBytes || count > Remaining)
            throw new ProtocolException($"A string of {count} bytes, with {Remaining} left.");
        try
        {
            var text = new UTF8Encoding(false, true).GetString(Take(count));
            return text.Length <= MaxStringUnits ? text : throw new ProtocolException("A string is too long.");
        }
        catch (DecoderFallbackException)
        {
            throw new ProtocolException("A string is no UTF-8.");
        }
    }

    public string[] GetStringArray()
    {
        var count = GetUShort();
        // Every element takes at least its count, so a larger claim is a lie that would only make us allocate.
        if (count * StringCountSize > Remaining)
            throw new ProtocolException($"An array of {count} strings, with {Remaining} bytes left.");
        var values = new string[count];
        for (var i = 0; i < count; i++)
            values[i] = GetString();
        return values;
    }

    /// <summary>A moment as a tick count; one that no date can hold is refused.</summary>
    public DateTime GetTime()
    {
        var ticks = GetLong();
        return ticks is >= 0 and <= 3155378975999999999 // DateTime.MaxValue.Ticks
            ? new DateTime(ticks)
            : throw new ProtocolException($"{ticks} ticks are no moment.");
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > Remaining)
            throw new ProtocolException($"{count} bytes wanted, {Remaining} left.");
        var span = bytes.Span.Slice(position, count);
        position += count;
        return span;
    }
}
