/*
 * Pairs each picture's name with the steps that lead a player to it. Most shots hand InLobby a
 * change to the account, which runs after the record is loaded and before the lobby opens, so the
 * lobby is built from the changed values; taps then open the panel wanted. The account helpers
 * build on Progressed and overwrite parts of it, so it has to run first in them.
 */
namespace Vellicot.Tools;

/// <summary>The lobby and the panels that it opens.</summary>
public static class LobbyShots
{
    public static IEnumerable<Shot> All =>
    [
        new("lobby_new_player", player => player.InLobby()),
        new("lobby_progress", player => player.InLobby(Progressed)),
        new("lobby_last_stages", player => player.InLobby(account => account.lastclearstage = 3000)),
        new("lobby_continue", player => player.InLobby(account =>
        {
            // The snapshot is of stage 10, the one after the last that Progressed clears.
            Progressed(account);
            (account.m_loadstage_success, account.m_loadstage_data) = (true, new Save_Stage { stagenum = 10 });
        })),
        new("lobby_quit", player =>
        {
            player.InLobby(Progressed).Back();
            player.Wait(1);
        }),
        new("lobby_ranking_warning", player => player.InLobby(Progressed).Tap("Button_Ranking")),
        new("shop", player => player.InLobby(Shopper).Tap("Button_Shop")),
        new("shop_hearts", player => player.InLobby(Shopper).Tap("Panel_bgTop/money/life")),
        new("shop_pig_full", player => player.InLobby(FullPig).Tap("Button_Pig")),
        new("shop_pig_filling", player => player.InLobby(Progressed).Tap("Button_Pig")),
        new("settings", player => player.InLobby(Progressed).Tap("Button_Setting")),
        new("settings_support_id", player => player.InLobby(account =>
        {
            Progressed(account);
            account.m_userid = "K7QX2M9PLA";
        }).Tap("Button_Setting")),
        new("settings_cloud_question", CloudQuestion),
        new("shop_upgrade", player =>
        {
            player.InLobby(account => (account.m_stage_upgradeballcount, account.m_stage_upgradecount) = (3, 20));
            // The panel is created directly instead of through a tap, so the shot has to wait for
            // it by itself.
            PanelUtility.CreatePanel<ShopUpgradePanel>(ShopUpgradePanel.TemplateName)!.Open(0);
            player.Wait(1);
        }),
        new("shop_upgrade_free", player =>
        {
            player.InLobby(account => (account.m_stage_upgradeballcount, account.m_stage_upgradecount) = (2, 4));
            PanelUtility.CreatePanel<ShopUpgradePanel>(ShopUpgradePanel.TemplateName)!.Open(0);
            player.Wait(1);
        }),
    ];

    /// <summary>
    /// Nine cleared stages with stars for each, 23 in all. The heart timer is set from the world's
    /// own clock, so it has 17 minutes left whatever the date.
    /// </summary>
    private static void Progressed(Account account)
    {
        account.lastclearstage = 9;
        foreach (var (stage, stars) in new[] { (1, 3), (2, 3), (3, 3), (4, 2), (5, 3), (6, 1), (7, 3), (8, 2), (9, 3) })
            account.SetMapStarData(new StageStar(stage, stars));
        (account.m_pigcount, account.m_myjewel, account.m_heartcount) = (340, 350, 18);
        (account.m_heart_time, account.m_heart_time_ison) = (account.World.Now.AddMinutes(17), true);
    }

    private static void Shopper(Account account)
    {
        Progressed(account);
        account.m_myjewel = 1250;
        // Marks 12 and 31 as owned; the one in use, 12, is among them.
        account.m_shop_millile[12] = account.m_shop_millile[31] = true;
        account.m_use_millile = 12;
    }

    /// <summary>
    /// Raises the pig's count from Progressed's 340 to 720 and starts its timer with 20 hours left.
    /// </summary>
    private static void FullPig(Account account)
    {
        Progressed(account);
        (account.m_pigcount, account.m_pig_keycount) = (720, 16);
        (account.m_pig_time, account.m_pig_time_ison) = (account.World.Now.AddHours(20), true);
    }

    /// <summary>
    /// Stores a cloud save made from the player's own account before the cloud button is tapped.
    /// InLobby comes first because it provides game services over the same Machine.Files that the
    /// save is written to.
    /// </summary>
    private static void CloudQuestion(TestPlayer player)
    {
        player.InLobby(Progressed);
        player.Machine.Files.Write("game_save_data", System.Text.Encoding.UTF8.GetBytes(SaveData_Cloud.Of(player.Account).ToJson()));
        player.Tap("Button_Setting").Tap("Button_Cloud");
        player.Wait(1);
    }
}
