namespace Vellicot;

// Moves the board down between volleys.
public sealed partial class Game
{
    /// <summary>UI units a second.</summary>
    private const float BOARD_MOVE_SPEED = 400;
    private const float PassSpeedPerRow = 1.2f;

    /// <summary>Trial layouts, with numbers above this, stand still.</summary>
    private const int LastMovingStage = 9999;

    /// <summary>A tenth of a world unit above the start line, the height from which an advance sets the shields.</summary>
    private const float ShieldAlignLine = BoardGrid.StartLine + 0.1f * Screen.UnitsPerWorldUnit;

    /// <summary>The pause after a move that brought nothing into view.</summary>
    private const float EmptyMoveSeconds = 0.5f;

    /// <summary>The first rows have been placed.</summary>
    private bool start_stage;

    /// <summary>The first rows have dropped in, or need not as the stage is continued. From then on each turn is saved.</summary>
    private bool m_startblockanditem_start_check;

    /// <summary>0 until the first volley is over.</summary>
    private int start_plusballcount;

    /// <summary>The rows that the board has moved.</summary>
    private int turncount;

    /// <summary>Flips every turn, and with a brick's row decides how its shield comes into view.</summary>
    private bool m_onoff_start;

    private static Wait Beat => Wait.Seconds(0.01f);

    /// <summary>Places the next rows of the layout and, in stage mode, moves the board on.</summary>
    private IEnumerable<Wait> CreateStage()
    {
        var newTurn = start_stage && !isballreturn;
        if (newTurn || !start_stage)
            PlaceLayoutRows();
        ReturnStackedUnits();

        if (_gamemode == PlayMode.HundredBall)
        {
            if (!start_stage)
                ChangeColorBlock(check_: false);
        }
        else if (newTurn)
        {
            yield return Wait.For(AdvanceStage());
        }
        else if (!start_stage && brickContainer.Children.Count > 0)
        {
            yield return Beat;
            stage_nextcreateline = 1;
            RefreshWarning();
            // Nothing comes into view yet, so the stage pauses as it does after every such move.
            if (LowestUnit is { Active: false })
                yield return Wait.Seconds(EmptyMoveSeconds);
        }
        start_stage = true;
    }

    private IEnumerable<Wait> AdvanceStage()
    {
        ChangeColorBlock(check_: true, imgchange: false);
        AlignHiddenShields();
        turncount++;
        start_plusballcount = Math.Max(start_plusballcount, 1);
        yield return Beat;

        if (brickContainer.Children.Count > 0 && current_stage <= LastMovingStage && LowestUnit is { } lowest)
        {
            _ballpass = TurnRules.PassRows(current_stage, lowest.BoardY());
            stage_nextcreateline = Math.Max(_ballpass, 1);
            yield return Wait.For(_ballpass > 0 ? PassRows(_ballpass) : AdvanceOneRow(lowest));
        }

        foreach (var brick in Bricks)
            brick.TurnChange(together_ani: true);
        m_onoff_start = !m_onoff_start;
    }

    private IEnumerable<Wait> AdvanceOneRow(Node lowest)
    {
        // While nothing shows, the rows still out of sight slide down past the fixed bricks among them.
        var anyShown = lowest.Active;
        if (anyShown)
            StackOnFixedBricks();
        ChangeColorBlock(check_: true, lastblock_firstchange: true);
        yield return Beat;

        // A brick that is about to cross the dead line needs no more warning.
        RevealRows(rowsToCome: 1);
        ShowDanger(IsInDanger && lowest.BoardY() > BoardGrid.LastLine + BoardGrid.Cell);
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_bricks_turn);
        yield return Beat;
        yield return Wait.For(SlideOneRow(BOARD_MOVE_SPEED));

        ShowDanger(IsInDanger);
        ChangeColorBlock(check_: false);
        yield return Beat;
        TurnChangeAni();
        if (!anyShown)
            yield return Wait.Seconds(EmptyMoveSeconds);
    }

    private IEnumerable<Wait> PassRows(int rows)
    {
        PlayPassEffect(rows);
        ChangeColorBlock(check_: true, lastblock_firstchange: true);
        yield return Beat;
        for (var left = rows - 1; left >= 0; left--)
        {
            StackOnFixedBricks();
            yield return Beat;
            RefreshWarning(rowsToCome: 1);
            yield return Beat;
            if (left == 0)
                SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_bricks_turn);
            yield return Wait.For(SlideOneRow(rows * PassSpeedPerRow * BOARD_MOVE_SPEED));

            if (left > 0)
                turncount++;
            ChangeColorBlock(check_: left > 0);
            foreach (var item in PickupsBelowDeadLine().Where(item => item.itemType == ItemType.RandomMissile))
                Collect(item);
            yield return Wait.Seconds(0.04f);
        }
        yield return Wait.Seconds(0.06f);
        TurnChangeAni();
    }

    /// <summary>Adds a row to the classic board. The first is placed in view; the others slide in from above.</summary>
    private IEnumerable<Wait> GenerateBrick()
    {
        PlaceClassicRow();
        ChangeColorBlock(check_: level > 0);
        yield return Beat;
        if (level == 0)
            yield break;

        yield return Wait.For(SlideOneRow(BOARD_MOVE_SPEED));
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_bricks_turn);
        RefreshWarning();
        yield return Beat;
        TurnChangeAni();
    }

    private IEnumerable<Wait> SlideOneRow(float speed)
    {
        for (var target = brickBoard.Y - BoardGrid.Cell; brickBoard.Y > target;)
        {
            yield return Wait.Frame;
            brickBoard.Y = Math.Max(target, brickBoard.Y - speed * Time.Delta);
        }
    }

    private void PlayPassEffect(int rows)
    {
        Factory.CreateVisualEffect_BallPlusMissile("brick_missileplus", ballContainer.Position, pos_local: false, board).SetRows(rows);
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_brick_missileplus);
    }

    /// <summary>
    /// Sets the shields from a row above the start line on, so that neighbouring rows come in alternately. The row just
    /// above the line keeps its phase, and comes into view in step with the row below it.
    /// </summary>
    private void AlignHiddenShields()
    {
        foreach (var brick in Bricks.Where(brick => IsShieldAboveStartLine(brick) && brick.Node.BoardY() >= ShieldAlignLine))
        {
            if (brick.changemode == (int.IsOddInteger(brick.currentline) == m_onoff_start))
                brick.TurnChange(together_ani: false);
        }
    }

    private static bool IsShieldAboveStartLine(Brick brick) => brick.brickType.HasShield() && brick.Node.BoardY() > BoardGrid.StartLine;

    /// <summary>What rests on a fixed brick, or on such a stack, joins the fixed container and so stays behind.</summary>
    private void StackOnFixedBricks()
    {
        for (var i = 0; i < wallContainer.Children.Count; i++)
        {
            var above = wallContainer.Children[i].UiPosition.XY() + new Vector2(0, BoardGrid.Cell);
            MovingUnits.FirstOrDefault(unit => unit.UiPosition.XY() == above)?.SetParent(wallContainer);
        }
    }

    private void ReturnStackedUnits()
    {
        foreach (var brick in In<Brick>(wallContainer).Where(brick => !brick.brickType.IsFixed()).ToList())
            brick.Node.SetParent(brickContainer);
        foreach (var item in In<Item>(wallContainer).ToList())
            item.Node.SetParent(itemContainer);
    }
}
