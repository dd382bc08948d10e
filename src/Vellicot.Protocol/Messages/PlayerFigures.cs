namespace Vellicot.Protocol;

/// <summary>
/// What the registration, the fetch and the upload all carry: who the player is, and thirteen figures that end each of
/// them in this order: advertisements watched, item uses, carats, play time and the support id.
/// </summary>
public abstract class PlayerFigures : Message
{
    public string NickName { get; set; } = "";

    /// <summary>The flag number.</summary>
    public int Country { get; set; }

    public int HighStage { get; set; }

    public int HighStar { get; set; }

    public string Version { get; set; } = "";

    public string OS { get; set; } = "";

    /// <summary>The country code of the device's locale.</summary>
    public string Country2 { get; set; } = "";

    /// <summary>The purchases as JSON: {"Paylist":[...]}.</summary>
    public string paylist { get; set; } = "";

    public int RADComplete { get; set; }

    public int UseLastLineDestroy { get; set; }

    public int UseDestroyVertical_1line { get; set; }

    public int UseAllDamage { get; set; }

    public int UsePlusball { get; set; }

    public int UseLastLineDestroyAD { get; set; }

    public int UseDestroyVertical_1lineAD { get; set; }

    public int UseAllDamageAD { get; set; }

    public int UsePlusballAD { get; set; }

    public int UseReturn { get; set; }

    public int Carat { get; set; }

    /// <summary>Seconds played, as decimal text.</summary>
    public string PlayTime { get; set; } = "";

    /// <summary>The support id; empty when none.</summary>
    public string CSID { get; set; } = "";

    /// <summary>Who the player is and how far they came, in the order that the register and upload requests begin with.</summary>
    protected void ProgressFields(WireCodec codec)
    {
        NickName = codec.String(NickName);
        Country = codec.Int(Country);
        HighStage = codec.Int(HighStage);
        HighStar = codec.Int(HighStar);
        Version = codec.String(Version);
        OS = codec.String(OS);
        Country2 = codec.String(Country2);
    }

    /// <summary>The thirteen figures, in their order.</summary>
    protected void FigureFields(WireCodec codec)
    {
        RADComplete = codec.Int(RADComplete);
        UseLastLineDestroy = codec.Int(UseLastLineDestroy);
        UseDestroyVertical_1line = codec.Int(UseDestroyVertical_1line);
        UseAllDamage = codec.Int(UseAllDamage);
        UsePlusball = codec.Int(UsePlusball);
        UseLastLineDestroyAD = codec.Int(UseLastLineDestroyAD);
        UseDestroyVertical_1lineAD = codec.Int(UseDestroyVertical_1lineAD);
        UseAllDamageAD = codec.Int(UseAllDamageAD);
        UsePlusballAD = codec.Int(UsePlusballAD);
        UseReturn = codec.Int(UseReturn);
        Carat = codec.Int(Carat);
        PlayTime = codec.String(PlayTime);
        CSID = codec.String(CSID);
    }
}
