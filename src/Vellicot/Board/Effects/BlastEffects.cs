using static Vellicot.EffectLayouts;

namespace Vellicot;

/// <summary>The effects that break bricks: bombs, sweeps and the shock that hits the whole board.</summary>
internal static class BlastEffects
{
    /// <summary>The marker of a sweep goes from this far right to as far left, well past the bricks at both ends.</summary>
    private const float SweepReach = 460;
    private const float SweepSeconds = 0.55f;

    /// <summary>Bricks fall one a frame behind the marker, so it has to stay at its end for a while.</summary>
    private const float SweepHold = 0.4f;

    private static readonly ParticleStyle Wake =
        Sparks(0, 1400, Theme.Cyan) with { Rate = 60, Duration = SweepSeconds, Direction = (-16, 16), Lifetime = (0.2f, 0.35f) };

    public static Node Row() => Line(new NonVisualEffect_Effect_Item(), "Block_X", BoardSize.X, EffectColors.Fire).Sounding(Sounds.LineZap);

    public static Node Column() =>
        Line(new NonVisualEffect_Effect_Item(), "Block_Y", BoardSize.Y, EffectColors.Fire).Turned(90).Sounding(Sounds.LineZap);

    /// <summary>Clears one of the lowest rows after a continue.</summary>
    public static Node Rescue() => Line(new NonVisualEffect(), "Block_3bomb", BoardSize.X, Theme.Pink).Sounding(Sounds.Bomb);

    public static Node Bomb() => OnBoard(
        new NonVisualEffect_Effect_Item(),
        new Clip("Bomb", 0.5f).Blooms("Fire", 0, 0.45f).Blooms("Core", 0, 0.28f).Blooms("Ring", 0, 0.4f),
        Halo("Fire", EffectColors.Fire, 340),
        Halo("Core", EffectColors.Amber, 210),
        Ring("Ring", EffectColors.Amber, 240),
        Kit.Particles("Sparks", Sparks(14, 900, Theme.Gold))).Sounding(Sounds.Bomb);

    /// <summary>A comet that crosses the board. The stage breaks each brick as its head, "dummy/Ball", passes.</summary>
    public static Node Sweep() => OnBoard(
        new VisualEffect(),
        new Clip("item_final_line", SweepSeconds + SweepHold)
            .X("dummy/Ball", (0, SweepReach), (SweepSeconds, -SweepReach, Ease.Linear))
            .Alpha("dummy", (0, 0), (0.05f, 1), (SweepSeconds - 0.05f, 1), (SweepSeconds + 0.05f, 0))
            .Alpha("Track", (0, 0), (0.1f, 0.6f), (SweepSeconds, 0.6f), (SweepSeconds + 0.25f, 0)),
        Beam("Track", BoardSize.Y, 30, EffectColors.Ice),
        new Node("dummy", new Node("Ball",
            Light("Tail", "fx_flare", EffectColors.Ice, 120, 340).Pivoted(Pivots.Bottom).Turned(-90),
            Halo("Glow", EffectColors.Ice, 170),
            Light("Head", "spark", Color.White, 104, 104).Spinning(0.6f),
            Kit.Particles("Sparks", Wake))));

    public static Node Shock() => OnBoard(
        new VisualEffect(),
        new Clip("item_whole_atk", 0.8f)
            .Alpha("Wash", (0, 0), (0.1f, 0.55f), (0.5f, 0))
            .Blooms("Core", 0, 0.5f).Blooms("Ring", 0.04f, 0.6f).Blooms("Echo", 0.16f, 0.8f),
        Light("Wash", "white", Theme.Indigo, BoardSize.X, BoardSize.Y),
        Halo("Core", EffectColors.Amber, 700),
        Ring("Ring", EffectColors.Amber, 960),
        Ring("Echo", Theme.Pink, 820),
        Kit.Particles("Sparks", Sparks(36, 160, Theme.Gold) with { Area = BoardSize * 0.85f, Delay = 0.1f, Size = (24, 52) }))
        .Sounding(Sounds.AllDamage);

    private static Node Line(PooledEffect effect, string name, float length, Color color) => OnBoard(
        effect,
        new Clip(name, 0.45f)
            .ScaleY("Beam", (0, 0.3f), (0.07f, 1, Ease.Out), (0.45f, 0.1f))
            .Alpha("Beam", (0.15f, 1), (0.45f, 0)),
        Beam("Beam", length, 110, color),
        Kit.Particles("Sparks", Sparks(18, 240, color) with { Area = new Vector2(length - 40, 20) }));
}
