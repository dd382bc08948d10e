namespace Vellicot;

/// <summary>Translates between the kinds of pickup and the cell codes that place them.</summary>
public static class PickupCodes
{
    /// <summary>The extra ball of a layout feeds the fire-line gauge in stage mode.</summary>
    public static ItemType KindOf(BrickType code, PlayMode mode) => code switch
    {
        BrickType.ItemPlus1 => mode == PlayMode.Stage ? ItemType.RandomMissile : ItemType.Ball,
        BrickType.HorizontalDamage => ItemType.HorizontalDamage,
        BrickType.VerticalDamage => ItemType.VerticalDamage,
        BrickType.HoriVerticalDamage => ItemType.HoriVerticalDamage,
        BrickType.Spread => ItemType.Spread,
        _ => ItemType.None,
    };

    public static BrickType CodeOf(ItemType kind) =>
        kind.IsExtraBall() ? BrickType.ItemPlus1 : Enum.GetValues<BrickType>().First(code => KindOf(code, PlayMode.Stage) == kind);
}
