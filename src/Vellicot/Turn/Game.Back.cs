namespace Vellicot;

// The back key, which the stage alone reads, and only at the start of its frame.
public sealed partial class Game
{
    /// <summary>
    /// Handles the back key of this frame: the open panel takes it first, else it opens the pause menu. Once an exit is
    /// chosen it does nothing. False when the rest of the frame is to be skipped.
    /// </summary>
    private bool OnBackKey()
    {
        var account = Account.Instance;
        if (account.m_isloadpanelon || isDragging)
            return false;
        if (account.m_ad_ShowInterstitial_ison || m_isexiting)
            return true;

        // The open panel takes the key first; the pause menu would open over a board that is already won.
        if (PanelManager.Instance.Peek() is { } panel)
        {
            panel.OnBack();
            return true;
        }
        if (MayPause)
            OpenPause();
        return _gamemode == PlayMode.Classic || blockcount >= 1;
    }
}
