namespace Vellicot;

/// <summary>The ranking server's answer to a request for the rank lists: the world's, and the player's country's.</summary>
public sealed class ResponseRankListData_v57
{
    public RankDataInfo? RankDataInfo;

    public RankDataInfo? RankDataInfo_MyCountry;
}

/// <summary>One rank list as the server sends it.</summary>
public sealed class RankDataInfo
{
    /// <summary>A JSON object a row, in rank order.</summary>
    public string?[]? TopRankList;
}
