using System.Text;
using System.Text.Json;

namespace Vellicot;

/// <summary>
/// The calls to the customer-support server: a support id for a new player, and the rewards that support has granted.
/// A reply is taken only whole and of the shape a well-behaved server sends; anything else is no reply.
/// </summary>
public sealed class BillingMgr : ServiceManager<BillingMgr>
{
    /// <summary>
    /// The longest support id kept, in UTF-16 units: every ranking request carries it, as a string of the wire, which
    /// holds no more. The settings panel cuts what does not fit its line.
    /// </summary>
    public const int MaxIdLength = PacketReader.MaxStringUnits;

    /// <summary>Asks for a support id; on success it becomes the player's. Nothing is saved here.</summary>
    public void CsNameCreate()
    {
        var name = SupportClient.Post("/request/csNameCreate", new { packageName = OnlineSettings.Current.PackageName },
            json => Result(json) == 0 && Text(json, "csName", out var id) && IsCarriableId(id) ? id : null);
        if (name is not null)
            Account.Instance.m_userid = name;
    }

    /// <summary>The rewards granted to the player's support id, in reply order; null for none, a refusal or no reply.</summary>
    public List<TypeValueObj>? CheckAndGetReward()
    {
        var request = new { packageName = OnlineSettings.Current.PackageName, csName = Account.Instance.m_userid };
        return SupportClient.Post("/request/csReward", request, Rewards);
    }

    private static List<TypeValueObj>? Rewards(JsonElement json)
    {
        if (Result(json) != 0)
            return null;
        // A missing list is an empty one, which is no reward.
        if (!json.TryGetProperty("rewards", out var rewards) || rewards.ValueKind != JsonValueKind.Array)
            return null;
        var list = new List<TypeValueObj>(rewards.GetArrayLength());
        foreach (var entry in rewards.EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.Object || !Text(entry, "type", out var type) || !Number(entry, "value", out var value))
                return null;
            list.Add(new TypeValueObj(type, value));
        }
        return list.Count > 0 ? list : null;
    }

    /// <summary>
    /// An id that every place that carries it can: well-formed text, as the ranking's wire encodes it to UTF-8 unchanged,
    /// without control characters, and no longer than a string of that wire.
    /// </summary>
    public static bool IsCarriableId(string id)
    {
        if (id.Length is 0 or > MaxIdLength)
            return false;
        for (var rest = id.AsSpan(); !rest.IsEmpty;)
        {
            if (Rune.DecodeFromUtf16(rest, out var rune, out var used) != System.Buffers.OperationStatus.Done || Rune.IsControl(rune))
                return false;
            rest = rest[used..];
        }
        return true;
    }

    /// <summary>A missing result is 0; one of the wrong kind is a refusal.</summary>
    private static int Result(JsonElement json) => !json.TryGetProperty("result", out _)
        ? 0
        : Number(json, "result", out var code) ? code : -1;

    /// <summary>
    /// A missing key keeps the default, empty text; false for a value that is no string. A lone surrogate, which no text
    /// of this game can hold, throws, and the reply is then no reply.
    /// </summary>
    private static bool Text(JsonElement json, string key, out string text)
    {
        text = "";
        if (!json.TryGetProperty(key, out var value))
            return true;
        if (value.ValueKind != JsonValueKind.String)
            return false;
        text = value.GetString()!;
        return true;
    }

    /// <summary>A missing key keeps the default, 0; false for a value that is no 32-bit whole number.</summary>
    private static bool Number(JsonElement json, string key, out int number)
    {
        number = 0;
        return !json.TryGetProperty(key, out var value) || (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out number));
    }
}
