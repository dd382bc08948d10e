namespace Vellicot;

/// <summary>One row of a rank list.</summary>
public sealed record RankDataInfo2 : IStoredRecord
{
    public int Rank;

    /// <summary>The highest stage cleared.</summary>
    public int Stage;

    public int Star;
    public int Flag;
    public string NickName = "";

    /// <summary>The rows of a list as the server sends it, a JSON object each. Empty and malformed ones are skipped.</summary>
    public static List<RankDataInfo2> ParseRows(IEnumerable<string?>? texts) =>
        [.. (texts ?? []).Select(text => JsonFieldReader.Read<RankDataInfo2>(text ?? "")).OfType<RankDataInfo2>()];

    public void Describe(IRecordCodec codec)
    {
        codec.Field(ref Rank);
        codec.Field(ref Stage);
        codec.Field(ref Star);
        codec.Field(ref Flag);
        codec.Field(ref NickName);
    }
}
