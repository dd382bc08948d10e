namespace Vellicot.Tools;

// The words of a story told in the lobby.
public sealed partial class TestPlayer
{
    /// <summary>Long enough for the lobby's fade and a panel's entrance.</summary>
    private const float SettleSeconds = 0.6f;

    public TitlePanel Lobby => World.Get<TitlePanel>();

    /// <summary>
    /// A player in the lobby, the account changed as it opens. Unless the game was given services of its own, its saved
    /// games are kept on this machine's disk, under the saved game's name.
    /// </summary>
    public TestPlayer InLobby(Action<Account>? prepare = null)
    {
        if (World.Find<IGameServices>() is null)
            World.Provide<IGameServices>(new LocalGameServices(Machine.Files, Machine.Files, Log));
        Boot();
        prepare?.Invoke(Account);
        Open(TitlePanel.SceneName);
        Wait(SettleSeconds);
        return this;
    }

    /// <summary>The panel of a kind that is open, or an error.</summary>
    public T Opened<T>() where T : Panel => World.Root.All<T>().Single(panel => panel.isOpened);

    /// <summary>Clicks and lets the panels settle.</summary>
    public TestPlayer Tap(string pathEnd)
    {
        Click(pathEnd);
        Wait(SettleSeconds);
        return this;
    }

    /// <summary>Turns the mouse wheel over the middle of the map.</summary>
    public TestPlayer Wheel(float notches)
    {
        World.Input.Wheel(new Vector2(0, StageMap.ClipY), notches);
        Drain();
        Wait(SettleSeconds);
        return this;
    }

    /// <summary>The button of a stage, while a cell of the map shows it.</summary>
    public Node? StageTile(int stage) =>
        World.Root.All<CScrollBar_Stage>().Select(cell => Array.IndexOf(cell.Stages, stage) is var at and >= 0 ? cell.Node.Get($"Stage-{at + 1}") : null)
            .FirstOrDefault(tile => tile is not null);

    /// <summary>Clicks a stage of the map where it stands.</summary>
    public TestPlayer TapStage(int stage)
    {
        var tile = StageTile(stage) ?? throw new InvalidOperationException($"No cell shows stage {stage}.");
        ClickAt(tile.UiPosition.XY());
        return this;
    }
}
