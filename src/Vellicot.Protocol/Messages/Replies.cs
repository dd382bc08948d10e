namespace Vellicot.Protocol;

/// <summary>The two fields that every reply begins with.</summary>
public abstract class Reply : Message
{
    public ErrorCode ErrorCode { get; set; }

    /// <summary>The server's clock, as ticks; a moment only where <see cref="KeepsTime"/> says so.</summary>
    public long ServerTimeTicks { get; set; }

    /// <summary>
    /// The reply's code makes the server's time a moment that the game keeps. Only then must the ticks be a date; other
    /// replies carry them unread, and a server's odd clock must not cost the whole reply.
    /// </summary>
    protected virtual bool KeepsTime => false;

    protected override void Fields(WireCodec codec)
    {
        ErrorCode = (ErrorCode)codec.Int((int)ErrorCode);
        ServerTimeTicks = KeepsTime ? codec.Ticks(ServerTimeTicks) : codec.Long(ServerTimeTicks);
    }
}

/// <summary>The answer to a registration; on success its time becomes the nickname's.</summary>
public sealed class ResponseInputData_v57 : Reply
{
    protected override bool KeepsTime => ErrorCode == ErrorCode.Success;
}

/// <summary>The answer to an upload; nothing reads its fields.</summary>
public sealed class ResponseReflashRankData_v57 : Reply;

/// <summary>The answer to a fetch: the world list and the list of the player's country.</summary>
public sealed class ResponseRankListData_v57 : Reply
{
    /// <summary>The server renewed the nickname's time.</summary>
    protected override bool KeepsTime => ErrorCode == ErrorCode.DifferentData2;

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
