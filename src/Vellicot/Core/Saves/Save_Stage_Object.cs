namespace Vellicot;

/// <summary>One brick or pickup of a stored stage.</summary>
public sealed class Save_Stage_Object : IStoredRecord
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

    /// <summary>A brick's hit points; a pickup's is unused.</summary>
    public int BlockHP;

    /// <summary>In the format, and always 0.</summary>
    public int ArrayX, ArrayY;

    /// <summary>It belongs to the container of the fixed bricks.</summary>
    public bool IsWall;

    /// <summary>The shield state of a turn-change brick.</summary>
    public bool reverse_onoff;

    public bool IsRestorable => float.IsFinite(X) && float.IsFinite(Y) && IsBlockOrItem switch
    {
        BrickEntry => ((BrickType)BrickOrItemType).IsBrick(),
        ItemEntry => (ItemType)BrickOrItemType is > ItemType.None and < ItemType.Count,
        _ => IsBlockOrItem == EmptyEntry,
    };

    public void Describe(IRecordCodec codec)
    {
        codec.Field(ref IsBlockOrItem);
        codec.Field(ref BrickOrItemType);
        codec.Field(ref X);
        codec.Field(ref Y);
        codec.Field(ref BlockHP);
        codec.Field(ref ArrayX);
        codec.Field(ref ArrayY);
        codec.Field(ref IsWall);
        codec.Field(ref reverse_onoff);
    }
}
