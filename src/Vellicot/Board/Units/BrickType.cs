namespace Vellicot;

/// <summary>
/// The cell codes of the stage files. "NM" is a brick that does not move down, "ND" one that takes no damage. The
/// triangle names mislead: the filled corner of RB is top-right, LB bottom-right, LT bottom-left and RT top-left.
/// </summary>
public enum BrickType
{
    None = 0,
    Normal = 1,
    Triangle_RB = 2,
    Triangle_LB = 3,
    Triangle_LT = 4,
    Triangle_RT = 5,
    HorizontalBomb = 6,
    VerticalBomb = 7,
    SurroundBomb = 8,
    HoriVerticalBomb = 9,

    /// <summary>A brick whose shield opens and closes from turn to turn; open at first.</summary>
    TurnChange = 10,
    NMNormal = 11,
    NMTriangle_RB = 12,
    NMTriangle_LB = 13,
    NMTriangle_LT = 14,
    NMTriangle_RT = 15,
    NMNormal_ND = 16,
    NMTriangle_RB_ND = 17,
    NMTriangle_LB_ND = 18,
    NMTriangle_LT_ND = 19,
    NMTriangle_RT_ND = 20,
    TurnChange_NM = 21,
    TurnChange_Close = 22,
    TurnChange_NM_Close = 23,
    NormalHp2 = 24,
    NormalBonus = 25,
    BrickWall = 41,

    /// <summary>The end of the bricks; the codes above it place pickups.</summary>
    Count = 42,
    ItemPlus1 = 101,
    HorizontalDamage = 102,
    VerticalDamage = 103,
    HoriVerticalDamage = 104,
    Spread = 105,
}

/// <summary>The families among the cell codes.</summary>
public static class BrickTypes
{
    /// <summary>A kind that can stand on the board as a <c>Brick</c>.</summary>
    public static bool IsBrick(this BrickType type) => type is >= BrickType.Normal and <= BrickType.NormalBonus;

    public static bool IsPickup(this BrickType type) => type is >= BrickType.ItemPlus1 and <= BrickType.Spread;

    public static bool IsBomb(this BrickType type) => type is >= BrickType.HorizontalBomb and <= BrickType.HoriVerticalBomb;

    /// <summary>Stays in its row while the board moves down.</summary>
    public static bool IsFixed(this BrickType type) =>
        type is (>= BrickType.NMNormal and <= BrickType.TurnChange_NM) or BrickType.TurnChange_NM_Close;

    /// <summary>Steel: no hit points, no number, no colour.</summary>
    public static bool IsUnbreakable(this BrickType type) => type is >= BrickType.NMNormal_ND and <= BrickType.NMTriangle_RT_ND;

    /// <summary>Has to go before the stage is cleared. Steel need not, nor the fixed shielded kinds.</summary>
    public static bool CountsForClear(this BrickType type) =>
        type.IsBrick() && !type.IsUnbreakable() && !(type.IsFixed() && type.HasShield());

    public static bool HasShield(this BrickType type) => type is BrickType.TurnChange or BrickType.TurnChange_NM || type.StartsClosed();

    public static bool StartsClosed(this BrickType type) => type is BrickType.TurnChange_Close or BrickType.TurnChange_NM_Close;
}
