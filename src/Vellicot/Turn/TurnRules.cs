namespace Vellicot;

/// <summary>The arithmetic of a turn: how many balls fly and how far the board moves.</summary>
public static class TurnRules
{
    private const int FirstPassStage = 6;
    private const int ShortestPass = 2;

    /// <summary>The lowest row from which the board passes. Each row above it adds one to the pass.</summary>
    private const int LowestPassRow = 4;

    /// <summary>What a pass of two to seven rows multiplies the next volley by.</summary>
    private static readonly float[] PassFactors = [2.8f, 3.22f, 3.64f, 4.06f, 4.48f, 4.9f];

    /// <summary>The most rows that a pass moves.</summary>
    public static int LongestPass => ShortestPass + PassFactors.Length - 1;

    /// <summary>The balls of stage mode. They grow with the player's progress, whichever stage is played.</summary>
    public static int StageStartBalls(int lastCleared) => lastCleared switch
    {
        <= 0 => 10,
        <= 4 => 20,
        <= 9 => 30,
        <= 12 => 40,
        <= 36 => 40 + 5 * BegunEights(lastCleared - 12),
        _ => 55 + 3 * BegunEights(lastCleared - 36),
    };

    /// <summary>The rows that the board moves at once while its lowest brick is still high; 0 for an ordinary turn.</summary>
    public static int PassRows(int stage, float lowestY)
    {
        var rowsAbove = (int)MathF.Floor((lowestY - BoardGrid.RowY(LowestPassRow)) / BoardGrid.Cell);
        return stage < FirstPassStage || rowsAbove < 0 ? 0 : Math.Min(ShortestPass + rowsAbove, LongestPass);
    }

    /// <summary>A count after a pass, before rounding down. It is single precision on purpose: 30 by 2.8 has to give 84.</summary>
    public static float AfterPass(int count, int rows) =>
        rows >= ShortestPass && rows - ShortestPass < PassFactors.Length ? PassFactors[rows - ShortestPass] * count : count;

    /// <summary>The eight colours divide the range of hit points on the board evenly; these are their upper ends.</summary>
    public static int[] ColorThresholds(int lowest, int highest) =>
        [.. Enumerable.Range(1, Theme.Jewels.Count).Select(level => lowest + (highest - lowest) * level / Theme.Jewels.Count)];

    private static int BegunEights(int stages) => (stages + 7) / 8;
}
