namespace Vellicot;

// Stages cleared, stars and best scores, and what the next stage scene is to play.
public sealed partial class Account
{
    public const int max_stage = 3000;

    /// <summary>The stage being started or played.</summary>
    public int select_stagenum;

    public PlayMode _gamemode;

    /// <summary>The highest stage cleared; 0 for none.</summary>
    public int lastclearstage;

    /// <summary>Stars on the reward gauge of stage mode.</summary>
    public int m_currentstarcount;

    /// <summary>Stars on the reward gauge of the other two modes.</summary>
    public int m_currentstarcount_mode;

    /// <summary>The sum of the best stars of all stages.</summary>
    public int m_allstarcount;

    public int m_classicbestscore;
    public int _100ballbestscore;

    /// <summary>One entry for each cleared stage.</summary>
    public List<StageStar> mapstars = [];

    /// <summary>An interrupted stage was found at start-up and may be continued.</summary>
    public bool m_loadstage_success;

    public Save_Stage? m_loadstage_data;

    /// <summary>Reading mends a negative stored value.</summary>
    public int Last_ClearStageNum { get => lastclearstage = Math.Max(lastclearstage, 0); set => lastclearstage = value; }

    public int CurrentStarCount { get => m_currentstarcount; set => m_currentstarcount = value; }

    public int AllStarCount { get => m_allstarcount; set => m_allstarcount = value; }

    public StageStar? GetMapStarData(int stagenum) => mapstars.Find(star => star.stagename == stagenum);

    /// <summary>Records the stars of a clear. A stage keeps its best, and both star counts grow by the improvement.</summary>
    public void SetMapStarData(StageStar data)
    {
        var best = GetMapStarData(data.stagename);
        var gain = data.clearstar - (best?.clearstar ?? 0);
        if (best is null)
            mapstars.Add(data);
        else if (gain > 0)
            best.clearstar = data.clearstar;
        else
            return;
        Add(ref m_currentstarcount, gain);
        Add(ref m_allstarcount, gain);
    }
}
