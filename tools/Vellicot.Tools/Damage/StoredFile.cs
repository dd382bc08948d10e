using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vellicot.Tools;

/// <summary>One kind of file that the game keeps in its data folder, and how to tell whether its bytes are sound.</summary>
/// <param name="Path">Relative to the data folder.</param>
/// <param name="SavedAtStart">
/// A copy that the save of every start writes anew: a damaged one is kept aside like any other file, and a sound one then
/// stands in its place. The cloud copy is one, and may be the only copy of another machine's progress.
/// </param>
internal sealed record StoredFile(string Path, StoredFile.Form Shape, bool SavedAtStart = false)
{
    /// <summary>How the bytes are laid out.</summary>
    public enum Form
    {
        Json,
        PlayerRecord,
        StageInProgress,
        CloudRecord,

        /// <summary>One number of the record store.</summary>
        Number,
    }

    public const string Settings = "settings.json";
    public const string Player = "records/" + SaveDataUtility.PlayerKey;
    public const string Stage = "records/" + SaveDataUtility.StageKey;

    /// <summary>Every kind that a data folder of a player with a stage in progress holds; the other record keys are found on disk.</summary>
    public static IEnumerable<StoredFile> In(string dataFolder) =>
    [
        new(Settings, Form.Json),
        new("prefs.json", Form.Json),
        new("profile.json", Form.Json),
        new(Player, Form.PlayerRecord),
        new("records/" + SaveDataUtility.LastGoodKey, Form.PlayerRecord, SavedAtStart: true),
        new(Stage, Form.StageInProgress),
        new("cloud/" + GooglePlayMgr.m_saveFileName, Form.CloudRecord, SavedAtStart: true),
        .. Directory.GetFiles(System.IO.Path.Combine(dataFolder, "records"))
            .Select(System.IO.Path.GetFileName)
            .Where(key => key is not (SaveDataUtility.PlayerKey or SaveDataUtility.LastGoodKey or SaveDataUtility.StageKey))
            .Select(key => new StoredFile($"records/{key}", Form.Number)),
    ];

    /// <summary>
    /// Whether the game itself could have written these bytes, as far as it can be told from outside. A damaged file that
    /// is sound after all may be taken up or written over like any other.
    /// </summary>
    /// <param name="original">The bytes before they were damaged.</param>
    /// <param name="lastCleared">The stages that the player of the data folder has cleared.</param>
    public bool IsSound(byte[] bytes, byte[] original, int lastCleared) => Shape switch
    {
        Form.PlayerRecord => SaveData.Read(bytes).IsWhole,
        Form.StageInProgress => bytes.Length <= 1 || StageDamage(bytes, lastCleared) is null,
        Form.CloudRecord => SaveData_Cloud.FromJson(Encoding.UTF8.GetString(bytes)) is not null,
        Form.Number => bytes.Length == original.Length && IsWithinItsRow(bytes),
        _ => System.IO.Path.GetFileName(Path) switch
        {
            Preferences.RecordKey => TakenWhole(bytes, store => new Preferences(store, new MemoryLog(), RecordRanges.PreferenceValues)),
            LocalGameServices.ProfileKey => TakenWhole(bytes, store => new LocalGameServices(store, new MemoryRecordStore(), new MemoryLog()).SignIn(interactive: false)),
            _ => HasTheShapeOf(bytes, original),
        },
    };

    /// <summary>The game's own reader takes the bytes, and sets nothing aside.</summary>
    private bool TakenWhole(byte[] bytes, Action<MemoryRecordStore> read)
    {
        var store = new MemoryRecordStore();
        store.Write(System.IO.Path.GetFileName(Path), bytes);
        read(store);
        return store.Damaged.Count == 0;
    }

    /// <summary>A number of a key that the table names lies within its row.</summary>
    private bool IsWithinItsRow(byte[] bytes) =>
        !RecordRanges.Numbers.TryGetValue(System.IO.Path.GetFileName(Path), out var row) || bytes.Length switch
        {
            sizeof(long) => row.Holds(BitConverter.ToInt64(bytes)),
            _ when row.Min != Math.Floor(row.Min) => row.Holds(BitConverter.ToSingle(bytes)),
            _ => row.Holds(BitConverter.ToInt32(bytes)),
        };

    private static string? StageDamage(byte[] bytes, int lastCleared)
    {
        try
        {
            var snapshot = Save_Stage.Read(bytes);
            var layout = ContentFolder.Shipped.Read($"map/{snapshot.stagenum}.txt") is { } text
                ? StageLayout.Parse(Encoding.UTF8.GetString(text))
                : null;
            return snapshot.DamageFor(lastCleared, layout);
        }
        catch (Exception error) when (error is InvalidDataException or FormatException or ArgumentException)
        {
            return error.Message;
        }
    }

    /// <summary>The same names holding values of the same kinds: only a value within its kind has changed.</summary>
    private static bool HasTheShapeOf(byte[] bytes, byte[] original)
    {
        try
        {
            return Outline(JsonNode.Parse(bytes)) == Outline(JsonNode.Parse(original));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            // A name that is not UTF-8 only shows as the members are read.
            return false;
        }

        static string Outline(JsonNode? node) => node switch
        {
            JsonObject members => $"{{{string.Join(',', members.Select(member => $"{member.Key}:{Outline(member.Value)}"))}}}",
            JsonArray items => $"[{string.Join(',', items.Select(Outline))}]",
            JsonValue value => value.GetValueKind() is JsonValueKind.True or JsonValueKind.False ? "bool" : $"{value.GetValueKind()}",
            _ => "null",
        };
    }
}
