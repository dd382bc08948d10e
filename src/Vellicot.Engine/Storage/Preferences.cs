using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;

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
        catch (Exception error) when (error is DamagedFileException or JsonException)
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
    /// <exception cref="JsonException">It is not.</exception>
    private static JsonObject Parse(byte[] bytes)
    {
        if (!Utf8.IsValid(bytes))
            throw new JsonException("It is not UTF-8 text.");
        var record = JsonNode.Parse(bytes, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject
            ?? throw new JsonException("It is not an object.");
        foreach (var (key, value) in record)
        {
            if (value is not JsonValue number || number.GetValueKind() != JsonValueKind.Number || !number.TryGetValue(out int _))
                throw new JsonException($"\"{key}\" is not a whole number.");
        }
        return record;
    }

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
