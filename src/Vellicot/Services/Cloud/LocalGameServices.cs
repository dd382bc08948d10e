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

    public bool SetAsideSavedGame(string name)
    {
        try
        {
            savedGames.SetAside(name);
            log.Warning($"The saved game \"{name}\" has been set aside.");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The saved game \"{name}\" cannot be set aside: {error.Message}");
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
        byte[]? bytes;
        try
        {
            bytes = profileStore.Read(ProfileKey);
        }
        catch (IOException error)
        {
            // It may read again next time; until then nothing is written over it.
            log.Warning($"The profile cannot be read, and is left as it is: {error.Message}");
            unreadable = true;
            return;
        }
        if (bytes is null)
            return;
        try
        {
            if (JsonNode.Parse(bytes) is not JsonObject profile)
                throw new JsonException("The profile is not a JSON object.");
            IsSignedIn = profile["signedIn"]?.GetValue<bool>() ?? false;
            foreach (var id in profile["achievements"]?.AsArray() ?? [])
                achievements.Add(id!.GetValue<string>());
            foreach (var (board, best) in profile["scores"]?.AsObject() ?? [])
                scores[board] = best!.GetValue<long>();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            (IsSignedIn, unreadable) = (false, false);
            achievements.Clear();
            scores.Clear();
            SetAside(error);
        }
    }

    /// <summary>A damaged profile is kept out of the way of the new one, which starts empty.</summary>
    private void SetAside(Exception damage)
    {
        try
        {
            profileStore.SetAside(ProfileKey);
            log.Warning($"The profile is damaged, has been set aside and starts anew: {damage.Message}");
        }
        catch (IOException error)
        {
            log.Warning($"The profile is damaged and cannot be set aside, so it is left as it is: {damage.Message}; {error.Message}");
            unreadable = true;
        }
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
            profileStore.Write(ProfileKey, JsonSerializer.SerializeToUtf8Bytes(profile));
        }
        catch (IOException error)
        {
            log.Warning($"The profile cannot be stored: {error.Message}");
        }
    }
}
