/*
 * A press or a rewarded advertisement leads to StartItem, which marks the button used, notes the
 * debt in pendingCharge and starts RunItem. That routine sets the cool-down going beside it, waits
 * for the item's effect on bricks or balls, then settles the debt and saves. The work and the
 * cool-down end independently, so isitem is worked out from their flags and the fire line's, and
 * holds back the next item until the last of them is over. BindItemButtons has to run before the
 * buttons answer, and StepItemAdverts has to run once a frame, as it adds up Time.Delta.
 */
namespace Vellicot;

// The one course of the four stocked items: the press, the advertisement, the work, the cool-down and the charge.
public sealed partial class Game
{
    /// <summary>The reward of an advertisement may be reported just after its close.</summary>
    private const float AdRewardGraceSeconds = 0.01f;
    /// <summary>
    /// The cool-down spends this much per frame whatever the frame's real length, so its duration
    /// follows the frame rate.
    /// </summary>
    private const float CoolDownFrame = 0.0166f;
    private const int SweepDamage = 9999;
    private const int AllDamagePercent = 40;
    /// <summary>
    /// Serves two units: a distance in the tests of whether a sweep has passed a brick, and seconds
    /// in the short waits that end an item's work. Changing it moves both.
    /// </summary>
    private const float SweepSlack = 0.05f;
    private const float EffectDepth = -10;
    private const float LauncherEffectDepth = -150;

    /// <summary>The turn of the vertical sweep, and how far it starts below the board's middle.</summary>
    private const float ColumnSweepTurn = -90;
    private const float ColumnSweepY = -60;

    /// <summary>The paid item now running comes from the stock, not from the carats.</summary>
    public bool spenditem;

    public float item_cooltime;

    /// <summary>The item that has started and not been paid for yet. It is settled once: by its own course, or on leaving.</summary>
    private (StageItem Item, ItemCharge Charge)? pendingCharge;

    /// <summary>What the running item will take from the carats; the bar shows them spent from the press on.</summary>
    private int CaratsOwed => pendingCharge is (_, ItemCharge.Carats) ? ItemButton.Price : 0;

    // An item is at work until both its cool-down and its bookkeeping are over.
    private bool itemCoolingDown, itemWorking;

    private void BindItemButtons()
    {
        foreach (var button in itemButtons)
        {
            button.Paid.Handler = () => PressItem(button.Item);
            button.Free.Handler = () => RequestAdItem(button.Item);
        }
    }

    /// <summary>An item may start: the player aims, holds no drag, and nothing else is at work.</summary>
    private bool MayStartItem(StageItem item) =>
        state == State.Control && !isDragging && !ButtonOf(item).IsUsed && !noclickobj.Active && !isitem && !m_screen.Active
        && (item != StageItem.PlusBall || !isballreturn);

    /// <summary>
    /// Stock is spent before carats, and with neither the shop is asked for instead. Nothing is
    /// deducted here; the charge chosen is only passed on, to be taken when the item settles.
    /// </summary>
    private void PressItem(StageItem item)
    {
        if (!MayStartItem(item))
            return;
        var account = Account.Instance;
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        if (ItemCourse.Stock(account, item) > 0)
            StartItem(item, ItemCharge.Stock);
        else if (account.m_myjewel >= ItemButton.Price)
            StartItem(item, ItemCharge.Carats);
        else
            OnClickShop_inner();
    }

    private void RequestAdItem(StageItem item)
    {
        // MayStartItem bars returning balls only for PlusBall; an advertisement is refused during
        // a return for every item.
        if (!MayStartItem(item) || isballreturn)
            return;
        var button = ButtonOf(item);
        var course = ItemCourse.Of(item);
        button.AdRequested = true;
        FirebaseMgr.instance.FirebaseLog(course.AdRequestEvent);
        AdMgr.instance.ShowRewardAd(result =>
        {
            // Close only starts the grace timer, and StepItemAdverts decides later whether the
            // item was earned. RewardClose changes nothing here, while any other result withdraws
            // the request.
            if (result == AdMgr.ADRewardType.Close)
                (button.AdCloseTimer, button.AdClosed) = (0, true);
            else if (result != AdMgr.ADRewardType.RewardClose)
                button.AdRequested = false;
        }, course.RewardSpot);
    }

    /// <summary>Reads, a moment after an advertisement has closed, whether it paid for its item.</summary>
    private void StepItemAdverts()
    {
        var account = Account.Instance;
        if (account.m_videoview_load && ButtonOf(StageItem.PlusBall).AdNoReward)
        {
            ButtonOf(StageItem.PlusBall).AdNoReward = false;
            RefreshItemBar(mayOfferAds: isballreturn);
        }

        foreach (var button in itemButtons.Where(button => button.AdClosed))
        {
            button.AdCloseTimer += Time.Delta;
            // The timer has to go beyond the grace, not just reach it. With a frame of 0.016 s the
            // first step already exceeds 0.01 and the result is read in that same frame.
            if (button.AdCloseTimer <= AdRewardGraceSeconds)
                continue;
            button.AdClosed = false;
            // This is a reference into the account, so setting it to false below clears the
            // account's own flag. It is cleared on both branches, and one reward cannot start a
            // second item.
            ref var paid = ref ItemCourse.RewardFlag(account, button.Item);
            if (paid && !Account.Instance.m_isgame_exitanon && MayStartItem(button.Item))
                StartItem(button.Item, ItemCharge.Advert);
            else
                button.AdNoReward = true;
            paid = false;
        }
    }

    /// <summary>
    /// The caller must have checked MayStartItem, as nothing is checked again here. The flags and
    /// the cover are set before the routine starts, so a second press finds the item barred.
    /// </summary>
    private void StartItem(StageItem item, ItemCharge charge)
    {
        var button = ButtonOf(item);
        button.IsUsed = true;
        spenditem = charge == ItemCharge.Stock;
        pendingCharge = (item, charge);
        isitem = itemWorking = true;
        noclickobj.Active = true;
        ChangeUpgradeIcon();
        // The label runs ahead of the record: with 3 in stock the button shows 2 at once, while
        // the account keeps 3 until the item is settled.
        if (charge == ItemCharge.Stock)
            button.ShowStock(ItemCourse.Stock(Account.Instance, item) - 1, held: true);
        // The shock is shown at the start, and HitAll deals its damage after a wait of 0.1 s.
        if (item == StageItem.AllDamage)
            PlayShock();
        StartRoutine(RunItem(item, charge));
    }

    private IEnumerable<Wait> RunItem(StageItem item, ItemCharge charge)
    {
        var course = ItemCourse.Of(item);
        var button = ButtonOf(item);
        // Has to be set before the cool-down routine starts, which works out its step from it
        // once.
        item_cooltime = course.CoolDown;
        StartRoutine(Item_CoolTime_Ani());
        button.CoolDown.Fill = 1;
        button.Paid.Enabled = false;
        if (charge == ItemCharge.Advert)
            (button.Free.Enabled, button.FreeAlarm.Active) = (false, false);
        FirebaseMgr.instance.FirebaseLog(charge == ItemCharge.Advert ? course.AdUseEvent : course.UseEvent);

        yield return Wait.For(item switch
        {
            StageItem.LastLine => SweepRow(),
            StageItem.VerticalLine => SweepColumn(),
            StageItem.AllDamage => HitAll(),
            _ => AddPlusBalls(),
        });

        // Payment is taken only after the effect has run its course. If the stage was left
        // meanwhile, ItemReseting_Pause has emptied pendingCharge and this does nothing.
        SettleItem();
        noclickobj.Active = false;
        ChangeUpgradeIcon();
        // The other three items hit bricks, so the board is saved anew and the turn's score and
        // brick count restart from what is left. PlusBall changes the ball count instead, and that
        // is what gets recomputed.
        if (item != StageItem.PlusBall)
        {
            save_current_blockstate();
            (currentturn_addscore, before_blockcount) = (0, blockcount);
        }
        else
        {
            CalCulateFireBallCount();
            ChangeBallSize();
        }
        if (_gamemode == PlayMode.Stage)
            Save_StageData(isturnon: false);
        itemWorking = false;
        ReleaseItemHold();
    }

    /// <summary>Charges the running item, once. Leaving the stage settles it the same way.</summary>
    private void SettleItem()
    {
        if (pendingCharge is not var (item, charge))
            return;
        // Cleared before anything is taken, so a second call finds no debt. The bar stops
        // subtracting CaratsOwed from here on, and the real deduction below takes its place.
        pendingCharge = null;
        var account = Account.Instance;
        Account.Add(ref ItemCourse.UseCounter(account, item, charge == ItemCharge.Advert), 1);
        if (charge == ItemCharge.Stock)
            ItemCourse.Stock(account, item) = Math.Max(0, ItemCourse.Stock(account, item) - 1);
        else if (charge == ItemCharge.Carats)
            account.m_myjewel = Math.Max(0, account.m_myjewel - ItemButton.Price);
        ButtonOf(item).ShowStock(ItemCourse.Stock(account, item));
        SaveDataUtility.Save();
    }

    /// <summary>Settles an item that is still at work when the stage is left. The caller saves the record.</summary>
    public void ItemReseting_Pause()
    {
        if (pendingCharge is not var (item, charge))
            return;
        // Clearing the debt keeps SettleItem from charging again. Unlike SettleItem, this neither
        // counts the use nor redraws the button.
        pendingCharge = null;
        var account = Account.Instance;
        if (charge == ItemCharge.Stock)
            ItemCourse.Stock(account, item) = Math.Max(0, ItemCourse.Stock(account, item) - 1);
        else if (charge == ItemCharge.Carats)
            account.m_myjewel = Math.Max(0, account.m_myjewel - ItemButton.Price);
    }

    /// <summary>Clears the covers of the items still free, as the frames go by.</summary>
    private IEnumerable<Wait> Item_CoolTime_Ani()
    {
        itemCoolingDown = true;
        // The running item is already marked used, so it is left out and keeps the full cover that
        // RunItem gives it.
        var free = itemButtons.Where(button => !button.IsUsed).ToList();
        foreach (var button in free)
            button.CoolDown.Fill = 1;
        var step = CoolDownFrame / item_cooltime;
        yield return Wait.Frame;
        // All covers start at 1 and drop by the same step, so the last button's fill speaks for
        // the rest. With a cool-down of 1 the step is 0.0166 and the covers clear on the 61st
        // pass. When no button is free, remaining stays 0 and the loop ends after one pass.
        for (var remaining = 1f; remaining > 0;)
        {
            free.RemoveAll(button => button.IsUsed);
            remaining = 0;
            foreach (var button in free)
                remaining = button.CoolDown.Fill -= step;
            if (remaining > 0)
                yield return Wait.Frame;
        }
        foreach (var button in itemButtons.Where(button => !button.IsUsed))
            button.CoolDown.Fill = 0;
        itemCoolingDown = false;
        ReleaseItemHold();
    }

    /// <summary>
    /// Each routine lowers its own flag before calling this; the call that finds all three down
    /// frees the items. Calling it with the flag still up would leave isitem set.
    /// </summary>
    private void ReleaseItemHold() => isitem = itemCoolingDown || itemWorking || fireLineWorking;

    private IEnumerable<Wait> SweepRow()
    {
        yield return Wait.Seconds(0.1f);
        var row = Check_LastLine();
        if (row < 0)
        {
            yield return Wait.Seconds(SweepSlack);
        }
        else
        {
            var marker = Sweep(new Vector3(0, Get_Y_Value(row), 0), turned: false);
            // Empty cells hold null, which OfType drops. The list is fixed here, so bricks are
            // judged by the row as it stood when the sweep began.
            var targets = Enumerable.Range(0, BoardGrid.Columns).Select(column => m_screen_brick_array[column, row]).OfType<Brick>().ToList();
            yield return Wait.Frame;
            // The head travels towards smaller X: a brick at 0.50 counts as passed once the head
            // is below 0.55, just before it reaches the brick's middle.
            yield return Wait.For(BreakAsPassed(targets, brick => brick.Node.Position.X + SweepSlack > marker.Position.X));
        }
        yield return Wait.Seconds(0.2f);
    }

    private IEnumerable<Wait> SweepColumn()
    {
        yield return Wait.Seconds(0.1f);
        var column = Check_Random_YLine();
        if (column < 0)
        {
            yield return Wait.Seconds(SweepSlack);
        }
        else
        {
            var marker = Sweep(new Vector3(Get_X_Value(column), 0, 0), turned: true);
            var targets = Enumerable.Range(0, BoardGrid.Rows).Select(row => m_screen_brick_array[column, row]).OfType<Brick>().ToList();
            yield return Wait.Frame;
            // Here the head climbs, and a brick counts as passed once the head is above a point
            // 0.05 below its middle.
            yield return Wait.For(BreakAsPassed(targets, brick => marker.Position.Y > brick.Node.Position.Y - SweepSlack));
        }
        yield return Wait.Seconds(0.2f);
    }

    /// <summary>Makes the comet of a sweep, and returns its head.</summary>
    private Node Sweep(Vector3 place, bool turned)
    {
        var effect = Factory.CreateVisualEffect("item_final_line", place, false, _temppanel);
        effect.Node.LocalPosition = effect.Node.LocalPosition with { Z = EffectDepth };
        if (turned)
        {
            // Replaces the height the caller gave; only the column's X survives from it.
            effect.Node.LocalPosition = effect.Node.LocalPosition with { Y = ColumnSweepY };
            effect.Node.LocalRotation = ColumnSweepTurn;
        }
        effect.Stop();
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_final_line_1);
        return effect.Node.Find("dummy/Ball") ?? effect.Node;
    }

    /// <summary>Breaks one brick a frame, each once the marker has passed it.</summary>
    private static IEnumerable<Wait> BreakAsPassed(List<Brick> targets, Func<Brick, bool> passed)
    {
        // Ends only when the list is empty, so the marker has to travel past every target. If
        // several are passed at once, the first in list order goes now and the others in later
        // frames. A brick no longer active is dropped without damage or sound.
        while (targets.Count > 0)
        {
            if (targets.FirstOrDefault(passed) is { } brick)
            {
                targets.Remove(brick);
                if (brick.Node.Active && brick.Damage(SweepDamage))
                {
                    PlayDamageEffect(brick);
                    SoundManager.Instance.PlayEffect_ver2(SoundManager.EffectType.sound_brick_die, 0);
                }
            }
            yield return Wait.Frame;
        }
        yield return Wait.Seconds(SweepSlack);
    }

    private void PlayShock() => Factory.CreateVisualEffect("item_whole_atk", new Vector3(0, -0.05f, 0), false, null);

    private IEnumerable<Wait> HitAll()
    {
        yield return Wait.Seconds(0.1f);
        // Several nodes can lead up to the same brick, and Distinct keeps it from being hit twice.
        // The list is complete before the first hit, so bricks that go down do not disturb the
        // walk through the containers.
        var bricks = brickContainer.Children.Concat(wallContainer.Children).Where(node => node.Active)
            .Select(node => node.FindAbove<Brick>()).OfType<Brick>().Distinct().ToList();
        foreach (var brick in bricks)
        {
            if (brick.Damage(AllDamagePercent, _percent: true))
                PlayDamageEffect(brick);
        }
        yield return Wait.Seconds(SweepSlack);
        yield return Wait.Seconds(0.2f);
    }

    private IEnumerable<Wait> AddPlusBalls()
    {
        isballplus = true;
        var effect = LauncherEffect("item_missileplus");
        yield return Wait.Seconds(0.5f);
        effect.Stop();
        // The cover is lifted here, before the balls are added and counted up, while isitem still
        // keeps other items from starting.
        noclickobj.Active = false;
        ChangeUpgradeIcon();
        AddBoughtBalls();
        yield return Wait.Seconds(0.8f);
        if (!IsOpening)
            yield return Wait.For(CountBallsUp());
    }

    /// <summary>
    /// Needs a ball at the launcher: dummyBall is read without a check for null. The caller stops
    /// the effect.
    /// </summary>
    private VisualEffect LauncherEffect(string name)
    {
        var effect = Factory.CreateVisualEffect(name, dummyBall!.Node.Position, false, dummyBall.Node.Parent);
        effect.Node.LocalPosition = effect.Node.LocalPosition with { Z = LauncherEffectDepth };
        return effect;
    }
}
