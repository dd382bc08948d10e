namespace Vellicot;

/// <summary>The star thresholds of every stage, worked out once from the score list.</summary>
public sealed class StageScore : Singleton<StageScore>
{
    private const string ScoreList = "map/maps";

    // Later stages borrow, in turn, the thresholds of the thirty that end here.
    private const int LastOwnStage = 1000;
    private const int BorrowedStages = 30;

    // Numbers above this belong to trial layouts.
    private const int TrialStages = 500000;
    private static readonly StarThresholds Trial = new(2000, 3000);

    private Dictionary<int, StarThresholds>? m_scoredata;

    /// <summary>What so many bricks score in one volley: 10 the first, 20 the second, and so on.</summary>
    public static int GetSumTotalScore(int _count) => _count > 0 ? 5 * _count * (_count + 1) : 0;

    public void Initialize()
    {
        m_scoredata = [];
        foreach (var stage in MapXML_Score_Schema.ParseList(World.Resources.Text(ScoreList) ?? ""))
            m_scoredata.TryAdd(stage.Stage, StarThresholds.Of(stage));
    }

    /// <summary>Both thresholds are 0 until <see cref="Initialize"/> has run.</summary>
    public StarThresholds GetScore(int stagenum)
    {
        if (m_scoredata is null)
            return default;
        if (stagenum > TrialStages)
            return Trial;
        if (stagenum > LastOwnStage)
            stagenum = LastOwnStage - BorrowedStages + 1 + (stagenum - LastOwnStage - 1) % BorrowedStages;
        return m_scoredata.GetValueOrDefault(stagenum, StarThresholds.Fallback);
    }
}
