namespace Vellicot;

// Stages cleared, stars and best scores, and what the next stage scene is to play.
public sealed partial class Account
{
    public const int max_stage = 3000;

    /// <summary>Stages on the lobby's map.</summary>
    public const int max_stage_scroll = 3000;

    /// <summary>Stars that fill the reward gauge of stage mode.</summary>
    public const int reward_star = 30;

    /// <summary>Stars that fill the reward gauge of the other two modes.</summary>
    public const int reward_star_mode = 30;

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

    public int Select_StageNum { get => select_stagenum; set => select_stagenum = value; }

    public PlayMode GameMode { get => _gamemode; set => _gamemode = value; }

    /// <summary>Reading mends a negative stored value.</summary>
    public int Last_ClearStageNum { get => lastclearstage = Math.Max(lastclearstage, 0); set => lastclearstage = value; }

    public int CurrentStarCount { get => m_currentstarcount; set => m_currentstarcount = value; }

    public int CurrentStarCount_Mode { get => m_currentstarcount_mode; set => m_currentstarcount_mode = value; }

    public int AllStarCount { get => m_allstarcount; set => m_allstarcount = value; }

    public int ClassicBestScore { get => m_classicbestscore; set => m_classicbestscore = value; }

    public int _100BallBestScore { get => _100ballbestscore; set => _100ballbestscore = value; }

    public int GetMaxState() => max_stage;

    public int GetMaxStage_Scroll() => max_stage_scroll;

    public int GetRewardStart() => reward_star;

    public int GetRewardStart_Mode() => reward_star_mode;

    public StageStar? GetMapStarData(int stagenum) => mapstars.Find(star => star.stagename == stagenum);

    public List<StageStar> GetMapStarDataAll() => mapstars;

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
        m_currentstarcount += gain;
        m_allstarcount += gain;
    }
}
