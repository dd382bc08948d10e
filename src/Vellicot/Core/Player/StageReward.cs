namespace Vellicot;

/// <summary>What the first clear of a stage pays. The list it stands in says whether in carats, hearts or upgrade tickets.</summary>
public sealed record StageReward(int stagename, int rewarddata)
{
    public int stagename = stagename;

    /// <summary>The amount.</summary>
    public int rewarddata = rewarddata;

    /// <summary>It has been given, or is no longer due.</summary>
    public bool isreward;
}
