namespace Vellicot;

/// <summary>
/// The arithmetic of the stage map: 750 rows of four stages, stage 1 at the bottom, read in a zigzag. A cell of the map's
/// list is bound to a data index; index 16 is the bottom row and every index above it one row higher.
/// </summary>
public static class MapRows
{
    public const int StagesPerRow = 4;
    public const int RowCount = Account.max_stage / StagesPerRow;

    /// <summary>The data index of the bottom row.</summary>
    public const int BottomIndex = 16;

    /// <summary>The data index of the top row.</summary>
    public const int TopIndex = BottomIndex - RowCount + 1;

    public static int RowOf(int index) => Math.Abs(index - BottomIndex);

    /// <summary>Odd rows run right to left.</summary>
    public static bool IsMirrored(int row) => row % 2 == 1;

    /// <summary>The stage at a position of a row, 0 being the left.</summary>
    public static int StageAt(int row, int position) =>
        row * StagesPerRow + 1 + (IsMirrored(row) ? StagesPerRow - 1 - position : position);

    /// <summary>The row that the map brings to the bottom of its view, one below the player's next stage.</summary>
    public static int ResumeRow(int lastCleared) => lastCleared / StagesPerRow - (lastCleared > StagesPerRow - 1 ? 1 : 0);
}
