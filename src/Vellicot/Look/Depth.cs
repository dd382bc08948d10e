namespace Vellicot;

/// <summary>The drawing depths of all panels, back to front. A scene is 0; of two at one depth the later made is on top.</summary>
public static class Depth
{
    /// <summary>Bursts, beams and hints, over the bricks and balls.</summary>
    public const int BoardEffects = 5;

    /// <summary>Keeps presses from a stage and its bars.</summary>
    public const int StageBlocker = 10;

    /// <summary>Panels that stand directly over a scene.</summary>
    public const int Screen = 40;

    /// <summary>The pause menu, with its question and help pages just above it: under the shops that it opens.</summary>
    public const int PauseMenu = 50;

    /// <summary>The curtain behind which a stage opens and closes.</summary>
    public const int StageCover = 63;

    /// <summary>Questions and notices.</summary>
    public const int Popup = 70;
    public const int Loading = 80;
    public const int MessageBox = 85;
    public const int Quit = 90;
}
