/*
 * Handles two ways of cutting a volley short. BallReset starts BallReseting, which marks the
 * flying balls and hands them to RecallBall a few per frame. BallReturn starts BallReturning,
 * which clears the volley, takes back the turn's score, winds the gauge back and has
 * RestoreTurnBoard rebuild the board from saveddata_forreturn and take the carats. Both routines
 * switch noclickobj on while they work and off near their end, and both finish through
 * ChangeBtnPlay2. The flags isresetclick and isballreturn are raised before a routine starts, so a
 * second press cannot start it again.
 */
namespace Vellicot;

// The two buttons of the in-flight bar: the free recall of the balls, and the undo of the turn for carats.
public sealed partial class Game
{
    public const int UndoPrice = 100;
    private const int RecallsPerFrameEachSide = 2;

    private void BindFlightButtons()
    {
        ballresetBtn.Handler = BallReset;
        ballreturnBtn.Handler = BallReturn;
        m_randommissile_collider.Handler = Item_Change_BallLine;
    }

    public void BallReset()
    {
        // With no volley under way the press ends here, without even the sound.
        if (_GameFireState == GameFireType.None && state != State.Waiting)
            return;
        if (!isresetclick && !isballreturn)
        {
            isresetclick = true;
            StartRoutine(BallReseting());
        }
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_ball_collect);
    }

    private IEnumerable<Wait> BallReseting()
    {
        yield return Wait.Frame;
        EnableFlightButtons(false);
        noclickobj.Active = true;
        ChangeUpgradeIcon();
        var flying = In<Ball>(ballContainer).Where(ball => ball.State is not (BallState.Waiting or BallState.WaitDelete)).ToList();
        foreach (var ball in flying)
            ball.State = BallState.MovingForceStop;
        // A ball at exactly X = 0 counts as left, and Except keeps it out of the right list. Both
        // are lists of their own because RecallOne removes from them.
        var left = flying.Where(ball => ball.Node.LocalPosition.X <= 0).ToList();
        var right = flying.Except(left).ToList();
        yield return Wait.EndOfFrame;
        yield return Wait.Frame;

        // The longer side sets the duration: 7 balls left and 3 right take 4 frames, the right
        // side being empty after 2.
        while (left.Count > 0 || right.Count > 0)
        {
            for (var i = 0; i < RecallsPerFrameEachSide; i++)
            {
                RecallOne(left, fromLeft: true);
                RecallOne(right, fromLeft: false);
            }
            yield return Wait.Frame;
        }
        yield return Wait.Seconds(0.5f);

        EndFastForward();
        noclickobj.Active = false;
        ChangeUpgradeIcon();
        StartRoutine(ChangeBtnPlay2());
    }

    private void RecallOne(List<Ball> side, bool fromLeft)
    {
        if (side.Count == 0)
            return;
        var ball = side[World.Random.Next(side.Count)];
        // Removed before the check below, so a ball that died or was switched off since the list
        // was made still leaves it and the loop can end.
        side.Remove(ball);
        if (ball.Node.IsAlive && ball.Node.Active)
            RecallBall(ball, fromLeft);
    }

    public void BallReturn()
    {
        if (!isballreturn && !m_isexiting)
        {
            // Exactly 100 carats is enough. Nothing is charged yet; RestoreTurnBoard does that
            // later.
            if (Account.Instance.m_myjewel >= UndoPrice && (_GameFireState != GameFireType.None || state == State.Waiting))
            {
                isballreturn = true;
                StartRoutine(BallReturning());
            }
            else if (Account.Instance.m_myjewel < UndoPrice)
            {
                Warn("needcarat");
            }
        }
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
    }

    private IEnumerable<Wait> BallReturning()
    {
        yield return Wait.Frame;
        noclickobj.Active = true;
        ChangeUpgradeIcon();
        EnableFlightButtons(false);
        ballreturnBtn_cover_obj.Active = true;
        EndFastForward();
        Factory.CreateVisualEffect("item_turncancel", new Vector3(0, 0, LauncherEffectDepth), true, _temppanel);
        if (firstFallenBall is not null)
            FadeBallCount(shown: false);

        foreach (var ball in In<Ball>(ballContainer).ToList())
        {
            // The pattern covers both states, and the first fallen ball is exempt in either, as it
            // is destroyed below. The count drops for skipped balls too.
            if (ball.State is BallState.Moving or BallState.Waiting && ball != firstFallenBall)
                ball.SetTargetPosition(before_firepos, downballcount);
            downballcount--;
        }
        if (firstFallenBall is not null)
        {
            firstFallenBall.Destroy2();
            firstFallenBall = null;
        }
        foreach (var token in m_thisturn_useeffect4.Where(token => token.Node.Active).ToList())
            token.Destroy();
        m_thisturn_useeffect4.Clear();

        // Must come before the reset of currentturn_addscore: 1200 with 300 earned this turn goes
        // back to 900.
        currentscore -= currentturn_addscore;
        (addscore, currentturn_addscore, playbonusballcount) = (ScoreStep, 0, 0);
        if (_gamemode != PlayMode.Classic)
            UpdateScore(currentscore);
        FirebaseMgr.instance.FirebaseLog("G_Ingame_Item_Use_E_Return");

        // The board is rebuilt only after the gauge has finished: drained to zero if
        // ischangeballline is set, otherwise rolled back to the account's value.
        yield return Wait.For(ischangeballline ? DrainGaugeFast() : GaugeBackToTurnStart());
        RestoreTurnBoard();
        yield return Wait.Seconds(0.2f);

        EnableFlightButtons(true);
        RefreshWarning();
        ChangeState(State.Ready);
        yield return Wait.Seconds(0.7f);
        StartRoutine(ChangeBtnPlay2());
        yield return Wait.Seconds(0.5f);
        // Held until here, about 1.4 seconds after the board is restored, so no second undo can
        // overlap this one.
        isballreturn = false;
        noclickobj.Active = false;
        ChangeUpgradeIcon();
    }

    private IEnumerable<Wait> DrainGaugeFast()
    {
        ingame_changemissilegauge_countspeed = 0;
        if (!IsOpening)
            yield return Wait.For(DrainGauge(changemissliegauge_sprite_btn1.Fill, GaugeRollRate));
        changemissliegauge_sprite_btn1.Fill = changemissliegauge_sprite_btn2.Fill = 0;
        ingame_changemissilegauge = 0;
    }

    /// <summary>Rolls the gauge back to what the turn began with, ending on time and then on the exact value.</summary>
    private IEnumerable<Wait> GaugeBackToTurnStart()
    {
        var (from, to) = (ingame_changemissilegauge, Account.Instance.m_ingame_changemissilegauge);
        for (var clock = 0f; !IsOpening && clock * GaugeRollRate < 1;)
        {
            clock += Time.Delta;
            // The cap at 1 stops a long last frame from overshooting; from 80 to 20, the halfway
            // value is 50.
            ingame_changemissilegauge = from + (to - from) * Math.Min(clock * GaugeRollRate, 1);
            ChangeGauge();
            yield return Wait.Frame;
        }
        ingame_changemissilegauge = to;
        ChangeGauge();
    }

    /// <summary>Puts the board back as the turn's snapshot shows it, and charges the undo.</summary>
    private void RestoreTurnBoard()
    {
        starsgroup.Show(currentscore, starThresholds, StarBar.Resumed);
        blockcount = before_blockcount;
        foreach (var item in In<Item>(itemContainer).Where(item => item.Node.Active).ToList())
            item.Destroy2();
        foreach (var brick in In<Brick>(wallContainer).Concat(In<Brick>(brickContainer)).Where(brick => brick.Node.Active).ToList())
            brick.Destroy2();

        foreach (var entry in saveddata_forreturn.ToList())
        {
            // A code with no pickup kind is a brick. An extra-ball pickup is put back only if its
            // saved height is above the last line's.
            var kind = PickupCodes.KindOf(entry.bricktype, _gamemode);
            if (kind == ItemType.None)
                PlaceBrick(entry.bricktype, entry.hp, entry.brickpos, entry.belongwall ? wallContainer : brickContainer,
                    entry.currentline, shown: true, entry.reverse_onoff);
            else if (!kind.IsExtraBall() || entry.brickglobalpos_y > BoardGrid.WorldY(BoardGrid.LastLine))
                PlacePickup(kind, entry.brickpos, itemContainer, shown: true);
        }
        ChangeColorBlock(check_: true);
        // The pickups struck by the undone volley are back on the board, and may come from the same pool objects.
        touchedItems.Clear();

        var account = Account.Instance;
        Account.Add(ref account.useReturnCounter, 1);
        // The balance was checked before the animation, so it is floored at 0 in case it has
        // dropped since; 250 becomes 150.
        account.m_myjewel = Math.Max(0, account.m_myjewel - UndoPrice);
        SaveDataUtility.Save();
    }
}
