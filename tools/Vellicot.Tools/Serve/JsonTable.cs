using System.Text.Json;

namespace Vellicot.Tools;

/// <summary>A development server's table, kept as one JSON file; read at start, written whole after each change.</summary>
public sealed class JsonTable<T>(string path) where T : new()
{
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true, IncludeFields = true };

    public T Data { get; } = Load(path);

    public void Save()
    {
        var temporary = path + ".new";
        File.WriteAllText(temporary, JsonSerializer.Serialize(Data, Options));
        File.Move(temporary, path, overwrite: true);
    }

    private static T Load(string path) =>
        File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options) ?? new T() : new T();
}
