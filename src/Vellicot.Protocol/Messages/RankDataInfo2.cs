using System.Text.Json;

namespace Vellicot.Protocol;

/// <summary>One row of a rank list: inline in a message, or as a JSON object inside a list.</summary>
public sealed record RankDataInfo2 : IWireRecord
{
    /// <summary>Place in the list, 1 first.</summary>
    public int Rank { get; set; }

    /// <summary>The highest stage cleared.</summary>
    public int Stage { get; set; }

    public int Star { get; set; }

    public int Flag { get; set; }

    public string NickName { get; set; } = "";

    /// <summary>The rows of a list as the server sends it. Empty and malformed texts are skipped.</summary>
    public static List<RankDataInfo2> ParseRows(IEnumerable<string?>? texts) =>
        [.. (texts ?? []).Where(text => !string.IsNullOrEmpty(text)).Select(text => FromJson(text!)).OfType<RankDataInfo2>()];

    /// <summary>Null when the text is no JSON object, or a member is of the wrong kind. Missing members stay 0.</summary>
    public static RankDataInfo2? FromJson(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var json = document.RootElement;
            if (json.ValueKind != JsonValueKind.Object)
                return null;
            return new RankDataInfo2
            {
                Rank = Number(json, nameof(Rank)),
                Stage = Number(json, nameof(Stage)),
                Star = Number(json, nameof(Star)),
                Flag = Number(json, nameof(Flag)),
                NickName = json.TryGetProperty(nameof(NickName), out var name) && name.ValueKind != JsonValueKind.Null
                    ? name.GetString() ?? ""
                    : "",
            };
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }

        static int Number(JsonElement json, string key) =>
            json.TryGetProperty(key, out var value) ? value.GetInt32() : 0;
    }

    public string ToJson() => JsonSerializer.Serialize(new { Rank, Stage, Star, Flag, NickName });

    public void Serialize(PacketWriter writer)
    {
        writer.Put(Rank);
        writer.Put(Stage);
        writer.Put(Star);
        writer.Put(Flag);
        writer.Put(NickName);
    }

    public void Deserialize(PacketReader reader)
    {
        Rank = reader.GetInt();
        Stage = reader.GetInt();
        Star = reader.GetInt();
        Flag = reader.GetInt();
        NickName = reader.GetString();
    }
}
