namespace Vellicot;

// The back key, which the stage alone reads, and only at the start of its frame.
public sealed partial class Game
{
    /// <summary>Handles the back key of this frame. False when the rest of the frame is to be skipped.</summary>
    private bool OnBackKey()
    {
        var account = Account.Instance;
        if (account.m_isloadpanelon || isDragging)
            return false;
        if (account.m_ad_ShowInterstitial_ison)
            return true;

        // The open panel takes the key first; the pause menu would open over a board that is already won.
        if (PanelManager.Instance.Peek() is { } panel)
        {
            panel.OnBack();
            return true;
        }
        return _gamemode == PlayMode.Classic || blockcount >= 1;
    }
}
