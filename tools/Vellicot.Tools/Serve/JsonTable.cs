using System.Text.Json;

namespace Vellicot.Tools;

/// <summary>A development server's table, kept as one JSON file; read at start, written whole after each change.</summary>
public sealed class JsonTable<T>(string path) where T : new()
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        IncludeFields = true,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
    };

    public T Data { get; } = Load(path);

    /// <summary>Far more than a development server gathers; nothing larger is written or read.</summary>
    private const int MaxBytes = 64 * 1024 * 1024;

    public void Save()
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(Data, Options);
        if (bytes.Length > MaxBytes)
            throw new IOException($"{path} would take {bytes.Length} bytes, and may take {MaxBytes}.");
        AtomicFile.Write(path, bytes);
    }

    /// <summary>A table that cannot be used is set aside, as the game sets aside its damaged files, and the server starts anew.</summary>
    private static T Load(string path)
    {
        try
        {
            return AtomicFile.Read(path, MaxBytes) is { } bytes
                ? StoredJson.Decode(bytes, text => JsonSerializer.Deserialize<T>(text.Span, Options))
                : new T();
        }
        catch (DamagedFileException error)
        {
            AtomicFile.SetAside(path);
            Console.Error.WriteLine(OutsideText.OneLine($"{OutsideText.Quote(path)} is damaged and has been set aside: {error.Message}"));
            return new T();
        }
    }
}
