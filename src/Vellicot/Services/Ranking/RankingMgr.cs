namespace Vellicot;

/// <summary>The warning codes of the ranking service.</summary>
public static class RankingWarnings
{
    /// <summary>The network or the server cannot be reached, or gave no answer in time.</summary>
    public const int Unreachable = 18;
}

/// <summary>The ranking service's side in the game. Without a ranking server it can only tell why nothing happened.</summary>
public static class RankingMgr
{
    /// <summary>Shows a warning notice, one panel a scene.</summary>
    public static void PlayWarningPanel(int code)
    {
        var shown = World.Current.Root.All<WarningPanel>().FirstOrDefault(panel => panel.IsAlive);
        if (shown is null)
            shown = PanelUtility.CreatePanel<WarningPanel>(WarningPanel.TemplateName);
        else
            shown.Node.MoveToFront();
        shown?.Open(code);
    }
}
