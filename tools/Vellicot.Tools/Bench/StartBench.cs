using System.Diagnostics;

namespace Vellicot.Tools;

/// <summary>
/// How soon a first run shows its first frame, and how soon its player can aim: the latter counted on the game's own
/// clock, which in the window runs at the pace of the wall clock, beside what computing those frames took.
/// </summary>
public static class StartBench
{
    public static IEnumerable<Figure> Run()
    {
        var watch = Stopwatch.StartNew();
        using var player = new TestPlayer().With(new TestDevice());
        player.StartUp();
        player.Screenshot();
        var firstFrame = watch.Elapsed.TotalMilliseconds;

        var startFrame = player.World.Time.Frame;
        watch.Restart();
        player.WaitForScene(Game.SceneName).WaitUntilAiming();
        var computing = watch.Elapsed.TotalMilliseconds;
        var gameTime = (player.World.Time.Frame - startFrame) * 1000.0 / GameTime.TicksPerSecond;
        return [new("first_frame_ms", firstFrame), new("first_aim_ms", gameTime), new("first_aim_cpu_ms", computing)];
    }
}
