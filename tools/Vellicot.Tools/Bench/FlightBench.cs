using System.Diagnostics;

namespace Vellicot.Tools;

/// <summary>What a cast and a ball's step cost on a full board.</summary>
public static class FlightBench
{
    private const int Balls = 200;
    private const float WidestAim = 83;

    /// <summary>Long enough for the compiler to have optimised what is measured, and for every pool to have grown.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(1);

    /// <summary>Casts of a step's length from anywhere on a board with a brick in every cell.</summary>
    public static IEnumerable<Figure> Casts()
    {
        using var range = new ShootingRange(tier: 3);
        var random = new Random(1);
        range.Scatter(random, share: 1);
        var (topLeft, bottomRight) = (ShootingRange.Cell(0, 0), ShootingRange.Cell(BoardGrid.Columns - 1, ShootingRange.Rows));
        var casts = Enumerable.Range(0, 4096).Select(_ => (
            Origin: Vector2.Lerp(topLeft, bottomRight, new Vector2(random.NextSingle(), random.NextSingle()))
                / Screen.UnitsPerWorldUnit,
            Direction: Vectors.FromAngle(random.NextSingle() * 360))).ToArray();
        var (physics, radius, hits) = (range.Player.World.Physics, range.Game.BALL_RADIUS, new List<CastHit>());

        return Measure("cast", casts.Length, between: () => { }, work: () =>
        {
            foreach (var (origin, direction) in casts)
                physics.CircleCast(origin, radius, direction, Game.BALL_SPEED, hits);
        });
    }

    /// <summary>
    /// Steps with all that follows from them: damage, flashes, flares and sounds. The two lowest rows are free to fly
    /// in.
    /// </summary>
    public static IEnumerable<Figure> Steps()
    {
        using var range = new ShootingRange(tier: 3);
        var random = new Random(1);
        var bricks = range.Scatter(random, share: 1, ShootingRange.Rows - 2);
        var balls = Enumerable.Range(0, Balls).Select(_ => Launch()).ToArray();
        GameUnitFactory.Instance.CreatePool3();

        return Measure("ball_step", Balls, between: NextFrame, work: () =>
        {
            foreach (var ball in balls)
                range.Game.BallsMoving(ball);
        });

        Ball Launch() => range.Launch(float.Lerp(-WidestAim, WidestAim, random.NextSingle()));

        void NextFrame()
        {
            range.Player.Tick();
            range.Player.Heard.Clear();
            range.Game.BallHitEMgr.Age(GameTime.TickSeconds);
            range.Game.removedBalls.Clear();
            foreach (var brick in bricks.Where(brick => brick.remainHP < Balls))
                brick.Initialize(ShootingRange.Sturdy, brick.brickType, null, null, 0, false, false, default, _active: true);
            for (var i = 0; i < balls.Length; i++)
            {
                if (balls[i].State is BallState.Moving or BallState.MovingStart)
                    continue;
                balls[i].Destroy2();
                balls[i] = Launch();
            }
        }
    }

    private static Figure[] Measure(string name, int perRound, Action between, Action work)
    {
        var (time, bytes, count) = (TimeSpan.Zero, 0L, 0L);
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < WarmUp + Measured; between())
        {
            var (start, allocated) = (watch.Elapsed, GC.GetAllocatedBytesForCurrentThread());
            work();
            if (start < WarmUp)
                continue;
            time += watch.Elapsed - start;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            count += perRound;
        }
        return [new($"{name}_ns", time.TotalNanoseconds / count), new($"{name}_bytes", (double)bytes / count)];
    }
}
