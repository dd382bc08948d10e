/*
 * Drives real stages to the moments when an item works, a menu opens or a stage ends. Most shots
 * start a stage with a prepared account, wait until the player may aim, then click buttons by name
 * or force a game state. UseItem, Paused and Ended hold the shared openings, and a final wait lets
 * the effect or panel reach the point worth drawing. Only the review popup goes through
 * PopupShots.Over, and the reward popup opens an empty scene itself.
 */
namespace Vellicot.Tools;

/// <summary>The items at work, and the panels of a stage: pause and help, continue, the four results, review and reward.</summary>
public static class StageEndShots
{
    public static IEnumerable<Shot> All =>
    [
        new("stage_item_last_line", player => UseItem(player, "btn_item_1", 0.5f)),
        new("stage_item_vertical_line", player => UseItem(player, "btn_item_2", 0.5f)),
        new("stage_item_all_damage", player => UseItem(player, "btn_item_3", 0.3f)),
        new("stage_item_plus_ball", player => UseItem(player, "btn_item_4", 0.4f)),
        new("stage_item_offers_ads", player =>
        {
            player.WithAdverts(true).Play(PlayMode.Stage, 9).WaitUntilAiming().Wait(0.5f);
        }),
        new("stage_fire_lines", player =>
        {
            // The account is prepared with the gauge at 30 and marked full, so that the click
            // fires; the warning shot below clicks the same button with the gauge at 3.
            player.Play(PlayMode.Stage, 7, account => (account.m_ingame_changemissilegauge, account.m_ingame_missilegauge_isfull) = (30, true))
                .WaitUntilAiming();
            player.Click("btn_item_random");
            player.Wait(2.4f);
        }),
        new("stage_warning", player =>
        {
            player.Play(PlayMode.Stage, 7, account => account.m_ingame_changemissilegauge = 3).WaitUntilAiming();
            player.Click("btn_item_random");
            player.Wait(0.4f);
        }),
        new("stage_pause", player => Paused(player)),
        new("stage_pause_question", player =>
        {
            Paused(player).Click("Button_Restart");
            player.Wait(0.6f);
        }),
        .. Enumerable.Range(1, GameHelpPanel.PageCount).Select(page => new Shot($"stage_help_{page}", player =>
        {
            Paused(player).Click("Button_Help");
            // Help opens on its first page, so page 1 needs no click to the right and page 3 needs
            // two.
            for (var i = 1; i < page; i++)
                player.Click("Button_Right");
            player.Wait(0.6f);
        })),
        new("stage_continue", player =>
        {
            player.Play(PlayMode.Stage, 6, account => account.m_myjewel = 350).WaitUntilAiming();
            // The state is forced, which spares the shot from playing until the stage is really
            // lost.
            player.Game.ChangeState(Game.State.GameOver);
            player.Wait(1);
        }),
        new("stage_continue_third", player =>
        {
            player.Play(PlayMode.Stage, 6, account => account.m_myjewel = 900).WaitUntilAiming();
            // Two continues are bought with carats, and the third game over is the one drawn. Each
            // purchase must lead back to aiming before the state is forced again, and the 900
            // carats have to cover both.
            for (var i = 0; i < 2; i++)
            {
                player.Game.ChangeState(Game.State.GameOver);
                player.Click("Button_carat");
                player.WaitUntil(() => player.Game.AwaitsAim);
            }
            player.Game.ChangeState(Game.State.GameOver);
            player.Wait(1);
        }),
        new("stage_clear", player => Ended(player, PlayMode.Stage, won: true)),
        new("stage_clear_fail", player => Ended(player, PlayMode.Stage, won: false)),
        new("stage_clear_pig_full", player => Ended(player, PlayMode.Stage, won: false, pig: 630)),
        new("stage_clear_hundred_balls", player => Ended(player, PlayMode.HundredBall, won: true)),
        new("stage_clear_classic", player => Ended(player, PlayMode.Classic, won: false)),
        PopupShots.Over("popup-review", () => PanelUtility.CreatePanel<GameReviewPanel>(GameReviewPanel.TemplateName)),
        new("popup-reward", player =>
        {
            // Adverts must be switched on before the scene opens, which Over leaves no room for.
            player.WithAdverts(true).Open("Empty");
            PanelUtility.CreatePanel<RewardObj>(RewardObj.TemplateName)!.Open(ClearReward.CaratIcon, "x20", true, 4);
            player.Wait(1.2f);
        }),
    ];

    /// <summary>
    /// The wait is counted from the click and differs by item, so that each effect is caught while
    /// it is still playing.
    /// </summary>
    private static void UseItem(TestPlayer player, string button, float seconds)
    {
        player.Play(PlayMode.Stage, 8, account => account.m_myjewel = 500).WaitUntilAiming();
        player.Click(button);
        player.Wait(seconds);
    }

    /// <summary>
    /// Gives back the player with the pause panel open, so that a caller can go on to click one of
    /// its buttons.
    /// </summary>
    private static TestPlayer Paused(TestPlayer player)
    {
        player.Play(PlayMode.Stage, 8).WaitUntilAiming();
        player.Click("Button_Pause");
        player.Wait(0.5f);
        return player;
    }

    /// <summary>A result screen once its opening has played.</summary>
    /// <param name="pig">The piggy bank's carats; from 600 on its day runs, with most of it left.</param>
    private static void Ended(TestPlayer player, PlayMode mode, bool won, int pig = 340)
    {
        // The account is filled in through the callback of Play, so stars, carats and the piggy
        // bank are in place before the wait for aiming ends.
        player.Play(mode, 10, account =>
        {
            (account.m_currentstarcount, account.m_currentstarcount_mode, account.m_pigcount) = (17, 12, pig);
            account.m_myjewel = 350;
            account.stage_caratrewards.Add(new StageReward(11, 30));
            // Only a full piggy bank gets a running clock, here with 20 hours left; a pig of 340
            // leaves the clock untouched.
            if (pig >= account.Pig_MaxGauge)
                (account.m_pig_time_ison, account.m_pig_time) = (true, World.Current.Now + TimeSpan.FromHours(20));
        }).WaitUntilAiming();
        // A hundred-ball game ends through GameClear whatever the value of won. Any other lost
        // game first meets the continue offer, which has to be closed before the result appears.
        if (mode == PlayMode.HundredBall || won)
        {
            player.Game.ChangeState(Game.State.GameClear);
        }
        else
        {
            player.Game.ChangeState(Game.State.GameOver);
            player.Click("Button_Close");
        }
        player.Wait(5);
    }
}
