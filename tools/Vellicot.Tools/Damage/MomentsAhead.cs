using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Vellicot.Tools;

/// <summary>
/// What a system clock set a hundred years ahead once and back leaves: every stored moment of a file that far on. The
/// file is not damaged by it. The start brings each moment back to the latest that the game sets it and keeps the
/// counts beside it, and what the game then stores lies within those bounds.
/// </summary>
internal static class MomentsAhead
{
    private const int Years = 100;

    /// <summary>The cloud copy's name for the next bonus date, which it keeps in ticks.</summary>
    private const string CloudNextBonus = "nextRoulettetime";

    /// <summary>The file holds moments for the harm to move.</summary>
    public static bool Holds(StoredFile file) => file.Shape is StoredFile.Form.PlayerRecord or StoredFile.Form.CloudRecord
        || (file.Shape == StoredFile.Form.Number && AttendanceBound(file.Path) is not null);

    public static byte[] Apply(byte[] bytes, string path, StoredFile.Form shape)
    {
        var far = DateTime.Now.AddYears(Years);
        switch (shape)
        {
            case StoredFile.Form.PlayerRecord when SaveData.Read(bytes) is { IsWhole: true } record:
                var texts = Texts(record, bytes.Length);
                var moments = StoredMoments.OfRecord.Where(bound => texts.ContainsKey(bound.Name)).Select(bound => texts[bound.Name]);
                var moved = bytes.ToList();
                foreach (var (at, length, _) in moments.OrderByDescending(text => text.At))
                {
                    var text = Encoding.UTF8.GetBytes(far.ToString(CultureInfo.InvariantCulture));
                    moved.RemoveRange(at, sizeof(int) + length);
                    moved.InsertRange(at, [.. BitConverter.GetBytes(text.Length), .. text]);
                }
                return [.. moved];
            case StoredFile.Form.CloudRecord when JsonNode.Parse(bytes) is JsonObject json:
                foreach (var bound in StoredMoments.OfRecord.Where(bound => json[bound.Name] is not null))
                    json[bound.Name] = far.ToString(CultureInfo.InvariantCulture);
                json[CloudNextBonus] = $"{far.Ticks}";
                return Encoding.UTF8.GetBytes(json.ToJsonString());
            case StoredFile.Form.Number when AttendanceBound(path) is not null:
                return BitConverter.GetBytes(far.ToBinary());
            default:
                return bytes;
        }
    }

    /// <summary>The moments of the file, as the start left it, that lie beyond their bounds; null when none does.</summary>
    public static string? Beyond(string path, StoredFile file)
    {
        var now = DateTime.Now;
        var bytes = File.ReadAllBytes(path);
        List<(string Name, DateTime? Moment, DateTime Latest)> moments = [];
        if (file.Shape == StoredFile.Form.PlayerRecord && SaveData.Read(bytes) is { IsWhole: true } record)
        {
            var texts = Texts(record, bytes.Length);
            moments = [.. StoredMoments.OfRecord.Select(bound => (bound.Name, Date(texts[bound.Name].Text), bound.Latest(now, record.heartcount)))];
        }
        else if (file.Shape == StoredFile.Form.CloudRecord && JsonNode.Parse(bytes) is JsonObject json)
        {
            var hearts = json["heartcount"]?.GetValue<int>() ?? 0;
            var nextBonus = AttendanceBound(GlobalVariables.NextBonusKey)!;
            moments = [.. StoredMoments.OfRecord.Select(bound => (bound.Name, Date(json[bound.Name]?.GetValue<string>()), bound.Latest(now, hearts)))];
            moments.Add((CloudNextBonus, Ticks(json[CloudNextBonus]?.GetValue<string>()), nextBonus.Latest(now, 0)));
        }
        else if (AttendanceBound(path) is { } bound && bytes.Length == sizeof(long))
        {
            moments = [(bound.Name, DateTime.FromBinary(BitConverter.ToInt64(bytes)), bound.Latest(now, 0))];
        }
        var beyond = moments.Where(moment => moment.Moment > moment.Latest).Select(moment => $"{moment.Name} stands at {moment.Moment:u}, beyond {moment.Latest:u}").ToList();
        return beyond is [] ? null : string.Join("; ", beyond);
    }

    private static MomentBound<GlobalVariables>? AttendanceBound(string path) =>
        StoredMoments.OfAttendance.FirstOrDefault(bound => bound.Name == Path.GetFileName(path));

    private static DateTime? Date(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var moment) ? moment : null;

    private static DateTime? Ticks(string? text) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out var ticks) && ticks >= 0 && ticks <= DateTime.MaxValue.Ticks ? new DateTime(ticks) : null;

    /// <summary>Every text of a binary record that was read whole, by its name: where its count stands, its length, itself.</summary>
    private static Dictionary<string, (int At, int Length, string Text)> Texts(SaveData record, int length)
    {
        var places = new TextPlaces(length);
        record.Describe(places);
        return places.Texts;
    }

    /// <summary>Walks a record as the bytes it was read from lie, and notes where each text stands.</summary>
    private sealed class TextPlaces(int length) : IRecordCodec
    {
        private int position;

        public Dictionary<string, (int At, int Length, string Text)> Texts { get; } = [];

        public bool HasMore => position < length;

        public void Field(ref bool value, string key) => position += sizeof(bool);

        public void Field(ref int value, string key) => position += sizeof(int);

        public void Field(ref float value, string key) => position += sizeof(float);

        public void Field(ref string value, string key)
        {
            var size = Encoding.UTF8.GetByteCount(value);
            Texts[key] = (position, size, value);
            position += sizeof(int) + size;
        }

        public void Field(ref List<int> value, string key) => position += sizeof(int) * (1 + value.Count);

        public void Field<T>(ref List<T> value, string key) where T : IStoredRecord, new()
        {
            position += sizeof(int);
            foreach (var entry in value)
                entry.Describe(this);
        }
    }
}
