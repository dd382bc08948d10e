namespace Vellicot;

/// <summary>Tells the player when progress could not be stored: once, and again only after a save has gone through since.</summary>
public sealed class SaveTrouble : Singleton<SaveTrouble>
{
    private readonly PanelSlot<GamePopupPanel> notice = new(GamePopupPanel.TemplateName);
    private bool told;
    private bool due;

    public void Report(bool written)
    {
        if (written)
            told = due = false;
        else if (!told)
            told = due = true;
    }

    /// <summary>A save may fail where no scene stands yet, as at the start; the notice waits for one.</summary>
    protected override void OnFrame()
    {
        if (due && World.Scenes.Root is not null && notice.Open() is { } panel)
        {
            due = false;
            panel.Open(GamePopupPanel.Notice.SaveFailed);
        }
    }
}
