namespace Vellicot;

// What the ranking connection and its conversations leave for the screens to poll. None of it is saved.
public sealed partial class Account
{
    /// <summary>The connection's events are delivered only while this is set.</summary>
    public bool Rank_SandIsEnd;

    /// <summary>The connection came up; the flows clear it before they wait.</summary>
    public bool m_Receive_ConnectServer;

    /// <summary>The first version check of the run is still under way.</summary>
    public bool m_Receive_First_ConnectServer;

    public bool m_Receive_SendServer_CheckServerVersion;
    public ResponseCheckServerVersion_v57? m_Receive_SendServer_CheckServerVersion_Data;
    public bool m_Receive_SendServer_CreateNickname;
    public ResponseInputData_v57? m_Receive_SendServer_CreateNickname_Data;
    public bool m_Receive_SendServer_RequestRankList;

    /// <summary>The last rank-list reply, kept as the cached rank list.</summary>
    public ResponseRankListData_v57? m_Receive_SendServer_RequestRankList_Data;

    /// <summary>The rows of the cached world and country lists.</summary>
    public List<RankDataInfo2> m_Receive_SendServer_RequestRankList_Data_changeList = [];

    public List<RankDataInfo2> m_Receive_SendServer_RequestRankList_Data_changeList_Conutry = [];

    /// <summary>This run's version result: 0 none yet, 1 accepted, 2 too old.</summary>
    public int Connected_Server;

    public RankingMgr.Server_ConnectType m_Server_ConnectType;

    // Seconds waited for the connection, the version reply, and a registration or rank-list reply.
    public float m_SendServer_ConnectServertime, m_SendServer_CheckServerVersiontime, m_SendServer_CreateNicknametime;

    /// <summary>The nickname being registered.</summary>
    public string m_SendServer_TempNickname = "";

    /// <summary>The server has blocked the player, in its first or second way, for the rest of the run.</summary>
    public bool RankBlock, RankBlock2;

    /// <summary>Rebuilds the two row lists from the cached reply; empty texts give no row.</summary>
    public void Change_RequestRankList_Data()
    {
        var reply = m_Receive_SendServer_RequestRankList_Data;
        m_Receive_SendServer_RequestRankList_Data_changeList = reply?.RankDataInfo.Rows() ?? [];
        m_Receive_SendServer_RequestRankList_Data_changeList_Conutry = reply?.RankDataInfo_MyCountry.Rows() ?? [];
    }

    /// <summary>Forgets the ranking identity that the server has dropped, and saves.</summary>
    public void ForgetRankingIdentity()
    {
        RankingNickname = "";
        (RankBlock, RankBlock2) = (false, false);
        RankingNicknameTime = NeverRegistered;
        SaveDataUtility.Save();
    }
}
