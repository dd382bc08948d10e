namespace Vellicot;

/// <summary>
/// The game's side of the ranking server. This much stands before the ranking client does: whether the server can be
/// reached, the version check that start-up waits for, and the warnings.
/// </summary>
public sealed class RankingMgr : ServiceManager<RankingMgr>
{
    private readonly PanelSlot<WarningPanel> warning = new(WarningPanel.TemplateName);

    /// <summary>Where the ranking server is; unset, it is not reachable, and start-up neither waits nor warns.</summary>
    public string? ServerAddress { get; set; }

    public bool IsReachable => ServerAddress is { Length: > 0 } && World.Find<IDevice>() is { IsNetworkReachable: true };

    /// <summary>The one way to show a warning; each scene has one warning panel, which later warnings reuse.</summary>
    public void PlayWarningPanel(int code) => (warning.Opened ?? warning.Open())?.Open(code);

    /// <summary>Shows a notice of the game's own in the warning's place.</summary>
    public void PlayNotice(string key) => (warning.Opened ?? warning.Open())?.OpenWith(key);

    /// <summary>
    /// Asks the server whether this client version may still be used, with <see cref="Account.m_Receive_First_ConnectServer"/>
    /// up meanwhile. Until the ranking client can connect, the check ends on the next frame as one whose connection did
    /// not come up: silently, with no verdict.
    /// </summary>
    public void start_CheckServerVersion()
    {
        var account = Account.Instance;
        account.m_Receive_First_ConnectServer = true;
        After(0, () => account.m_Receive_First_ConnectServer = false);
    }
}
