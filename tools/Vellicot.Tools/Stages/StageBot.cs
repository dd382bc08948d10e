using System.Text;

namespace Vellicot.Tools;

/// <summary>Plays one stage or hundred-ball board through the headless game, with nothing but the aim: no items, no continues.</summary>
public static class StageBot
{
    /// <summary>More turns than any stage that is being won takes.</summary>
    private const int MaxTurns = 200;

    /// <summary>The widest aim off straight up that the launcher takes, in degrees.</summary>
    private const float WidestAim = 80;

    /// <summary>How far the aimed shot strays each way, in degrees.</summary>
    private const float Wobble = 5;

    /// <summary>How the bot picks its aim.</summary>
    public enum Hand
    {
        /// <summary>At the lowest brick, as a player who looks at the board.</summary>
        Aimed,

        /// <summary>Half the time at one of the three lowest bricks, else at any in view, as a player who looks for another way in.</summary>
        Around,

        /// <summary>Anywhere, as a player who does not look.</summary>
        Random,
    }

    /// <summary>What came of one game.</summary>
    /// <param name="Cleared">A stage was cleared, or the volley of a hundred-ball board came down.</param>
    /// <param name="Broken">The share of the bricks that count which were broken.</param>
    /// <param name="Stuck">A volley did not come down, and the game was given up.</param>
    public sealed record Outcome(bool Cleared, int Stars, int Turns, float Broken, bool Stuck);

    /// <summary>Plays a stage by its number, or a hundred-ball board by its name, once.</summary>
    /// <param name="layout">A layout file to play in its place; none for the shipped one.</param>
    public static Outcome Play(string id, Hand hand, int seed, string? layout = null)
    {
        var machine = new HeadlessMachine { Content = new OneLayout(ContentFolder.Shipped, id, layout) };
        using var player = new TestPlayer(machine, seed);
        if (StageIds.IsHundredBall(id))
            player.Play(PlayMode.HundredBall);
        else
            player.Play(PlayMode.Stage, int.Parse(id, System.Globalization.CultureInfo.InvariantCulture));

        var aim = new Random(seed);
        var turns = 0;
        var bricks = player.WaitUntilAiming().Game.Bricks.Count(brick => brick.brickType.CountsForClear());
        var leftBefore = -1;
        try
        {
            for (; !player.PlayOn().IsOver; turns++)
            {
                if (turns == MaxTurns)
                    return new Outcome(false, 0, turns, Broken(), Stuck: false);
                // A volley that broke nothing is not aimed the same way again: the next one goes anywhere.
                var left = Left();
                var lookAway = hand == Hand.Random || left == leftBefore;
                leftBefore = left;
                player.Shoot(lookAway ? (aim.NextSingle() * 2 - 1) * WidestAim
                    : hand == Hand.Around ? AimAround(player, aim)
                    : AimAtLowBrick(player, aim));
            }
        }
        catch (TimeoutException)
        {
            return new Outcome(false, 0, turns, Broken(), Stuck: true);
        }

        var cleared = player.Game.state == Game.State.GameClear;
        return new Outcome(cleared, cleared ? player.Game.starcount : 0, turns, Broken(), Stuck: false);

        // Against the bricks laid by the first aim: a stage's later rows come in as the board moves.
        float Broken() => bricks == 0 ? 1 : 1 - (float)Left() / bricks;

        int Left() => player.Game.Bricks.Count(brick => brick.brickType.CountsForClear());
    }

    /// <summary>The lowest brick that counts, a little off, as a player who clears the board from below before it comes down.</summary>
    private static float AimAtLowBrick(TestPlayer player, Random aim)
    {
        var game = player.Game;
        var lowest = game.Bricks.Where(brick => brick.brickType.CountsForClear() && brick.Node.Active).MinBy(brick => brick.Node.UiPosition.Y);
        return lowest is null ? 0 : AimAt(game, lowest, aim);
    }

    /// <summary>A brick in view, a little off: half the time one of the three lowest.</summary>
    private static float AimAround(TestPlayer player, Random aim)
    {
        var game = player.Game;
        var shown = game.Bricks.Where(brick => brick.brickType.CountsForClear() && brick.Node.Active)
            .OrderBy(brick => brick.Node.UiPosition.Y).ToList();
        var low = aim.Next(2) == 0 ? shown.Take(3).ToList() : shown;
        return low.Count == 0 ? 0 : AimAt(game, low[aim.Next(low.Count)], aim);
    }

    private static float AimAt(Game game, Brick brick, Random aim)
    {
        var way = (brick.Node.UiPosition - game.ballContainer.UiPosition).XY();
        return Math.Clamp(Vectors.SignedAngle(Vector2.UnitY, way) + (aim.NextSingle() * 2 - 1) * Wobble, -WidestAim, WidestAim);
    }

    /// <summary>The shipped content, with every hundred-ball board swapped for the one under test so that the draw cannot miss it.</summary>
    private sealed class OneLayout(IContent content, string id, string? layout) : IContent
    {
        private readonly byte[]? bytes = layout is null ? null : Encoding.UTF8.GetBytes(layout);

        public byte[]? Read(string path)
        {
            var asked = StageIds.FromPath(path);
            if (asked is null || !(asked == id || (StageIds.IsHundredBall(asked) && StageIds.IsHundredBall(id))))
                return content.Read(path);
            return bytes ?? content.Read(StageIds.PathOf(id));
        }

        public IEnumerable<string> List(string folder) => content.List(folder);
    }
}
