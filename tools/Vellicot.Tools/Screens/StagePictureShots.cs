namespace Vellicot.Tools;

/// <summary>Some drawn stages as the player first sees them, to judge whether they read as pictures.</summary>
public static class StagePictureShots
{
    private static readonly int[] Shown = [1, 9, 21, 28, 33, 50, 64, 75, 90, 100];

    public static IEnumerable<Shot> All =>
        Shown.Select(stage => new Shot($"stage_picture_{stage}", player => player.Play(PlayMode.Stage, stage).WaitUntilAiming().Wait(1.6f)));
}
