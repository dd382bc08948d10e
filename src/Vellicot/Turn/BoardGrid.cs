namespace Vellicot;

/// <summary>The measurements of the board in UI units, local to the "Board" node. They are whole numbers, and compared exactly.</summary>
public static class BoardGrid
{
    public const int Columns = 11;
    public const int Rows = 13;
    public const float Cell = 64;

    /// <summary>Height of the board's origin on the screen.</summary>
    public const float ScreenY = 88;

    public const float WallX = 350;
    public const float Ceiling = 330;
    public const float Floor = -567;

    /// <summary>The lowest height at which a press still aims.</summary>
    public const float Bottom = -570;

    /// <summary>The launcher keeps within this distance of the middle.</summary>
    public const float LaunchLimit = 334;

    /// <summary>Where the tokens of collected pickups wait.</summary>
    public const float CollectLine = -556;

    /// <summary>Units above this line are hidden.</summary>
    public const float StartLine = 266;
    public const float WarningLine = -438;

    /// <summary>A brick below this line ends the game.</summary>
    public const float DeadLine = -502;

    /// <summary>The row below the dead line.</summary>
    public const float LastLine = TopRow - (Rows - 1) * Cell;

    /// <summary>A layout's rows up to this one, counted from its bottom, show when a stage starts.</summary>
    public const int TopStartRow = 6;

    private const float TopRow = 234;
    private const float LeftColumn = -320;

    /// <summary>Where the containers of the units stand before the board has moved.</summary>
    public static Vector2 ContainerOrigin => new(-334, 320);

    public static float ColumnX(int column) => LeftColumn + column * Cell;

    /// <summary>The height of a row of the screen, the top one being 0.</summary>
    public static float RowY(int row) => TopRow - row * Cell;

    /// <summary>The place within its container of a layout's cell, whose rows count from the bottom.</summary>
    public static Vector2 LayoutCell(float column, float row) =>
        new Vector2(LeftColumn + column * Cell, TopRow + (row - TopStartRow) * Cell) - ContainerOrigin;

    /// <summary>The cell of the screen that a node stands exactly on, if any.</summary>
    public static (int Column, int Row)? ScreenCellOf(Node node)
    {
        var column = (node.UiPosition.X - LeftColumn) / Cell;
        var row = (TopRow - node.BoardY()) / Cell;
        return float.IsInteger(column) && float.IsInteger(row) && column is >= 0 and < Columns && row is >= 0 and < Rows
            ? ((int)column, (int)row)
            : null;
    }

    /// <summary>The height of a node on the board, whatever holds it.</summary>
    public static float BoardY(this Node node) => node.UiPosition.Y - ScreenY;

    /// <summary>A height on the board in world units.</summary>
    public static float WorldY(float boardY) => (boardY + ScreenY) / Screen.UnitsPerWorldUnit;
}
