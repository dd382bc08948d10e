namespace Vellicot;

// The board as a turn found it: for the undo to rebuild, and for the items to take aim at.
public sealed partial class Game
{
    /// <summary>What showed when the turn began, or after its last item. Stacked pickups are left out; an undo leaves them be.</summary>
    public List<StateIn> saveddata_forreturn { get; } = [];

    /// <summary>The breakable bricks by column and by row, the top row being 0.</summary>
    public Brick?[,] m_screen_brick_array { get; } = new Brick?[BoardGrid.Columns, BoardGrid.Rows];

    /// <summary>The world x of a column of the grid; 0 for a column that is not on it.</summary>
    public static float Get_X_Value(int column) =>
        column is >= 0 and < BoardGrid.Columns ? BoardGrid.ColumnX(column) / Screen.UnitsPerWorldUnit : 0;

    /// <summary>The world y of a row of the grid, the top one being 0; 0 for a row that is not on it.</summary>
    public static float Get_Y_Value(int row) => row is >= 0 and < BoardGrid.Rows ? BoardGrid.WorldY(BoardGrid.RowY(row)) : 0;

    /// <summary>The lowest row of the grid that holds a brick; -1 when there is none.</summary>
    public int Check_LastLine() => OccupiedCells().Select(cell => cell.Row).DefaultIfEmpty(-1).Max();

    /// <summary>Any column of the grid that holds a brick; -1 when there is none.</summary>
    public int Check_Random_YLine()
    {
        int[] columns = [.. OccupiedCells().Select(cell => cell.Column).Distinct()];
        return columns.Length == 0 ? -1 : columns[World.Random.Next(columns.Length)];
    }

    public void save_current_blockstate()
    {
        saveddata_forreturn.Clear();
        Array.Clear(m_screen_brick_array);
        foreach (var item in In<Item>(itemContainer).Where(item => item.Node.Active && item.itemType != ItemType.None))
            saveddata_forreturn.Add(Snapshot(item.Node, PickupCodes.CodeOf(item.itemType), 0));

        foreach (var brick in Bricks.Where(brick => brick.Node.Active))
        {
            var cell = Snapshot(brick.Node, brick.brickType, brick.remainHP);
            (cell.currentline, cell.bricksprite_num, cell.reverse_onoff) = ((short)brick.currentline, brick.bricksprite_num, IsReversed(brick));
            saveddata_forreturn.Add(cell);
            if (!brick.IsDead() && BoardGrid.ScreenCellOf(brick.Node) is var (column, row))
                m_screen_brick_array[column, row] = brick;
        }
    }

    /// <summary>Its shield is the other way from how its kind starts.</summary>
    private static bool IsReversed(Brick brick) => brick.brickType.HasShield() && brick.changemode == brick.brickType.StartsClosed();

    private StateIn Snapshot(Node unit, BrickType kind, int hitPoints) =>
        new(kind, hitPoints, unit.X, unit.Y) { belongwall = unit.Parent == wallContainer, brickglobalpos_y = unit.Position.Y };

    private IEnumerable<(int Column, int Row)> OccupiedCells() =>
        from column in Enumerable.Range(0, BoardGrid.Columns)
        from row in Enumerable.Range(0, BoardGrid.Rows)
        where m_screen_brick_array[column, row] is not null
        select (column, row);
}
