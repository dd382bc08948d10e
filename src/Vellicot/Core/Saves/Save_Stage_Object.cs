namespace Vellicot;

/// <summary>One brick or pickup of a stored stage.</summary>
public sealed class Save_Stage_Object : IStoredRecord
{
    // The values of IsBlockOrItem.
    public const int BrickEntry = 1;
    public const int ItemEntry = 2;
    public const int EmptyEntry = 3;

    /// <summary>The bytes of one stored unit.</summary>
    public const int Bytes = 30;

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

    /// <summary>Null when the game could have written this unit; otherwise what it never writes.</summary>
    /// <param name="containerY">The height on the board of the container the unit belongs to.</param>
    /// <param name="mostHitPoints">The most that a brick of its stage can have.</param>
    public string? DamageOn(float containerY, int mostHitPoints)
    {
        var kind = (BrickType)BrickOrItemType;
        var whole = IsBlockOrItem switch
        {
            BrickEntry => kind.IsBrick() && (kind.IsUnbreakable() ? BlockHP == 0 : BlockHP >= 1 && BlockHP <= mostHitPoints),
            ItemEntry => (ItemType)BrickOrItemType is > ItemType.None and < ItemType.Count && BlockHP == 0,
            _ => IsBlockOrItem == EmptyEntry,
        };
        if (!whole)
            return $"It holds a unit of kind {BrickOrItemType} (as entry {IsBlockOrItem}) with {BlockHP} hit points.";

        // Units stand on the board's cells, none below the losing row, and none higher than a stack of all of them.
        var onBoard = IsBlockOrItem == EmptyEntry
            || (Save_Stage.IsOnRow(X - FirstColumnX, 0, BoardGrid.Columns - 1)
                && Save_Stage.IsOnRow(containerY + Y - BoardGrid.RowY(0), 1 - BoardGrid.Rows, Save_Stage.MaxUnits));
        return onBoard ? null : $"It holds a unit at ({X}, {Y}), on no cell of the board.";
    }

    private static float FirstColumnX => BoardGrid.ColumnX(0) - BoardGrid.ContainerOrigin.X;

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
