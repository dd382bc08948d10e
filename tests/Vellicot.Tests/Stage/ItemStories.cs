/*
 * Plays the item bar, the fire lines, the undo and the recall of a running stage through a
 * simulated player, and checks the screen, the live account and the saved record against each
 * other. Most tests start from Aiming or TestPlayer.AtStage, which prepare the account before the
 * stage opens, then press a button by name and wait for a flag such as isitem or isballreturn to
 * fall. The account shows what the game holds now, while StoredRecord shows what has been saved,
 * so many tests compare both. An item costs 100 carats in these tests, which explains most of the
 * expected sums.
 */
using System.Globalization;

namespace Vellicot.Tests.Stage;

public class ItemStories
{
    private const int Stage = 8;

    /// <summary>
    /// The callback fills the account before the stage is entered, so the item bar is built with
    /// these carats and stocks. The player comes back only when the stage waits for an aim, so a
    /// test can press an item at once.
    /// </summary>
    private static TestPlayer Aiming(int carats, int stock = 0, bool ads = false) => new TestPlayer().WithAdverts(ads).Play(PlayMode.Stage, Stage, account =>
    {
        account.m_myjewel = carats;
        // Stock returns a reference, so the assignment writes the counter itself. Every item gets
        // the same stock, which lets one theory run over all four buttons.
        foreach (var item in Enum.GetValues<StageItem>())
            ItemCourse.Stock(account, item) = stock;
    }).WaitUntilAiming();

    /// <summary>
    /// The condition already holds while no item has started. A test whose item starts late, as
    /// after an advertisement, must therefore first wait for isitem to rise, or this returns too
    /// early.
    /// </summary>
    private static void WaitUntilFree(TestPlayer player) => player.WaitUntil(() => !player.Game.isitem, 10 * GameTime.TicksPerSecond);

    [Theory]
    [InlineData("btn_item_1")]
    [InlineData("btn_item_2")]
    [InlineData("btn_item_3")]
    [InlineData("btn_item_4")]
    public void AnItemComesFromTheStockThenForCaratsAndADoubleClickPaysOnce(string button)
    {
        // One piece in stock and 250 carats cover two uses: the first takes the stock and leaves
        // 250, the second costs 100 and leaves 150.
        using var player = Aiming(carats: 250, stock: 1);
        player.Click(button, times: 2);
        // The count drops to X0 at the press, but the price takes its place only once the item is
        // done. That is why the same two nodes are looked at again after the wait.
        var label = player.Shown($"{button}/number/Label").Single().Get<Label>();
        Assert.Equal(("X0", false), (label.Text, player.IsShown($"{button}/carat")));
        WaitUntilFree(player);
        Assert.Equal((false, true), (player.IsShown($"{button}/number/Label"), player.IsShown($"{button}/carat")));
        var afterStock = player.StoredRecord;
        Assert.Equal((250, 0), (afterStock.jewelCounts, StockOf(afterStock, button)));

        player.PlayTurn(10);
        player.Click(button, times: 2);
        // The bar shows the carats spent from the press on, though they are taken once the item has done its work.
        player.Wait(0.2f);
        var carats = player.Shown("Tops/Panel_bgTop/money/carat/Label_num").Single().Get<Label>();
        // The shown number is on its way from 250 to 150. Below 200 means that more than half of
        // the price has been counted off after 0.2 seconds, while the account still holds all 250.
        Assert.Equal((true, 250), (int.Parse(carats.Text, CultureInfo.InvariantCulture) < 200, player.Account.m_myjewel));
        WaitUntilFree(player);
        Assert.Equal((150, 0), (player.StoredRecord.jewelCounts, StockOf(player.StoredRecord, button)));
        Assert.Equal("150", carats.Text);
        Assert.True(player.Game.AwaitsAim || player.IsOver);
    }

    /// <summary>A support grant that sends the player to a fresh lobby may come while the stage's shop is open over it.</summary>
    [Fact]
    public void LeavingTheStageWithItsShopOpenClosesTheShopQuietly()
    {
        using var player = Aiming(carats: 0);
        player.Click("Tops/Panel_bgTop/btn/Button_Shop");
        player.WaitUntil(() => player.Game.shopopen && player.IsShown("Panel_Shop(Clone)"));

        player.Game.ReLoadScene();
        // Both conditions are needed: the scene's name alone does not tell that its title panel
        // exists. The ten ticks that follow give a late error from the closed shop time to reach
        // the log.
        player.WaitUntil(() => player.World.Scenes.Name == TitlePanel.SceneName && TitlePanel.instance is not null, 10 * GameTime.TicksPerSecond);
        player.Tick(10);
        Assert.Empty(player.Log.Errors);
    }

    /// <summary>The hearts on the stage's bar open their shop while the player aims, not while a volley flies.</summary>
    [Fact]
    public void TheStagesHeartsOpenTheirShopWhileAiming()
    {
        using var player = Aiming(carats: 0);
        // Looks through the whole node tree on each call, so it can serve as a wait condition and
        // as a check after the volley has started.
        bool HeartShopOpen() => player.World.Root.All<ShopHeartPanel>().Any(shop => shop.isOpened);
        player.Click("Tops/Panel_bgTop/money/life");
        player.WaitUntil(HeartShopOpen);
        Assert.True(player.Game.heartshopopen);
        player.Back();
        // The flag must be down and the pause button reachable again before the shot; otherwise
        // the shop could still stand in the way of the aim.
        player.WaitUntil(() => !player.Game.heartshopopen && player.Reach("Button_Pause") is not null);

        player.Shoot(80);
        player.Click("Tops/Panel_bgTop/money/life");
        Assert.False(HeartShopOpen());
    }

    /// <summary>
    /// 99 carats are one short of the price, so this is the nearest case in which the press must
    /// lead to the shop instead of the item.
    /// </summary>
    [Fact]
    public void WithNeitherStockNorCaratsThePressOpensTheShopAndCostsNothing()
    {
        using var player = Aiming(carats: 99);
        player.Click("btn_item_3");
        player.Wait(1);
        Assert.True(player.Game.shopopen);
        Assert.False(player.Game.isitem);
        Assert.Equal(99, player.Account.m_myjewel);
    }

    /// <summary>Leaving just after the press, between the charge and the end of the cool-down, or later: one charge each time.</summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void LeavingWhileAnItemIsAtWorkChargesItOnce(float seconds)
    {
        using var player = Aiming(carats: 500);
        player.Account.m_heartcount = 20;
        player.Click("btn_item_3");
        player.Wait(seconds);
        player.Back();
        player.Click("Button_Restart");
        // The second click on OK must not restart twice: with 20 hearts at the start, the record
        // has to end at 19, next to 400 of the 500 carats.
        player.Click("Button_OK", times: 2);
        player.WaitUntil(() => player.World.Scenes.Name == Game.SceneName && player.Game.AwaitsAim, 20 * GameTime.TicksPerSecond);

        Assert.Equal((400, 19), (player.StoredRecord.jewelCounts, player.StoredRecord.heartcount));
    }

    [Fact]
    public void QuittingWhileAnAdvertisedItemIsAtWorkCostsNothing()
    {
        using var player = Aiming(carats: 300, ads: true);
        player.Click("btn_item_1/ad");
        // No WatchAdvert is called here, so the limit is six seconds, against one second in the
        // tests that watch the card first.
        player.WaitUntil(() => player.Game.isitem, 6 * GameTime.TicksPerSecond);
        player.Back();
        player.Click("Button_Home");
        player.Click("Button_OK");
        // Either sign of leaving ends the wait: another scene, or the pause panel gone from the
        // tree. The record is read only after that, when quitting has had its chance to charge.
        player.WaitUntil(() => player.World.Scenes.Name != Game.SceneName || !player.World.Root.Tree().Any(node => node.Name == "Panel_GamePause"));

        var stored = player.StoredRecord;
        Assert.Equal((300, 0), (stored.jewelCounts, stored.item_lastline_destroy_count));
    }

    /// <summary>
    /// The spot number picks the counter to check and also gives the item as 10 minus the spot:
    /// btn_item_3 has 8, so it is the item with value 2, whose counter is useAllDamageADCounter.
    /// </summary>
    [Theory]
    [InlineData("btn_item_1", 10)]
    [InlineData("btn_item_2", 9)]
    [InlineData("btn_item_3", 8)]
    [InlineData("btn_item_4", 7)]
    public void AnAdvertisementPaysForItsItem(string button, int spot)
    {
        using var player = Aiming(carats: 300, ads: true);
        player.Click($"{button}/ad");
        player.WatchAdvert();
        player.WaitUntil(() => player.Game.isitem, GameTime.TicksPerSecond);
        WaitUntilFree(player);

        var stored = player.StoredRecord;
        Assert.Equal(300, stored.jewelCounts);
        Assert.Equal(1, spot switch
        {
            10 => stored.useLastline_DestroyADCounter,
            9 => stored.useDestroy_Vertical_1lineADCounter,
            8 => stored.useAllDamageADCounter,
            _ => stored.usePlusBallADCounter,
        });
        Assert.True(player.Game.ButtonOf((StageItem)(10 - spot)).IsUsed);
    }

    [Fact]
    public void AnItemWhoseAdvertisementIsClosedEarlyIsNotGivenAndCanBeAskedForAgain()
    {
        using var player = Aiming(carats: 300, ads: true);
        player.Click("btn_item_3/ad");
        player.WaitUntil(() => AdMgr.instance.IsShowingCard);
        // Half of the reward time is too short to earn the item, so closing the card now must give
        // nothing. The second of waiting after the close would let a late grant show itself.
        player.Wait(AdCardPanel.RewardSeconds / 2);
        player.Click("Button_Close");
        player.Wait(1);

        Assert.False(player.Game.isitem || player.Game.ButtonOf(StageItem.AllDamage).IsUsed);
        Assert.Equal((300, 0), (player.StoredRecord.jewelCounts, player.StoredRecord.useAllDamageADCounter));
        Assert.True(player.Game.AwaitsAim);

        // The closed card has been used up, so the second try has to wait until another rewarded
        // advertisement is ready. The counter then ends at 1, which shows that the first try was
        // not counted.
        player.WaitUntil(AdMgr.instance.CheckRewardAD);
        player.Click("btn_item_3/ad");
        player.WatchAdvert();
        player.WaitUntil(() => player.Game.isitem, GameTime.TicksPerSecond);
        WaitUntilFree(player);
        Assert.Equal((300, 1), (player.StoredRecord.jewelCounts, player.StoredRecord.useAllDamageADCounter));
    }

    /// <summary>In a stage the key closes the card too, and opens no pause menu behind it.</summary>
    [Fact]
    public void TheBackKeyClosesAnItemsAdvertisementEarlyWithoutTheItem()
    {
        using var player = Aiming(carats: 300, ads: true);
        player.Click("btn_item_3/ad");
        player.WaitUntil(() => AdMgr.instance.IsShowingCard);
        player.Wait(AdCardPanel.RewardSeconds / 2);
        player.Back();
        // Waits a whole reward time after the key, past the moment at which the card would have
        // paid had it stayed open.
        player.Wait(AdCardPanel.RewardSeconds);

        Assert.False(AdMgr.instance.IsShowingCard || player.Game.isitem || player.Game.ButtonOf(StageItem.AllDamage).IsUsed);
        Assert.Equal((300, 0), (player.StoredRecord.jewelCounts, player.StoredRecord.useAllDamageADCounter));
        Assert.False(player.IsShown("Panel_GamePause"));
        Assert.True(player.Game.AwaitsAim);
    }

    /// <summary>The fourth item of a turn leaves no other to cool down; it still holds the aim until it has been paid.</summary>
    [Fact]
    public void TheLastItemOfATurnHoldsTheAimUntilItIsPaidFor()
    {
        using var player = Aiming(carats: 1000);
        foreach (var button in new[] { "btn_item_1", "btn_item_2", "btn_item_3" })
        {
            player.Click(button);
            WaitUntilFree(player);
        }
        player.Click("btn_item_4");
        // Three items have left 700 carats, so the loop runs tick by tick until the fourth is
        // charged and 600 remain. In every tick before that the item must still be at work and the
        // aim held back.
        while (player.Account.m_myjewel > 600)
        {
            Assert.True(player.Game.isitem);
            Assert.False(player.Game.AwaitsAim);
            player.Tick();
        }
        Assert.Equal(600, player.StoredRecord.jewelCounts);
    }

    [Fact]
    public void TheFireLinesWaitForOtherItemsAndAlwaysFinish()
    {
        using var player = TestPlayer.AtStage(Stage, prepare: account =>
            (account.m_ingame_changemissilegauge, account.m_ingame_missilegauge_isfull, account.m_myjewel) = (30, true, 500));
        player.Click("btn_item_3");
        // The cover that blocks clicks goes before the item is finished. This opens the moment
        // under test, in which a press reaches the fire-line button while isitem is still set.
        player.WaitUntil(() => !player.Game.noclickobj.Active);
        Assert.True(player.Game.isitem);
        player.ClickAt(player.Reach("btn_item_random") ?? throw new InvalidOperationException("The fire-line button is not there."));
        player.Tick(2);
        Assert.False(player.Game.ischangeballline);

        WaitUntilFree(player);
        var before = player.Game.basicBallCount;
        player.Click("btn_item_random");
        WaitUntilFree(player);
        Assert.True(player.Game.ischangeballline);
        // The multiplication comes before the whole-number division, so with 25 balls the allowed
        // range is 37 to 75. It is a range because the number of lines is drawn by chance.
        Assert.InRange(player.Game.basicBallCount, before * 3 / 2, before * 3);
        Assert.Equal((0f, false), (player.StoredRecord.ingame_changemissilegauge, player.Account.m_ingame_missilegauge_isfull));
    }

    /// <summary>The lines drawn for a volley are spent with it: the item bar comes back with the plain gauge and its bolt.</summary>
    [Fact]
    public void TheItemBarComesBackAfterAFireLineVolleyWithThePlainGauge()
    {
        using var player = TestPlayer.AtStage(Stage, prepare: account =>
            (account.m_ingame_changemissilegauge, account.m_ingame_missilegauge_isfull) = (30, true));
        var game = player.Game;
        player.Click("btn_item_random");
        WaitUntilFree(player);
        Assert.Contains(game.m_randommissile_itemicon, icon => icon.Active);

        player.Shoot(10);
        // The bar must be seen to go before its return is awaited. Without this first wait the
        // second could be met by the bar that was there before the volley.
        player.WaitUntil(() => !game.btngroup1.Active, 5 * GameTime.TicksPerSecond);
        player.WaitUntil(() => game.btngroup1.Active, 30 * GameTime.TicksPerSecond);
        Assert.DoesNotContain(game.m_randommissile_itemicon, icon => icon.Active);
        Assert.True(game.m_randommissile_randomicon.Active);
    }

    /// <summary>
    /// The rows stand on both sides of each border: up to 6499 gives two lines, 6500 to 9199 three,
    /// and 9200 gives four.
    /// </summary>
    [Theory]
    [InlineData(6499, 2)]
    [InlineData(6500, 3)]
    [InlineData(9199, 3)]
    [InlineData(9200, 4)]
    public void TheDrawGivesTwoThreeOrFourLines(int draw, int lines) => Assert.Equal(lines, Game.FireLinesFor(draw));

    /// <summary>
    /// The gauge is compared without tolerance. 7.3 has no exact float form, so taking the volley's
    /// points off again could miss it by a last digit; the value from before the shot has to come
    /// back.
    /// </summary>
    [Fact]
    public void AnUndoCostsAHundredCaratsAndPutsTheGaugeBackExactly()
    {
        using var player = TestPlayer.AtStage(Stage, prepare: account => (account.m_myjewel, account.m_ingame_changemissilegauge) = (250, 7.3f));
        var bricks = player.Game.Bricks.Count();
        player.Shoot(12);
        player.Click("BallReturn", times: 2);
        player.WaitUntil(() => !player.Game.isballreturn, 20 * GameTime.TicksPerSecond);

        Assert.Equal((150, 1), (player.StoredRecord.jewelCounts, player.StoredRecord.useReturnCounter));
        Assert.Equal(7.3f, player.Game.ingame_changemissilegauge);
        Assert.Equal(bricks, player.Game.Bricks.Count());
        Assert.True(player.Game.AwaitsAim);
    }

    /// <summary>A pickup that the undone volley struck comes back with the board, and stays until a volley strikes it again.</summary>
    [Fact]
    public void APickupStruckByAnUndoneVolleyStaysOnTheBoard()
    {
        // The pickup stands in the sixth of eleven columns, right above the middle, so a shot at
        // angle 0 meets it, while the later one at -80 leaves nearly flat. The bricks of 500 in
        // the top row keep the stage from being cleared.
        const string PickupAbove = """
            500 500 500 500 500 500 500 500 500 500 500
              .   .   .   .   .   .   .   .   .   .   .
              .   .   .   .   .   .   .   .   .   .   .
              .   .   .   .   .  <>   .   .   .   .   .
              .   .   .   .   .   .   .   .   .   .   .
              .   .   .   .   .   .   .   .   .   .   .
              .   .   .   .   .   .   .   .   .   .   .
            """;
        using var player = TestPlayer.AtStage(2, PickupAbove, account => account.m_myjewel = 250);
        var game = player.Game;
        player.Shoot(0);
        player.WaitUntil(() => game.touchedItems.Count > 0, 5 * GameTime.TicksPerSecond);
        player.Click("BallReturn");
        player.WaitUntil(() => !game.isballreturn, 20 * GameTime.TicksPerSecond);
        Assert.Single(game.Pickups, item => item.Node.Active);

        // The replayed volley is recalled before it reaches the pickup.
        var (noted, struck) = (game.touchedItems.Count, false);
        player.Shoot(-80).Click("BallReset");
        // The condition also records: once the list has grown beyond its earlier length, struck
        // stays true even if the list shrinks again. The wait ends at a strike or when the aim is
        // back, whichever comes first.
        player.WaitUntil(() => (struck |= game.touchedItems.Count > noted) || game.AwaitsAim, 30 * GameTime.TicksPerSecond);
        Assert.False(struck);
        Assert.Single(game.Pickups, item => item.Node.Active);
    }

    [Fact]
    public void ARecallBringsTheBallsHomeOnce()
    {
        using var player = TestPlayer.AtStage(Stage);
        player.Shoot(5);
        player.Wait(0.5f);
        player.Click("BallReset", times: 2);
        player.WaitUntilAiming();
        Assert.DoesNotContain(player.Game.ballContainer.Children, ball => ball.Active);
    }

    /// <summary>
    /// Maps a button to its saved stock, so that the theory can check the right field. Any name but
    /// the first three falls to the plus-ball count, which is right for btn_item_4.
    /// </summary>
    private static int StockOf(SaveData record, string button) => button switch
    {
        "btn_item_1" => record.item_lastline_destroy_count,
        "btn_item_2" => record.item_destroy_vertical_1line_count,
        "btn_item_3" => record.item_alldamage_count,
        _ => record.item_plusball_count,
    };
}
