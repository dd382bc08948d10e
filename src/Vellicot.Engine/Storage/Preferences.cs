using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vellicot.Engine;

/// <summary>Whole numbers and texts by key, kept together as one JSON record that every change rewrites.</summary>
public sealed class Preferences
{
    public const string RecordKey = "prefs.json";

    private readonly IRecordStore store;
    private readonly ILog log;
    private readonly JsonObject values = [];

    public Preferences(IRecordStore store, ILog log)
    {
        (this.store, this.log) = (store, log);
        if (store.Read(RecordKey) is not { } bytes)
            return;
        try
        {
            values = JsonNode.Parse(bytes, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject
                ?? throw new JsonException("It is not an object.");
        }
        catch (JsonException error)
        {
            log.Warning($"{RecordKey} is damaged and has been set aside: {error.Message}");
            store.SetAside(RecordKey);
        }
    }

    public int GetInt(string key, int fallback = 0) => values[key] is JsonValue value && value.TryGetValue(out int number) ? number : fallback;

    /// <summary>Stores a number. False when it could not be written; it then holds for this run only.</summary>
    public bool SetInt(string key, int value) => Set(key, value);

    private bool Set(string key, JsonNode value)
    {
        values[key] = value;
        try
        {
            store.Write(RecordKey, Encoding.UTF8.GetBytes(values.ToString()));
            return true;
        }
        catch (IOException error)
        {
            log.Warning($"{RecordKey} could not be written: {error.Message}");
            return false;
        }
    }
}
