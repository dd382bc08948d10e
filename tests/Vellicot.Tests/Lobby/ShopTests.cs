/*
 * Drives the lobby's skin shop by taps and checks the outcome in the account, the stored record,
 * the buttons and the sounds heard. Each test seeds its own player in the InLobby callback, then
 * taps nodes by path. The order of taps matters, since a path resolves only once the panel that
 * holds it has been opened.
 */
namespace Vellicot.Tests;

public class ShopTests
{
    private const string Pig = ShopPigPanel.TemplateName + "(Clone)";

    [Theory]
    [InlineData(300, true, 0)]
    [InlineData(299, false, 299)]
    public void ASkinCostsThreeHundredCaratsAndGoesIntoUse(int carats, bool bought, int left)
    {
        using var player = new TestPlayer().InLobby(account => account.m_myjewel = carats);
        player.Tap("Button_Shop");

        // A skin's index is ten times the group's number less one, plus the button's number:
        // Group_Item2/Button_3 is 10 + 3 = 13, and Group_Item6/Button_4 is 54.
        player.Tap("Group_Item2/Button_3/ani");

        // One carat short, the purchase must change nothing: the 299 carats stay and skin 2, in
        // use from the start, remains so.
        Assert.Equal((bought, left, bought ? 13 : 2), (player.Account.m_shop_millile[13], player.Account.m_myjewel, player.Account.m_use_millile));
        if (bought)
            Assert.Equal((true, 0, 13), (player.StoredRecord.shop_millile[13], player.StoredRecord.jewelCounts, player.StoredRecord.use_millile_1));
        Assert.Equal(bought ? "sound_shop_ball_sell" : "sound_btn_nomal", player.Heard[^1]);
    }

    [Fact]
    public void AnOwnedSkinIsPutBackInUseAndTheBallsAreMadeAgainOnClosing()
    {
        // With no carats at all, putting an owned skin back in use can only pass if it costs
        // nothing.
        using var player = new TestPlayer().InLobby(account =>
        {
            (account.m_myjewel, account.m_shop_millile[1]) = (0, true);
            GameUnitFactory.Instance.CreatePool();
        });
        player.Tap("Button_Shop").Tap("Group_Item1/Button_1/ani");
        var shop = player.Opened<ShopPanel>();
        Assert.Equal("inuse", shop.SkinButton(1).Get<LocalizedLabel>("Label").Key);
        Assert.Equal("possession", shop.SkinButton(2).Get<LocalizedLabel>("Label").Key);

        // The balls are compared as objects, not just counted: after closing there must be as many
        // as before, yet none of the earlier ones may still be in the tree.
        var before = player.World.Root.All<Ball>().ToHashSet();
        player.Tap("Body2/Button_Exit");

        Assert.Equal(1, player.StoredRecord.use_millile_1);
        var after = player.World.Root.All<Ball>().ToList();
        Assert.Equal(before.Count, after.Count);
        Assert.DoesNotContain(after, before.Contains);
    }

    /// <summary>The shop's tab clicks when it is first selected; the heart shop's own button to the shop is silent.</summary>
    [Fact]
    public void TheShopClicksOnlyAtItsFirstOpeningFromTheHeartShop()
    {
        using var player = new TestPlayer().InLobby(account => account.m_myjewel = 0);
        player.Tap("Panel_bgTop/money/life");

        var clicks = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            var before = player.Heard.Count;
            player.Tap($"{ShopHeartPanel.TemplateName}(Clone)/Group_Content/Sprite_Background/Button_Shop");
            // Counted before the exit is tapped, so the sounds of closing stay out of the figure.
            clicks.Add(player.Heard.Skip(before).Count(name => name == "sound_btn_nomal"));
            player.Tap("Body2/Button_Exit");
        }

        Assert.Equal([1, 0, 0], clicks);
    }

    [Fact]
    public void EveryShopShowsASkinBoughtInAnother()
    {
        using var player = new TestPlayer().InLobby(account => account.m_myjewel = 1000);

        // The piggy bank's own shop is made and closed before the skin is bought in the lobby's.
        player.Tap("Button_Pig").Tap($"{Pig}/Panel_bgTop/money/carat").Tap("Body2/Button_Exit");
        // The exit under Body2 closed the shop; this one closes the piggy bank's panel, so that
        // the lobby's own shop button can be tapped next.
        player.Tap("Sprite_Background/Button_Exit");
        player.Tap("Button_Shop");
        // Three drags of 500 units each scroll the list up until the sixth group can be tapped.
        for (var i = 0; i < 3; i++)
            player.Drag(new Vector2(0, -300), new Vector2(0, 200));
        player.Tap("Group_Item6/Button_4/ani").Tap("Body2/Button_Exit");
        player.Tap("Button_Pig").Tap($"{Pig}/Panel_bgTop/money/carat");

        // This shop was first opened before skin 54 was bought, so it must take the new state from
        // the account when it opens again.
        var skin = player.Opened<ShopPanel>().SkinButton(54);
        Assert.False(skin.Get("img").Active);
        Assert.Equal("inuse", skin.Get<LocalizedLabel>("Label").Key);
    }
}
