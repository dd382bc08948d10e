/*
 * Buys in the shop, earns a key, breaks the pig, switches the sound off and saves to the cloud in
 * one session, then opens a second TestPlayer on the same machine to check that the record, the
 * switch and the cloud copy have kept it.
 */
using System.Text;

namespace Vellicot.Tests;

public class LobbyStoryTests
{
    [Fact]
    public void WhatThePlayerDoesInTheLobbyIsThereAfterARestart()
    {
        var machine = new HeadlessMachine();
        using (var player = new TestPlayer(machine).InLobby(account =>
        {
            (account.m_myjewel, account.m_heartcount, account.m_pig_keycount) = (500, 12, 14);
            (account.m_heart_time, account.m_heart_time_ison) = (account.World.Now + 8 * HeartClock.PerHeart, true);
            (account.m_pigcount, account.m_pig_time, account.m_pig_time_ison) = (600, account.World.Now.AddHours(3), true);
        }))
        {
            player.Tap("Button_Shop").Tap("Group_Item3/Button_2/ani").Tap("Body2/Button_Exit");
            player.Tap("Panel_bgTop/money/life").Tap("bar/2/btn").Wait(2);
            player.Tap("Sprite_Background/Button_Exit");
            player.Tap("Button_Pig").Tap("Sprite_Background/key").Wait(AdCardPanel.RewardSeconds + 1);
            player.Tap("Button_buy_key").Wait(3);
            player.Tap("Sprite_Background/Button_Exit");
            // The cloud save comes last, so its copy must hold the end result of the purchases and
            // the pig break.
            player.Tap("Button_Setting").Tap("Button_Sound/bgmObj").Tap("Button_Cloud").Wait(1);
            player.Tap("Button_ok");
        }

        using var again = new TestPlayer(machine).InLobby();
        var account = again.Account;
        Assert.Equal((true, 22), (account.m_shop_millile[22], account.m_use_millile));
        // 500 carats less purchases of 300 and 50, plus 600 from the pig, make 750. Ten hearts are
        // added to 12, and the advertisement's key turns 14 into the 15 that the break uses up.
        Assert.Equal((500 - 300 - 50 + 600, 22, 0, 0f), (account.m_myjewel, account.m_heartcount, account.m_pig_keycount, account.m_pigcount));
        Assert.False(SoundManager.Instance.effectOn);
        var cloud = SaveData_Cloud.FromJson(Encoding.UTF8.GetString(machine.Files.Read("game_save_data")!))!;
        Assert.Equal((750, 22), (cloud.jewelCounts, cloud.use_millile_1));
        Assert.Equal("750", again.World.Root.Tree().First(node => node.Path.EndsWith("money/carat/Label_num", StringComparison.Ordinal)).Get<Label>().Text);
    }
}
