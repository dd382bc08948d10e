namespace Vellicot.Editor;

/// <summary>The names of what a cell can show; the file writer reads a cell by them.</summary>
public static class Pictures
{
    public const string Square = "brick_1";
    public const string Triangle = "brick_1_1";
    public const string DoubledSquare = "brick_8";
    public const string DoubledTriangle = "brick_8_1";
    public const string Bonus = "brick_5";
    public const string FixedSquare = "brick_lock_6";
    public const string FixedTriangle = "brick_lock_6_1";
    public const string SteelSquare = "brick_lock_0";
    public const string SteelTriangle = "brick_lock_0_1";
    public const string AltSquare = "Bluishgreen_A01";

    public const string RowBomb = "brick_item_A_2";
    public const string ColumnBomb = "brick_item_A_1";
    public const string AroundBomb = "brick_item_A_4";
    public const string CrossBomb = "brick_item_A_3";

    public const string TurnOpen = "brick_Y_2";
    public const string TurnClosed = "brick_Y_1";
    public const string FixedTurnOpen = "brick_Y_4";
    public const string FixedTurnClosed = "brick_Y_3";

    public const string PlusBall = "item_plus1";
    public const string RowDamage = "item_2";
    public const string ColumnDamage = "item_1";
    public const string CrossDamage = "item_3";
    public const string Spread = "item_4";

    public const string Wall = "Huddle";
    public const string Star = "GageStar";
    public const string LengthAttack = "LengthAttack";
    public const string BreadthAttack = "BreadthAttack";

    /// <summary>The selections of the erase and rotate tools, which no cell ever shows.</summary>
    public const string Erase = "Finger";
    public const string Rotate = "ingame_clear_icon_re";

    /// <summary>Bricks are drawn this wide and high; pickups and the odd pictures smaller.</summary>
    public const float BrickSize = 60;
    public const float PickupSize = 44;

    /// <summary>The bombs in the order that the rotate tool walks.</summary>
    public static readonly string[] BombCycle = [RowBomb, ColumnBomb, AroundBomb, CrossBomb];

    /// <summary>The damage pickups in the order that the rotate tool walks.</summary>
    public static readonly string[] DamageCycle = [RowDamage, ColumnDamage, CrossDamage, Spread];

    /// <summary>The bomb bricks of variants 1 to 4 of the generators.</summary>
    public static readonly string[] BombVariants = [RowBomb, ColumnBomb, CrossBomb, AroundBomb];

    /// <summary>The damage pickups of variants 1 to 4 of the generators.</summary>
    public static readonly string[] DamageVariants = [RowDamage, ColumnDamage, CrossDamage, Spread];

    public static bool IsTriangle(string picture) =>
        picture is Triangle or FixedTriangle or SteelTriangle or DoubledTriangle;

    public static bool IsBomb(string picture) => Array.IndexOf(BombCycle, picture) >= 0;

    public static bool IsDamage(string picture) => Array.IndexOf(DamageCycle, picture) >= 0;

    public static bool IsTurnChange(string picture) => picture is TurnOpen or TurnClosed or FixedTurnOpen or FixedTurnClosed;
}
