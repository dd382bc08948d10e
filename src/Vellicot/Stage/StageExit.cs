namespace Vellicot;

/// <summary>The ways out of a stage.</summary>
public enum StageExit
{
    Next,
    Replay,
    Home,

    /// <summary>The pause menu's restart.</summary>
    Restart,

    /// <summary>The pause menu's way home.</summary>
    Quit,
}
