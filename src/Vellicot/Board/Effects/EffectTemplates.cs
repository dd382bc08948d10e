/*
 * Pairs each effect name with the method that builds its node tree, and registers the pairs under
 * the effect prefab path. Register passes the builders on as delegates and calls none of them
 * itself.
 */
namespace Vellicot;

/// <summary>Registers the templates of the board's effects and of the hints.</summary>
public static class EffectTemplates
{
    /// <summary>
    /// Except for the ball upgrade, each name repeats the builder's clip name, which also names the
    /// root node, so rename them together.
    /// </summary>
    private static readonly (string Name, Func<Node> Build)[] Templates =
    [
        ("bricks_hit_02", VisualEffect_Effect_Item.Build),
        ("fx_wall_hit", NonVisualEffect_Effect.Build),
        ("Bomb", BlastEffects.Bomb),
        ("Block_X", BlastEffects.Row),
        ("Block_Y", BlastEffects.Column),
        ("Block_3bomb", BlastEffects.Rescue),
        ("item_final_line", BlastEffects.Sweep),
        ("item_whole_atk", BlastEffects.Shock),
        ("ingame_fx_start", CueEffects.Start),
        ("item_missileplus", CueEffects.PlusBall),
        ("item_randommissile", CueEffects.FireLine),
        ("brick_missileplus", CueEffects.Pass),
        ("item_turncancel", CueEffects.Undo),
        ("Star_01_Anim_03", CueEffects.Star),
        (Game.BallUpgradeEffect, CueEffects.BallUpgrade),
        ("tutorial_finger", HintEffects.Aim),
        ("finger", HintEffects.Button),
        ("finger_lobby", HintEffects.Lobby),
    ];

    public static void Register(Resources resources)
    {
        foreach (var (name, build) in Templates)
            resources.Register($"{GameUnitFactory.EFFECT_PREFAB_PATH}/{name}", build);
    }
}
