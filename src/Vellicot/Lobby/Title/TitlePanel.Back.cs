namespace Vellicot;

// The back key in the lobby: one press closes one layer, the nearest first; with nothing open it asks about quitting.
public sealed partial class TitlePanel
{
    /// <summary>Handles a press of the back key. False when the rest of this frame's step is to wait.</summary>
    private bool OnBackKey()
    {
        if (Account.Instance.m_isloadpanelon || m_stagestart)
            return false;

        // A warning stays up until it fades, and takes no key.
        if (PanelManager.Instance.Peek(panel => panel is not WarningPanel) is { } top && top != this)
        {
            // The settings close quietly on this key, so their callback, which takes the banner down, does not run.
            var settings = m_PanelSetting.Opened;
            top.OnBack();
            if (top == settings && !settings.isOpened)
                HideBanners();
            return false;
        }

        if (gameExitPanel.Open() is { } quit)
            quit.callback = _ => { };
        return true;
    }
}
