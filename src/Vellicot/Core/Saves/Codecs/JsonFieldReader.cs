using System.Text;
using System.Text.Json;

namespace Vellicot;

/// <summary>
/// Fills fields from the members of a JSON object, which holds a member for every field and none besides, as the writer
/// makes it. A null text or list leaves its field alone; a null flag or number is nothing the writer makes.
/// </summary>
internal sealed class JsonFieldReader(JsonElement json) : IRecordCodec
{
    /// <summary>The keys of the fields that the record has asked for.</summary>
    private readonly HashSet<string> asked = [];

    /// <summary>
    /// Null when the text is no JSON object, a member is of the wrong kind, names no field or is missing, a key is given
    /// twice, any key or text in it cannot be read, or a value lies outside what the game writes there.
    /// </summary>
    /// <param name="damage">Why it is none, when it is none.</param>
    public static T? Read<T>(string text, out string? damage) where T : class, IStoredRecord, new()
    {
        damage = null;
        try
        {
            return StoredJson.Read(Encoding.UTF8.GetBytes(text), json => Read<T>(json, RangeCheck.Read));
        }
        catch (DamagedFileException error)
        {
            damage = error.Message;
            return null;
        }
    }

    public void Field(ref bool value, string key) => value = Value(key).GetBoolean();

    public void Field(ref int value, string key) => value = Value(key).GetInt32();

    public void Field(ref float value, string key) => value = Value(key).GetInt32();

    public void Field(ref string value, string key) => value = Member(key)?.GetString() ?? value;

    public void Field(ref List<int> value, string key) =>
        value = Member(key)?.EnumerateArray().Select(number => number.GetInt32()).ToList() ?? value;

    public void Field<T>(ref List<T> value, string key) where T : IStoredRecord, new() =>
        value = Member(key)?.EnumerateArray().Select(Read<T>).ToList() ?? value;

    private static T Read<T>(JsonElement json) where T : IStoredRecord, new() => Read<T>(json, (entry, reader) => entry.Describe(reader));

    /// <param name="describe">Walks the record's fields with the reader.</param>
    private static T Read<T>(JsonElement json, Action<IStoredRecord, IRecordCodec> describe) where T : IStoredRecord, new()
    {
        var record = new T();
        var reader = new JsonFieldReader(json);
        describe(record, reader);
        StoredJson.HoldsOnly(json, reader.asked);
        StoredJson.HoldsEvery(json, reader.asked);
        return record;
    }

    /// <exception cref="JsonException">The member is missing or null.</exception>
    private JsonElement Value(string key) => Member(key) ?? throw new JsonException(json.TryGetProperty(key, out _)
        ? $"\"{key}\" is null, which its writer never writes."
        : $"It lacks \"{key}\", which its writer always writes.");

    private JsonElement? Member(string key)
    {
        asked.Add(key);
        return json.TryGetProperty(key, out var member) && member.ValueKind != JsonValueKind.Null ? member : null;
    }
}
