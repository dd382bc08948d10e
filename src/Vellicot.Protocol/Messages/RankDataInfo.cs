namespace Vellicot.Protocol;

/// <summary>One rank list: its rows as JSON texts, the asking player's own row, and how long it stays valid.</summary>
public sealed class RankDataInfo : IWireRecord
{
    public string[] TopRankList { get; set; } = [];

    public RankDataInfo2 MyRank { get; set; } = new();

    /// <summary>The list may be shown again without asking until this moment.</summary>
    public DateTime NextChangeTime { get; set; }

    /// <summary>The listed rows, read from <see cref="TopRankList"/>; empty texts are left out.</summary>
    public List<RankDataInfo2> Rows() => RankDataInfo2.ParseRows(TopRankList);

    public void Serialize(PacketWriter writer)
    {
        writer.Put(TopRankList);
        MyRank.Serialize(writer);
        writer.Put(NextChangeTime);
    }

    /// <summary>Refuses a list with a row that is neither empty nor a JSON object, so that a bad list never half replaces a good one.</summary>
    public void Deserialize(PacketReader reader)
    {
        var texts = reader.GetStringArray();
        var mine = new RankDataInfo2();
        mine.Deserialize(reader);
        var until = reader.GetTime();
        if (texts.FirstOrDefault(text => text.Length > 0 && RankDataInfo2.FromJson(text) is null) is { } bad)
            throw new ProtocolException("A rank row is no JSON object:", bad);
        (TopRankList, MyRank, NextChangeTime) = (texts, mine, until);
    }
}
