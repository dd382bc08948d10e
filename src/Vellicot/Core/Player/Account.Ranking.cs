namespace Vellicot;

// The rank lists last received, as the rank-list screen shows them.
public sealed partial class Account
{
    /// <summary>The last answer to a request for the rank lists; one object, replaced by each answer.</summary>
    public ResponseRankListData_v57? m_Receive_SendServer_RequestRankList_Data;

    /// <summary>The world's rows of that answer.</summary>
    public List<RankDataInfo2> m_Receive_SendServer_RequestRankList_Data_changeList = [];

    /// <summary>The rows of the player's country.</summary>
    public List<RankDataInfo2> m_Receive_SendServer_RequestRankList_Data_changeList_Conutry = [];

    /// <summary>Reads the rows of the last answer. A list that is missing gives no rows, and a row that does not read is left out.</summary>
    public void Change_RequestRankList_Data()
    {
        var reply = m_Receive_SendServer_RequestRankList_Data;
        m_Receive_SendServer_RequestRankList_Data_changeList = RankDataInfo2.ParseRows(reply?.RankDataInfo?.TopRankList);
        m_Receive_SendServer_RequestRankList_Data_changeList_Conutry =
            RankDataInfo2.ParseRows(reply?.RankDataInfo_MyCountry?.TopRankList);
    }
}
