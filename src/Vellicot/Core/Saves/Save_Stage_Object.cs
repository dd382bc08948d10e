namespace Vellicot;

/// <summary>One brick or pickup of a stored stage.</summary>
public sealed partial class Save_Stage_Object
{
    // The values of IsBlockOrItem.
    public const int BrickEntry = 1;
    public const int ItemEntry = 2;
    public const int EmptyEntry = 3;

    public int IsBlockOrItem;

    /// <summary>A <c>BrickType</c> or an <c>ItemType</c>.</summary>
    public int BrickOrItemType;

    /// <summary>Position in its container.</summary>
    public float X, Y;

    public int BlockHP;

    /// <summary>In the format, and always 0.</summary>
    public int ArrayX, ArrayY;

    /// <summary>It belongs to the container of the fixed bricks.</summary>
    public bool IsWall;

    /// <summary>The shield state of a turn-change brick.</summary>
    public bool reverse_onoff;
}
