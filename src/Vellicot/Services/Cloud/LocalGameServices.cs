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

    private readonly HashSet<string> achievements = [];
    private readonly Dictionary<string, long> scores = [];
    private bool loaded;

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
            bytes = savedGames.Read(name) ?? [];
            return true;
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
            savedGames.Write(name, bytes);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The saved game \"{name}\" cannot be written: {error.Message}");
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
            if (profileStore.Read(ProfileKey) is not { } bytes || JsonNode.Parse(bytes) is not JsonObject profile)
                return;
            IsSignedIn = profile["signedIn"]?.GetValue<bool>() ?? false;
            foreach (var id in profile["achievements"]?.AsArray() ?? [])
                achievements.Add(id!.GetValue<string>());
            foreach (var (board, best) in profile["scores"]?.AsObject() ?? [])
                scores[board] = best!.GetValue<long>();
        }
        catch (Exception error) when (error is IOException or JsonException or InvalidOperationException or FormatException)
        {
            log.Warning($"The profile cannot be read, and starts anew: {error.Message}");
        }
    }

    private void Store()
    {
        var profile = new JsonObject
        {
            ["signedIn"] = IsSignedIn,
            ["achievements"] = new JsonArray([.. achievements.Order().Select(id => (JsonNode)id)]),
            ["scores"] = new JsonObject(scores.Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)pair.Value))),
        };
        try
        {
            profileStore.Write(ProfileKey, JsonSerializer.SerializeToUtf8Bytes(profile));
        }
        catch (IOException error)
        {
            log.Warning($"The profile cannot be stored: {error.Message}");
        }
    }
}
