namespace Vellicot;

/// <summary>
/// What a screen with a ranking button holds: the nickname popup and the rank list, made on first use, and the rule by
/// which the button opens one of them at once, asks the server first, or warns. The lobby and the clear panel share it.
/// </summary>
public sealed class RankingScreens : Component
{
    private readonly PanelSlot<UIRankCreatePopup> create = new(UIRankCreatePopup.TemplateName);
    private readonly PanelSlot<UIRankListPanel> list = new(UIRankListPanel.TemplateName);

    /// <summary>Tells the screen when a popup or the list has closed.</summary>
    public Action<MessageBox.ResultType>? Closed { get; set; }

    /// <summary>Tells the screen just before a popup or the list opens, whether from its button or from a reply.</summary>
    public Action? Opening { get; set; }

    public UIRankCreatePopup? CreatePopup => create.Opened;

    public UIRankListPanel? RankList => list.Opened;

    public void Open_CreateNickname()
    {
        Opening?.Invoke();
        if (create.Opened is { } open)
            open.Open(1);
        else if (create.Open() is { } made)
            made.Open(1);
        create.Opened?.SetCallback(Closed);
    }

    public void Open_RankList()
    {
        if (Account.Instance.m_Receive_SendServer_RequestRankList_Data is null)
            return;
        Opening?.Invoke();
        if (list.Opened is { } open)
            open.Open(1);
        else if (list.Open() is { } made)
            made.Open(1);
        list.Opened?.SetCallback(Closed);
    }

    public void CloseCreateNickname() => create.Opened?.OnClickResume();

    /// <summary>The ranking button.</summary>
    public void ShowRanking()
    {
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        var (account, ranking) = (Account.Instance, RankingMgr.instance);
        if (!RankingMgr.NetworkReachable)
            ranking.PlayWarningPanel(RankingMgr.Warning.NoAnswer);
        else if (account.RankBlock)
            ranking.PlayWarningPanel(RankingMgr.Warning.Blocked);
        else if (account.RankBlock2)
            ranking.PlayWarningPanel(RankingMgr.Warning.Blocked2);
        else if (account.RankingNickname.Length > 0)
            AskOrShow(account, ranking);
        else if (account.Last_ClearStageNum > RankingMgr.LowestRankedStage)
            Open_CreateNickname();
        else
            ranking.PlayWarningPanel(RankingMgr.Warning.NoNickname);
    }

    private void AskOrShow(Account account, RankingMgr ranking)
    {
        if (account.m_Receive_SendServer_RequestRankList_Data is { } cached)
        {
            if (cached.ErrorCode == ErrorCode.NoRegisterData)
                ranking.PlayWarningPanel(RankingMgr.Warning.Dropped);
            else if (World.Now <= cached.RankDataInfo.NextChangeTime)
                Open_RankList();
            else if (account.Connected_Server == 1)
                ranking.Check_SendServer_RequestRankList();
            else if (account.Connected_Server == 0)
                ranking.Check_SendServer_RequestCheckServerVersion((int)RankingMgr.Server_ConnectType.VersionCheck_RequestRankList);
            return;
        }
        if (account.Connected_Server == 1)
            ranking.Check_SendServer_RequestRankList();
        else if (account.Connected_Server == 2)
            ranking.PlayWarningPanel(RankingMgr.Warning.TooOld);
        else
            ranking.Check_SendServer_RequestCheckServerVersion((int)RankingMgr.Server_ConnectType.VersionCheck_RequestRankList);
    }
}
