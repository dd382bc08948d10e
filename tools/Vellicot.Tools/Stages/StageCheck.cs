using System.Collections.Concurrent;
using System.Globalization;

namespace Vellicot.Tools;

/// <summary>Proves that stages can be won: the bot plays each until it clears it or runs out of seeded attempts.</summary>
public static class StageCheck
{
    /// <summary>The seeded games an aimed player gets at each stage.</summary>
    public const int Attempts = 8;

    /// <summary>The first attempts aim low; those after them look around the board for another way in.</summary>
    private const int LowAttempts = 6;

    private const int ThreeStars = 3;

    /// <summary>What the bot made of one stage.</summary>
    /// <param name="ClearedOnAttempt">The first attempt, counted from 1, that cleared it; 0 for none.</param>
    /// <param name="Stuck">Games given up because a volley did not come down.</param>
    /// <param name="Broken">The share of the bricks that the clearing game broke; for a hundred-ball board, what its one volley did.</param>
    public sealed record Result(string Id, int ClearedOnAttempt, int Stars, int Turns, float Broken, StageBot.Outcome Random, int Stuck)
    {
        public bool Cleared => ClearedOnAttempt > 0;

        public bool RandomCleared => Random.Cleared;
    }

    /// <summary>Plays every stage on all cores, and writes a line for each and the figures of the whole run.</summary>
    /// <returns>Whether every stage was cleared.</returns>
    public static bool Run(IReadOnlyList<string> ids, TextWriter output)
    {
        var results = new ConcurrentBag<Result>();
        Parallel.ForEach(ids, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, id =>
        {
            var result = Check(id);
            results.Add(result);
            lock (output)
                output.WriteLine(Describe(result));
        });
        var boards = results.Where(result => StageIds.IsHundredBall(result.Id)).ToList();
        if (boards.Count > 0)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"hundred_ball cleared={boards.Count(result => result.Cleared)}/{boards.Count} broken_pct={100 * boards.Average(result => result.Broken):F1}"));
        output.WriteLine(Summary([.. results.Except(boards)]));
        return results.All(result => result.Cleared);
    }

    /// <summary>Aimed games until one clears the stage, then one game aimed at random.</summary>
    /// <param name="layout">A layout file to play in place of the shipped one.</param>
    public static Result Check(string id, string? layout = null)
    {
        var stuck = 0;
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            var outcome = StageBot.Play(id, attempt <= LowAttempts ? StageBot.Hand.Aimed : StageBot.Hand.Around, attempt, layout);
            stuck += outcome.Stuck ? 1 : 0;
            if (outcome.Cleared)
                return new Result(id, attempt, outcome.Stars, outcome.Turns, outcome.Broken, RandomGame(), stuck);
        }
        return new Result(id, 0, 0, 0, 0, RandomGame(), stuck);

        StageBot.Outcome RandomGame() => StageBot.Play(id, StageBot.Hand.Random, seed: 1, layout);
    }

    /// <summary>The figures of a run: how many were cleared, and the shares won at once, with three stars and by random aim.</summary>
    public static string Summary(IReadOnlyCollection<Result> results) =>
        string.Create(CultureInfo.InvariantCulture,
            $"cleared={results.Count(result => result.Cleared)}/{results.Count} " +
            $"first_try_pct={Percent(results, result => result.ClearedOnAttempt == 1):F1} " +
            $"three_star_pct={Percent(results, result => result.Stars == ThreeStars):F1} " +
            $"random_aim_pct={Percent(results, result => result.RandomCleared):F1} " +
            $"stuck={results.Sum(result => result.Stuck)}");

    private static string Describe(Result result) => result.Cleared
        ? $"{result.Id}: cleared on attempt {result.ClearedOnAttempt} in {result.Turns} turns, {result.Stars} stars, {result.Broken:P0} broken" +
          (result.RandomCleared ? $", at random in {result.Random.Turns}" : "") + (result.Stuck > 0 ? $", {result.Stuck} stuck" : "")
        : $"{result.Id}: NOT CLEARED in {Attempts} attempts" + (result.Stuck > 0 ? $", {result.Stuck} stuck" : "");

    private static double Percent(IReadOnlyCollection<Result> results, Func<Result, bool> counts) =>
        results.Count == 0 ? 0 : 100.0 * results.Count(counts) / results.Count;
}
