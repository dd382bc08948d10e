namespace Vellicot;

/// <summary>The best stars of one cleared stage.</summary>
public sealed record StageStar(int stagename, int clearstar) : IStoredRecord
{
    /// <summary>The stage's number, despite the name.</summary>
    public int stagename = stagename;
    public int clearstar = clearstar;

    public StageStar() : this(0, 0) { }

    public void Describe(IRecordCodec codec)
    {
        codec.Field(ref stagename);
        codec.Field(ref clearstar);
    }
}
