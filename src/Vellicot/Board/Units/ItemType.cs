namespace Vellicot;

/// <summary>The kinds of pickup on the board.</summary>
public enum ItemType
{
    /// <summary>Also the kind of a pickup that is on its way out.</summary>
    None = 0,

    /// <summary>One more ball, outside stage mode.</summary>
    Ball = 1,

    /// <summary>One more ball in stage mode, where it also feeds the fire-line gauge.</summary>
    RandomMissile = 2,

    /// <summary>Sends each ball on in a random direction.</summary>
    Spread = 3,
    HorizontalDamage = 4,
    VerticalDamage = 5,
    HoriVerticalDamage = 6,
    Count = 7,
}

/// <summary>The families among the pickups.</summary>
public static class ItemTypes
{
    /// <summary>Collected by the first touch; the other kinds last out the turn.</summary>
    public static bool IsExtraBall(this ItemType type) => type is ItemType.Ball or ItemType.RandomMissile;

    public static bool HitsRow(this ItemType type) => type is ItemType.HorizontalDamage or ItemType.HoriVerticalDamage;

    public static bool HitsColumn(this ItemType type) => type is ItemType.VerticalDamage or ItemType.HoriVerticalDamage;
}
