namespace Vellicot;

/// <summary>A stage in progress, stored to be continued. Most fields are the stage controller's of the same name.</summary>
public sealed class Save_Stage : IStoredRecord
{
    private const int MaxFireLines = 4;

    public int stagenum;
    public int stage_score;

    /// <summary>The count of the coming volley (the stage's basicBallCount).</summary>
    public int fireballcount;

    // How far the board has been built from its layout.
    public int stage_lastcreateblockcount, stage_maxcreateblockcount, stage_nextcreateline;

    /// <summary>Local height of the brick board.</summary>
    public float BirckBoard_Y;

    public List<Save_Stage_Object> objectlist = [];

    /// <summary>Local x of the launcher.</summary>
    public float Dummy_X;

    /// <summary>Bricks yet to break for the clear, those of rows not yet placed included.</summary>
    public int remainblockcount;

    /// <summary>0 until the first volley is over.</summary>
    public int start_plusballcount;

    // The items used in this turn.
    public bool islastline, isvertical_1line, isalldamage, isballplus, ischangeballline;

    /// <summary>Not a flag: the rows of a pass whose ball bonus has not been given yet.</summary>
    public int ispassball;

    /// <summary>Includes the plus-ball pickups that were still being collected.</summary>
    public int before_ballcount;

    /// <summary>What the plus-ball item added to this turn's count; see also <see cref="m_buyball_count_gauge"/>.</summary>
    public int m_buyball_count;

    // A pass's bonus: the count to go back to when it ends, whether there is one, and this turn's count with it.
    public int m_beforepassballcount;
    public bool m_passballison;
    public float m_passballcount;

    /// <summary>The bricks left for the clear when this turn began.</summary>
    public int before_blockcount;

    /// <summary>The number of fire lines.</summary>
    public int useitem_change_fireline_num;

    /// <summary>What the fire-line item added to this turn's count.</summary>
    public int m_buyball_count_gauge;

    /// <summary>Nothing in it would keep the board from being rebuilt.</summary>
    public bool IsRestorable =>
        useitem_change_fireline_num is >= 1 and <= MaxFireLines
        && float.IsFinite(BirckBoard_Y) && float.IsFinite(Dummy_X) && float.IsFinite(m_passballcount)
        && objectlist.TrueForAll(entry => entry.IsRestorable);

    public void Describe(IRecordCodec codec)
    {
        codec.Field(ref stagenum);
        codec.Field(ref stage_score);
        codec.Field(ref fireballcount);
        codec.Field(ref stage_lastcreateblockcount);
        codec.Field(ref stage_maxcreateblockcount);
        codec.Field(ref stage_nextcreateline);
        codec.Field(ref BirckBoard_Y);
        codec.Field(ref objectlist);
        codec.Field(ref Dummy_X);
        codec.Field(ref remainblockcount);
        codec.Field(ref start_plusballcount);
        codec.Field(ref islastline);
        codec.Field(ref isvertical_1line);
        codec.Field(ref isalldamage);
        codec.Field(ref isballplus);
        codec.Field(ref ischangeballline);
        codec.Field(ref ispassball);
        codec.Field(ref before_ballcount);
        codec.Field(ref m_buyball_count);
        codec.Field(ref m_beforepassballcount);
        codec.Field(ref m_passballison);
        codec.Field(ref m_passballcount);
        codec.Field(ref before_blockcount);
        codec.Field(ref useitem_change_fireline_num);
        codec.Field(ref m_buyball_count_gauge);
    }
}
