/*
 * Turns a click on a grid cell into an edit by whichever tool the toolbar has armed. onBtnEvent
 * tests the tool flags in a fixed order, hands the cell to the matching helper and raises Changed,
 * with undo steps saved along the way. Copying, line copying and moving take two clicks, so their
 * progress, the picked-up cell and the marker live in fields between calls. Placing, erasing and
 * pasting also adjust the plus-ball counter.
 */
namespace Vellicot.Editor;

// The tools that a click on a cell applies.
public sealed partial class MapEditor
{
    /// <summary>The hit-point tool's codes beside plain amounts.</summary>
    public const int DoubleHp = 10000;
    /// <summary>
    /// The codes share one int with signed amounts, which the toolbar keeps between -10 and 25, so
    /// a new amount must stay clear of them.
    /// </summary>
    public const int HalveHp = 10001;
    /// <summary>
    /// Divides by 1.7, by way of the reciprocal below; the code after it multiplies.
    /// </summary>
    public const int BySeventeenTenths = 10002;
    public const int TimesSeventeenTenths = 10700;

    /// <summary>
    /// Both 1.7 tools cut the fraction off, so they do not undo each other: 5 becomes 8 (8.5), and
    /// 8 goes back to 4 (4.7).
    /// </summary>
    private const float ReciprocalOfSeventeenTenths = 0.5882353f;
    private const double SeventeenTenths = 1.7;

    /// <summary>A wall taller than one row stands this much higher for each row above the first.</summary>
    private const float WallRaisePerRow = 23;

    /// <summary>
    /// Matched as substrings of a cell's picture name, so a longer name that contains one of these
    /// also counts as numbered.
    /// </summary>
    private static readonly string[] Numbered =
    [
        Pictures.Square, Pictures.FixedSquare, Pictures.Triangle, "brick_6", Pictures.FixedTriangle, Pictures.CrossBomb,
        Pictures.ColumnBomb, Pictures.RowBomb, Pictures.AroundBomb, Pictures.TurnClosed, Pictures.FixedTurnClosed,
        Pictures.TurnOpen, Pictures.FixedTurnOpen, Pictures.DoubledSquare, Pictures.DoubledTriangle, Pictures.Bonus,
    ];

    /// <summary>
    /// More than one can be true: isselecteditem stays set under the copy, move, rotate and delete
    /// tools, and the order of tests in onBtnEvent decides. iscopyclick is true between the pick-up
    /// and the paste of either copy tool.
    /// </summary>
    private bool isselecteditem, isselectedplusnum, isselectedwall, isrotate, iscopy, iscopy_num, iscopyclick, isdeleteline;
    private TwoClick ismoveline, ismoveBlock;
    /// <summary>
    /// The source cell of the first click, shared by the line copy and the move, which are never
    /// armed together because each button resets the tools first.
    /// </summary>
    private EditorCell? moveline_before;
    /// <summary>
    /// Either a signed amount to add or one of the codes above.
    /// </summary>
    private int plusnum = 1;
    private int wallline = 1;

    /// <summary>What the copy tools have picked up: the whole cell, and its turn as the copy keeps it.</summary>
    private EditorCell? copied;

    /// <summary>The number of plus-ball pickups on the grid.</summary>
    public int currnetpluscnt_num { get; private set; }

    /// <summary>The text of the plus-ball counter.</summary>
    public string currnetpluscnt { get; private set; } = "0";

    /// <summary>The text of the line counter.</summary>
    public string alllinecnt { get; private set; } = "0";

    /// <summary>The steps of an edit that takes two clicks.</summary>
    private enum TwoClick
    {
        Off,
        /// <summary>
        /// Waits for the source click. The second click returns here, not to Off, so the tool can
        /// be used again without its button.
        /// </summary>
        Armed,
        SourceChosen,
    }

    /// <summary>Applies the tool in use to a cell.</summary>
    public void onBtnEvent(EditorCell cell)
    {
        // The placement flag is the toolbar's default and stays on under other tools, so their
        // flags have to be tested before it.
        if (isdeleteline)
        {
            DeleteLine(cell);
            SaveUndoStep();
        }
        else if (ismoveline == TwoClick.SourceChosen)
        {
            // A second click on the source itself edits nothing and only drops the marker.
            if (cell != moveline_before)
                MoveLine(cell, moveline_before!);
            SaveUndoStep();
            (ismoveline, Marker) = (TwoClick.Armed, null);
        }
        else if (ismoveline == TwoClick.Armed)
        {
            (moveline_before, ismoveline, Marker) = (cell, TwoClick.SourceChosen, cell);
        }
        else if (ismoveBlock == TwoClick.SourceChosen)
        {
            if (cell != moveline_before)
                MoveBlock(cell, moveline_before!);
            SaveUndoStep();
            (ismoveBlock, Marker) = (TwoClick.Armed, null);
        }
        else if (ismoveBlock == TwoClick.Armed)
        {
            (moveline_before, ismoveBlock, Marker) = (cell, TwoClick.SourceChosen, cell);
        }
        else if (isrotate)
        {
            RotateCell(cell);
        }
        else
        {
            if (iscopy)
            {
                // With nothing picked up, the click ends here, without an undo step or a Changed
                // event.
                if (!CopyCell(cell))
                    return;
            }
            else if (iscopy_num)
            {
                CopyNumber(cell);
            }
            else if (isselecteditem)
            {
                Place(cell);
            }
            else if (isselectedplusnum)
            {
                ChangeNumber(cell, plusnum);
            }
            SaveUndoStep();
        }
        Changed?.Invoke();
    }

    /// <summary>
    /// Resets the cell's size, raise, turn and colour first, so that a tall wall or a turned
    /// triangle leaves nothing behind, then lets the selection decide what goes in.
    /// </summary>
    private void Place(EditorCell cell)
    {
        // After a command nothing is chosen, and a click must not blank the cell.
        if (Selection.Length == 0)
            return;
        // Read before the reset below sets it to 0, because a triangle's next turn depends on it.
        var turn = cell.Turn;
        (cell.Sliced, cell.Width, cell.Height, cell.Raise, cell.Turn, cell.Green) = (false, Pictures.BrickSize, Pictures.BrickSize, 0, 0, false);
        if (Selection == Pictures.Erase)
        {
            // Has to run before Hide, while the cell still shows what it held; a hidden plus ball
            // is not counted.
            if (cell.PictureShown && cell.Picture == Pictures.PlusBall)
                SetPlusCount(currnetpluscnt_num - 1);
            cell.Hide();
            cell.Kind = CellKind.Empty;
        }
        else if (isselectedwall)
        {
            (cell.Picture, cell.PictureShown, cell.Sliced, cell.NumberShown) = (Pictures.Wall, true, true, false);
            (cell.Height, cell.Raise) = (Pictures.BrickSize * wallline, WallRaisePerRow * (wallline - 1));
        }
        else if (PlacedKind(Selection) is { } kind)
        {
            (cell.Picture, cell.PictureShown, cell.Kind) = (Selection, true, kind);
            // Each further click with the triangle tool moves the turn one step clockwise from
            // what the cell had; a turn that is no multiple of a quarter starts over at 0.
            if (Pictures.IsTriangle(Selection))
                cell.Turn = turn % EditorCell.QuarterTurn == 0 ? EditorCell.Clockwise(turn) : 0;
            // Steel bricks are not given the starting number of 1.
            if (Selection is not (Pictures.SteelSquare or Pictures.SteelTriangle))
                cell.SetNumber(1);
        }
        else
        {
            // Taken before Show replaces the picture, so that a ball placed on a ball is not
            // counted twice.
            var wasPlusBall = cell.PictureShown && cell.Picture == Pictures.PlusBall;
            cell.Show(Selection, Pictures.PickupSize);
            cell.NumberShown = false;
            if (Pictures.IsDamage(Selection))
                cell.Kind = CellKind.DamagePickup;
            if (Selection == Pictures.PlusBall && !wasPlusBall)
            {
                SetPlusCount(currnetpluscnt_num + 1);
                cell.Kind = CellKind.PlusBall;
            }
        }
    }

    /// <summary>The kind of a brick, bomb or turn-change picture that the tool places; null for pickups and the odd pictures.</summary>
    private static CellKind? PlacedKind(string picture) => picture switch
    {
        Pictures.Square => CellKind.Square,
        Pictures.Triangle => CellKind.Triangle,
        Pictures.FixedSquare => CellKind.FixedSquare,
        Pictures.FixedTriangle => CellKind.FixedTriangle,
        Pictures.SteelSquare => CellKind.SteelSquare,
        Pictures.SteelTriangle => CellKind.SteelTriangle,
        Pictures.TurnClosed => CellKind.TurnClosed,
        Pictures.FixedTurnClosed => CellKind.FixedTurnClosed,
        Pictures.TurnOpen => CellKind.TurnOpen,
        Pictures.FixedTurnOpen => CellKind.FixedTurnOpen,
        _ when Pictures.IsBomb(picture) => CellKind.Bomb,
        _ => null,
    };

    /// <summary>
    /// Works out the new hit points from an amount or a code, and switches the picture between
    /// plain and doubled where the operation calls for it. Cells without a visible number, or with
    /// a picture outside Numbered, are left alone.
    /// </summary>
    private static void ChangeNumber(EditorCell cell, int operation)
    {
        if (!cell.NumberShown || !Numbered.Any(cell.Picture.Contains))
            return;
        var hp = cell.Number;
        switch (operation)
        {
            // Only a plain square or a bonus doubles here, 5 becoming 10; the new picture keeps a
            // second click from doubling it again.
            case DoubleHp when cell.Picture is Pictures.Square or Pictures.Bonus:
                (hp, cell.Green, cell.Picture) = (hp * 2, true, Pictures.DoubledSquare);
                break;
            case DoubleHp when cell.Picture is Pictures.Triangle:
                (hp, cell.Green, cell.Picture) = (hp * 2, true, Pictures.DoubledTriangle);
                break;
            // Catches pictures that cannot be doubled. Without it the code would reach the default
            // case and add 10000 hit points.
            case DoubleHp:
                break;
            // Integer division drops the half: 7 becomes 3, and 1 becomes 0, which the floor at
            // the end lifts to 1.
            case HalveHp when cell.Picture.Contains(Pictures.DoubledSquare, StringComparison.Ordinal):
                (hp, cell.Green, cell.Picture) = (hp / 2, false, Plain(cell.Picture));
                break;
            // Keeps the code 10001 from being added as an amount.
            case HalveHp:
                break;
            case BySeventeenTenths:
                (hp, cell.Green, cell.Picture) = ((int)(hp * ReciprocalOfSeventeenTenths), false, Plain(cell.Picture));
                break;
            case TimesSeventeenTenths:
                (hp, cell.Green) = ((int)(hp * SeventeenTenths), false);
                break;
            // Plain amounts, negative ones included. Adding one also turns a doubled or bonus
            // picture back into its plain form.
            default:
                (hp, cell.Green) = (hp + operation, false);
                cell.Picture = cell.Picture switch
                {
                    Pictures.Square or Pictures.Bonus or Pictures.DoubledSquare => Pictures.Square,
                    Pictures.Triangle or Pictures.DoubledTriangle => Pictures.Triangle,
                    var other => other,
                };
                break;
        }
        // No operation leaves less than 1: 3 with -5 gives -2, stored as 1.
        cell.Number = Math.Max(hp, 1);
    }

    private static string Plain(string picture) => picture switch
    {
        Pictures.DoubledSquare => Pictures.Square,
        Pictures.DoubledTriangle => Pictures.Triangle,
        var other => other,
    };

    /// <summary>
    /// Turns a triangle in place, or swaps a bomb or damage pickup for the next picture of its
    /// cycle; the kind stays as it was.
    /// </summary>
    private static void RotateCell(EditorCell cell)
    {
        if (Pictures.IsTriangle(cell.Picture))
        {
            // A turn that is no multiple of a quarter is left as it is.
            if (cell.Turn % EditorCell.QuarterTurn == 0)
                cell.Turn = EditorCell.Clockwise(cell.Turn);
        }
        else if (Pictures.IsBomb(cell.Picture))
        {
            cell.Picture = Next(Pictures.BombCycle, cell.Picture);
        }
        else if (Pictures.IsDamage(cell.Picture))
        {
            cell.Picture = Next(Pictures.DamageCycle, cell.Picture);
        }

        // The remainder wraps the last picture to the first. A picture missing from the cycle has
        // index -1, so it also becomes the first.
        static string Next(string[] cycle, string picture) => cycle[(Array.IndexOf(cycle, picture) + 1) % cycle.Length];
    }

    /// <summary>Picks up a cell, or pastes what was picked up. False when there was nothing to pick up.</summary>
    private bool CopyCell(EditorCell cell)
    {
        if (!iscopyclick)
        {
            if (!cell.PictureShown)
                return false;
            // Read before the field is overwritten: a source whose turn is no multiple of a
            // quarter takes over the turn of the previous copy, or 0 if there was none.
            var turn = copied?.Turn ?? 0;
            copied = cell.Clone();
            if (cell.Turn % EditorCell.QuarterTurn != 0)
                copied.Turn = turn;
            (iscopyclick, Marker) = (true, cell);
            return true;
        }
        // Not null here, since iscopyclick is only set together with a picked-up cell.
        var source = copied!;
        var wasPlusBall = cell.PictureShown && cell.Picture == Pictures.PlusBall;
        (cell.Picture, cell.PictureShown, cell.Sliced, cell.Width, cell.Height, cell.Raise) =
            (source.Picture, true, false, source.Width, source.Height, 0);
        (cell.NumberShown, cell.Number, cell.Green, cell.Kind) = (source.NumberShown, source.Number, source.Green, source.Kind);
        // Other pictures are pasted upright, whatever turn the source holds.
        cell.Turn = Pictures.IsTriangle(source.Picture) ? source.Turn : 0;
        if (source.Picture == Pictures.PlusBall && !wasPlusBall)
            SetPlusCount(currnetpluscnt_num + 1);
        (iscopyclick, Marker) = (false, null);
        return true;
    }

    /// <summary>
    /// Works in two clicks like CopyCell, but the target keeps its picture, and a source without a
    /// picture can be picked up too.
    /// </summary>
    private void CopyNumber(EditorCell cell)
    {
        if (!iscopyclick)
        {
            (copied, iscopyclick, Marker) = (cell.Clone(), true, cell);
            return;
        }
        var source = copied!;

        // A hidden number only hides the target's, whose hit points stay: a square that shows no number still keeps them.
        if (cell.NumberShown && source.NumberShown)
            (cell.Number, cell.Green) = (source.Number, source.Green);
        else
            cell.NumberShown = false;
        cell.Kind = source.Kind;
        (iscopyclick, Marker) = (false, null);
    }

    /// <summary>
    /// Sets the number and its text together so that they cannot drift apart.
    /// </summary>
    private void SetPlusCount(int count)
    {
        currnetpluscnt_num = count;
        currnetpluscnt = $"{count}";
    }
}
