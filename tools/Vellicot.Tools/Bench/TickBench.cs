using System.Diagnostics;
using SkiaSharp;

namespace Vellicot.Tools;

/// <summary>
/// A real stage with every cell in view taken and two hundred balls flying in fast-forward: what a tick costs, what it
/// allocates, and how long its frame takes to draw beside as many bare image draws.
/// </summary>
public static class TickBench
{
    private const int Balls = 200;
    private const int FireLines = 2;
    private const float Aim = 0;
    private const int Stage = 10;
    private const int MeasuredTicks = 180;
    private const int DrawnFrames = 60;
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>
    /// A cage of steel with a door below the middle, and in it bricks too strong to break in a volley, bombs, shields and
    /// pickups. The balls go in at the door and bounce about for seconds before they find it again.
    /// </summary>
    private const string Board = """
            .     .     .     .     .     .     .     .     .     .     .
         ◢400     .   *20     .  ◣400     .  ◢400     .   *20     .  ◣400
            .    <>     .  o400     .     ~     .  x400     .    ^v     .
         ◥400     .   -20     .  ◤400     .  ◥400     .   |20     .  ◤400
            .  x400     .     .     .  ◤400     .     .     .  o400     .
          <^>     .     .   +20     .     .     .   +20     .     .    <>
           ##    ##    ##    ##    ##     .    ##    ##    ##    ##    ##
        """;

    public static IEnumerable<Figure> Run()
    {
        using (var warmUp = TestPlayer.AtStage(Stage, Board))
            FireAll(warmUp).WaitUntilAiming(); // Takes every path of a volley, its landing and the next turn.

        using var player = FireAll(TestPlayer.AtStage(Stage, Board));
        player.WaitUntil(() => player.Game._GameFireState == GameFireType.None);
        var (p99, bytes, flying) = MeasureTicks(player);
        var ratio = MeasureDrawing(player);
        return [new("tick_p99_ms", p99), new("tick_bytes", bytes), new("tick_balls", flying), new("draw_ratio", ratio)];
    }

    /// <summary>Gives the coming volley four fire lines with as many balls as they may carry, fires it and speeds it up.</summary>
    private static TestPlayer FireAll(TestPlayer player)
    {
        var game = player.Game;
        (game.useitem_change_fireline_num, game.m_ballmaxcount1, game.basicBallCount) = (FireLines, Balls, Balls);
        game.ReConnectBall();
        player.Shoot(Aim);
        game.StartFastForward();
        return player;
    }

    /// <summary>The 99th percentile of a tick's time, the mean allocation of a tick, and the mean of balls in flight.</summary>
    private static (double P99, double Bytes, double Flying) MeasureTicks(TestPlayer player)
    {
        var (times, flying) = (new double[MeasuredTicks], 0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var tick = 0; tick < MeasuredTicks; tick++)
        {
            var start = Stopwatch.GetTimestamp();
            player.Tick();
            times[tick] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            flying += player.Game.ballContainer.Children.Count;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        return (times[(int)(MeasuredTicks * 0.99)], (double)bytes / MeasuredTicks, (double)flying / MeasuredTicks);
    }

    /// <summary>The median frame over the median of as many bare draws of one small image, in the same run.</summary>
    private static double MeasureDrawing(TestPlayer player)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        using var renderer = new Renderer();
        var frames = new double[DrawnFrames];
        renderer.Draw(player.World, surface.Canvas, Width, Height);
        for (var frame = 0; frame < DrawnFrames; frame++)
        {
            player.Tick();
            var start = Stopwatch.GetTimestamp();
            renderer.Draw(player.World, surface.Canvas, Width, Height);
            frames[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return frames.Order().ElementAt(DrawnFrames / 2) / DrawBench.MeasureBare(surface.Canvas, renderer.DrawCount);
    }
}
