using System.Text;
using System.Text.Json;

namespace Vellicot;

/// <summary>
/// Fills fields from the members of a JSON object. A member that is missing or null leaves its field alone; a member that
/// names no field is no member the writer makes, so the object is not such a record.
/// </summary>
internal sealed class JsonFieldReader(JsonElement json) : IRecordCodec
{
    /// <summary>The keys of the fields that the record has asked for.</summary>
    private readonly HashSet<string> asked = [];

    /// <summary>
    /// Null when the text is no JSON object, a member is of the wrong kind or names no field, a key is given twice, or any
    /// key or text in it cannot be read.
    /// </summary>
    /// <param name="damage">Why it is none, when it is none.</param>
    public static T? Read<T>(string text, out string? damage) where T : class, IStoredRecord, new()
    {
        damage = null;
        try
        {
            return StoredJson.Read(Encoding.UTF8.GetBytes(text), Read<T>);
        }
        catch (DamagedFileException error)
        {
            damage = error.Message;
            return null;
        }
    }

    public void Field(ref bool value, string key) => value = Member(key)?.GetBoolean() ?? value;

    public void Field(ref int value, string key) => value = Member(key)?.GetInt32() ?? value;

    public void Field(ref float value, string key) => value = Member(key)?.GetInt32() ?? value;

    public void Field(ref string value, string key) => value = Member(key)?.GetString() ?? value;

    public void Field(ref List<int> value, string key) =>
        value = Member(key)?.EnumerateArray().Select(number => number.GetInt32()).ToList() ?? value;

    public void Field<T>(ref List<T> value, string key) where T : IStoredRecord, new() =>
        value = Member(key)?.EnumerateArray().Select(Read<T>).ToList() ?? value;

    private static T Read<T>(JsonElement json) where T : IStoredRecord, new()
    {
        var record = new T();
        var reader = new JsonFieldReader(json);
        record.Describe(reader);
        StoredJson.HoldsOnly(json, reader.asked);
        return record;
    }

    private JsonElement? Member(string key)
    {
        asked.Add(key);
        return json.TryGetProperty(key, out var member) && member.ValueKind != JsonValueKind.Null ? member : null;
    }
}
