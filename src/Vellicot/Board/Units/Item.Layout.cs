/*
 * Builds the node of a pickup and defines the clips that the rest of Item plays on it. Build fills
 * the component's private fields, which Initialize and the play methods then rely on. The root
 * carries the collider and the appear player, and the icon below it has its own player for
 * collecting and hopping.
 */
namespace Vellicot;

public sealed partial class Item
{
    private const float Radius = 16;
    private const string Icon = "Item_Ball";

    private const string AppearClip = "itemappear2";
    private const string CollectClip = "Item_Ball";
    private const string TurnClip = "appear_item_ball";
    private const string RowClip = "Item_X";
    private const string ColumnClip = "Item_Y";

    private static readonly Clip Appear = new Clip(AppearClip, 0.3f)
        .Alpha(Icon, (0, 0), (0.18f, 1))
        .Scale(Icon, (0, 0.1f), (0.22f, 1.15f), (0.3f, 1));

    /// <summary>
    /// Collecting leaves the icon transparent and at 1.8 times its size, which Initialize undoes
    /// for the next use. Its 0.25 seconds end before OnFrame releases the pickup at 0.5.
    /// </summary>
    private static readonly Clip[] IconClips =
    [
        new Clip(CollectClip, 0.25f).Scale("", (0, 1), (0.25f, 1.8f, Ease.Out)).Alpha("", (0, 1), (0.25f, 0, Ease.Out)),
        new Clip(TurnClip, 0.24f).Y("", (0, 0), (0.08f, -6, Ease.Out), (0.17f, 2), (0.24f, 0)),
    ];

    private static readonly Clip RowFlash = LineFlash(RowClip);
    private static readonly Clip ColumnFlash = LineFlash(ColumnClip);

    internal static Node Build(ItemType type, string picture, Color color)
    {
        var item = new Item();
        var icon = Kit.Image(Icon, picture).With(item._animator = new ClipPlayer(IconClips)).Bind(out item.itemSprite);
        if (type.IsExtraBall())
            icon.Add(item.m_plusballsound = new SoundPlayer(Sounds.ExtraBall, SoundTrigger.Call) { Volume = 0.5f });

        var node = new Node("Item", icon);
        // HoriVerticalDamage passes both tests and gets six slots; Ball, RandomMissile and Spread
        // keep their empty arrays.
        if (type.HitsRow())
            item.effect_ItemX_animation = AddSlots(node, RowFlash, EffectLayouts.BoardSize.X, 0, color);
        if (type.HitsColumn())
            item.effect_ItemY_animation = AddSlots(node, ColumnFlash, EffectLayouts.BoardSize.Y, 90, color);
        var collider = new CircleCollider(Radius) { Tag = Tags.Item, Layer = Layers.Item };
        return node.With(new PooledObject(), collider, item._appearani = new ClipPlayer(Appear), item);
    }

    /// <summary>
    /// Three slots let three flashes overlap, as Flash takes only one whose player is idle.
    /// </summary>
    private static ClipPlayer[] AddSlots(Node node, Clip flash, float length, float turn, Color color)
    {
        return [Slot(flash.Name), Slot(flash.Name + "_1"), Slot(flash.Name + "_2")];

        ClipPlayer Slot(string name) => node
            .AddChild(new Node(name, EffectLayouts.Beam("Beam", length, 34, color)).Turned(turn).AtDepth(Depth.BoardEffects).Hidden())
            .Add(new ClipPlayer(flash));
    }

    private static Clip LineFlash(string name) => new Clip(name, 0.2f)
        .Alpha("Beam", (0, 0.9f), (0.2f, 0, Ease.Linear))
        .ScaleY("Beam", (0, 1), (0.2f, 0.25f, Ease.Out));
}
