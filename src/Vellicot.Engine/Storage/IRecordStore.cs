namespace Vellicot.Engine;

/// <summary>Byte records by key. A write replaces a record whole or not at all.</summary>
public interface IRecordStore
{
    /// <summary>The record, or null when the key was never written.</summary>
    /// <param name="maxBytes">The most that the writer of this record ever stores; nothing larger is read.</param>
    /// <exception cref="DamagedFileException">What is stored is no record of at most that size, and should be set aside.</exception>
    /// <exception cref="IOException">The record is there and cannot be read.</exception>
    byte[]? Read(string key, int maxBytes);

    /// <exception cref="IOException">Nothing was written; the old record stands.</exception>
    void Write(string key, ReadOnlySpan<byte> bytes);

    /// <summary>Moves a damaged record out of the way, to where no write will reach it. The key then reads as never written.</summary>
    /// <exception cref="IOException">The record is still in its place.</exception>
    void SetAside(string key);
}
