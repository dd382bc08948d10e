namespace Vellicot;

/// <summary>
/// Runs every conversation with the ranking server: bring the connection up within a bounded wait, send one request,
/// wait a bounded time for its reply, act on its code, warn when something failed, and stop the connection again.
/// </summary>
public sealed partial class RankingMgr : ServiceManager<RankingMgr>
{
    /// <summary>What a conversation does once the connection is up.</summary>
    public enum Server_ConnectType
    {
        None,
        CreateNickname,
        SendReflashData,
        RequestRankList,
        VersionCheck_CreateNickname,
        VersionCheck_SendReflashData,
        VersionCheck_RequestRankList,
        First_VersionCheck,
    }

    /// <summary>The warning codes that the flows raise.</summary>
    public static class Warning
    {
        public const int NoNickname = 1;
        public const int BadNickname = 8;
        public const int Blocked = 12;
        public const int NicknameTaken = 13;
        public const int Blocked2 = 14;
        public const int TooOld = 15;
        public const int FilteredWord = 17;
        public const int NoAnswer = 18;
        public const int Dropped = 19;
    }

    /// <summary>A player without a nickname must have cleared more than this many stages to be offered one.</summary>
    public const int LowestRankedStage = 9;

    private readonly PanelSlot<LoadingPanel> loading = new(LoadingPanel.TemplateName);
    private readonly PanelSlot<WarningPanel> warning = new(WarningPanel.TemplateName);

    /// <summary>Runs before the screens' steps, so that they see this frame's replies.</summary>
    protected override int StepOrder => -90;

    /// <summary>A conversation that the player is waiting for is under way.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>A ranking server is named and the device has a network; otherwise no conversation starts, and none is waited for.</summary>
    public static bool NetworkReachable =>
        OnlineSettings.Current.RankingReachable && World.Current.Find<IDevice>() is not { IsNetworkReachable: false };

    protected override void OnFrame() => Check_Server_GetDataConnect();

    public void Check_Server_GetDataConnect() => Client.Instance.GetDataConnect();

    /// <summary>The one way to show a warning notice: one panel a scene, its text changed and its animation restarted.</summary>
    public void PlayWarningPanel(int _opentype)
    {
        var panel = warning.Opened ?? warning.Open();
        panel?.Open(_opentype);
    }

    /// <summary>Shows a notice of the game's own in the warning's place.</summary>
    public void PlayNotice(string key) => (warning.Opened ?? warning.Open())?.OpenWith(key);

    private void OpenLoading()
    {
        IsBusy = true;
        if (!loading.IsOpen)
            loading.Open();
    }

    private void CloseLoading() => loading.Close();
}
