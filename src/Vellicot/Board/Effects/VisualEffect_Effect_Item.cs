/*
 * Plays a coloured burst and a rising score where a brick breaks. Build makes the node tree and
 * binds its parts to the component's fields; Set_bricks_hit_02 and ChangeScoreImage then fit an
 * instance to one brick. The base class counts down the longest clip or particle time and releases
 * the node to the pool chosen here.
 */
namespace Vellicot;

/// <summary>The burst of a broken brick, in its colour, with the points that it was worth.</summary>
public sealed class VisualEffect_Effect_Item : PooledEffect
{
    private const float PointsScale = 0.72f;

    /// <summary>How far the middle of a triangle lies towards its filled corner.</summary>
    private const float TriangleOffset = 10;

    private static readonly ParticleStyle SquareShards = new()
    {
        Picture = "fx_chip",
        Burst = 10,
        Area = new Vector2(44),
        Lifetime = (0.35f, 0.6f),
        Speed = (110, 340),
        Gravity = 800,
        Drag = 2,
        Size = (11, 22),
        EndScale = 0.35f,
        Spin = 420,
    };

    /// <summary>
    /// Static fields are set in textual order, so this must stay below SquareShards, whose other
    /// values it copies.
    /// </summary>
    private static readonly ParticleStyle TriangleShards = SquareShards with { Picture = "fx_shard", Burst = 7, Area = new Vector2(28) };

    /// <summary>
    /// The score pops to 0.72 by 0.18 s, keeps rising, and fades from 0.4 s, after the glow has
    /// gone.
    /// </summary>
    private static readonly Clip Burst = new Clip("bricks_hit_02", 0.65f)
        .Scale("Glow", (0, 0.6f), (0.25f, 1.2f, Ease.Out))
        .Alpha("Glow", (0, 1), (0.25f, 0, Ease.Linear))
        .Y("Label_score", (0, 0), (0.65f, 30, Ease.Out))
        .Scale("Label_score", (0, 0.3f), (0.18f, PointsScale, Ease.Overshoot))
        .Alpha("Label_score", (0.4f, 1), (0.65f, 0));

    private ParticleEmitter m_bricks_hit_02_1 = null!;
    private ParticleEmitter m_bricks_hit_02_2 = null!;
    private Sprite glow = null!;
    private DigitRow m_bricks_hit_02_score = null!;

    protected override IPoolManager Pools => ObjectPoolManager_Effect_Item.Instance;

    /// <summary>Takes the shape and the colour of the brick.</summary>
    public void Set_bricks_hit_02(Brick brick)
    {
        var shape = brick.m_bricktype_byname;
        // Both emitters are set each time because a pooled instance may still show the last
        // brick's shape.
        m_bricks_hit_02_1.Node.Active = shape == 0;
        m_bricks_hit_02_2.Node.Active = shape != 0;
        m_bricks_hit_02_2.Node.LocalPosition = (Brick.CornerOf(shape) * TriangleOffset).WithZ();
        m_bricks_hit_02_1.Tint = m_bricks_hit_02_2.Tint = glow.Tint = brick.ChipColor;
    }

    public void ChangeScoreImage(int addscore) => m_bricks_hit_02_score.Show(addscore);

    internal static Node Build()
    {
        // Created before the tree so that each Bind can fill its fields; OnBoard then attaches
        // this same instance.
        var burst = new VisualEffect_Effect_Item();
        return EffectLayouts.OnBoard(burst, Burst,
            Kit.Glow("Glow", Color.White, 128).Additive().Bind(out burst.glow),
            Kit.Particles("bricks_clear_0", SquareShards).Bind(out burst.m_bricks_hit_02_1),
            Kit.Particles("bricks_clear_1", TriangleShards).Bind(out burst.m_bricks_hit_02_2).Hidden(),
            DigitRow.Build("Label_score").Bind(out burst.m_bricks_hit_02_score));
    }
}
