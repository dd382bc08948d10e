using static Vellicot.EffectLayouts;

namespace Vellicot;

/// <summary>The hands that show a new player what to do. They are not pooled, and loop until they are hidden.</summary>
internal static class HintEffects
{
    private const float HandSize = 104;

    /// <summary>The aim hint stands this far left of the launcher, and drags to as far right of it.</summary>
    private const float HalfDrag = 127;
    private static readonly Vector2 FingerTip = new(0.41f, 0.95f);

    /// <summary>A hand that presses and drags from side to side.</summary>
    public static Node Aim() => Looping(
        new Clip("tutorial_finger", 2.8f) { Loops = true }
            .Alpha("Touch", (0, 0), (0.2f, 1), (2.45f, 1), (2.7f, 0))
            .X("Touch", (0.55f, 0), (1.4f, 2 * HalfDrag), (2.25f, 0))
            .Scale("Touch/Hand", (0.15f, 1.2f), (0.4f, 1), (2.3f, 1), (2.55f, 1.2f))
            .Alpha("Touch/Glow", (0.3f, 0), (0.45f, 0.8f), (2.3f, 0.8f), (2.4f, 0))
            .Blooms("Touch/Ring", 0.38f, 0.9f),
        new Node("Touch", Halo("Glow", Theme.Cyan, 90), Ring("Ring", Theme.Cyan, 130), Hand().Turned(20))).AtDepth(Depth.BoardEffects);

    /// <summary>A hand that taps from above, for a button at the foot of the screen.</summary>
    public static Node Button() => Tap("finger", 150, tipY: 30);

    /// <summary>A hand that taps from below.</summary>
    public static Node Lobby() => Tap("finger_lobby", 30, tipY: -12);

    private static Node Tap(string name, float turn, float tipY) => Looping(
        new Clip(name, 1.1f) { Loops = true }
            .Y("Tip/Hand", (0, -26), (0.35f, 0, Ease.In), (0.5f, 0), (1.1f, -26))
            .Scale("Tip/Hand", (0.25f, 1), (0.4f, 0.9f), (0.7f, 1))
            .Blooms("Tip/Ring", 0.35f, 0.95f),
        new Node("Tip", Ring("Ring", Color.White, 130), Hand()).At(0, tipY).Turned(turn)).Sounding(Sounds.HintTap);

    private static Node Hand() => Kit.Icon("Hand", "finger", HandSize).Pivoted(FingerTip);

    private static Node Looping(Clip clip, Node part) =>
        new Node(clip.Name, part).With(new ClipPlayer(clip) { PlaysOnEnable = true, RealTime = true });
}
