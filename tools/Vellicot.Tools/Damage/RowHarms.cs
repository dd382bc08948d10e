using System.Buffers.Binary;
using System.Text;
using System.Text.Json.Nodes;

namespace Vellicot.Tools;

/// <summary>
/// Harms drawn from the table of what the game writes: one field given a value just outside its row, and one key left
/// out of a JSON record. Any row of the table can be drawn.
/// </summary>
internal static class RowHarms
{
    /// <summary>The same bytes with one field of the record set outside its row; the bytes as they are when none can be.</summary>
    public static byte[] OutsideARow(byte[] bytes, string path, StoredFile.Form shape, Random random)
    {
        switch (shape)
        {
            case StoredFile.Form.PlayerRecord or StoredFile.Form.StageInProgress:
                var fields = new Offsets(shape == StoredFile.Form.PlayerRecord ? RecordRanges.Player : RecordRanges.StageInProgress);
                try
                {
                    (shape == StoredFile.Form.PlayerRecord ? (IStoredRecord)SaveData.Read(bytes) : Save_Stage.Read(bytes)).Describe(fields);
                }
                catch (InvalidDataException)
                {
                    return bytes;
                }
                var numbers = fields.Numbers.Where(field => Outside(field.Row, field.Size, field.Fraction).Count > 0).ToList();
                if (numbers is [])
                    return bytes;
                var (at, size, row, fraction) = numbers[random.Next(numbers.Count)];
                var damaged = bytes.ToArray();
                Write(damaged.AsSpan(at, size), Pick(Outside(row, size, fraction), random), fraction);
                return damaged;
            case StoredFile.Form.Number when RecordRanges.Numbers.TryGetValue(Path.GetFileName(path), out var numberRow):
                var isFraction = numberRow.Min != Math.Floor(numberRow.Min);
                var values = Outside(numberRow, bytes.Length, isFraction);
                if (values is [])
                    return bytes;
                var number = bytes.ToArray();
                Write(number, Pick(values, random), isFraction);
                return number;
            case StoredFile.Form.Json or StoredFile.Form.CloudRecord when Table(path, shape) is { } table && JsonNode.Parse(bytes) is JsonObject json:
                var members = Members(json, table).Where(member => member.Row.Kind == FieldKind.Text || Outside(member.Row, sizeof(long), false).Count > 0).ToList();
                if (members is [])
                    return bytes;
                var (memberRow, set) = members[random.Next(members.Count)];
                set(memberRow.Kind == FieldKind.Text ? "no such name" : (long)Pick(Outside(memberRow, sizeof(long), false), random));
                return Encoding.UTF8.GetBytes(json.ToJsonString());
            default:
                return bytes;
        }
    }

    /// <summary>The same JSON text with one member of one of its objects left out; a text of no object as it is.</summary>
    public static byte[] WithAKeyLeftOut(byte[] bytes, Random random)
    {
        if (JsonNode.Parse(bytes) is not { } json)
            return bytes;
        var objects = Objects(json).Where(node => node.Count > 0).ToList();
        if (objects is [])
            return bytes;
        var target = objects[random.Next(objects.Count)];
        target.Remove(target.ElementAt(random.Next(target.Count)).Key);
        return Encoding.UTF8.GetBytes(json.ToJsonString());
    }

    private static RangeTable? Table(string path, StoredFile.Form shape) => shape == StoredFile.Form.CloudRecord
        ? RecordRanges.Player
        : Path.GetFileName(path) switch
        {
            Preferences.RecordKey => RecordRanges.Preferences,
            LocalGameServices.ProfileKey => RecordRanges.Profile,
            _ => null,
        };

    /// <summary>
    /// The members of a record and of the records in its lists that have a row of a number, or of a set of names, and how
    /// to put another value in their place.
    /// </summary>
    private static IEnumerable<(FieldRange Row, Action<JsonNode> Set)> Members(JsonObject json, RangeTable table)
    {
        foreach (var (key, value) in json.ToList())
        {
            if (!table.TryGetValue(key, out var row))
                continue;
            if (row.Kind == FieldKind.Number && value is JsonValue)
                yield return (row, replacement => json[key] = replacement);
            else if (row is { Kind: FieldKind.List, Entries: { } entries } && value is JsonArray items)
            {
                foreach (var member in items.OfType<JsonObject>().SelectMany(item => Members(item, entries)))
                    yield return member;
            }
            else if (row is { Kind: FieldKind.List, Entries: { } boards } && value is JsonObject scores)
            {
                foreach (var member in Members(scores, boards))
                    yield return member;
            }
            else if (row is { Kind: FieldKind.List, Entry: { Words: not null } word } && value is JsonArray { Count: > 0 } names)
            {
                yield return (word, replacement => names[0] = replacement);
            }
        }
    }

    private static IEnumerable<JsonObject> Objects(JsonNode node) => node switch
    {
        JsonObject members => [members, .. members.Select(member => member.Value).OfType<JsonNode>().SelectMany(Objects)],
        JsonArray items => items.OfType<JsonNode>().SelectMany(Objects),
        _ => [],
    };

    private static double Pick(List<double> values, Random random) => values[random.Next(values.Count)];

    /// <summary>Values just below or above the row, or one it does not list, that fit in so many bytes; NaN for a fraction.</summary>
    private static List<double> Outside(FieldRange row, int size, bool fraction)
    {
        var (least, most) = (size, fraction) switch
        {
            (_, true) => (float.MinValue, float.MaxValue),
            (1, _) => (0d, 1d),
            (sizeof(int), _) => (int.MinValue, int.MaxValue),
            _ => ((double)long.MinValue, (double)long.MaxValue),
        };
        List<double> values = fraction ? [double.NaN] : [];
        if (row.Min > least)
            values.Add(Math.Floor(row.Min) - 1);
        if (row.Max < most)
            values.Add(Math.Floor(row.Max) + 1);
        if (row.Only is { } only)
            values.Add(Enumerable.Range(0, only.Max() + 2).First(value => !only.Contains(value)));
        return values;
    }

    /// <summary>Puts a number into its bytes: a flag as one byte, a whole number or a fraction as four, a moment as eight.</summary>
    private static void Write(Span<byte> bytes, double value, bool fraction)
    {
        if (fraction)
            BinaryPrimitives.WriteSingleLittleEndian(bytes, (float)value);
        else if (bytes.Length == 1)
            bytes[0] = (byte)value;
        else if (bytes.Length == sizeof(int))
            BinaryPrimitives.WriteInt32LittleEndian(bytes, (int)value);
        else
            BinaryPrimitives.WriteInt64LittleEndian(bytes, (long)value);
    }

    /// <summary>Where each number of a binary record stands, found by walking its fields as the writer lays them out.</summary>
    private sealed class Offsets(RangeTable rows) : IRecordCodec
    {
        private readonly Stack<RangeTable> tables = new([rows]);
        private int position;

        public List<(int At, int Size, FieldRange Row, bool Fraction)> Numbers { get; } = [];

        public void Field(ref bool value, string key) => Take(key, sizeof(bool), fraction: false);

        public void Field(ref int value, string key) => Take(key, sizeof(int), fraction: false);

        public void Field(ref float value, string key) => Take(key, sizeof(float), fraction: true);

        public void Field(ref string value, string key) => position += sizeof(int) + Encoding.UTF8.GetByteCount(value);

        public void Field(ref List<int> value, string key) => position += sizeof(int) * (1 + value.Count);

        public void Field<T>(ref List<T> value, string key) where T : IStoredRecord, new()
        {
            position += sizeof(int);
            tables.Push(tables.Peek()[key].Entries!);
            value.ForEach(entry => entry.Describe(this));
            tables.Pop();
        }

        private void Take(string key, int size, bool fraction)
        {
            if (tables.Peek()[key] is { Kind: FieldKind.Number } row)
                Numbers.Add((position, size, row, fraction));
            position += size;
        }
    }
}
