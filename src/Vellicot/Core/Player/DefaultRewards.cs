/*
 * Builds the tables of stage rewards a new player starts with; each call makes a fresh list of new
 * StageReward objects, so marking one as paid touches no other list.
 */
namespace Vellicot;

/// <summary>The reward lists of a new player: a few chosen early stages, then every eighth stage.</summary>
internal static class DefaultRewards
{
    private const int Interval = 8;

    public static List<StageReward> FirstUpgradeTickets() =>
        [.. Pay(5, at: [2, 5, 13, 21, 29]), .. EveryEighth(from: 37, to: 999, _ => 3)];

    /// <summary>
    /// Stages 1, 5 and 10 pay 10, stages 13, 21 and 29 pay 5, then 37, 45 and so on pay 3, the last
    /// being 2997.
    /// </summary>
    public static List<StageReward> UpgradeTickets() =>
        [.. Pay(10, at: [1, 5, 10]), .. Pay(5, at: [13, 21, 29]), .. EveryEighth(from: 37, to: 2999, _ => 3)];

    /// <summary>
    /// Whole-number division raises the amount in steps: stage 65 pays 100, stage 201 pays 150, and
    /// the last one, 2993, pays 100 + 50 * 14 = 800.
    /// </summary>
    public static List<StageReward> Carats() =>
        [.. Pay(100, at: [17, 33, 49]), .. EveryEighth(from: 65, to: 2999, stage => 100 + 50 * (stage / 200))];

    public static List<StageReward> Hearts() => [.. Pay(10, at: [9, 25, 41, 57])];

    private static IEnumerable<StageReward> Pay(int amount, int[] at) => at.Select(stage => new StageReward(stage, amount));

    private static IEnumerable<StageReward> EveryEighth(int from, int to, Func<int, int> amount)
    {
        for (var stage = from; stage <= to; stage += Interval)
            yield return new StageReward(stage, amount(stage));
    }
}
