/*
 * Rebuilds the board in place from a snapshot of its own cells. ReSetCurrentScreen turns the lines
 * it keeps into ChangeBlockData records, wipes the grid through ClearMap, then walks the records
 * and sets each cell's kind, picture, size and turn again. A record carries neither the hit points
 * nor the picture's name, so those are taken from the cell itself and have to outlast the wipe.
 */
namespace Vellicot.Editor;

// The board re-set step that the re-lay passes and the bonus pass start with.
public sealed partial class MapEditor
{
    /// <summary>
    /// Empties every cell of a kind and all above the stage's lines, shows every other cell of its lines again as its
    /// kind, and counts the empty ones.
    /// </summary>
    public int ReSetCurrentScreen(int lineCount, CellKind removed)
    {
        // A removed cell is recorded as Empty with turn 0 and variant 0, so the loop below treats
        // it like one that was empty before. ToList must run here: a lazy query would read the
        // cells only after ClearMap.
        var kept = Grid.FromLineDown(lineCount)
            .Select(cell => cell.Kind == removed ? new ChangeBlockData(cell.Row, cell.Column, 0, CellKind.Empty, 0) : ChangeBlockData.Of(cell))
            .ToList();
        ClearMap();
        // Counts removed and already empty cells alike: 3 removed and 5 empty before give 8.
        var empty = 0;
        foreach (var entry in kept)
        {
            var cell = Grid[entry.ypos, entry.xpos];
            cell.Kind = entry.blocktype;
            (cell.PictureShown, cell.Sliced, cell.NumberShown, cell.Turn) = (true, false, true, 0);
            (cell.Width, cell.Height) = (Pictures.BrickSize, Pictures.BrickSize);
            switch (entry.blocktype)
            {
                case CellKind.Empty:
                    // Undoes the showing that the lines above apply to every kind.
                    cell.Hide();
                    empty++;
                    break;
                case CellKind.Square or CellKind.DoubledSquare:
                    // Reads the live cell, not the record: a doubled picture stays doubled, and
                    // any other becomes the plain square. This relies on the wipe leaving Picture
                    // alone, as EditorCell.Clear does.
                    cell.Picture = cell.Picture == Pictures.DoubledSquare ? Pictures.DoubledSquare : Pictures.Square;
                    break;
                case CellKind.Triangle:
                    cell.Picture = cell.Picture == Pictures.DoubledTriangle ? Pictures.DoubledTriangle : Pictures.Triangle;
                    // The turn was zeroed above for every kind, so kinds that can stand turned
                    // take it back from the record.
                    cell.Turn = entry.rotate_z;
                    break;
                // Variants count from 1, so variant 3 picks index 2. The guard keeps variant 0, a
                // picture not in the table, from indexing at -1; such a cell keeps its picture and
                // brick size.
                case CellKind.DamagePickup when entry.blocktype_inner >= 1:
                    cell.Show(Pictures.DamageVariants[entry.blocktype_inner - 1], Pictures.PickupSize);
                    (cell.Green, cell.NumberShown) = (false, false);
                    break;
                case CellKind.Bomb when entry.blocktype_inner >= 1:
                    (cell.Picture, cell.Green) = (Pictures.BombVariants[entry.blocktype_inner - 1], false);
                    break;
                case CellKind.TurnOpen:
                    cell.Picture = Pictures.TurnOpen;
                    break;
                case CellKind.TurnClosed:
                    cell.Picture = Pictures.TurnClosed;
                    break;
                case CellKind.FixedTurnOpen:
                    cell.Picture = Pictures.FixedTurnOpen;
                    break;
                case CellKind.FixedTurnClosed:
                    cell.Picture = Pictures.FixedTurnClosed;
                    break;
                case CellKind.FixedSquare:
                    (cell.Picture, cell.Green) = (Pictures.FixedSquare, false);
                    break;
                case CellKind.FixedTriangle:
                    (cell.Picture, cell.Green, cell.Turn) = (Pictures.FixedTriangle, false, entry.rotate_z);
                    break;
                case CellKind.SteelSquare:
                    cell.Picture = Pictures.SteelSquare;
                    break;
                case CellKind.SteelTriangle:
                    (cell.Picture, cell.Turn) = (Pictures.SteelTriangle, entry.rotate_z);
                    break;
                case CellKind.PlusBall:
                    // Show also replaces the brick size set above with the pickup size.
                    cell.Show(Pictures.PlusBall, Pictures.PickupSize);
                    (cell.Green, cell.NumberShown) = (false, false);
                    break;
                case CellKind.Bonus:
                    cell.Picture = Pictures.Bonus;
                    break;
            }
            // Only these kinds take their colour from the record; the others were set to false in
            // their case or keep what the cell has.
            if (entry.blocktype is CellKind.Square or CellKind.DoubledSquare or CellKind.Triangle)
                cell.Green = entry.green;
        }
        return empty;
    }

    /// <summary>One cell as the re-set step and the relocation keep it: where it is, its turn, its kind and its variant.</summary>
    private sealed record ChangeBlockData(int ypos, int xpos, int rotate_z, CellKind blocktype, int blocktype_inner, bool green = false)
    {
        /// <summary>
        /// Variant adds 1 to IndexOf, so a picture that is not found (-1) becomes 0. A triangle at
        /// 270 gets 2, but the re-set turns it by rotate_z.
        /// </summary>
        public static ChangeBlockData Of(EditorCell cell) => new(cell.Row, cell.Column, cell.Turn, cell.Kind, Variant(cell), cell.Green);

        /// <summary>1 to 4 for the pictures of bombs and damage pickups and the turns of triangles; 0 otherwise.</summary>
        private static int Variant(EditorCell cell) => cell.Kind switch
        {
            CellKind.Bomb => Array.IndexOf(Pictures.BombVariants, cell.Picture) + 1,
            CellKind.DamagePickup => Array.IndexOf(Pictures.DamageVariants, cell.Picture) + 1,
            CellKind.Triangle => Array.IndexOf([0, 270, 180, 90], cell.Turn) + 1,
            _ => 0,
        };
    }
}
