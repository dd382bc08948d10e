namespace Vellicot;

/// <summary>A stage in progress, as it is stored to be continued later. Most fields are the stage controller's of the same name.</summary>
public sealed partial class Save_Stage
{
    public int stagenum;
    public int stage_score;
    public int fireballcount;

    // How far the board has been built from its layout.
    public int stage_lastcreateblockcount, stage_maxcreateblockcount, stage_nextcreateline;

    /// <summary>Local height of the brick board.</summary>
    public float BirckBoard_Y;

    public List<Save_Stage_Object> objectlist = [];

    /// <summary>Local x of the launcher.</summary>
    public float Dummy_X;

    public int remainblockcount;
    public int start_plusballcount;

    // The items used in this turn.
    public bool islastline, isvertical_1line, isalldamage, isballplus, ischangeballline;

    public int ispassball;

    /// <summary>Includes the plus-ball pickups that were still being collected.</summary>
    public int before_ballcount;

    public int m_buyball_count;
    public int m_beforepassballcount;
    public bool m_passballison;
    public float m_passballcount;
    public int before_blockcount;

    /// <summary>The number of fire lines.</summary>
    public int useitem_change_fireline_num;

    public int m_buyball_count_gauge;
}
