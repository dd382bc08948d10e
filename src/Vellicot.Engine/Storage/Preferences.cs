using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vellicot.Engine;

/// <summary>
/// Whole numbers by key, kept together as one JSON record that every change rewrites. The game names its keys and what
/// each may hold; a record with another key or another value is damaged, and set aside whole.
/// </summary>
public sealed class Preferences
{
    public const string RecordKey = "prefs.json";

    /// <summary>Far more than the few numbers that the game keeps here; nothing larger is written or read.</summary>
    public const int MaxBytes = 64 * 1024;

    private readonly IRecordStore store;
    private readonly ILog log;
    private readonly JsonObject values = [];

    /// <summary>Every key that the game writes, and the least and the most it writes under it; null for any.</summary>
    private readonly IReadOnlyDictionary<string, (int Min, int Max)>? schema;

    /// <summary>The stored record is still in its place, unread or damaged, and must not be written over.</summary>
    private readonly bool held;

    public Preferences(IRecordStore store, ILog log, IReadOnlyDictionary<string, (int Min, int Max)>? schema = null)
    {
        (this.store, this.log, this.schema) = (store, log, schema);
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
    /// <exception cref="ArgumentException">The game names no such key, or never writes such a value under it.</exception>
    public bool SetInt(string key, int value) => Holds(key, value)
        ? Set(key, value)
        : throw new ArgumentException($"\"{key}\" is no preference that may hold {value}.", nameof(key));

    private bool Holds(string key, int value) =>
        schema is null || (schema.TryGetValue(key, out var range) && value >= range.Min && value <= range.Max);

    /// <summary>
    /// The record whole: a JSON object of whole numbers, each key once, each one that the game writes and within what it
    /// writes under it. Anything else is damaged.
    /// </summary>
    /// <exception cref="DamagedFileException">It is not.</exception>
    private JsonObject Parse(byte[] bytes) => StoredJson.Read(bytes, record =>
    {
        if (record.ValueKind != JsonValueKind.Object)
            throw new JsonException("It is not an object.");
        var values = new JsonObject();
        foreach (var member in record.EnumerateObject())
        {
            if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetInt32(out var number))
                throw new JsonException($"{OutsideText.Quote(member.Name)} is not a whole number.");
            if (schema is not null && !schema.ContainsKey(member.Name))
                throw new JsonException($"{OutsideText.Quote(member.Name)} is no key that the game writes.");
            values[member.Name] = Holds(member.Name, number)
                ? number
                : throw new JsonException($"{OutsideText.Quote(member.Name)} holds {number}, which the game never writes there.");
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
