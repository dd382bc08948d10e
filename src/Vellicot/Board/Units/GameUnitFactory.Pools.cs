/*
 * Makes copies of the board's bricks, pickups, balls and effects ahead of play, so that the
 * factory seldom has to grow a pool while taking one. The numbered CreatePool methods hand a
 * folder, a count and names to Fill, which passes them to one of four pool managers. The factory's
 * Take must ask the same manager under the same folder and name, or the copies made here go
 * unused. CreateRandomBrick and CreateItem find their template names in the two tables here.
 */
namespace Vellicot;

// Which templates are pooled, and how many copies are made in advance: enough for the fullest board.
public sealed partial class GameUnitFactory
{
    /// <summary>
    /// UnitTemplates registers shapes 0 to 4 by this same count, so raising it adds templates and
    /// pools together, but no entries to BrickNames.
    /// </summary>
    public const int BRICK_SHAPE_COUNT = 5;

    /// <summary>The template of each brick kind, from <see cref="BrickType.Normal"/> on.</summary>
    private static readonly string[] BrickNames =
    [
        "Brick0", "Brick3", "Brick4", "Brick1", "Brick2",
        "Brick_HBomb", "Brick_VBomb", "Brick_SBomb", "Brick_HVBomb", "Brick_TurnChange",
        "Brick0_lock", "Brick3_lock", "Brick4_lock", "Brick1_lock", "Brick2_lock",
        "Brick_lock_0", "Brick_lock_3", "Brick_lock_4", "Brick_lock_1", "Brick_lock_2",
        "Brick_TurnChange_lock", "Brick_TurnChange", "Brick_TurnChange_lock", "Brick0", "Brick0",
    ];

    /// <summary>
    /// Leaves out the markers None and Count, so the keys are the six real kinds, and CreateItem
    /// throws for another value.
    /// </summary>
    private static readonly IReadOnlyDictionary<ItemType, string> itemNames = Enum.GetValues<ItemType>()
        .Where(type => type is > ItemType.None and < ItemType.Count)
        .ToDictionary(type => type, type => $"Item_{type}");

    private static IPoolManager General => ObjectPoolManager.Instance;

    private static IPoolManager Balls => ObjectPoolManager_Ball.Instance;

    private static IPoolManager Flares => ObjectPoolManager_Effect.Instance;

    private static IPoolManager Blasts => ObjectPoolManager_Effect_Item.Instance;

    /// <summary>Fills the pool of the volley's balls.</summary>
    public void CreatePool() => Fill(Balls, BALL_PREFAB_PATH2, 210, "Ball");

    public void DeleteBallObj() => ObjectPoolManager_Ball.Instance.DeleteObject(BALL_PREFAB_PATH2, "Ball");

    /// <summary>Fills the pools of the bricks and pickups.</summary>
    public void CreatePool2()
    {
        for (var shape = 0; shape < BRICK_SHAPE_COUNT; shape++)
        {
            // Plain bricks come to 210 + 4 × 60 = 450 copies. Shape 0 also serves the last two
            // entries of BrickNames.
            Fill(General, BRICK_PREFAB_PATH, shape == 0 ? 210 : 60, $"Brick{shape}");
            Fill(General, BRICK_PREFAB_PATH, 10, $"Brick{shape}_lock", $"Brick_lock_{shape}");
        }
        Fill(General, BRICK_PREFAB_PATH, 20, "Brick_HBomb", "Brick_HVBomb", "Brick_SBomb", "Brick_VBomb");
        Fill(General, BRICK_PREFAB_PATH, 50, "Brick_TurnChange");
        Fill(General, BRICK_PREFAB_PATH, 20, "Brick_TurnChange_lock");
        foreach (var (type, name) in itemNames)
            Fill(General, ITEM_PREFAB_PATH, type.IsExtraBall() ? 30 : 40, name);
    }

    /// <summary>Fills the pools of the tokens, the preview balls and the effects.</summary>
    public void CreatePool3()
    {
        Fill(General, ITEM_PREFAB_PATH, 30, "Item_Ball_Get", "Item_RandomMissile_Get");
        Fill(Balls, BALL_PREFAB_PATH2, 8, "ball_firstdown", "ball_refelct", "ball_waiting");
        Fill(Blasts, EFFECT_PREFAB_PATH, 20, "Bomb", "Block_X", "Block_Y");
        Fill(General, EFFECT_PREFAB_PATH, 3, "Star_01_Anim_03", "item_whole_atk", "Block_3bomb", "item_final_line");
        Fill(General, EFFECT_PREFAB_PATH, 2, "item_missileplus", "item_randommissile", "item_turncancel");
        Fill(General, EFFECT_PREFAB_PATH, 2, "ingame_fx_start", "brick_missileplus");
        Fill(Flares, EFFECT_PREFAB_PATH, 300, "fx_wall_hit");
    }

    /// <summary>Fills the pool of the brick bursts.</summary>
    public void CreatePool4() => Fill(Blasts, EFFECT_PREFAB_PATH, 100, "bricks_hit_02");

    /// <summary>
    /// The count holds for each name and is not shared out: 10 copies for two names make 20 bricks.
    /// </summary>
    private static void Fill(IPoolManager pools, string folder, int copies, params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
            pools.CreatePool(folder, name, copies);
    }
}
