namespace Vellicot;

// The state of the buttons under the board, and the swap between their two bars.
public sealed partial class Game
{
    /// <summary>An item is at work; the other items and the aim wait for it.</summary>
    public bool isitem;

    /// <summary>An advertisement was ready at the start, so the first turn offers each item for one.</summary>
    private bool m_thisstage_adload;

    /// <summary>The item bar is on its way back.</summary>
    private bool ischangebtnplay_2to1;

    private Node? _fingerobj_return;
    private float _fingerobj_return_starttime;

    /// <summary>The plus-ball item has been used in this turn.</summary>
    public bool isballplus
    {
        get => ButtonOf(StageItem.PlusBall).IsUsed;
        set => ButtonOf(StageItem.PlusBall).IsUsed = value;
    }

    private (bool LastLine, bool VerticalLine, bool AllDamage, bool PlusBall) UsedItems
    {
        get => (itemButtons[0].IsUsed, itemButtons[1].IsUsed, itemButtons[2].IsUsed, itemButtons[3].IsUsed);
        set => (itemButtons[0].IsUsed, itemButtons[1].IsUsed, itemButtons[2].IsUsed, itemButtons[3].IsUsed) = value;
    }

    public ItemButton ButtonOf(StageItem item) => itemButtons[(int)item];

    /// <summary>Writes the stock, or else the price, under each item.</summary>
    public void ItemReseting()
    {
        var account = Account.Instance;
        ButtonOf(StageItem.LastLine).ShowStock(account.m_item_lastline_destroy_count);
        ButtonOf(StageItem.VerticalLine).ShowStock(account.m_item_destroy_vertical_1line_count);
        ButtonOf(StageItem.AllDamage).ShowStock(account.m_item_alldamage_count);
        ButtonOf(StageItem.PlusBall).ShowStock(account.m_item_plusball_count);
    }

    /// <summary>Shows each item as used or free, with the offer of an advertisement while the first turn lasts.</summary>
    private void RefreshItemBar(bool mayOfferAds = true)
    {
        foreach (var button in itemButtons)
        {
            button.Free.Node.Active = mayOfferAds && m_thisstage_adload && start_plusballcount == 0;
            button.Free.Enabled = !button.IsUsed;
            button.ShowUse();
        }
        ItemReseting();
    }

    private void RenewItems()
    {
        UsedItems = default;
        foreach (var button in itemButtons)
            button.ShowUse();
    }

    private void EnableItemButtons(bool enabled)
    {
        foreach (var button in itemButtons)
            button.Paid.Enabled = button.Free.Enabled = enabled;
        m_randommissile_collider.Enabled = enabled;
    }

    private void EnableFlightButtons(bool enabled) => ballresetBtn.Enabled = ballreturnBtn.Enabled = enabled;

    private IEnumerable<Wait> ShowFlightBar()
    {
        _fingerobj_firstshot_randomitem?.Active = false;
        ballreturnBtn_cover_obj.Active = false;
        EnableFlightButtons(false);
        yield return Wait.For(SwapBars(btngroup1, btngroup2, FlightBarBeat, FlightBarSettleSeconds));
        EnableFlightButtons(true);
    }

    /// <summary>Brings the item bar back after a volley, a recall or an undo.</summary>
    private IEnumerable<Wait> ChangeBtnPlay2()
    {
        if (ischangebtnplay_2to1)
            yield break;
        ischangebtnplay_2to1 = true;
        RefreshItemBar(mayOfferAds: isballreturn);
        m_randommissile_collider.Enabled = true;

        // The lines drawn for the volley are spent with it: the bar comes back with the plain gauge. An undo brings
        // back its turn's gauge itself.
        if (!isballreturn)
        {
            ChangeGauge_Zero();
            ChangeGauge();
        }
        yield return Wait.For(SwapBars(btngroup2, btngroup1, ItemBarBeat, ItemBarSettleSeconds));
        ischangebtnplay_2to1 = false;
    }

    /// <summary>Folds one bar away, shows the other a beat later and unfolds it, then lets it settle.</summary>
    private static IEnumerable<Wait> SwapBars(Node from, Node to, float beat, float settle)
    {
        from.Get<ClipPlayer>().Play(Fold.Name);
        yield return Wait.Seconds(FoldSeconds);
        (from.Active, to.Active) = (false, true);
        yield return Wait.Seconds(beat);
        to.Get<ClipPlayer>().PlayBackward(Fold.Name);
        yield return Wait.Seconds(settle);
    }

    /// <summary>Shows or hides the finger on the recall button.</summary>
    private void Check_Finger_ReturnAni(bool shown)
    {
        if (shown)
        {
            PointAt(ballresetBtn.Node, ref _fingerobj_return);
            return;
        }
        _fingerobj_return_starttime = 0;
        _fingerobj_return?.Active = false;
    }
}
