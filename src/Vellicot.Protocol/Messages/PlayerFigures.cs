namespace Vellicot.Protocol;

/// <summary>
/// The thirteen figures that the registration, the fetch and the upload all end with, in this order:
/// purchases, advertisements watched, item uses, carats, play time and the support id.
/// </summary>
public abstract class PlayerFigures
{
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

    protected void WriteFigures(PacketWriter writer)
    {
        foreach (var count in (int[])[RADComplete, UseLastLineDestroy, UseDestroyVertical_1line, UseAllDamage, UsePlusball,
                     UseLastLineDestroyAD, UseDestroyVertical_1lineAD, UseAllDamageAD, UsePlusballAD, UseReturn, Carat])
            writer.Put(count);
        writer.Put(PlayTime);
        writer.Put(CSID);
    }

    protected void ReadFigures(PacketReader reader)
    {
        RADComplete = reader.GetInt();
        UseLastLineDestroy = reader.GetInt();
        UseDestroyVertical_1line = reader.GetInt();
        UseAllDamage = reader.GetInt();
        UsePlusball = reader.GetInt();
        UseLastLineDestroyAD = reader.GetInt();
        UseDestroyVertical_1lineAD = reader.GetInt();
        UseAllDamageAD = reader.GetInt();
        UsePlusballAD = reader.GetInt();
        UseReturn = reader.GetInt();
        Carat = reader.GetInt();
        PlayTime = reader.GetString();
        CSID = reader.GetString();
    }
}
