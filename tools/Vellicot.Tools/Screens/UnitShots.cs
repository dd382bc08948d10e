/*
 * Lays out bricks, balls, items and effects on empty sheets, outside any stage, so that their
 * looks can be compared. Sheet opens an empty scene, adds a node and lets a fill method populate
 * it; Effects does the same for a list of templates and then waits. The fill methods create units
 * through the game's own factory and place them with At, which turns grid columns and rows into
 * positions. Moving effects are drawn after a short wait or a few ticks, so those numbers decide
 * which frame is seen.
 */
using static Vellicot.BoardGrid;

namespace Vellicot.Tools;

/// <summary>Sheets of everything that stands or plays on the board.</summary>
public static class UnitShots
{
    /// <summary>
    /// The seven limits make eight bands, and HitPoints holds one value for each: 7 lies below 10,
    /// 14 between 10 and 20, and 8888 above 2000. Change both arrays together, or some looks go
    /// missing from the sheet.
    /// </summary>
    private static readonly int[] Thresholds = [10, 20, 40, 80, 200, 600, 2000];
    private static readonly int[] HitPoints = [7, 14, 36, 58, 128, 480, 1024, 8888];

    public static IEnumerable<Shot> All =>
    [
        Sheet("units-bricks", Bricks),
        Sheet("units-balls", Balls),
        Sheet("effects-hits", Hits),
        Effects("effects-bombs", 0.12f, ("Block_X", 0, 480), ("Block_Y", -250, -32), ("Bomb", 120, 160), ("Block_3bomb", 0, -540)),
        Effects("effects-sweep", 0.3f, ("item_final_line", 0, 440), ("Star_01_Anim_03", -170, 90), ("item_missileplus", 170, 90),
            ("item_randommissile", -170, -380), ("brick_missileplus", 170, -380)),
        Effects("effects-shock", 0.25f, ("item_whole_atk", 0, -32)),
        Effects("effects-undo", 0.35f, ("item_turncancel", 0, 0)),
        Effects("effects-start", 0.7f, ("ingame_fx_start", 0, 300), ("tutorial_finger", -127, 0),
            ("finger", -170, -400), ("finger_lobby", 170, -360)),
    ];

    private static GameUnitFactory Factory => GameUnitFactory.Instance;

    private static Shot Sheet(string name, Action<TestPlayer, Node> fill) =>
        new(name, player => fill(player, player.OpenEmptyScene().Show(new Node("Sheet"))));

    /// <summary>
    /// Positions here are sheet units from the centre, not grid cells. All the effects of one sheet
    /// start together and share one wait, so they must look right at the same age.
    /// </summary>
    private static Shot Effects(string name, float seconds, params (string Template, float X, float Y)[] effects) => Sheet(name, (player, sheet) =>
    {
        foreach (var (template, x, y) in effects)
            ResourceManager.Load<Template>(GameUnitFactory.EFFECT_PREFAB_PATH, template)!.Instantiate(sheet).At(x, y);
        player.Wait(seconds);
    });

    /// <summary>
    /// Column 5 is the middle (x = 0) and row 0 lies at y = 580, with rows going down. Fractions
    /// are allowed and put gaps between units.
    /// </summary>
    private static Vector3 At(float column, float row) => new((column - 5) * Cell, 580 - row * Cell, 0);

    /// <summary>
    /// The level is an index into HitPoints, not a number of hits; ChangeBlock then applies the
    /// sheet's own thresholds.
    /// </summary>
    private static Brick Lay(Node sheet, BrickType type, int level, float column, float row)
    {
        var brick = Factory.CreateRandomBrick(type, HitPoints[level], At(column, row), true, sheet)!;
        brick.ChangeBlock(Thresholds);
        return brick;
    }

    // A row for each coloured kind, weakest first; the bombs and the steel stand in a column beside them.
    private static void Bricks(TestPlayer player, Node sheet)
    {
        // The lookup splits the kinds in two: false for the coloured ones, true for bombs and
        // steel. Index counts within each group, so both start at row 0.
        var kinds = Enum.GetValues<BrickType>().Where(type => type.IsBrick() && type < BrickType.NormalHp2)
            .ToLookup(type => type.IsBomb() || type.IsUnbreakable());
        foreach (var (row, type) in kinds[false].Index())
        {
            for (var level = 0; level < HitPoints.Length; level++)
                Lay(sheet, type, level, level, row * 1.25f);
        }
        foreach (var (row, type) in kinds[true].Index())
        {
            // Bombs and steel are shown at two levels only, with 36 and 1024 hit points.
            Lay(sheet, type, 2, 8.8f, row * 1.25f);
            Lay(sheet, type, 6, 9.9f, row * 1.25f);
        }
    }

    private static void Balls(TestPlayer player, Node sheet)
    {
        // Each family takes one row: on the left every weight at the highest tier, from column 0.4
        // on, and on the right every tier at weight 1, from column 6.8 on. More weights would run
        // into the tiers.
        for (var family = 0; family < BallCode.FamilyCount; family++)
        {
            for (var weight = 1; weight <= BallCode.WeightCount; weight++)
                Ball(BallCode.Of(family, BallCode.TierCount), weight, At(weight * 1.2f - 0.8f, family * 1.5f + 0.5f));
            for (var tier = 1; tier <= BallCode.TierCount; tier++)
                Ball(BallCode.Of(family, tier), 1, At(tier + 5.8f, family * 1.5f + 0.5f));
        }
        for (var type = ItemType.Ball; type < ItemType.Count; type++)
            Factory.CreateItem(type, At((int)type * 1.2f - 0.8f, 11), true, sheet);
        Factory.CreateItem_Get("Item_Ball_Get", At(8.5f, 11), true, sheet);
        Factory.CreateItem_Get("Item_RandomMissile_Get", At(9.5f, 11), true, sheet);
        sheet.AddChild(DigitRow.Build("Low", 5).At(-150, -300).Scaled(2)).Get<DigitRow>().Show(12340);
        sheet.AddChild(DigitRow.Build("High", 5).At(150, -300).Scaled(2)).Get<DigitRow>().Show(56789);

        void Ball(int code, int weight, Vector3 place)
        {
            var ball = Factory.CreateBall(place, 0, sheet, true);
            ball.Initialize(code, weight, _isstartball: true);
            ball.ChangeScale_Start();
        }
    }

    private static void Hits(TestPlayer player, Node sheet)
    {
        BrickType[] kinds = [BrickType.Normal, BrickType.Triangle_LT, BrickType.Normal, BrickType.SurroundBomb];
        for (var level = 0; level < HitPoints.Length; level++)
        {
            // Four bricks to a row, by whole-number division: level 5 lands in column 3.6 and row
            // 3.5.
            var brick = Lay(sheet, kinds[level % kinds.Length], level, 1 + level % 4 * 2.6f, 1 + level / 4 * 2.5f);
            var burst = Factory.CreatePooledObject_Effect_Item("bricks_hit_02", brick.Node.Position, false, sheet);
            // The burst takes its position and look from the brick, so the brick is destroyed only
            // afterwards.
            burst.Set_bricks_hit_02(brick);
            burst.ChangeScoreImage(10 + level * 30);
            brick.Destroy2();
        }
        // The bursts get a head start of six ticks; with the four at the end they are drawn at
        // ten, while the damage, line and wall effects below are drawn at four.
        player.Tick(6);

        for (var level = 0; level < HitPoints.Length; level++)
            Lay(sheet, kinds[level % kinds.Length], level, 0.8f + level * 1.2f, 7).PlayDamageEffect();
        Factory.CreateItem(ItemType.HorizontalDamage, At(2, 10), true, sheet).CheckPlayEffect_X();
        Factory.CreateItem(ItemType.VerticalDamage, At(5, 12), true, sheet).CheckPlayEffect_Y();
        Factory.CreateNonVisualEffect_Effect("fx_wall_hit", new Vector3(-340, -340, 0), true, sheet).HitLeftWall(500);
        player.Tick(4);
    }
}
