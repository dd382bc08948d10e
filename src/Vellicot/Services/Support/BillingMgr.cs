using System.Text.Json;

namespace Vellicot;

/// <summary>The calls to the customer-support server: a support id for a new player, and the rewards that support has granted.</summary>
public sealed class BillingMgr : ServiceManager<BillingMgr>
{
    /// <summary>The most entries a reward reply may bring.</summary>
    public const int MaxRewards = 100;

    /// <summary>Asks for a support id; on success it becomes the player's. Nothing is saved here.</summary>
    public void CsNameCreate()
    {
        var reply = SupportClient.Post("/request/csNameCreate", new { packageName = OnlineSettings.Current.PackageName });
        if (reply is { } json && Result(json) == 0 && Text(json, "csName") is { Length: > 0 } name)
            Account.Instance.m_userid = name;
    }

    /// <summary>The rewards granted to the player's support id, in reply order; null for none, a refusal or no reply.</summary>
    public List<TypeValueObj>? CheckAndGetReward()
    {
        var reply = SupportClient.Post("/request/csReward", new { packageName = OnlineSettings.Current.PackageName, csName = Account.Instance.m_userid });
        if (reply is not { } json || Result(json) != 0)
            return null;
        if (!json.TryGetProperty("rewards", out var rewards) || rewards.ValueKind != JsonValueKind.Array || rewards.GetArrayLength() is 0 or > MaxRewards)
            return null;
        var list = new List<TypeValueObj>();
        foreach (var entry in rewards.EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.Object)
                return null;
            var value = entry.TryGetProperty("value", out var number) && number.ValueKind == JsonValueKind.Number && number.TryGetInt32(out var whole) ? whole : 0;
            list.Add(new TypeValueObj(Text(entry, "type") ?? "", value));
        }
        return list;
    }

    /// <summary>A missing result is 0; one of the wrong kind is a refusal.</summary>
    private static int Result(JsonElement json) => !json.TryGetProperty("result", out var result)
        ? 0
        : result.ValueKind == JsonValueKind.Number && result.TryGetInt32(out var code) ? code : -1;

    private static string? Text(JsonElement json, string key) =>
        json.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
