/*
 * Checks the pig, a store of carats that is full at 600 and is broken with 15 keys for 600 carats,
 * or loses 600 when its day runs out. The player tests set the account's pig fields as the lobby
 * opens, then compare the account or stored record with what the panel or lobby shows. A break's
 * carats are credited before its animation is over, so timing matters: some tests wait for the
 * drain, others cut it short or record it tick by tick. PigDrain is also stepped by itself,
 * without a player.
 */
namespace Vellicot.Tests;

public class PigTests
{
    private const string Break = "Button_buy_key";
    private const string Keys = "Sprite_Background/key";

    /// <summary>
    /// Fifteen keys and 600 carats leave nothing in the first row. In the second, 1250 - 600 = 650
    /// is still a full pig and 15 keys remain, so the button and the countdown must come back.
    /// </summary>
    [Theory]
    [InlineData(15, 600, 0, 0, false)]
    [InlineData(30, 1250, 15, 650, true)]
    public void FifteenKeysBreakAFullPigForSixHundredCarats(int keys, int pig, int keysLeft, int pigLeft, bool fullAgain)
    {
        using var player = new TestPlayer().InLobby(account =>
            (account.m_pig_keycount, account.m_pigcount, account.m_pig_time, account.m_pig_time_ison) = (keys, pig, account.World.Now.AddHours(5), true));
        player.Tap("Button_Pig");

        player.Tap(Break);
        player.Wait(3);

        var record = player.StoredRecord;
        Assert.Equal((600, keysLeft, (float)pigLeft, fullAgain), (record.jewelCounts, record.pigkeycount, record.pigcount, record.pig_time_ison));
        var panel = player.Opened<ShopPigPanel>().Node.Get("Group_Content/Sprite_Background");
        Assert.Equal($"{pigLeft}", panel.Get<Label>("pig/carat/Label_num").Text);
        // What is left may exceed a full pig, as 650 does, so the expected fill is held to 1.
        Assert.Equal(Math.Min(1, PigGauge.Fill(pigLeft)), panel.Get<Sprite>("pig/img/gauge/Fill").Fill);

        // The break is over: the button follows the keys again, and the countdown the clock.
        Assert.Equal(fullAgain, panel.Get<HitArea>(Break).Enabled);
        Assert.Equal(fullAgain, panel.Get("pig/Label_time").Active);
    }

    [Fact]
    public void TheBreaksCaratsReachTheTopBarOnlyOnceThePigHasDrainedAndItsEffectIsGone()
    {
        using var player = new TestPlayer().InLobby(account =>
            (account.m_pig_keycount, account.m_pigcount, account.m_pig_time, account.m_pig_time_ison, account.m_myjewel) =
            (15, 600, account.World.Now.AddHours(5), true, 100));
        player.Tap("Button_Pig");
        var panel = player.Opened<ShopPigPanel>().Node;
        var bar = panel.Get<Label>("Panel_bgTop/money/carat/Label_num");
        var pig = panel.Get<Label>("Group_Content/Sprite_Background/pig/carat/Label_num");

        player.Click(Break);
        var seen = new List<(int Bar, string Pig, bool Effect)>();
        // One entry a tick lets the order of events be checked afterwards: bar, pig number and
        // effect as they stood in the same frame.
        for (var tick = 0; tick < 3 * GameTime.TicksPerSecond; tick++)
        {
            player.Tick();
            seen.Add((int.Parse(bar.Text), pig.Text, panel.Tree().Any(node => node.Name == "pig_carat")));
        }

        // The pig drains and its broken picture plays out while the bar still shows the carats from before the break.
        var rise = seen.FindIndex(frame => frame.Bar > 100);
        Assert.True(rise > GameTime.TicksPerSecond, $"The bar began to count at frame {rise}.");
        Assert.Contains(seen[..rise], frame => frame.Effect);
        Assert.Equal(("0", false), (seen[rise].Pig, seen[rise].Effect));

        // Then the bar counts the six hundred in over half a second, and stays.
        var done = seen.FindIndex(frame => frame.Bar == 700);
        Assert.InRange(done - rise, GameTime.TicksPerSecond / 2 - 2, GameTime.TicksPerSecond / 2 + 1);
        // Being equal to its own sorted copy means that the count does not step back at any frame.
        Assert.Equal(seen[rise..(done + 1)].Select(frame => frame.Bar).Order(), seen[rise..(done + 1)].Select(frame => frame.Bar));
        Assert.All(seen[done..], frame => Assert.Equal(700, frame.Bar));
    }

    [Fact]
    public void BreaksCutShortByACloseLeaveNoBrokenPigBehind()
    {
        using var player = new TestPlayer().InLobby(account =>
            (account.m_pig_keycount, account.m_pigcount, account.m_pig_time, account.m_pig_time_ison) = (45, 1800, account.World.Now.AddHours(5), true));

        // The pig stays full after the first two breaks, and is empty after the third.
        foreach (var (pigLeft, carats) in new[] { ("1200", 600), ("600", 1200), ("0", 1800) })
        {
            player.Tap("Button_Pig").Click(Break);
            // 0.3 seconds is well inside the break's animation, since the bar, as checked above,
            // does not move for over a second. Reopening must show the final numbers at once and
            // no leftover effect.
            player.Wait(0.3f);
            player.Tap("Button_Exit").Tap("Button_Pig");

            var panel = player.Opened<ShopPigPanel>().Node;
            Assert.DoesNotContain(panel.Tree(), node => node.Name == "pig_carat");
            Assert.Equal((pigLeft, $"{carats}"), (panel.Get<Label>("Group_Content/Sprite_Background/pig/carat/Label_num").Text,
                panel.Get<Label>("Panel_bgTop/money/carat/Label_num").Text));
            player.Tap("Button_Exit");
        }
    }

    [Fact]
    public void AFullPigsCountdownSaysWhatItCountsAndItsMarkLeavesThePigClear()
    {
        using var player = new TestPlayer().InLobby(account =>
            (account.m_pigcount, account.m_pig_time, account.m_pig_time_ison) = (600, account.World.Now.AddHours(5), true));
        player.Tap("Button_Pig").Tick();

        var pig = player.Opened<ShopPigPanel>().Node.Get("Group_Content/Sprite_Background/pig");
        Assert.Equal($"Break it within {player.Account.m_pig_remain_text}", pig.Get<Label>("Label_time").Text);
        Assert.False(BoxOf(pig.Get("img_max")).Overlaps(BoxOf(pig.Get("img/Picture"))));

        static Rect BoxOf(Node node) => Rect.Centered(node.UiPosition.XY(), node.Get<Sprite>().Size);
    }

    [Fact]
    public void ADrainEndsOnTimeAndLandsOnItsEnd()
    {
        foreach (var pig in new[] { 0f, 0.5f, 37, 599.9f, 1250 })
        {
            var drain = new PigDrain(pig);
            for (var tick = 0; tick < GameTime.TicksPerSecond + 1; tick++)
                drain.Advance(GameTime.TickSeconds);
            Assert.True(drain.IsDone);
            // The end fill is pig / 600 * 0.9 + 0.1, so 37 gives 0.1555 and 1250 gives 1.975, held
            // to 1. An empty pig would come to just the 0.1 base, and the comparison turns that
            // into 0.
            Assert.Equal((pig / 600 * 0.9f + 0.1f is var fill && fill > 0.1f ? Math.Min(1, fill) : 0, PigGauge.Text(pig)), (drain.Fill, drain.Count));
        }
    }

    [Fact]
    public void EachAdvertisementEarnsAKeyAndTheFifteenthOpensTheBreak()
    {
        using var player = new TestPlayer().InLobby(account =>
            (account.m_pig_keycount, account.m_pigcount, account.m_pig_time, account.m_pig_time_ison) = (14, 600, account.World.Now.AddHours(5), true));
        player.Tap("Button_Pig");

        player.Click(Keys);
        player.Wait(AdCardPanel.RewardSeconds + 1);

        Assert.Equal(15, player.StoredRecord.pigkeycount);
        player.Tap(Break);
        // No wait follows the press: the carats are in the account without waiting for the drain
        // to play out.
        Assert.Equal(600, player.Account.m_myjewel);
    }

    /// <summary>While the gauge drains, the countdown already follows the new day, or is gone with the last full gauge.</summary>
    [Theory]
    [InlineData(1250, true)]
    [InlineData(700, false)]
    public void ADayRunOutWithThePigOpenShowsTheNextDaysCountdownAsTheGaugeDrains(int pig, bool fullAgain)
    {
        using var player = new TestPlayer().InLobby(account =>
            (account.m_pigcount, account.m_pig_time, account.m_pig_time_ison) = (pig, account.World.Now.AddSeconds(2), true));
        player.Tap("Button_Pig");
        var label = player.Opened<ShopPigPanel>().Node.Get<Label>("Group_Content/Sprite_Background/pig/Label_time");
        // The two-second day ends with the panel open and costs 600: 1250 leaves 650, still full,
        // and a new day starts at 23:59; 700 leaves 100 and the countdown goes.
        player.WaitUntil(() => player.Account.m_pig_time_ison_change, 3 * GameTime.TicksPerSecond);

        player.Tick();
        for (var tick = 0; tick < GameTime.TicksPerSecond; tick++, player.Tick())
        {
            Assert.Equal(fullAgain, label.Node.Active);
            if (fullAgain)
                Assert.Equal($"Break it within {player.Account.m_pig_remain_text}", label.Text);
        }
        Assert.Equal(fullAgain, player.Account.m_pig_remain_text.StartsWith("23:59", StringComparison.Ordinal));
    }

    [Fact]
    public void APigWhoseDayRunsOutLosesAFullGaugeInTheLobby()
    {
        using var player = new TestPlayer().InLobby(account =>
            (account.m_pigcount, account.m_pig_time, account.m_pig_time_ison) = (700, account.World.Now.AddSeconds(1), true));

        // Here no panel is opened: the day must run out in the lobby itself, take 600 from 700 and
        // update the count shown there.
        player.Wait(3);

        Assert.Equal((100f, false), (player.StoredRecord.pigcount, player.Account.m_pig_time_ison));
        Assert.Equal("100", player.World.Root.Tree().Single(node => node.Name == "Label_count").Get<Label>().Text);
    }
}
