namespace Vellicot;

/// <summary>What the first clear of a stage pays. The list it stands in says whether in carats, hearts or upgrade tickets.</summary>
public sealed record StageReward(int stagename, int rewarddata) : IStoredRecord
{
    /// <summary>The stage's number, despite the name.</summary>
    public int stagename = stagename;

    /// <summary>The amount.</summary>
    public int rewarddata = rewarddata;

    /// <summary>It has been given, or is no longer due.</summary>
    public bool isreward;

    public StageReward() : this(0, 0) { }

    public void Describe(IRecordCodec codec)
    {
        codec.Field(ref stagename);
        codec.Field(ref rewarddata);
        codec.Field(ref isreward);
    }
}
