namespace Vellicot;

/// <summary>
/// Tells the player when progress could not be stored, and keeps telling until the player answers: a scene that opens
/// shows the notice again. It is told once for a run of failures, and again after a save has gone through since.
/// </summary>
public sealed class SaveTrouble : Singleton<SaveTrouble>
{
    private readonly PanelSlot<GamePopupPanel> notice = new(GamePopupPanel.TemplateName);
    private bool told;
    private bool unanswered;

    public void Report(bool written)
    {
        if (written)
            told = false;
        else if (!told)
            told = unanswered = true;
    }

    /// <summary>A save may fail where no scene stands yet, as at the start; the notice waits for one.</summary>
    protected override void OnFrame()
    {
        if (unanswered && World.Scenes.Root is not null && !notice.IsOpen && notice.Open() is { } panel)
        {
            panel.Open(GamePopupPanel.Notice.SaveFailed);
            panel.SetCallback(_ => unanswered = false);
        }
    }

    protected override void OnCreate() => World.Scenes.Ending += OnSceneEnding;

    protected override void OnDestroy() => World.Scenes.Ending -= OnSceneEnding;

    /// <summary>The notice goes with its scene, unanswered; the next scene shows it again.</summary>
    private void OnSceneEnding() => notice.Opened?.SetCallback(null);
}
