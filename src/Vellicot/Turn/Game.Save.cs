/*
 * Writes a stage in progress to a Save_Stage record and rebuilds the game from one. Save_StageData
 * copies the counters and has Describe turn each unit into an entry; Resume goes the other way,
 * with Rebuild placing each entry through the same methods that place new rows. The two directions
 * mirror each other, so state that must survive a restart has to be handled in both. Resume
 * restores items, then launcher, then board, and only then takes the snapshot and lets the player
 * aim.
 */
namespace Vellicot;

// Stores a stage in progress, and takes it up again after the game has been closed.
public sealed partial class Game
{
    /// <summary>A continued stage puts the ball count on the launcher's left a little sooner.</summary>
    private const float ResumedLabelLimit = 250;

    /// <summary>Does nothing outside stage mode.</summary>
    /// <param name="isturnon">A new turn begins, so what last turn's items did is left out.</param>
    public void Save_StageData(bool isturnon)
    {
        if (_gamemode != PlayMode.Stage)
            return;

        var saved = new Save_Stage
        {
            stagenum = current_stage,
            stage_score = currentscore,
            fireballcount = basicBallCount,
            stage_lastcreateblockcount = stage_lastcreateblockcount,
            stage_maxcreateblockcount = stagedata.Count,
            stage_nextcreateline = stage_nextcreateline,
            BirckBoard_Y = brickBoard.Y,
            objectlist = Set_SaveStage(),
            Dummy_X = ballContainer.X,
            remainblockcount = blockcount,
            start_plusballcount = start_plusballcount,
            ispassball = _ballpass,
            before_ballcount = before_ballcount + Set_SaveStage_GetAniItemCount(),
            m_beforepassballcount = m_beforepassballcount,
            m_passballison = m_passballison,
            m_passballcount = m_passballcount,
            before_blockcount = before_blockcount,
            useitem_change_fireline_num = isturnon ? 1 : useitem_change_fireline_num,
        };
        // With isturnon these fields keep the record's defaults, and the fire line number above is
        // stored as 1, so ResumeItems carries nothing over from last turn.
        if (!isturnon)
        {
            (saved.islastline, saved.isvertical_1line, saved.isalldamage, saved.isballplus) = UsedItems;
            (saved.m_buyball_count, saved.m_buyball_count_gauge) = (m_buyball_count, m_buyball_count_gauge);
            saved.ischangeballline = ischangeballline;
        }
        SaveDataUtility.Save_Stage(saved);
    }

    /// <summary>Every unit, shown or hidden, but for the pickups that are on their way out.</summary>
    private List<Save_Stage_Object> Set_SaveStage() =>
        [.. itemContainer.Children.Concat(brickContainer.Children).Concat(wallContainer.Children).Select(Describe).OfType<Save_Stage_Object>()];

    /// <summary>
    /// Balls picked up but still playing their animation are added to the stored count, because
    /// Describe leaves them out of the unit list. With before_ballcount at 20 and two such pickups,
    /// 22 is stored.
    /// </summary>
    private int Set_SaveStage_GetAniItemCount() =>
        In<Item>(itemContainer).Count(item => item.itemType == ItemType.Ball && item.isAniPlay());

    /// <summary>
    /// Null drops the unit from the list. Positions are relative to the unit's container; the
    /// board's own shift is stored apart, in BirckBoard_Y.
    /// </summary>
    private Save_Stage_Object? Describe(Node unit)
    {
        var entry = new Save_Stage_Object { X = unit.X, Y = unit.Y, IsWall = unit.Parent == wallContainer };
        if (unit.Find<Brick>() is { } brick)
        {
            // A broken brick still in its container becomes an empty entry, which Rebuild skips.
            // Unbreakable kinds are exempt, since their hit points say nothing about whether they
            // stand.
            if (brick.remainHP < 1 && !brick.brickType.IsUnbreakable())
                return new Save_Stage_Object { IsBlockOrItem = Save_Stage_Object.EmptyEntry };
            (entry.IsBlockOrItem, entry.BrickOrItemType) = (Save_Stage_Object.BrickEntry, (int)brick.brickType);
            (entry.BlockHP, entry.reverse_onoff) = (brick.remainHP, IsReversed(brick));
            return entry;
        }

        var item = unit.Get<Item>();
        (entry.IsBlockOrItem, entry.BrickOrItemType) = (Save_Stage_Object.ItemEntry, (int)item.itemType);
        // Only extra balls are dropped while animating, as they are already in the ball count;
        // other kinds are stored even then.
        return item.itemType == ItemType.None || (item.itemType.IsExtraBall() && item.isAniPlay()) ? null : entry;
    }

    private void Resume(Save_Stage saved)
    {
        FirebaseMgr.instance.FirebaseLog("lobbycontinue_complete");
        // While start_stage is set, PlaceLayoutRows does not recount blockcount from the whole
        // layout, so the stored remainder stands.
        start_stage = m_startblockanditem_start_check = true;
        start_plusballcount = saved.start_plusballcount;
        currentscore = saved.stage_score;
        UpdateScore(currentscore);
        starsgroup.Show(currentscore, starThresholds, StarBar.Resumed);

        ResumeItems(saved);
        ResumeLauncher(saved);
        ResumeBoard(saved);
        // Needs the finished board, because it reads the units from their containers; undo and the
        // items work from this snapshot.
        save_current_blockstate();
        // The sum is taken as long because summing int values throws once the total overflows.
        World.Log.Info(
            $"Continuing stage {current_stage} with {basicBallCount} balls, {Bricks.Count() + Pickups.Count()} units and "
            + $"{Bricks.Sum(brick => (long)brick.remainHP)} hit points.");
        // Goes straight to aiming: entering Ready would move the board on and cost the player a
        // turn.
        ChangeState(State.Control);
    }

    private void ResumeItems(Save_Stage saved)
    {
        UsedItems = (saved.islastline, saved.isvertical_1line, saved.isalldamage, saved.isballplus);
        ischangeballline = saved.ischangeballline;
        (m_buyball_count, m_buyball_count_gauge) = (saved.m_buyball_count, saved.m_buyball_count_gauge);
        useitem_change_fireline_num = saved.useitem_change_fireline_num;
        ShowDial(useitem_change_fireline_num);
        ChangeGauge();
        RefreshItemBar();
    }

    private void ResumeLauncher(Save_Stage saved)
    {
        PlaceLauncher(saved.Dummy_X);
        PlaceBallCount(saved.Dummy_X, ResumedLabelLimit);
        ReConnectBall();

        // This count already includes the pickups that were animating when the stage was stored,
        // so they must not be added again. It is set before the pass counts below, which fall back
        // on it.
        basicBallCount = saved.before_ballcount;
        (_ballpass, m_passballison) = (saved.ispassball, saved.m_passballison);
        // Whichever of the two pass counts does not apply is taken from the ball count: with the
        // pass on, that is the count before it; with it off, the current one.
        m_passballcount = m_passballison ? saved.m_passballcount : basicBallCount;
        m_beforepassballcount = m_passballison ? basicBallCount : saved.m_beforepassballcount;
        BeginPassBonus();
        RecordTurnStart();
        SettleBallCount(m_passballcount);
        ShowBallCount(basicBallCount);
    }

    private void ResumeBoard(Save_Stage saved)
    {
        (stage_lastcreateblockcount, stage_nextcreateline) = (saved.stage_lastcreateblockcount, saved.stage_nextcreateline);
        (blockcount, before_blockcount) = (saved.remainblockcount, saved.before_blockcount);
        // The shift has to be in place before the entries are rebuilt, since Rebuild uses it to
        // decide which bricks show.
        brickBoard.Y = saved.BirckBoard_Y;
        foreach (var entry in saved.objectlist)
        {
            if (Rebuild(entry) is { } unit)
                CheckCreateBlockPos(unit);
        }

        foreach (var brick in Bricks)
            brick.TurnChange_Change_ContinueStageStart();
        if (saved.start_plusballcount > 0)
            RecoverShieldPhase();
        RefreshWarning();
        ChangeColorBlock(check_: true);
        ShowShieldedHitPoints();
    }

    /// <summary>
    /// The record leaves out which way the next rows' shields turn. Every advance sets the shields out of sight to it,
    /// and from then on they turn with it, so the hidden ones show it again. Before the first advance it is as it starts.
    /// </summary>
    private void RecoverShieldPhase()
    {
        // A shield's state alternates with the line's parity, so comparing the two gives one phase
        // for the whole board: an odd line with changemode false and an even line with changemode
        // true both yield true.
        bool[] phases = [.. Bricks.Where(IsShieldAboveStartLine)
            .Select(brick => int.IsOddInteger(brick.currentline) != brick.changemode)];
        // The majority decides: two of three gives 4 > 3 and so true, while a tie of one in two
        // gives 2 > 2 and so false. With no hidden shields the value stays as it is.
        if (phases.Length > 0)
            m_onoff_start = 2 * phases.Count(phase => phase) > phases.Length;
    }

    private Node? Rebuild(Save_Stage_Object entry)
    {
        // Rounding drops small float differences, which matters because CheckCreateBlockPos
        // compares positions for exact equality.
        var place = new Vector2(entry.X, MathF.Round(entry.Y, 2));
        // Rounds to the nearest row before the cast, which would otherwise cut 4.9999 down to 4.
        // The row is counted from the layout's bottom and does not depend on the board's shift.
        var row = (int)MathF.Round((place.Y - BoardGrid.LayoutCell(0, 0).Y) / BoardGrid.Cell);
        var inFirstRows = row <= BoardGrid.TopStartRow;
        if (entry.IsBlockOrItem == Save_Stage_Object.ItemEntry)
            return PlacePickup((ItemType)entry.BrickOrItemType, place, entry.IsWall ? wallContainer : itemContainer, inFirstRows);
        if (entry.IsBlockOrItem != Save_Stage_Object.BrickEntry)
            return null;

        // The line numbers are not stored; below the top starting row it makes no difference which they were.
        var line = row < BoardGrid.TopStartRow ? 1 : row + 1;
        // A brick from a later row shows too, once the board's shift has brought it below the
        // start line.
        var shown = inFirstRows || place.Y + brickBoard.Y < BoardGrid.StartLine;
        var container = entry.IsWall ? wallContainer : brickContainer;
        return PlaceBrick((BrickType)entry.BrickOrItemType, entry.BlockHP, place, container, line, shown, entry.reverse_onoff);
    }
}
