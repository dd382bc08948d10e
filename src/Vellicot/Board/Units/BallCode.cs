namespace Vellicot;

/// <summary>Reads a ball code: its tens digit is the skin family (0 to 5), its units digit the size tier (1 to 4).</summary>
public static class BallCode
{
    public const int FamilyCount = 6;
    public const int TierCount = 4;

    /// <summary>Each family has this many pictures; the last serves all heavier balls.</summary>
    public const int WeightCount = 5;

    /// <summary>The ball a new player owns, and the one a player who owns none is given again.</summary>
    public const int First = 2;

    private static readonly string[][] Pictures =
    [
        .. new[] { "ball_", "ball_A_", "ball_B_", "ball_C_", "ball_D_", "ball_E_" }
            .Select(prefix => Enumerable.Range(1, WeightCount).Select(weight => prefix + weight).ToArray()),
    ];

    /// <summary>The codes of all balls, in rising order.</summary>
    public static IReadOnlyList<int> All { get; } =
        [.. from family in Enumerable.Range(0, FamilyCount) from tier in Enumerable.Range(1, TierCount) select Of(family, tier)];

    public static int Of(int family, int tier) => family * 10 + tier;

    public static int Family(int code) => code / 10;

    public static int Tier(int code) => code % 10;

    public static bool IsValid(int code) => Family(code) is >= 0 and < FamilyCount && Tier(code) is >= 1 and <= TierCount;

    /// <summary>Width and height of the picture, glow included: 50, 60, 70 or 80.</summary>
    public static int Size(int code) => 40 + 10 * Tier(code);

    /// <summary>The picture of a ball of some weight; null when the code or the weight has none.</summary>
    /// <remarks>A volley may merge up to <see cref="BallWeights.MaxWeight"/> balls into one, and each still wears its skin.</remarks>
    public static string? SpriteName(int code, int attackPoint) =>
        IsValid(code) && attackPoint >= 1 ? Pictures[Family(code)][Math.Min(attackPoint, WeightCount) - 1] : null;
}
