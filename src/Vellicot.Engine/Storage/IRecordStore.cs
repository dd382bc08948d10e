namespace Vellicot.Engine;

/// <summary>Byte records by key. A write replaces a record whole or not at all.</summary>
public interface IRecordStore
{
    /// <summary>The record, or null when the key was never written.</summary>
    /// <exception cref="IOException">The record is there and cannot be read.</exception>
    byte[]? Read(string key);

    /// <exception cref="IOException">Nothing was written; the old record stands.</exception>
    void Write(string key, ReadOnlySpan<byte> bytes);

    /// <summary>Moves a damaged record out of the way, to where no write will reach it. The key then reads as never written.</summary>
    /// <exception cref="IOException">The record is still in its place.</exception>
    void SetAside(string key);
}
