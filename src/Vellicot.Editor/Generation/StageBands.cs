namespace Vellicot.Editor;

/// <summary>The hit points that a stage's number gives its first rows.</summary>
public static class StageBands
{
    private static readonly (int LastStage, int Base)[] ResetBands =
        [(50, 36), (100, 44), (300, 52), (500, 60), (840, 68), (960, 76), (int.MaxValue, 84)];

    /// <summary>The first-line bands of 100 stages each whose values rise from a base.</summary>
    private static readonly (int LastStage, int Base)[] RisingBands = [(200, 50), (300, 60), (400, 70), (500, 80)];

    private static readonly int[] RisingCuts = [300, 600, 900, 1200, 1500, 3200, 4900, 6600, 8300];
    private const int EvenCut = 1666;
    private const int LastMiddleStage = 650;
    private const int MiddleBase = 90;
    private const int HighBase = 98;
    private const int EvenSteps = 5;

    /// <summary>The number that the reset gives row 1; each row above gets one more.</summary>
    public static int ResetLineBase(int stage)
    {
        var band = ResetBands.First(band => stage <= band.LastStage).Base;
        return band + (stage % 10) switch
        {
            0 => -6,
            3 => -2,
            4 => -4,
            5 => -3,
            7 => -1,
            8 => 1,
            _ => 0,
        };
    }

    /// <summary>The first line's hit points for a draw from 0 to 10,000.</summary>
    public static int FirstLine(int stage, int draw)
    {
        if (stage <= ParameterFile.LastHandMadeStage)
            return 0;
        foreach (var (last, rise) in RisingBands)
        {
            if (stage <= last)
                return rise + RisingCuts.Count(cut => draw >= cut);
        }
        var even = Math.Min(draw / EvenCut, EvenSteps);
        return (stage <= LastMiddleStage ? MiddleBase : HighBase) + even;
    }
}
