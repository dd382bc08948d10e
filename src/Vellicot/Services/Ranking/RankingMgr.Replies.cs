/*
 * Carries a ranking conversation from an open connection to its outcome. A send method clears its
 * reply flag on Account, sends, and starts a routine that polls the flag through AwaitReply;
 * Client raises the flag when it delivers its queued events. The routine then acts on the error
 * code, and may send the next request over the same connection. The upload differs: no routine
 * here waits for its reply. End closes the connection, so a request that follows it must go
 * through the Check_ methods, which reconnect.
 */
namespace Vellicot;

// Sending the requests, waiting for their replies, and acting on the codes.
public sealed partial class RankingMgr
{
    private const float VersionReplyLimit = 2;
    private const float ReplyLimit = 5;

    private void SendServer_CheckServerVersion()
    {
        var account = Account.Instance;
        // When this follows a fresh connection, Process_Connect_Server has just closed the
        // overlay, so it is opened again for the two types that the player waits on.
        if (account.m_Server_ConnectType is Server_ConnectType.VersionCheck_CreateNickname or Server_ConnectType.VersionCheck_RequestRankList)
            OpenLoading();
        // Cleared before sending, or the flag of an earlier reply would end the wait at once. A
        // send that returns false is not handled here: no reply comes, and the wait runs out.
        account.m_Receive_SendServer_CheckServerVersion = false;
        Client.Instance.SendReliableOrdered(VersionRequest());
        StartRoutine(Process_Check_SendServer_CheckServerVersion());
    }

    private void SendServer_CreateNickname()
    {
        OpenLoading();
        Account.Instance.m_Receive_SendServer_CreateNickname = false;
        Client.Instance.SendReliableOrdered(RegistrationRequest());
        StartRoutine(Process_Check_SendServer_CreateNickname());
    }

    private void SendServer_RequestRankList()
    {
        OpenLoading();
        Account.Instance.m_Receive_SendServer_RequestRankList = false;
        Client.Instance.SendReliableOrdered(FetchRequest());
        StartRoutine(Process_Check_SendServer_RequestRankList());
    }

    /// <summary>
    /// No flag is cleared and no routine started: when the server's reply to the upload arrives,
    /// Client closes the connection itself.
    /// </summary>
    private static void SendServer_RequestReflashRankList()
    {
        var account = Account.Instance;
        Client.Instance.SendReliableOrdered(UploadRequest());
        // A cached reply that says the player is not registered is dropped once an upload has been
        // sent; any other cached list stays.
        if (account.m_Receive_SendServer_RequestRankList_Data is { ErrorCode: ErrorCode.NoRegisterData })
            account.m_Receive_SendServer_RequestRankList_Data = null;
    }

    /// <summary>Waits for a reply flag up to a limit of scaled seconds, then settles and closes the loading overlay.</summary>
    private IEnumerable<Wait> AwaitReply(Func<bool> arrived, float limit, Action<float> count)
    {
        // The count is local, so each wait starts from zero; the callback only publishes it on
        // Account.
        var waited = 0f;
        count(waited);
        while (!arrived())
        {
            waited += Time.Delta;
            count(waited);
            // The limit itself is still within the wait: with a limit of 2 and frames of 0.5 s,
            // the sum 2.0 goes on and 2.5 gives up.
            if (waited > limit)
            {
                CloseLoading();
                break;
            }
            yield return Wait.Frame;
        }
        // Runs after a timeout too. Callers test the flag again afterwards, so a reply delivered
        // during this pause still counts.
        yield return Wait.Seconds(SettleSeconds);
        CloseLoading();
    }

    private IEnumerable<Wait> Process_Check_SendServer_CheckServerVersion()
    {
        var account = Account.Instance;
        yield return Wait.For(AwaitReply(() => account.m_Receive_SendServer_CheckServerVersion, VersionReplyLimit,
            waited => account.m_SendServer_CheckServerVersiontime = waited));
        var type = account.m_Server_ConnectType;
        if (account is { m_Receive_SendServer_CheckServerVersion: true, m_Receive_SendServer_CheckServerVersion_Data: { } reply })
        {
            // Taken from any reply, whatever its error code.
            account.DisableAds = reply.DisableAds;
            if (reply.ErrorCode == ErrorCode.Success)
            {
                account.Connected_Server = 1;
                // An accepted version leads to the request it was checked for, over the connection
                // that is still open. The start check has nothing to follow it, so it ends the
                // conversation.
                switch (type)
                {
                    case Server_ConnectType.VersionCheck_CreateNickname:
                        SendServer_CreateNickname();
                        break;
                    case Server_ConnectType.VersionCheck_RequestRankList:
                        SendServer_RequestRankList();
                        break;
                    case Server_ConnectType.VersionCheck_SendReflashData:
                        SendServer_RequestReflashRankList();
                        break;
                    case Server_ConnectType.First_VersionCheck:
                        End();
                        break;
                    default:
                        IsBusy = false;
                        break;
                }
            }
            else if (reply.ErrorCode == ErrorCode.LowVersion)
            {
                account.Connected_Server = 2;
                if (type is Server_ConnectType.VersionCheck_CreateNickname or Server_ConnectType.VersionCheck_RequestRankList)
                    PlayWarningPanel(Warning.TooOld);
                End();
            }
            else
                IsBusy = false;
        }
        else
        {
            PlayWarningPanel(Warning.NoAnswer);
            End();
        }
        // Every branch must reach this line, since VersionCheckAtStart loops until the flag falls.
        // Client also raises it on each new connection, not only the first.
        account.m_Receive_First_ConnectServer = false;
    }

    private IEnumerable<Wait> Process_Check_SendServer_CreateNickname()
    {
        var account = Account.Instance;
        yield return Wait.For(AwaitReply(() => account.m_Receive_SendServer_CreateNickname, ReplyLimit,
            waited => account.m_SendServer_CreateNicknametime = waited));
        // Ends before the reply is judged, because success starts another conversation below;
        // ending afterwards would close the connection just opened for it.
        End();
        if (account is not { m_Receive_SendServer_CreateNickname: true, m_Receive_SendServer_CreateNickname_Data: { } reply })
        {
            PlayWarningPanel(Warning.NoAnswer);
            yield break;
        }
        switch (reply.ErrorCode)
        {
            case ErrorCode.Success:
                account.RankingNickname = account.m_SendServer_TempNickname;
                // The registration time is the server's, in .NET ticks of 100 ns, not the device's
                // clock.
                account.RankingNicknameTime = new DateTime(reply.ServerTimeTicks);
                Screen?.CloseCreateNickname();
                account.SaveGoogleData();
                // With no version result yet (0), the check runs first and then fetches the list;
                // with 1 the list is asked for directly; with 2 no request follows.
                if (account.Connected_Server == 0)
                    Check_SendServer_RequestCheckServerVersion((int)Server_ConnectType.VersionCheck_RequestRankList);
                else if (account.Connected_Server == 1)
                    Check_SendServer_RequestRankList();
                break;
            case ErrorCode.SameNickname:
                PlayWarningPanel(Warning.NicknameTaken);
                break;
            case ErrorCode.BlockData:
                PlayWarningPanel(Warning.Blocked);
                Screen?.CloseCreateNickname();
                account.RankBlock = true;
                SaveDataUtility.Save();
                break;
            case ErrorCode.NoRegisterData:
                PlayWarningPanel(Warning.NoNickname);
                break;
            case ErrorCode.LowVersion:
                PlayWarningPanel(Warning.TooOld);
                break;
            case ErrorCode.BlockData2:
                PlayWarningPanel(Warning.Blocked2);
                Screen?.CloseCreateNickname();
                account.RankBlock2 = true;
                break;
        }
    }

    private IEnumerable<Wait> Process_Check_SendServer_RequestRankList()
    {
        var account = Account.Instance;
        // The seconds go into the same counter that registration uses.
        yield return Wait.For(AwaitReply(() => account.m_Receive_SendServer_RequestRankList, ReplyLimit,
            waited => account.m_SendServer_CreateNicknametime = waited));
        // The flag decides, not the data: after a timeout the data may still hold the cached list
        // of an earlier conversation.
        if (account is not { m_Receive_SendServer_RequestRankList: true, m_Receive_SendServer_RequestRankList_Data: { } reply })
            PlayWarningPanel(Warning.NoAnswer);
        else
        {
            switch (reply.ErrorCode)
            {
                case ErrorCode.NoRegisterData or ErrorCode.DifferentData:
                    // Clears the stored nickname, time and both blocks before the player is asked
                    // for a new name.
                    account.ForgetRankingIdentity();
                    Screen?.Open_CreateNickname();
                    break;
                case ErrorCode.BlockData:
                    account.RankBlock = true;
                    SaveDataUtility.Save();
                    PlayWarningPanel(Warning.Blocked);
                    break;
                case ErrorCode.LowVersion:
                    PlayWarningPanel(Warning.TooOld);
                    break;
                case ErrorCode.BlockData2:
                    account.RankBlock2 = true;
                    SaveDataUtility.Save();
                    PlayWarningPanel(Warning.Blocked2);
                    break;
                // Success and every code without a case of its own open the list, whose rows
                // Client rebuilt when the reply arrived. DifferentData2 also replaces the stored
                // registration time first.
                default:
                    if (reply.ErrorCode == ErrorCode.DifferentData2)
                    {
                        account.RankingNicknameTime = new DateTime(reply.ServerTimeTicks);
                        account.SaveGoogleData();
                    }
                    Screen?.Open_RankList();
                    break;
            }
        }
        End();
    }

    /// <summary>The ranking screens of the open scene, if it has them.</summary>
    private static RankingScreens? Screen => World.Current.Scenes.Root?.All<RankingScreens>().FirstOrDefault();
}
