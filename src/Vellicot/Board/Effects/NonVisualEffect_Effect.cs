namespace Vellicot;

/// <summary>The flare that runs along a wall both ways from a hit. Near a corner, the half on that side is cut short.</summary>
public sealed class NonVisualEffect_Effect : PooledEffect
{
    private const int FullLength = 200;

    // Along the walls, in the frame of the bottom panel.
    private const float limit_side_up = 720;
    private const float limit_side_down = 310;
    private const float limit_side_right = 357;
    private const float SideShortening = 0.75f;

    private static readonly Clip Flare = new Clip("fx_wall_hit", 0.35f)
        .Alpha("", (0, 1), (0.35f, 0, Ease.Linear))
        .ScaleY("img_top", (0, 0.3f), (0.25f, 1, Ease.Out))
        .ScaleY("img_bottom", (0, 0.3f), (0.25f, 1, Ease.Out));

    private Sprite c_top = null!;
    private Sprite c_bottom = null!;

    protected override IPoolManager Pools => ObjectPoolManager_Effect.Instance;

    public void HitLeftWall(float ypos) => SetLengths(Shortened(ypos - limit_side_up), Shortened(limit_side_down - ypos));

    public void HitRightWall(float ypos) => HitLeftWall(ypos);

    /// <summary>On the top wall the flare lies on its side, with the top half pointing left.</summary>
    public void HitTopWall(float xpos) => SetLengths((int)(limit_side_right + xpos), (int)(limit_side_right - xpos));

    internal static Node Build()
    {
        var flare = new NonVisualEffect_Effect();
        return EffectLayouts.OnBoard(flare, Flare,
            Half("img_top").Bind(out flare.c_top),
            Half("img_bottom").Turned(180).Bind(out flare.c_bottom));

        static Node Half(string name) => Kit.Image(name, "fx_flare", 30, FullLength).Pivoted(Pivots.Bottom).Tinted(Theme.Cyan).Additive();
    }

    private static int Shortened(float pastLimit) => FullLength - (int)(pastLimit * SideShortening);

    private void SetLengths(int top, int bottom) =>
        (c_top.Height, c_bottom.Height) = (Math.Clamp(top, 0, FullLength), Math.Clamp(bottom, 0, FullLength));
}
