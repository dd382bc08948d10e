namespace Vellicot;

/// <summary>The open panels, in the order in which they were opened. The top one is what the back key means.</summary>
public sealed class PanelManager : Singleton<PanelManager>
{
    private readonly List<Panel> panels = [];

    public void Push(Panel panel) => panels.Add(panel);

    /// <summary>Takes a panel off the stack, wherever it lies. Null when it was not on it.</summary>
    public Panel? Pop(Panel panel) => panels.Remove(panel) ? panel : null;

    public Panel? Peek() => panels.Count > 0 ? panels[^1] : null;

    /// <summary>The last opened panel that meets a test, or null.</summary>
    public Panel? Peek(Func<Panel, bool> test) => panels.FindLast(panel => test(panel));
}
