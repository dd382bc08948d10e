namespace Vellicot;

/// <summary>
/// Hands out the board's units and effects from their pools; each goes back by itself. An empty pool grows, so nothing
/// that counts is ever missing. Positions are UI units in the parent when "pos_local", and world units otherwise.
/// </summary>
public sealed partial class GameUnitFactory : Singleton<GameUnitFactory>
{
    public const string BRICK_PREFAB_PATH = "Prefab/Unit/Brick";
    public const string ITEM_PREFAB_PATH = "Prefab/Unit/Item";
    public const string EFFECT_PREFAB_PATH = "Prefab/Effect";
    public const string BALL_PREFAB_PATH2 = "Prefab/Unit/NewBall";

    protected override bool OutlivesScenes => false;

    /// <summary>A volley ball, turned by some degrees. The caller initialises it, as it does the preview balls.</summary>
    public Ball CreateBall(Vector3 position, float rotation, Node? parent, bool pos_local) =>
        TakeBall("Ball", position, rotation, parent, pos_local);

    /// <summary>The ball that sits in the launcher.</summary>
    public Ball CreateBall_Dummy(Vector3 position, float rotation, Node? parent, bool pos_local) =>
        TakeBall("ball_firstdown", position, rotation, parent, pos_local);

    /// <summary>The ball at the end of the aim guide.</summary>
    public Ball CreateBall_Refelct(Vector3 position, float rotation, Node? parent, bool pos_local) =>
        TakeBall("ball_refelct", position, rotation, parent, pos_local);

    /// <summary>The ball that stands for those not yet launched.</summary>
    public Ball CreateBall_Waiting(Vector3 position, float rotation, Node? parent, bool pos_local) =>
        TakeBall("ball_waiting", position, rotation, parent, pos_local);

    /// <summary>A brick of a kind with <paramref name="level"/> hit points; see <see cref="Brick.Initialize"/>. Null for other codes.</summary>
    public Brick? CreateRandomBrick(
        BrickType bricktype_, int level, Vector3 position, bool pos_local, Node? parent,
        Action<Brick>? onBrickScore = null, Action<Brick>? onBrickDestroyRange = null, int _currentline = 0,
        bool reverse_onoff = false, bool startani_onoff = false, Color _beforecolor = default, bool _active = true)
    {
        if (!bricktype_.IsBrick())
            return null;
        var brick = Take<Brick>(General, BRICK_PREFAB_PATH, BrickNames[(int)bricktype_ - 1], position, pos_local, parent);
        brick.Initialize(
            level, bricktype_, onBrickScore, onBrickDestroyRange, _currentline, reverse_onoff, startani_onoff, _beforecolor, _active);
        return brick;
    }

    public Item CreateItem(ItemType itemType, Vector3 position, bool pos_local, Node? parent, bool _active = true)
    {
        var item = Take<Item>(General, ITEM_PREFAB_PATH, itemNames[itemType], position, pos_local, parent);
        item.Initialize(itemType, _active);
        return item;
    }

    /// <summary>The token "Item_Ball_Get" or "Item_RandomMissile_Get".</summary>
    public Item_Get CreateItem_Get(string fileName, Vector3 position, bool pos_local, Node? parent)
    {
        var token = Take<Item_Get>(General, ITEM_PREFAB_PATH, fileName, position, pos_local, parent);
        token.Initialize();
        return token;
    }

    public VisualEffect CreateVisualEffect(string fileName, Vector3 position, bool pos_local, Node? parent) =>
        Take<VisualEffect>(General, EFFECT_PREFAB_PATH, fileName, position, pos_local, parent);

    public NonVisualEffect CreateNonVisualEffect(string fileName, Vector3 position, bool pos_local, Node? parent) =>
        Take<NonVisualEffect>(General, EFFECT_PREFAB_PATH, fileName, position, pos_local, parent);

    public BrickMissilePlusManager CreateVisualEffect_BallPlusMissile(string fileName, Vector3 position, bool pos_local, Node? parent) =>
        Take<BrickMissilePlusManager>(General, EFFECT_PREFAB_PATH, fileName, position, pos_local, parent);

    /// <summary>The wall flare.</summary>
    public NonVisualEffect_Effect CreateNonVisualEffect_Effect(string fileName, Vector3 position, bool pos_local, Node? parent) =>
        Take<NonVisualEffect_Effect>(Flares, EFFECT_PREFAB_PATH, fileName, position, pos_local, parent);

    /// <summary>The blast of a bomb.</summary>
    public NonVisualEffect_Effect_Item CreateNonVisualEffect_Item(string fileName, Vector3 position, bool pos_local, Node? parent) =>
        Take<NonVisualEffect_Effect_Item>(Blasts, EFFECT_PREFAB_PATH, fileName, position, pos_local, parent);

    /// <summary>The burst of a broken brick.</summary>
    public VisualEffect_Effect_Item CreatePooledObject_Effect_Item(string fileName, Vector3 position, bool pos_local, Node? parent) =>
        Take<VisualEffect_Effect_Item>(Blasts, EFFECT_PREFAB_PATH, fileName, position, pos_local, parent);

    private static Ball TakeBall(string name, Vector3 position, float rotation, Node? parent, bool pos_local)
    {
        var ball = Take<Ball>(Balls, BALL_PREFAB_PATH2, name, position, pos_local, parent);
        ball.Node.Rotation = rotation;
        return ball;
    }

    private static T Take<T>(IPoolManager pools, string folder, string name, Vector3 position, bool local, Node? parent) where T : class
    {
        var node = pools.GetObject(folder, name, position, local, parent);
        if (node is null && pools.CreatePool(folder, name, 1))
            node = pools.GetObject(folder, name, position, local, parent);
        return node?.Get<T>() ?? throw new ArgumentException($"There is no template \"{folder}/{name}\".", nameof(name));
    }
}
