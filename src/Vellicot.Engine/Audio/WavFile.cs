using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Vellicot.Engine;

/// <summary>Reads and writes the one kind of WAV file that the game ships: 16-bit mono PCM at the mixer's rate.</summary>
public static class WavFile
{
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;

    /// <summary>PCM, one channel, samples and bytes a second, bytes and bits a sample.</summary>
    private static readonly byte[] Format = Bytes(writer =>
    {
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)16);
    });

    /// <exception cref="InvalidDataException">The file is cut short or of another kind.</exception>
    public static AudioClip Read(string name, ReadOnlySpan<byte> file) =>
        Find(file, "fmt "u8).StartsWith(Format) && Find(file, "data"u8) is { IsEmpty: false } data
            ? new AudioClip(name, MemoryMarshal.Cast<byte, short>(data).ToArray())
            : throw new InvalidDataException($"The sound \"{name}\" is not a whole 16-bit mono WAV file at {Mixer.SampleRate} Hz.");

    public static byte[] Write(AudioClip clip) => Chunk("RIFF"u8,
        [.. "WAVE"u8, .. Chunk("fmt "u8, Format), .. Chunk("data"u8, MemoryMarshal.AsBytes(clip.Samples).ToArray())]);

    private static ReadOnlySpan<byte> Find(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        for (long start = FileHeaderSize; start + ChunkHeaderSize <= file.Length;)
        {
            var chunk = file[(int)start..];
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[id.Length..]);
            if (chunk.StartsWith(id) && ChunkHeaderSize + size <= chunk.Length)
                return chunk.Slice(ChunkHeaderSize, (int)size);
            start += ChunkHeaderSize + size + size % 2; // Chunks are padded to an even length.
        }
        return [];
    }

    private static byte[] Chunk(ReadOnlySpan<byte> id, byte[] body) => [.. id, .. Bytes(writer => writer.Write(body.Length)), .. body];

    private static byte[] Bytes(Action<BinaryWriter> write)
    {
        var stream = new MemoryStream();
        write(new BinaryWriter(stream));
        return stream.ToArray();
    }
}
