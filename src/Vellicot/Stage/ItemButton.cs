namespace Vellicot;

/// <summary>The button of a stocked item. Under it stands the stock, the price, or the offer of an advertisement.</summary>
public sealed class ItemButton
{
    public const int Price = 100;

    private const float Width = 122;
    private const float Height = 104;
    private const float TagWidth = 100;

    // Wide enough for "free" in the longer languages beside its video icon.
    private const float FreeTagWidth = 116;

    private readonly Label stock;
    private readonly Node priceTag;

    public ItemButton(StageItem item, string picture)
    {
        Item = item;
        Node = Face($"btn_item_{(int)item + 1}", picture).Holding(
            Cover().Filled(SpriteMode.FillClockwise, 0).Bind(out Sprite cover),
            Tag("number", "pill").Holding(Kit.Text("Label", "", 23, 70).Bind(out stock)),
            PriceTag().Bind(out priceTag),
            new Node("ad", Tag("alarm", "gauge_free", FreeTagWidth).Holding(
                Kit.Icon("icon", "icon_video", 24).At(-FreeTagWidth / 2 + 18, 0),
                Kit.Caption("Label", "free", 19, FreeTagWidth - 32).Shadowed().At(12, 0)).Bind(out Node alarm))
            .Pressable(null, Width, Height).Hidden().Bind(out Button free));
        (Paid, Free, FreeAlarm, CoolDown) = (Node.Get<Button>(), free, alarm, cover);
    }

    public StageItem Item { get; }

    public Node Node { get; }

    public Button Paid { get; }

    /// <summary>Lies over <see cref="Paid"/> while the item can be had for an advertisement.</summary>
    public Button Free { get; }

    public Node FreeAlarm { get; }

    /// <summary>Darkens the button: full once the item is used, shrinking during a cool-down.</summary>
    public Sprite CoolDown { get; }

    /// <summary>The item has been used in this turn.</summary>
    public bool IsUsed { get; set; }

    /// <summary>An advertisement was asked for; it stays set unless none could be shown.</summary>
    public bool AdRequested { get; set; }

    /// <summary>The advertisement has closed, and how long ago; its reward is read a moment later.</summary>
    public bool AdClosed { get; set; }

    public float AdCloseTimer { get; set; }

    /// <summary>The advertisement closed without paying.</summary>
    public bool AdNoReward { get; set; }

    /// <summary>A button of the bottom bar with its picture.</summary>
    public static Node Face(string name, string picture) =>
        Kit.Plate(name, Theme.Quiet, null, Width, Height).Holding(Kit.Image("icon", picture).At(0, 11));

    public static Node Cover() => Kit.Image("cover", "item_cover", Width, Height);

    public static Node PriceTag() =>
        Tag("carat", "pill").Holding(Kit.Icon("icon", "carat", 26).At(-26, 0), Kit.Text("Label", $"{Price}", 22).At(14, 0));

    /// <summary>Covers and disables the button if its item has been used, and frees it if not.</summary>
    public void ShowUse()
    {
        Paid.Enabled = !IsUsed;
        CoolDown.Fill = IsUsed ? 1 : 0;
        FreeAlarm.Active = !IsUsed;
    }

    /// <param name="held">The stock still holds the item at work, which the count already leaves out: "X0" until it is paid.</param>
    public void ShowStock(int count, bool held = false)
    {
        var counted = count > 0 || held;
        stock.Text = $"X{count}";
        stock.Node.Parent!.Active = counted && !Free.Node.Active;
        priceTag.Active = !counted && !Free.Node.Active;
    }

    private static Node Tag(string name, string picture, float width = TagWidth) => Kit.Image(name, picture, width, 34).At(0, -42);
}
