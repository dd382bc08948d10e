namespace Vellicot.Protocol;

/// <summary>Asks whether this client version may still be used.</summary>
public sealed class RequestCheckServerVersionData_v57 : Message
{
    public string Version { get; set; } = "";

    /// <summary>The name of the running platform.</summary>
    public string OS { get; set; } = "";

    protected override void Fields(WireCodec codec)
    {
        Version = codec.String(Version);
        OS = codec.String(OS);
    }
}

/// <summary>Registers a nickname.</summary>
public sealed class RequestRankData_v57 : PlayerFigures
{
    protected override void Fields(WireCodec codec)
    {
        ProgressFields(codec);
        paylist = codec.String(paylist);
        FigureFields(codec);
    }
}

/// <summary>Fetches the world list and the player's country list. <see cref="NickTime"/> is the third field.</summary>
public sealed class RequestRankListData_v57 : PlayerFigures
{
    /// <summary>When the nickname was registered, by the server's clock.</summary>
    public long NickTime { get; set; }

    protected override void Fields(WireCodec codec)
    {
        NickName = codec.String(NickName);
        Version = codec.String(Version);
        NickTime = codec.Long(NickTime);
        OS = codec.String(OS);
        Country = codec.Int(Country);
        HighStage = codec.Int(HighStage);
        HighStar = codec.Int(HighStar);
        Country2 = codec.String(Country2);
        paylist = codec.String(paylist);
        FigureFields(codec);
    }
}

/// <summary>Uploads the player's progress. <see cref="NickTime"/> is the eighth field, after the device's country.</summary>
public sealed class RequestReflashRankData_v57 : PlayerFigures
{
    public long NickTime { get; set; }

    protected override void Fields(WireCodec codec)
    {
        ProgressFields(codec);
        NickTime = codec.Long(NickTime);
        paylist = codec.String(paylist);
        FigureFields(codec);
    }
}
