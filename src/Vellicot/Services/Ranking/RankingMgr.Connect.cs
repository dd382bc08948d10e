namespace Vellicot;

// Starting a conversation and waiting for its connection.
public sealed partial class RankingMgr
{
    // How long each kind of conversation waits for the connection, in seconds.
    private const float UploadConnectLimit = 0.2f;
    private const float VisibleConnectLimit = 10;
    private const float DefaultConnectLimit = 3;
    private const float SettleSeconds = 0.05f;

    /// <summary>Version check, then the conversation of the type: 4 registration, 5 upload, 6 rank list.</summary>
    public void Check_SendServer_RequestCheckServerVersion(int connecttype)
    {
        var type = (Server_ConnectType)connecttype;
        if (type is Server_ConnectType.VersionCheck_CreateNickname or Server_ConnectType.VersionCheck_RequestRankList)
            OpenLoading();
        Converse(type, () =>
        {
            Account.Instance.m_Server_ConnectType = type;
            SendServer_CheckServerVersion();
        });
    }

    public void Check_SendServer_CreateNickname()
    {
        OpenLoading();
        Converse(Server_ConnectType.CreateNickname, SendServer_CreateNickname);
    }

    public void Check_SendServer_RequestRankList()
    {
        OpenLoading();
        Converse(Server_ConnectType.RequestRankList, SendServer_RequestRankList);
    }

    /// <summary>The silent upload after a clear. Skipped while the player waits for another conversation, which it would disturb.</summary>
    public void Check_SendServer_RequestReflashRankList()
    {
        if (IsBusy)
            return;
        Converse(Server_ConnectType.SendReflashData, SendServer_RequestReflashRankList);
    }

    /// <summary>The version check of the start scene.</summary>
    public void start_CheckServerVersion() => StartRoutine(CheckServerVersion());

    /// <summary>
    /// The start scene's whole use of the version check: asks, polls the connection every 0.1 s while the check runs, and
    /// ends when it is over. Then <see cref="Account.Connected_Server"/> 2 means the update notice.
    /// </summary>
    public IEnumerable<Wait> VersionCheckAtStart()
    {
        if (!NetworkReachable)
            yield break;
        start_CheckServerVersion();
        while (Account.Instance.m_Receive_First_ConnectServer)
        {
            Client.Instance.GetDataConnect();
            yield return Wait.Seconds(0.1f);
        }
    }

    private IEnumerable<Wait> CheckServerVersion()
    {
        var account = Account.Instance;
        account.m_Receive_First_ConnectServer = true;
        var client = Client.Instance;
        if (client.CheckFirstConnect() && client.CheckConnect())
            SendServer_CheckServerVersion();
        else
            Connect(Server_ConnectType.First_VersionCheck);
        yield return Wait.Frame;
    }

    private void Converse(Server_ConnectType type, Action send)
    {
        var client = Client.Instance;
        if (client.CheckFirstConnect() && client.CheckConnect())
        {
            send();
            return;
        }
        Connect(type);
    }

    private void Connect(Server_ConnectType type)
    {
        var client = Client.Instance;
        if (client.CheckFirstConnect())
            client.ReConnect();
        else
            client.Client_Start();
        var account = Account.Instance;
        account.m_Receive_ConnectServer = false;
        account.m_Server_ConnectType = type;
        StartRoutine(Process_Connect_Server());
    }

    private IEnumerable<Wait> Process_Connect_Server()
    {
        var account = Account.Instance;
        account.m_SendServer_ConnectServertime = 0;
        var type = account.m_Server_ConnectType;
        var (limit, unscaled) = type switch
        {
            Server_ConnectType.SendReflashData => (UploadConnectLimit, false),
            Server_ConnectType.CreateNickname or Server_ConnectType.RequestRankList
                or Server_ConnectType.VersionCheck_CreateNickname or Server_ConnectType.VersionCheck_RequestRankList => (VisibleConnectLimit, true),
            _ => (DefaultConnectLimit, false),
        };
        while (!account.m_Receive_ConnectServer)
        {
            account.m_SendServer_ConnectServertime += unscaled ? Time.RealDelta : Time.Delta;
            if (account.m_SendServer_ConnectServertime > limit)
            {
                CloseLoading();
                break;
            }
            yield return Wait.Frame;
        }
        yield return Wait.Seconds(SettleSeconds);
        CloseLoading();
        type = account.m_Server_ConnectType;
        if (account.m_Receive_ConnectServer)
        {
            switch (type)
            {
                case Server_ConnectType.CreateNickname:
                    SendServer_CreateNickname();
                    break;
                case Server_ConnectType.RequestRankList:
                    SendServer_RequestRankList();
                    break;
                case Server_ConnectType.SendReflashData:
                    SendServer_RequestReflashRankList();
                    break;
                case Server_ConnectType.None:
                    IsBusy = false;
                    break;
                default:
                    SendServer_CheckServerVersion();
                    break;
            }
            yield break;
        }
        if (type == Server_ConnectType.First_VersionCheck)
            account.m_Receive_First_ConnectServer = false;
        else if (type != Server_ConnectType.SendReflashData)
            PlayWarningPanel(Warning.NoAnswer);
        End();
    }

    /// <summary>A conversation is over: the connection stops, and the player may start another.</summary>
    private void End()
    {
        Client.Instance.Destroy();
        IsBusy = false;
    }
}
