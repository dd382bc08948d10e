using System.Collections.Concurrent;

namespace Vellicot.Tools;

/// <summary>
/// A quick trial of the shipped stages through the real headless game, with no items and no continues: a player who aims at
/// the lowest brick (and at random after a volley that broke nothing), or one who only aims at random.
/// </summary>
public static class TrialRun
{
    /// <summary>A stage that has not ended in so many volleys counts as lost.</summary>
    public const int MostTurns = 200;

    private const float Widest = 80;

    /// <summary>How far off its target the aiming player shoots, either way.</summary>
    private const float Wobble = 4;

    /// <summary>The end of one game.</summary>
    public readonly record struct Outcome(int Stage, int Seed, bool RandomAim, bool Cleared, int Turns, int Stars);

    /// <summary>Plays every stage with each seed, by aim and, for the first seeds, at random; on all cores.</summary>
    public static List<Outcome> Run(IEnumerable<int> stages, int seeds, int randomSeeds)
    {
        var outcomes = new ConcurrentBag<Outcome>();
        Parallel.ForEach(stages, stage =>
        {
            for (var seed = 1; seed <= seeds; seed++)
            {
                outcomes.Add(Play(stage, seed, randomAim: false));
                if (seed <= randomSeeds)
                    outcomes.Add(Play(stage, seed, randomAim: true));
            }
        });
        return [.. outcomes.OrderBy(outcome => outcome.Stage).ThenBy(outcome => outcome.Seed).ThenBy(outcome => outcome.RandomAim)];
    }

    /// <summary>One game of a stage, by a player who has cleared all before it. A volley that never comes down loses it.</summary>
    public static Outcome Play(int stage, int seed, bool randomAim)
    {
        using var player = TestPlayer.AtStage(stage, seed: seed);
        var hand = new Random(seed);
        var (turn, lastLeft) = (0, -1);
        try
        {
            for (; !player.WaitUntilAiming().IsOver && turn < MostTurns; turn++)
            {
                var left = player.Game.Bricks.Where(brick => brick.brickType.CountsForClear()).ToList();
                var target = left.MinBy(brick => brick.Node.UiPosition.Y);
                var aimed = randomAim || left.Count == lastLeft ? (hand.NextSingle() * 2 * Widest) - Widest
                    : target is null ? 0
                    : Vectors.SignedAngle(Vector2.UnitY, (target.Node.UiPosition - player.Game.ballContainer.UiPosition).XY())
                        + (hand.NextSingle() * 2 * Wobble) - Wobble;
                lastLeft = left.Count;
                player.Shoot(Math.Clamp(aimed, -Widest, Widest));
            }
        }
        catch (TimeoutException)
        {
            return new Outcome(stage, seed, randomAim, false, turn, 0);
        }
        var cleared = player.Game.state == Game.State.GameClear;
        return new Outcome(stage, seed, randomAim, cleared, turn, cleared ? player.Game.starcount : 0);
    }
}
