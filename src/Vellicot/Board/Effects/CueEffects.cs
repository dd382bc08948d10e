using static Vellicot.EffectLayouts;

namespace Vellicot;

/// <summary>The effects that announce something: the start of a stage, a boost at the launcher, an undo, a star.</summary>
internal static class CueEffects
{
    private const string StartWord = "start";
    private const float LetterSpacing = 78;
    private const float LetterDelay = 0.08f;

    private static readonly ParticleStyle Starlets =
        Sparks(8, 800, Color.White) with { Picture = "star", Size = (26, 42), Additive = false, Gravity = 700, Lifetime = (0.5f, 0.8f) };

    /// <summary>The letters pop in one by one, each with a note, and leave together.</summary>
    public static Node Start()
    {
        var clip = new Clip("ingame_fx_start", 1.2f)
            .ScaleY("Band", (0, 0), (0.18f, 1, Ease.Out), (0.95f, 1), (1.15f, 0, Ease.In))
            .Scale("Labe", (0.92f, 1), (1.15f, 1.35f, Ease.In))
            .Alpha("Labe", (0.92f, 1), (1.12f, 0))
            .Shown("Go", 0.55f);
        var word = new Node("Labe");
        foreach (var (index, letter) in StartWord.Index())
        {
            var (name, due) = ($"Label_{index + 1}_{letter}", 0.1f + index * LetterDelay);
            var x = (index - StartWord.Length / 2) * LetterSpacing;
            word.AddChild(Kit.Text(name, $"{char.ToUpperInvariant(letter)}", 112).Shadowed().At(x, 0).Sounding(Sounds.StartLetter).Hidden());
            clip.Shown($"Labe/{name}", due).Scale($"Labe/{name}", (due, 0.2f), (due + 0.22f, 1, Ease.Overshoot));
        }

        var glints = Sparks(20, 520, EffectColors.Amber) with { Area = new Vector2(560, 150) };
        return OnBoard(new NonVisualEffect(), clip,
            Kit.Image("Band", "fx_band", BoardSize.X, 168), Kit.Particles("Go", glints).Sounding(Sounds.StartGo).Hidden(), word);
    }

    /// <summary>More balls for this turn.</summary>
    public static Node PlusBall() => Charge("item_missileplus", EffectColors.Ice, "icon_plus", 0.45f).Sounding(Sounds.PlusBall);

    /// <summary>More fire lines for this turn.</summary>
    public static Node FireLine() => Charge("item_randommissile", EffectColors.Amber, "bolt", 1.1f).Sounding(Sounds.FireLine);

    /// <summary>The launcher takes in the rows that the board passes over.</summary>
    public static Node Pass() => Charge("brick_missileplus", Theme.Pink, "icon_up", 1.2f, new BrickMissilePlusManager());

    public static Node Undo() => OnBoard(
        new VisualEffect(),
        new Clip("item_turncancel", 0.9f)
            .Alpha("Wash", (0, 0), (0.2f, 0.55f), (0.55f, 0.55f), (0.9f, 0))
            .Gathers("Ring", 0, 0.5f).Gathers("Echo", 0.2f, 0.7f)
            .Scale("Arrow", (0, 0.3f), (0.3f, 1, Ease.Overshoot))
            .Rotation("Arrow", (0, -120), (0.9f, 360, Ease.Out))
            .Alpha("Arrow", (0, 0), (0.15f, 1), (0.65f, 1), (0.9f, 0)),
        Kit.Image("Wash", "white", BoardSize.X, BoardSize.Y).Tinted(Theme.Night).At(BoardCenter.X, BoardCenter.Y),
        Ring("Ring", EffectColors.Ice, 700),
        Ring("Echo", Theme.Indigo, 700),
        new Node("Arrow", Halo("Glow", Theme.Indigo, 380), Kit.Icon("icon", "icon_undo", 170))).Sounding(Sounds.Undo);

    public static Node Star() => Effect(
        new VisualEffect(),
        new Clip("Star_01_Anim_03", 0.6f).Blooms("Glow", 0, 0.5f).Blooms("Ring", 0, 0.55f),
        Halo("Glow", EffectColors.Amber, 340),
        Ring("Ring", EffectColors.Amber, 300),
        Kit.Particles("Sparks", Sparks(12, 640, Theme.Gold)),
        Kit.Particles("Stars", Starlets));

    /// <summary>
    /// Upgrade tickets won on a clear: the ball count flares and a ticket rises out of it. It is made whole beside the
    /// count, not pooled, and plays once when asked.
    /// </summary>
    public static Node BallUpgrade() => new Node(
            "fx_ball_upgrade",
            Halo("Glow", EffectColors.Amber, 260),
            Ring("Ring", Theme.Gold, 240),
            Kit.Particles("Sparks", Sparks(16, 600, Theme.Gold)).Hidden(),
            Kit.Icon("Ticket", "ticket", 76))
        .With(new ClipPlayer(new Clip(Game.BallUpgradeClip, 1.2f)
            .Alpha("Glow", (0, 0), (0.25f, 0.9f), (0.9f, 0.6f), (1.2f, 0))
            .Blooms("Ring", 0.1f, 0.75f)
            .Shown("Sparks", 0.1f)
            .Y("Ticket", (0, 0), (1.1f, 130, Ease.Out))
            .Scale("Ticket", (0, 0.2f), (0.3f, 1.15f, Ease.Overshoot), (0.45f, 1))
            .Alpha("Ticket", (0, 0), (0.15f, 1), (0.8f, 1), (1.2f, 0))))
        .AtDepth(Depth.BoardEffects);

    /// <summary>Rings close in on the launcher while signs rise from it; after some seconds it flashes.</summary>
    private static Node Charge(string name, Color color, string sign, float seconds, PooledEffect? effect = null) => OnBoard(
        effect ?? new VisualEffect(),
        new Clip(name, seconds + 0.45f)
            .Gathers("Ring", 0, seconds * 0.65f).Gathers("Echo", seconds * 0.35f, seconds)
            .Scale("Glow", (0, 0.3f), (seconds, 1))
            .Alpha("Glow", (0, 0), (seconds * 0.5f, 0.9f), (seconds, 1), (seconds + 0.4f, 0))
            .Blooms("Flash", seconds, seconds + 0.45f)
            .Shown("Flash/Sparks", seconds),
        Halo("Glow", color, 220),
        Ring("Ring", color, 300),
        Ring("Echo", color, 300),
        Ring("Flash", color, 320).Holding(Kit.Particles("Sparks", Sparks(14, 560, color)).Hidden()),
        Kit.Particles("Signs", new ParticleStyle
        {
            Picture = sign,
            Burst = 2,
            Rate = 12,
            Duration = seconds * 0.8f,
            Area = new Vector2(130, 30),
            Direction = (84, 96),
            Speed = (200, 360),
            Size = (24, 40),
            StartAngle = (0, 0),
            Colors = [color, Color.White],
        }));
}
