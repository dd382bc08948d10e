namespace Vellicot;

/// <summary>A stage in progress, stored to be continued. Most fields are the stage controller's of the same name.</summary>
public sealed class Save_Stage : IStoredRecord
{
    /// <summary>The writer takes no larger snapshot, and so the reader takes none either.</summary>
    public const int MaxBytes = 20_000;

    /// <summary>The most units a snapshot of <see cref="MaxBytes"/> holds.</summary>
    public const int MaxUnits = (MaxBytes - FixedBytes) / Save_Stage_Object.Bytes;

    /// <summary>The bytes of a snapshot besides its units.</summary>
    private const int FixedBytes = 82;

    public const int MaxFireLines = 4;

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

    /// <summary>Null when the game itself could have written this snapshot for this player; otherwise the first thing it never writes.</summary>
    public string? Damage() => Damage(Account.Instance.Last_ClearStageNum);

    /// <summary>Null when the game could have written this snapshot for a player who has cleared so many stages.</summary>
    public string? Damage(int lastCleared)
    {
        var account = Account.Instance;
        var layout = $"{stagenum}";
        if (stagenum >= 1)
            account.ReadFile(layout);
        return DamageFor(lastCleared, account.GetMap(layout));
    }

    /// <summary>Null when the game could have written this snapshot for a player who has cleared so many stages.</summary>
    /// <param name="layout">The cells of the stage's layout; null when it has none.</param>
    public string? DamageFor(int lastCleared, IReadOnlyList<StateIn>? layout)
    {
        if (RangeCheck.Damage(this) is { } outside)
            return outside;
        if (stagenum < 1)
            return $"It names stage {stagenum}.";
        if (StageLooks.Of(stagenum, lastCleared) == StageLook.Locked)
            return $"It is of stage {stagenum}, out of reach of a player who has cleared {lastCleared}.";
        if (layout is null)
            return $"Stage {stagenum} has no layout to build it on.";
        if (objectlist.Count > MaxUnits)
            return $"It holds {objectlist.Count} units, and a stage at most {MaxUnits}.";
        if (stage_score < 0 || remainblockcount < 0 || before_blockcount < 0)
            return "Its score or brick count is below zero.";
        if (!IsWithin(stage_lastcreateblockcount, 0, stage_maxcreateblockcount) || !IsWithin(stage_nextcreateline, 0, Game.FirstRows))
            return $"It has placed {stage_lastcreateblockcount} of {stage_maxcreateblockcount} cells, {stage_nextcreateline} rows at a time.";
        if (!IsWithin(start_plusballcount, 0, 1) || !IsWithin(ispassball, 0, TurnRules.LongestPass)
            || !IsWithin(useitem_change_fireline_num, 1, MaxFireLines))
            return "Its turn is in a state that no turn reaches.";

        var bounds = StageBounds.Of(layout, lastCleared);
        var most = bounds.MostTurnBalls;
        if (!IsWithin(before_ballcount, 1, bounds.MostBalls) || !IsWithin(m_beforepassballcount, 0, bounds.MostBalls)
            || !IsWithin(fireballcount, 0, most) || !IsWithin(m_buyball_count, 0, most) || !IsWithin(m_buyball_count_gauge, 0, most)
            || !(m_passballcount >= 0 && m_passballcount <= most))
            return $"Its ball counts ({before_ballcount}, {fireballcount}, {m_passballcount}) are beyond the {bounds.MostBalls} that stage {stagenum} gives.";
        if (!(Math.Abs(Dummy_X) <= BoardGrid.LaunchLimit))
            return $"Its launcher stands at {Dummy_X}, off the board.";
        if (!IsOnRow(BirckBoard_Y - BoardGrid.ContainerOrigin.Y, -MaxRowsMoved, 0))
            return $"Its board stands at {BirckBoard_Y}, where it never moves.";
        return objectlist.Select(entry => entry.DamageOn(entry.IsWall ? BoardGrid.ContainerOrigin.Y : BirckBoard_Y, bounds.MostHitPoints))
            .FirstOrDefault(damage => damage is not null);
    }

    /// <summary>The board moves a row a turn while a brick stands above the dead line, and none starts more rows up than there are units.</summary>
    private static int MaxRowsMoved => MaxUnits + BoardGrid.Rows;

    /// <summary>Reads a snapshot as it is stored, whatever it holds; <see cref="DamageFor"/> judges it. Bytes after its last field are not read.</summary>
    /// <exception cref="InvalidDataException">The bytes break off.</exception>
    public static Save_Stage Read(byte[] bytes)
    {
        var snapshot = new Save_Stage();
        snapshot.Describe(new ByteReader(bytes));
        return snapshot;
    }

    /// <summary>A whole number of rows away from its start, within the given range of rows.</summary>
    internal static bool IsOnRow(float offset, int lowest, int highest) =>
        float.IsInteger(offset / BoardGrid.Cell) && offset / BoardGrid.Cell >= lowest && offset / BoardGrid.Cell <= highest;

    private static bool IsWithin(long value, long lowest, long highest) => value >= lowest && value <= highest;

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
