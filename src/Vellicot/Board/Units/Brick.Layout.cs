namespace Vellicot;

public sealed partial class Brick
{
    private const float Half = BoardGrid.Cell / 2;
    private const string Body = "Sprite_Body";
    private const string Number = Body + "/TextMesh";
    private const string Flash = Body + "/Flash";
    private const string UpperPlate = "Sprite_Body_D1";
    private const string LowerPlate = "Sprite_Body_D2";

    private const string AppearClip = "blockappear";
    private const string ShieldedAppearClip = "blockappear2";
    private const string EvenTurnClip = "appear_block_0_2_4";
    private const string OddTurnClip = "appear_block_1_3";
    private const string DamageClip = "BrickDamage_2";
    private const string CloseClip = "BrickTurnChange_close";
    private const string OpenClip = "BrickTurnChange_open";

    // Clips move the body, never the brick's own node, which carries the collider.
    private static readonly Clip[] Clips =
    [
        Appear(AppearClip),
        new Clip(EvenTurnClip, 0.24f).Y(Body, (0, 0), (0.07f, -5, Ease.Out), (0.16f, 1.5f), (0.24f, 0)),
        new Clip(OddTurnClip, 0.24f).Y(Body, (0, 0), (0.09f, -5, Ease.Out), (0.18f, 1.5f), (0.24f, 0)),
        new Clip(DamageClip, 0.14f).Scale(Body, (0, 0.88f), (0.14f, 1, Ease.Out)).Alpha(Flash, (0, 0.7f), (0.12f, 0, Ease.Linear)),
    ];

    private static readonly Clip[] ShieldedClips = [.. Clips, Appear(ShieldedAppearClip).Alpha(Number, (0, 1))];

    private static readonly Clip[] PlateClips = [Swing(CloseClip, OpenScale, 1, Ease.In), Swing(OpenClip, 1, OpenScale, Ease.Out)];

    private static readonly ParticleStyle Chips = new()
    {
        Picture = "fx_shard",
        Burst = 3,
        Area = new Vector2(44),
        Lifetime = (0.14f, 0.24f),
        Speed = (140, 260),
        Size = (6, 10),
        EndScale = 0.4f,
    };

    private Brick(int shape, string[] levelPictures) => (m_bricktype_byname, this.levelPictures) = (shape, levelPictures);

    /// <summary>A coloured brick. A locked one has a steel rim.</summary>
    internal static Node BuildJewel(int shape, bool locked, bool shielded = false)
    {
        var (prefix, suffix) = (locked ? "brick_lock_" : "brick_", shape == 0 ? "" : "_1");
        string[] pictures = [.. Enumerable.Range(1, ColorLevels).Select(level => $"{prefix}{level}{suffix}")];
        var number = shape == 0 ? SquareNumber(locked || shielded ? 46 : 50).At(0, locked ? -3 : 0) : TriangleNumber(shape, locked ? 31 : 34);
        return new Brick(shape, pictures).Build(pictures[0], number, shielded ? Shield(locked) : null);
    }

    /// <param name="numberWidth">The room that the arrows in the picture leave.</param>
    internal static Node BuildBomb(string picture, float numberWidth) => new Brick(0, []).Build(picture, SquareNumber(numberWidth));

    internal static Node BuildSteel(int shape) => new Brick(shape, []).Build(shape == 0 ? "brick_steel" : "brick_steel_1", number: null);

    /// <summary>The turn that takes a triangle's picture, which is filled lower-right, to a shape.</summary>
    internal static float TurnOf(int shape) => shape == 0 ? 0 : (4 - shape) * 90;

    /// <summary>The direction of a triangle's filled corner, as (±1, ±1).</summary>
    internal static Vector2 CornerOf(int shape) => new Vector2(1, -1).Rotated(TurnOf(shape));

    private Node Build(string picture, Node? number, Node? shield = null)
    {
        var shape = m_bricktype_byname;
        var body = Kit.Image(Body, picture).Turned(TurnOf(shape)).Bind(out brickSprite);
        if (shield is not null)
            _animaton_BrickTurnChange = body.AddChild(shield).Get<ClipPlayer>();
        body.AddChild(Kit.Image("Flash", shape == 0 ? "brick_flash" : "brick_flash_1").Faded(0));
        if (number is not null)
            hpText = body.AddChild(number).Get<Label>();

        return new Node("Brick", body, Kit.Particles("brick_hit", Chips).Bind(out m_brick_hit).Hidden())
            .With(new PooledObject(), Outline(shape), _appearani = new ClipPlayer(shield is null ? Clips : ShieldedClips), this);
    }

    private static Node SquareNumber(float width) => Kit.Text("TextMesh", "", 25, width);

    // Upright, and along the level side of the triangle, where there is most room.
    private static Node TriangleNumber(int shape, float width)
    {
        var place = (CornerOf(shape) * new Vector2(9, 16)).Rotated(-TurnOf(shape));
        return Kit.Text("TextMesh", "", 21, width).At(place.X, place.Y).Turned(-TurnOf(shape));
    }

    // The plates would cover the padlock in the brick's picture, so a locked shield carries one of its own.
    private static Node Shield(bool locked)
    {
        var shield = new Node("Sprite_Body_D", Plate(UpperPlate).At(-Half, Half), Plate(LowerPlate).At(Half, -Half).Turned(180));
        if (locked)
            shield.AddChild(Kit.Image("Padlock", "brick_padlock").At(0, 20));
        return shield.With(new ClipPlayer(PlateClips));

        static Node Plate(string name) => Kit.Image(name, "brick_shield").Pivoted(new Vector2(0, 1));
    }

    private static PolygonCollider Outline(int shape)
    {
        var corner = CornerOf(shape) * Half;
        Vector2[] triangle = [corner.Rotated(-90), corner, corner.Rotated(90)];
        return new PolygonCollider(shape == 0 ? [.. triangle, -corner] : triangle) { Tag = Tags.Brick, Layer = Layers.Wall };
    }

    // The fade is the brick's own, so that the body's alpha says only whether it is hidden.
    private static Clip Appear(string name) => new Clip(name, 0.26f)
        .Alpha(Body, (0, 1))
        .Alpha("", (0, 0), (0.14f, 1))
        .Scale(Body, (0, 0.4f), (0.26f, 1, Ease.Overshoot));

    private static Clip Swing(string name, float from, float to, Ease ease) => new Clip(name, 0.2f)
        .Scale(UpperPlate, (0, from), (0.2f, to, ease))
        .Scale(LowerPlate, (0, from), (0.2f, to, ease));
}
