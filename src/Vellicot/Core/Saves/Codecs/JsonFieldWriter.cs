/*
 * Builds a JSON object by passing a fresh writer to the record's Describe method, each field
 * adding one member under its key. JsonObject.Add throws on a repeated key, so keys must differ
 * within a record.
 */
using System.Text.Json.Nodes;

namespace Vellicot;

/// <summary>Writes fields as the members of a JSON object. The format has whole numbers only: fractions are cut off.</summary>
internal sealed class JsonFieldWriter : IRecordCodec
{
    private readonly JsonObject json = [];

    public static JsonObject Write(IStoredRecord record)
    {
        var writer = new JsonFieldWriter();
        record.Describe(writer);
        return writer.json;
    }

    public void Field(ref bool value, string key) => json.Add(key, value);

    public void Field(ref int value, string key) => json.Add(key, value);

    /// <summary>
    /// Cuts toward zero, 2.9 to 2 and -2.9 to -2; the reader takes this member with GetInt32.
    /// </summary>
    public void Field(ref float value, string key) => json.Add(key, (int)value);

    public void Field(ref string value, string key) => json.Add(key, value);

    public void Field(ref List<int> value, string key) => json.Add(key, new JsonArray([.. value.Select(number => (JsonNode)number)]));

    /// <summary>
    /// Each entry gets its own writer and object, so entries can repeat the same keys.
    /// </summary>
    public void Field<T>(ref List<T> value, string key) where T : IStoredRecord, new() =>
        json.Add(key, new JsonArray([.. value.Select(entry => Write(entry))]));

    public void AbsentWhenEmpty<T>(ref List<T> value, string key) where T : IStoredRecord, new()
    {
        if (value.Count == 0)
            json.Add(key, null);
        else
            Field(ref value, key);
    }
}
