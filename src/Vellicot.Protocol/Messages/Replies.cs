namespace Vellicot.Protocol;

/// <summary>The two fields that every reply begins with.</summary>
public abstract class Reply : IMessage
{
    public ErrorCode ErrorCode { get; set; }

    /// <summary>The server's clock, as ticks.</summary>
    public long ServerTimeTicks { get; set; }

    public virtual void Serialize(PacketWriter writer)
    {
        writer.Put((int)ErrorCode);
        writer.Put(ServerTimeTicks);
    }

    public virtual void Deserialize(PacketReader reader)
    {
        ErrorCode = (ErrorCode)reader.GetInt();
        ServerTimeTicks = reader.GetTime().Ticks;
    }
}

/// <summary>The answer to a registration.</summary>
public sealed class ResponseInputData_v57 : Reply;

/// <summary>The answer to an upload; nothing reads its fields.</summary>
public sealed class ResponseReflashRankData_v57 : Reply;

/// <summary>The answer to a fetch: the world list and the list of the player's country.</summary>
public sealed class ResponseRankListData_v57 : Reply
{
    public RankDataInfo RankDataInfo { get; set; } = new();

    public RankDataInfo RankDataInfo_MyCountry { get; set; } = new();

    public override void Serialize(PacketWriter writer)
    {
        base.Serialize(writer);
        RankDataInfo.Serialize(writer);
        RankDataInfo_MyCountry.Serialize(writer);
    }

    public override void Deserialize(PacketReader reader)
    {
        base.Deserialize(reader);
        RankDataInfo.Deserialize(reader);
        RankDataInfo_MyCountry.Deserialize(reader);
    }
}

/// <summary>The answer to a version check, with the server's switch that turns advertising off.</summary>
public sealed class ResponseCheckServerVersion_v57 : Reply
{
    public bool IsCountryResolved { get; set; }

    public string IpCountryCode { get; set; } = "";

    public bool DisableAds { get; set; }

    public override void Serialize(PacketWriter writer)
    {
        base.Serialize(writer);
        writer.Put(IsCountryResolved);
        writer.Put(IpCountryCode);
        writer.Put(DisableAds);
    }

    public override void Deserialize(PacketReader reader)
    {
        base.Deserialize(reader);
        IsCountryResolved = reader.GetBool();
        IpCountryCode = reader.GetString();
        DisableAds = reader.GetBool();
    }
}
