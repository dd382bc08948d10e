namespace Vellicot;

/// <summary>A score above <paramref name="Lower"/> earns the second star, one above <paramref name="Upper"/> the third.</summary>
/// <remarks>Both may be 0, so mind them as divisors.</remarks>
public readonly record struct StarThresholds(int Lower, int Upper)
{
    /// <summary>For a stage that the score list does not name.</summary>
    public static readonly StarThresholds Fallback = new(4000, 20000);

    /// <summary>The thresholds follow from what all bricks would score in one volley, shared out over the rows.</summary>
    public static StarThresholds Of(MapXML_Score_Schema stage)
    {
        var perRow = stage.LineCount == 0 ? 0 : StageScore.GetSumTotalScore(stage.Total - stage.Blank) / stage.LineCount;
        var upper = (int)MathF.Floor(perRow * 1.7f);
        return new StarThresholds((int)MathF.Floor(upper * 0.66f), upper);
    }
}
