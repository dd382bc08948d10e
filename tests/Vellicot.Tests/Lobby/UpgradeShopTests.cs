/*
 * Checks the price of turning tickets into start balls and the panel that does it. The price
 * depends only on how many upgrades were made before, so the panel tests choose that count to set
 * what a tap will cost. They open the panel directly, wait before tapping, and then compare the
 * account or stored record with what the panel shows.
 */
namespace Vellicot.Tests;

public class UpgradeShopTests
{
    /// <summary>
    /// The argument counts upgrades already made, so 14 prices the fifteenth, the last free one,
    /// and 15 prices the sixteenth at 10 carats. The other rows probe the edges of later steps,
    /// such as 39 and 40.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(14, 0)]
    [InlineData(15, 10)]
    [InlineData(39, 10)]
    [InlineData(40, 40)]
    [InlineData(99, 70)]
    [InlineData(189, 100)]
    [InlineData(279, 150)]
    [InlineData(369, 200)]
    [InlineData(370, 250)]
    public void TheFirstFifteenUpgradesAreFreeAndThenThePriceGrows(int done, int price) => Assert.Equal(price, UpgradePrice.Of(done));

    /// <summary>
    /// After 15 upgrades the price is 10, so 25 carats leave 15; after 14 it is free and works with
    /// none.
    /// </summary>
    [Theory]
    [InlineData(14, 0, 1, 11, 0)]
    [InlineData(15, 25, 1, 11, 15)]
    public void ATicketBecomesAStartBall(int done, int carats, int tickets, int balls, int caratsLeft)
    {
        using var player = new TestPlayer().InLobby(account =>
            (account.m_stage_upgradecount, account.m_myjewel, account.m_stage_upgradeballcount, account.m_stagestartball) = (done, carats, tickets, 10));
        PanelUtility.CreatePanel<ShopUpgradePanel>(ShopUpgradePanel.TemplateName)!.Open(0);
        player.Wait(0.6f);

        player.Tap("Button_upgrade");
        player.Wait(1);

        var record = player.StoredRecord;
        Assert.Equal((balls, 0, done + 1, caratsLeft), (record.stagestartball, record.stage_upgradeballcount, record.stage_upgradecount, record.jewelCounts));
        var panel = player.Opened<ShopUpgradePanel>().Node.Get("Group_Content/Sprite_Background");
        Assert.Equal($"x{balls}", panel.Get<Label>("upgrade/ball_upgrade/after/Label_num").Text);
        // The only ticket is spent, so the button must stop taking taps and show its cover.
        Assert.Equal((false, true), (panel.Get<HitArea>("Button_upgrade").Enabled, panel.Get("Button_upgrade/Background/cover").Active));
    }

    [Fact]
    public void TooFewCaratsOpenTheShop()
    {
        // After 20 upgrades the price is 10, so 5 carats fall short although a ticket is there;
        // neither may be taken.
        using var player = new TestPlayer().InLobby(account => (account.m_stage_upgradecount, account.m_myjewel, account.m_stage_upgradeballcount) = (20, 5, 1));
        PanelUtility.CreatePanel<ShopUpgradePanel>(ShopUpgradePanel.TemplateName)!.Open(0);
        player.Wait(0.6f);

        player.Tap("Button_upgrade");

        Assert.True(player.Opened<ShopUpgradePanel>().shopopen);
        Assert.Equal((5, 1), (player.Account.m_myjewel, player.Account.m_stage_upgradeballcount));
    }
}
