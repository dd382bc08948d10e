/*
 * Plays stages up to a telling moment with the fluent calls of TestPlayer, and leaves the player
 * there for the screenshot. Simple moments are one chain; those that need an account setup or a
 * loop have a method of their own.
 */
namespace Vellicot.Tools;

/// <summary>The stage screen in each mode and in the telling moments of a turn.</summary>
public static class StageShots
{
    public static IEnumerable<Shot> All =>
    [
        new("stage_first", player => player.Play(PlayMode.Stage).WaitUntilAiming().Wait(0.8f)),
        new("stage_aim", player => player.Play(PlayMode.Stage, 10, HalfCharged).PlayTurn(40).Aim(-58)),
        new("stage_volley", player => player.Play(PlayMode.Stage, 9).Shoot(-12).Wait(1.3f)),
        new("stage_hundred_balls", AimingAHundredBalls),
        new("stage_classic_danger", ClassicInDanger),
        new("stage_shop", player => player.Play(PlayMode.Stage, 10).WaitUntilAiming().Tap("Tops/Panel_bgTop/btn/Button_Shop")),
    ];

    /// <summary>
    /// Given to Play as the account setup: a partly filled missile gauge and no plus-ball items.
    /// </summary>
    private static void HalfCharged(Account account) => (account.m_ingame_changemissilegauge, account.m_item_plusball_count) = (19, 0);

    /// <summary>Once the banner of the start has gone.</summary>
    private static void AimingAHundredBalls(TestPlayer player)
    {
        player.Play(PlayMode.HundredBall).WaitUntilAiming().Wait(1.2f);
        player.Aim(30);
    }

    private static void ClassicInDanger(TestPlayer player)
    {
        player.Play(PlayMode.Classic);
        // The number of turns is not fixed: the same shot is repeated until the warning shows, so
        // the loop ends only once the bricks bring it up.
        while (!player.Game.WarningPosition.Active)
            player.PlayTurn(10);
    }
}
