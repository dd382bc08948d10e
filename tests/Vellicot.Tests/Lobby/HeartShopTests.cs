/*
 * Plays the heart shop as opened from the lobby's heart counter: buying hearts for carats, running
 * short of carats, and earning hearts by an advertisement. Each case sets up the account on the
 * way into the lobby, taps the counter, and then checks the account or its stored record along
 * with what is on show. The two counters, one in the lobby and one in the shop, have to agree.
 */
namespace Vellicot.Tests;

public class HeartShopTests
{
    /// <summary>
    /// Sells 10 hearts for 50 carats, as the cases below work out.
    /// </summary>
    private const string Row10 = "bar/2/btn";
    private const string AdRow = "bar/1_ad/btn";

    /// <summary>
    /// Row 4 gives 50 hearts for 160 carats and row 3 gives 20 for 80. Only the last case ends
    /// below the limit, 5 + 10 = 15, so only there does the clock go on running.
    /// </summary>
    [Theory]
    [InlineData("bar/2/btn", 50, 15, 25, 0, false)]
    [InlineData("bar/4/btn", 160, 30, 80, 0, false)]
    [InlineData("bar/3/btn", 100, 5, 25, 20, false)]
    [InlineData("bar/2/btn", 60, 5, 15, 10, true)]
    public void HeartsBoughtForCaratsMayGoBeyondTheClock(string row, int carats, int hearts, int after, int caratsLeft, bool clockRuns)
    {
        using var player = new TestPlayer().InLobby(account =>
        {
            (account.m_myjewel, account.m_heartcount) = (carats, hearts);
            // The clock is set only below the limit. With 5 hearts it ends fifteen heart spans
            // from now, one for each heart up to 20.
            if (hearts < Account.m_heartcount_max)
                (account.m_heart_time, account.m_heart_time_ison) = (account.World.Now + (20 - hearts) * HeartClock.PerHeart, true);
        });
        player.Tap("Panel_bgTop/money/life");
        var lobby = player.Shown("Panel_bgTop/money/life").Single();
        var shop = player.Opened<ShopHeartPanel>().Node.Get("Group_Content/Sprite_Background/money/life");

        // While the hearts fly, the lobby's pill behind the shop keeps what the shop's own counter shows.
        player.Tap(row);
        Assert.Equal(($"{hearts}", hearts >= Account.m_heartcount_max), Pill(lobby));
        Assert.Equal(Pill(lobby), Pill(shop));
        // The hearts need this time to land; only then do both counters show the new number.
        player.Wait(2);

        var record = player.StoredRecord;
        Assert.Equal((after, caratsLeft), (record.heartcount, record.jewelCounts));
        Assert.Equal(clockRuns, player.Account.m_heart_time_ison);
        Assert.Equal(($"{after}", !clockRuns), Pill(shop));
        Assert.Equal(Pill(shop), Pill(lobby));

        // Returns the number and whether the full label is on, so that one comparison covers both
        // and a counter can be checked against the other.
        static (string Count, bool Full) Pill(Node life) =>
            (life.Tree().Single(node => node.Name == "Label_life").Get<Label>().Text, life.Get("Label_full").Active);
    }

    [Fact]
    public void TheLobbyPillShowsTheHeartClockAsTheHeartShopDoes()
    {
        // Opening the shop takes a little time, so the label may have run down from 5:32 to as low
        // as 5:30 when it is read.
        using var player = new TestPlayer().InLobby(account =>
            (account.m_heartcount, account.m_heart_time, account.m_heart_time_ison) = (19, account.World.Now + new TimeSpan(0, 5, 32), true));
        player.Tap("Panel_bgTop/money/life");

        var pill = player.Shown("Panel_bgTop/money/life/Label_time").Single().Get<Label>().Text;
        Assert.Matches("^00:05:3[0-2]$", pill);
        Assert.Equal(pill, player.Opened<ShopHeartPanel>().Node.Get<Label>("Group_Content/Sprite_Background/money/life/Label_time").Text);
    }

    [Fact]
    public void TooFewCaratsOpenTheShop()
    {
        // One carat short of the price of 50. The purchase must lead to the carat shop and take
        // nothing.
        using var player = new TestPlayer().InLobby(account => account.m_myjewel = 49);
        player.Tap("Panel_bgTop/money/life").Tap(Row10);

        Assert.True(player.Opened<ShopHeartPanel>().shopopen);
        Assert.Equal(49, player.Account.m_myjewel);
    }

    [Fact]
    public void AWatchedAdvertisementGivesFourHeartsEvenWhileTheGameIsPaused()
    {
        using var player = new TestPlayer().InLobby(account => account.m_heartcount = 5);
        player.Tap("Panel_bgTop/money/life");
        // Paused only once the shop is open. The card must still count down and pay, 5 + 4 = 9
        // hearts, and the shop's buttons must be within reach again afterwards.
        TimeManager.Instance.Pause();

        player.Click(AdRow);
        player.Wait(AdCardPanel.RewardSeconds + 2);

        Assert.Equal(9, player.StoredRecord.heartcount);
        Assert.NotNull(player.Reach(Row10));
    }

    /// <summary>The key closes the card alone; the shop under it stays open.</summary>
    [Fact]
    public void TheBackKeyClosesTheAdvertisementEarlyWithoutHeartsAndLeavesTheShopOpen()
    {
        using var player = new TestPlayer().InLobby(account => account.m_heartcount = 5);
        player.Tap("Panel_bgTop/money/life");

        player.Click(AdRow);
        player.Wait(AdCardPanel.RewardSeconds / 2);
        player.Back();
        // Waits past the full reward time, so that a payment still pending after the early close
        // would show up as more than 5 hearts.
        player.Wait(AdCardPanel.RewardSeconds + 2);

        Assert.False(AdMgr.instance.IsShowingCard);
        Assert.Equal(5, player.Account.m_heartcount);
        Assert.True(player.Opened<ShopHeartPanel>().isOpened);
    }

    [Fact]
    public void AnAdvertisementThatFailsToShowGivesTheButtonsBack()
    {
        var analytics = new TestAnalytics();
        using var player = new TestPlayer().With(analytics: analytics).InLobby(account => account.m_myjewel = 500);
        player.Tap("Panel_bgTop/money/life");
        var watch = player.Reach(AdRow)!.Value;

        // The advertisement that was ready is gone by the time the button is let go, so it cannot show.
        player.World.Input.Press(watch);
        // This tick lets the game see the press before the advertisement is taken away; the
        // release then has a button already held down.
        player.Tick();
        AdMgr.instance.DestroyRewardedAds();
        player.World.Input.Release(watch);
        player.Tick();

        // The event shows that the button really was pressed, as no card appears to prove it.
        Assert.Contains("I_AD_HeartStore_Heart", analytics.Names);
        Assert.False(AdMgr.instance.IsShowingCard);
        Assert.True(player.Opened<ShopHeartPanel>().Node.Get<HitArea>($"Group_Content/Sprite_Background/{Row10}").Enabled);
        // A working purchase, 500 - 50 = 450, shows that the failed advertisement left no lock on
        // the other buttons.
        player.Tap(Row10);
        Assert.Equal(450, player.Account.m_myjewel);
    }
}
