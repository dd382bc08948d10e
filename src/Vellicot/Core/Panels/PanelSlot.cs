namespace Vellicot;

/// <summary>A panel that a screen opens over itself: made on first use, and used again for as long as the scene lasts.</summary>
public sealed class PanelSlot<T>(string templateName) where T : Panel, new()
{
    private T? panel;

    /// <summary>The panel while it is open, else null.</summary>
    public T? Opened => panel is { IsAlive: true, isOpened: true } ? panel : null;

    public bool IsOpen => Opened is not null;

    /// <summary>Opens the panel in front of the others of its depth. Null when it cannot be made.</summary>
    public T? Open()
    {
        if (!panel.Exists())
            return panel = PanelUtility.CreatePanel<T>(templateName);
        panel.Node.MoveToFront();
        panel.Open();
        return panel;
    }

    public void Close() => Opened?.Close();
}
