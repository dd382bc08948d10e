namespace Vellicot.Protocol;

/// <summary>The two fields that every reply begins with.</summary>
public abstract class Reply : Message
{
    public ErrorCode ErrorCode { get; set; }

    /// <summary>The server's clock, as ticks.</summary>
    public long ServerTimeTicks { get; set; }

    protected override void Fields(WireCodec codec)
    {
        ErrorCode = (ErrorCode)codec.Int((int)ErrorCode);
        ServerTimeTicks = codec.Ticks(ServerTimeTicks);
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

    protected override void Fields(WireCodec codec)
    {
        base.Fields(codec);
        RankDataInfo = codec.Record(RankDataInfo);
        RankDataInfo_MyCountry = codec.Record(RankDataInfo_MyCountry);
    }
}

/// <summary>The answer to a version check, with the server's switch that turns advertising off.</summary>
public sealed class ResponseCheckServerVersion_v57 : Reply
{
    public bool IsCountryResolved { get; set; }

    public string IpCountryCode { get; set; } = "";

    public bool DisableAds { get; set; }

    protected override void Fields(WireCodec codec)
    {
        base.Fields(codec);
        IsCountryResolved = codec.Bool(IsCountryResolved);
        IpCountryCode = codec.String(IpCountryCode);
        DisableAds = codec.Bool(DisableAds);
    }
}
