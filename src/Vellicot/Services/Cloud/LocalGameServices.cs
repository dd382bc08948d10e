using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vellicot;

/// <summary>
/// Game services kept on this machine: a profile that signs in silently, with its achievements and best scores, and saved
/// games in a store of their own, which may be a folder that is synchronised between machines.
/// </summary>
public sealed class LocalGameServices(IRecordStore profileStore, IRecordStore savedGames, ILog log) : IGameServices
{
    public const string ProfileKey = "profile.json";

    /// <summary>Far more than a profile of every achievement and best score; nothing larger is written or read.</summary>
    public const int MaxProfileBytes = 64 * 1024;

    /// <summary>
    /// More than the cloud text of the largest player record that can be stored, whose lists of numbers grow about
    /// eightfold as JSON; nothing larger is written or read.
    /// </summary>
    public const int MaxSavedGameBytes = 4 * 1024 * 1024;

    private readonly HashSet<string> achievements = [];
    private readonly Dictionary<string, long> scores = [];
    private bool loaded;

    /// <summary>The stored profile could not be read or moved away, and must not be written over.</summary>
    private bool unreadable;

    public bool IsSignedIn { get; private set; }

    public IReadOnlySet<string> Achievements => achievements;

    public bool SignIn(bool interactive)
    {
        Load();
        if (!IsSignedIn)
        {
            IsSignedIn = true;
            Store();
        }
        return true;
    }

    public bool TryReadSavedGame(string name, out byte[] bytes)
    {
        bytes = [];
        try
        {
            bytes = savedGames.Read(name, MaxSavedGameBytes) ?? [];
            return true;
        }
        catch (DamagedFileException damage)
        {
            // Once it is out of the way, there is no saved game; until then it must not be written over.
            return savedGames.SetAsideDamaged(name, damage.Message, log);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The saved game \"{name}\" cannot be read: {error.Message}");
            return false;
        }
    }

    public bool WriteSavedGame(string name, byte[] bytes)
    {
        try
        {
            if (bytes.Length > MaxSavedGameBytes)
                throw new IOException($"It would take {bytes.Length} bytes, and may take {MaxSavedGameBytes}.");
            savedGames.Write(name, bytes);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The saved game \"{name}\" cannot be written: {error.Message}");
            return false;
        }
    }

    public bool SetAsideSavedGame(string name, string reason)
    {
        try
        {
            savedGames.SetAside(name);
            log.Warning($"The saved game \"{name}\" has been set aside: {reason}");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The saved game \"{name}\" cannot be set aside: {reason} {error.Message}");
            return false;
        }
    }

    public void Unlock(string achievement)
    {
        if (achievement.Length > 0 && IsSignedIn && achievements.Add(achievement))
            Store();
    }

    public long BestScore(string leaderboard) => scores.GetValueOrDefault(leaderboard);

    public void ReportScore(string leaderboard, long score)
    {
        if (leaderboard.Length == 0 || !IsSignedIn || score <= BestScore(leaderboard))
            return;
        scores[leaderboard] = score;
        Store();
    }

    private void Load()
    {
        if (loaded)
            return;
        loaded = true;
        try
        {
            if (profileStore.Read(ProfileKey, MaxProfileBytes) is { } bytes)
                Parse(bytes);
        }
        catch (DamagedFileException error)
        {
            // Nothing of it was taken; the new profile starts empty, unless the damaged one is still in its place.
            unreadable = !profileStore.SetAsideDamaged(ProfileKey, error.Message, log);
        }
        catch (IOException error)
        {
            // It may read again next time; until then nothing is written over it.
            log.Warning($"{ProfileKey} cannot be read, and is left as it is: {error.Message}");
            unreadable = true;
        }
    }

    /// <summary>Takes the profile whole, as <see cref="Store"/> writes it, or nothing of it.</summary>
    /// <exception cref="DamagedFileException">It is not such a profile.</exception>
    private void Parse(byte[] bytes)
    {
        var (signedIn, ids, bests) = StoredJson.Read(bytes, Take);
        IsSignedIn = signedIn;
        achievements.UnionWith(ids);
        foreach (var (board, best) in bests)
            scores[board] = best;
    }

    /// <summary>The keys that <see cref="Store"/> writes.</summary>
    private static readonly HashSet<string> ProfileKeys = ["signedIn", "achievements", "scores"];

    /// <summary>The profile as <see cref="Store"/> writes it: every key, and only what the game unlocks and reports.</summary>
    private static (bool SignedIn, List<string> Achievements, Dictionary<string, long> Scores) Take(JsonElement profile)
    {
        if (profile.ValueKind != JsonValueKind.Object)
            throw new JsonException("It is not a JSON object.");
        StoredJson.HoldsOnly(profile, ProfileKeys);
        StoredJson.HoldsEvery(profile, ProfileKeys);
        var signedIn = profile.GetProperty("signedIn").ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new JsonException("\"signedIn\" is not true or false."),
        };
        var list = profile.GetProperty("achievements");
        var achievementRow = RecordRanges.Profile["achievements"];
        if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() > achievementRow.Most)
            throw new JsonException($"\"achievements\" is not a list of {achievementRow}.");
        var ids = new List<string>();
        foreach (var id in list.EnumerateArray())
            ids.Add(id.ValueKind == JsonValueKind.String && id.GetString() is { } text && achievementRow.Entry!.Holds(text)
                ? text
                : throw new JsonException($"An achievement is not {achievementRow.Entry}."));
        var boards = profile.GetProperty("scores");
        if (boards.ValueKind != JsonValueKind.Object)
            throw new JsonException("\"scores\" is not an object.");
        var leaderboards = RecordRanges.Profile["scores"].Entries!;
        var bests = new Dictionary<string, long>();
        foreach (var board in boards.EnumerateObject())
            bests[board.Name] = leaderboards.TryGetValue(board.Name, out var row) && board.Value.ValueKind == JsonValueKind.Number
                && board.Value.TryGetInt64(out var best) && row.Holds(best)
                ? best
                : throw new JsonException($"The best score of \"{board.Name}\" is not a score of a leaderboard of the game.");
        return (signedIn, ids, bests);
    }

    private void Store()
    {
        if (unreadable)
            return;
        var profile = new JsonObject
        {
            ["signedIn"] = IsSignedIn,
            ["achievements"] = new JsonArray([.. achievements.Order().Select(id => (JsonNode)id)]),
            ["scores"] = new JsonObject(scores.Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)pair.Value))),
        };
        try
        {
            var bytes = JsonSerializer.SerializeToUtf8Bytes(profile);
            if (bytes.Length > MaxProfileBytes)
                throw new IOException($"It would take {bytes.Length} bytes, and may take {MaxProfileBytes}.");
            profileStore.Write(ProfileKey, bytes);
        }
        catch (IOException error)
        {
            log.Warning($"The profile cannot be stored: {error.Message}");
        }
    }
}
