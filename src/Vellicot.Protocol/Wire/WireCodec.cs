namespace Vellicot.Protocol;

/// <summary>
/// Walks a message's fields in order, writing or reading them: each call takes the field's value and gives back the
/// value it should have, so that one list of fields serves both directions.
/// </summary>
public sealed class WireCodec
{
    private readonly PacketWriter? writer;
    private readonly PacketReader? reader;

    public WireCodec(PacketWriter writer) => this.writer = writer;

    public WireCodec(PacketReader reader) => this.reader = reader;

    public int Int(int value)
    {
        writer?.Put(value);
        return reader?.GetInt() ?? value;
    }

    public long Long(long value)
    {
        writer?.Put(value);
        return reader?.GetLong() ?? value;
    }

    public bool Bool(bool value)
    {
        writer?.Put(value);
        return reader?.GetBool() ?? value;
    }

    public string String(string value)
    {
        writer?.Put(value);
        return reader?.GetString() ?? value;
    }

    /// <summary>A nested record, inline; a reader fills a fresh one.</summary>
    public T Record<T>(T value) where T : IWireRecord, new()
    {
        if (writer is not null)
            value.Serialize(writer);
        if (reader is null)
            return value;
        var read = new T();
        read.Deserialize(reader);
        return read;
    }

    /// <summary>A moment as ticks; a reader refuses one that no date can hold.</summary>
    public long Ticks(long value)
    {
        writer?.Put(value);
        return reader?.GetTime().Ticks ?? value;
    }
}
