/*
 * Ties each template name to a function that builds its node, under the key "folder/name".
 * Register hands each group an adder that already knows its folder, so the groups give bare names.
 * Those names must match the ones GameUnitFactory pools and takes, or Take throws for want of a
 * template.
 */
namespace Vellicot;

/// <summary>Registers the templates of the balls, bricks, pickups and tokens.</summary>
public static class UnitTemplates
{
    public static void Register(Resources resources)
    {
        AddBalls(Adder(GameUnitFactory.BALL_PREFAB_PATH2));
        AddBricks(Adder(GameUnitFactory.BRICK_PREFAB_PATH));
        AddPickups(Adder(GameUnitFactory.ITEM_PREFAB_PATH));

        Action<string, Func<Node>> Adder(string folder) => (name, build) => resources.Register($"{folder}/{name}", build);
    }

    private static void AddBalls(Action<string, Func<Node>> add)
    {
        // Three names share one builder, yet each is pooled apart with its own number of copies.
        add("Ball", Ball.Build);
        add("ball_firstdown", Ball.Build);
        add("ball_waiting", Ball.Build);
        add("ball_refelct", () => Ball.Build().Faded(0.75f));
    }

    private static void AddBricks(Action<string, Func<Node>> add)
    {
        // The builders capture shape and may run after the loop. A foreach variable is new in each
        // round, whereas the counter of a for loop would be shared and read 5 by then.
        foreach (var shape in Enumerable.Range(0, GameUnitFactory.BRICK_SHAPE_COUNT))
        {
            add($"Brick{shape}", () => Brick.BuildJewel(shape, locked: false));
            add($"Brick{shape}_lock", () => Brick.BuildJewel(shape, locked: true));
            add($"Brick_lock_{shape}", () => Brick.BuildSteel(shape));
        }
        add("Brick_TurnChange", () => Brick.BuildJewel(0, locked: false, shielded: true));
        add("Brick_TurnChange_lock", () => Brick.BuildJewel(0, locked: true, shielded: true));
        add("Brick_HBomb", () => Brick.BuildBomb("brick_bomb_row", 38));
        add("Brick_VBomb", () => Brick.BuildBomb("brick_bomb_column", 52));
        add("Brick_HVBomb", () => Brick.BuildBomb("brick_bomb_cross", 38));
        add("Brick_SBomb", () => Brick.BuildBomb("brick_bomb_around", 42));
    }

    private static void AddPickups(Action<string, Func<Node>> add)
    {
        Pickup(ItemType.Ball, "pickup_ball", Theme.Text);
        Pickup(ItemType.RandomMissile, "pickup_charge", Theme.Gold);
        Pickup(ItemType.Spread, "pickup_spread", Theme.Green);
        Pickup(ItemType.HorizontalDamage, "pickup_row", EffectColors.Ice);
        Pickup(ItemType.VerticalDamage, "pickup_column", Theme.Pink);
        Pickup(ItemType.HoriVerticalDamage, "pickup_cross", EffectColors.Fire);
        add("Item_Ball_Get", () => Item_Get.Build("token_ball"));
        add("Item_RandomMissile_Get", () => Item_Get.Build("token_charge"));

        // The enum member's name becomes part of the key, as in the factory's itemNames: Spread
        // gives "Item_Spread". A new kind needs its own Pickup call above.
        void Pickup(ItemType type, string picture, Color color) => add($"Item_{type}", () => Item.Build(type, picture, color));
    }
}
