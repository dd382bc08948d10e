using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vellicot.Engine;

/// <summary>Whole numbers by key, kept together as one JSON record that every change rewrites.</summary>
public sealed class Preferences
{
    public const string RecordKey = "prefs.json";

    /// <summary>Far more than the few numbers that the game keeps here; nothing larger is written or read.</summary>
    public const int MaxBytes = 64 * 1024;

    private readonly IRecordStore store;
    private readonly ILog log;
    private readonly JsonObject values = [];

    /// <summary>The stored record is still in its place, unread or damaged, and must not be written over.</summary>
    private readonly bool held;

    public Preferences(IRecordStore store, ILog log)
    {
        (this.store, this.log) = (store, log);
        try
        {
            if (store.Read(RecordKey, MaxBytes) is { } bytes)
                values = Parse(bytes);
        }
        catch (DamagedFileException error)
        {
            held = !store.SetAsideDamaged(RecordKey, error.Message, log);
        }
        catch (IOException error)
        {
            log.Warning($"{RecordKey} cannot be read, and is left as it is: {error.Message}");
            held = true;
        }
    }

    public int GetInt(string key, int fallback = 0) => values[key] is JsonValue value && value.TryGetValue(out int number) ? number : fallback;

    /// <summary>Stores a number. False when it could not be written; it then holds for this run only.</summary>
    public bool SetInt(string key, int value) => Set(key, value);

    /// <summary>The record whole: a JSON object of whole numbers, each key once. Anything else is damaged.</summary>
    /// <exception cref="DamagedFileException">It is not.</exception>
    private static JsonObject Parse(byte[] bytes) => StoredJson.Read(bytes, record =>
    {
        if (record.ValueKind != JsonValueKind.Object)
            throw new JsonException("It is not an object.");
        var values = new JsonObject();
        foreach (var member in record.EnumerateObject())
        {
            values[member.Name] = member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out var number)
                ? number
                : throw new JsonException($"\"{member.Name}\" is not a whole number.");
        }
        return values;
    });

    private bool Set(string key, JsonNode value)
    {
        values[key] = value;
        try
        {
            if (held)
                throw new IOException("The stored one is left as it is.");
            var bytes = Encoding.UTF8.GetBytes(values.ToString());
            if (bytes.Length > MaxBytes)
                throw new IOException($"It would take {bytes.Length} bytes, and may take {MaxBytes}.");
            store.Write(RecordKey, bytes);
            return true;
        }
        catch (IOException error)
        {
            log.Warning($"{RecordKey} could not be written: {error.Message}");
            return false;
        }
    }
}
