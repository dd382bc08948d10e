namespace Vellicot;

/// <summary>One cell of a board: as read from a layout, or as kept in the snapshot of a turn.</summary>
public sealed class StateIn(BrickType bricktype, int hp, float x, float y)
{
    public BrickType bricktype = bricktype;
    public int hp = hp;

    /// <summary>In a layout the column, and the row counted from the bottom; in a snapshot the local position.</summary>
    public Vector2 brickpos = new(x, y);

    public short currentline;

    /// <summary>The shield state of a turn-change brick.</summary>
    public bool reverse_onoff;

    /// <summary>The colour level.</summary>
    public int bricksprite_num = 1;

    /// <summary>It stands in the container of the fixed bricks.</summary>
    public bool belongwall;

    /// <summary>In a layout the row; in a snapshot the world height.</summary>
    public float brickglobalpos_y = y;

    public float brickpos_x => brickpos.X;

    public float brickpos_y => brickpos.Y;
}
