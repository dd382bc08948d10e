/*
 * Lays generated stages in passes that can also be run one by one. The default pass clears the
 * grid and lays blanks, squares and fixed bricks; the triangle, bomb and pickup passes share
 * Relay, which puts their pieces among the empty cells, and bonus bricks and plus balls have
 * passes of their own. Most passes share out a draw between what is left to place and count it
 * down as they go. A cell's Kind is what later passes go by, while its picture and number are what
 * it shows, so both have to be kept in step.
 */
namespace Vellicot.Editor;

// The layout passes: the full run, the default pass, the re-lay passes, bonus bricks and plus-ball pickups.
public sealed partial class MapEditor
{
    /// <summary>The share of fixed bricks on lines 1, 2 and 3; none above.</summary>
    private static readonly float[] FixedLineWeights = [1, 0.3f, 0.1f];

    /// <summary>
    /// Draws run from 0 to 9999 and are compared with the cuts below. Above 9700 the bonus falls by
    /// one, 299 draws; from 8801 to 9700 it rises, 900 draws.
    /// </summary>
    private const int BonusDraw = 10000;
    private const int BonusDownCut = 9700;
    private const int BonusUpCut = 8800;
    /// <summary>
    /// A line goes without a plus ball at once in 999 of 10000 draws.
    /// </summary>
    private const int NoPlusBallCut = 9000;
    private const int OddLinePlusBallBound = 7499;
    private const int EvenLinePlusBallBound = 5999;

    /// <summary>
    /// Each entry pairs a kind with its count in the record, its size and the function that reads a
    /// quarter off the draw.
    /// </summary>
    private static readonly RelayPass TrianglePass = new(CellKind.Triangle, record => record.Triangle, Pictures.BrickSize, TriangleQuarter);
    private static readonly RelayPass BombPass = new(CellKind.Bomb, record => record.BrickItem, Pictures.BrickSize, BombQuarter);
    private static readonly RelayPass PickupPass = new(CellKind.DamagePickup, record => record.Item, Pictures.PickupSize, PickupQuarter);

    /// <summary>Generates the whole stage: every layout pass in turn, then the hit points without bomb marks.</summary>
    public void createfile_xml()
    {
        // Tests for the record before touching anything. Stages without a number and hand-made
        // ones are left as they are.
        if (StageNumber is not > ParameterFile.LastHandMadeStage || !TryRecord(out _, out _))
            return;
        // This pass has to be first, because it clears the grid and leaves the empty cells that
        // the next three fill. Bonus bricks and plus balls are not part of the run.
        createfile_xml_defaultblock();
        createfile_xml_triangleblock();
        createfile_xml_blockitemblock();
        createfile_xml_itemblock();
        // Comes last to replace the placeholder numbers of the passes above.
        SetBlockHP_Clear();
    }

    /// <summary>Clears the grid and lays blanks, plain squares and, on the three bottom lines, fixed bricks.</summary>
    public void createfile_xml_defaultblock()
    {
        if (!BeginLayout(out var record))
            return;
        var (squares, fixedSquares, fixedTriangles, budget) = (record.Default, record.DefaultFix, record.TriangleFix, record.Total);
        // The blanks include the places that triangles, bombs and pickups will take later.
        var blanks = budget - fixedTriangles - squares - fixedSquares;
        var quarters = Quarters(fixedTriangles);
        foreach (var cell in Grid.FromLineDown(record.LineCount))
        {
            var weight = cell.Row <= FixedLineWeights.Length ? FixedLineWeights[cell.Row - 1] : 0;
            if (budget == 0)
            {
                cell.Hide();
                continue;
            }
            Placeholder(cell, Pictures.BrickSize, PlaceholderHp);
            cell.Kind = CellKind.Empty;
            var draw = weight > 0
                ? random.NextReal((100 * weight * (fixedTriangles + fixedSquares)) + (100 * (blanks + squares)))
                : random.Next(100 * budget);
            // Falls after the draw, which needs the budget with this cell still in it.
            budget--;
            if (draw <= 100 * blanks)
            {
                cell.Hide();
                blanks--;
                continue;
            }
            var square = 100 * (blanks + squares);
            // With both fixed kinds left, the triangle's turn comes from the quarters; with
            // triangles alone it is 270. Where no fixed brick is allowed or left, what is not
            // blank becomes a square.
            var (kind, turn) = (weight > 0, fixedSquares >= 1, fixedTriangles >= 1) switch
            {
                (true, true, true) when draw < square => (CellKind.Square, 0),
                (true, true, true) when draw <= square + (100 * weight * fixedSquares) => (CellKind.FixedSquare, 0),
                (true, true, true) => FixedTriangleOrSquare(draw - square - (100 * weight * fixedSquares), weight, quarters),
                (true, true, false) => (draw <= square ? CellKind.Square : CellKind.FixedSquare, 0),
                (true, false, true) => draw <= square ? (CellKind.Square, 0) : (CellKind.FixedTriangle, 270),
                _ => (CellKind.Square, 0),
            };
            cell.Kind = kind;
            switch (kind)
            {
                case CellKind.Square:
                    squares--;
                    break;
                case CellKind.FixedSquare:
                    cell.Picture = Pictures.FixedSquare;
                    fixedSquares--;
                    break;
                default:
                    (cell.Picture, cell.Turn) = (Pictures.FixedTriangle, turn);
                    fixedTriangles--;
                    break;
            }
        }
    }

    /// <summary>Past the fixed squares' share, the fixed triangles' quarters in the order 270°, 180°, 90°, 0°.</summary>
    private static (CellKind, int) FixedTriangleOrSquare(float past, float weight, int[] quarters)
    {
        // The quarters are read here but not counted down. With weight 1 and quarters 1, 2, 0, 0,
        // a draw 150 past the fixed squares passes 100, stays under 300 and gives 180.
        int[] turns = [270, 180, 90, 0];
        var reach = 0f;
        for (var quarter = 0; quarter < quarters.Length; quarter++)
        {
            reach += 100 * weight * quarters[quarter];
            if (past < reach)
                return (CellKind.FixedTriangle, turns[quarter]);
        }
        // A draw at the very end of its range lies past the last quarter and gives a square.
        return (CellKind.Square, 0);
    }

    /// <summary>
    /// This and the next two passes start by taking off their own kind, so they can be repeated
    /// without piling up pieces.
    /// </summary>
    public void createfile_xml_triangleblock() => Relay(TrianglePass);

    public void createfile_xml_blockitemblock() => Relay(BombPass);

    public void createfile_xml_itemblock() => Relay(PickupPass);

    /// <summary>Takes every piece of one kind off and lays the record's count of it again among the empty cells.</summary>
    private void Relay(RelayPass pass)
    {
        if (!TryRecord(out _, out var record))
            return;
        ShowCounts(record);
        var pieces = pass.Count(record);
        var quarters = Quarters(pieces);
        var empty = ReSetCurrentScreen(record.LineCount, pass.Kind);
        // No more cells are considered than are empty. If they are fewer than the pieces, blanks
        // turns negative and each candidate gets a piece until they run out.
        var candidates = Math.Max(Math.Min(record.Total - pieces, empty), 0);
        var blanks = candidates - pieces;
        foreach (var cell in Grid.FromLineDown(record.LineCount))
        {
            cell.Raise = 0;
            if (candidates == 0)
            {
                // Past the last candidate every cell is hidden, and keeps its kind for the next pass's re-set to show again.
                cell.Hide();
                continue;
            }
            // An occupied cell is passed over without using up a candidate.
            if (cell.Kind != CellKind.Empty)
                continue;
            Placeholder(cell, pass.Size, PlaceholderHp);
            // Once the pieces are laid, the empty cells left are hidden without a draw.
            if (pieces == 0)
            {
                cell.Hide();
                continue;
            }
            // Picks pieces in proportion to what is left: with 30 candidates and 10 pieces, blanks
            // hold the first 2000 of 3000 draws. Counting both down keeps the shares right for the
            // next cell.
            var draw = random.Next(100 * candidates);
            // The triangle pass gives the draw on the edge to the blanks, in keeping with
            // TriangleQuarter, which compares with a strict sign as well.
            if (pass.Kind == CellKind.Triangle ? draw <= 100 * blanks : draw < 100 * blanks)
            {
                cell.Hide();
                blanks--;
            }
            else
            {
                pieces--;
                // The quarter is read against the same blanks that the draw was tested with, so
                // blanks must not change in this branch.
                pass.Lay(cell, pass.Quarter(draw, blanks, quarters));
                cell.Kind = pass.Kind;
            }
            candidates--;
        }
    }

    /// <summary>
    /// The quarters follow the blanks on the same scale. With 20 blanks and quarters 3, 2, 4, 1, a
    /// draw of 2400 lies past 2300 but not past 2500 and gives quarter 1.
    /// </summary>
    private static int TriangleQuarter(int draw, int blanks, int[] quarters)
    {
        // Only the first three quarters are counted down; the fourth is what remains.
        var quarter = draw > 100 * (blanks + quarters[0] + quarters[1] + quarters[2]) ? 3
            : draw > 100 * (blanks + quarters[0] + quarters[1]) ? 2
            : draw > 100 * (blanks + quarters[0]) ? 1
            : 0;
        if (quarter < 3)
            quarters[quarter]--;
        return quarter;
    }

    /// <summary>
    /// As for triangles, but a draw on an edge belongs to the upper quarter: with the same numbers
    /// 2300 gives quarter 1 here and 0 there.
    /// </summary>
    private static int BombQuarter(int draw, int blanks, int[] quarters)
    {
        var quarter = draw >= 100 * (blanks + quarters[0] + quarters[1] + quarters[2]) ? 3
            : draw >= 100 * (blanks + quarters[0] + quarters[1]) ? 2
            : draw >= 100 * (blanks + quarters[0]) ? 1
            : 0;
        quarters[quarter]--;
        return quarter;
    }

    private static int PickupQuarter(int draw, int blanks, int[] quarters) => BombQuarter(draw, blanks, quarters);

    /// <summary>Lays the bonus bricks again among the empty cells and gives each line its bonus hit points.</summary>
    public void createfile_xml_bonusblock()
    {
        if (!TryRecord(out _, out var record))
            return;
        ShowCounts(record);
        var pieces = record.DefaultHpBonus;
        var empty = ReSetCurrentScreen(record.LineCount, CellKind.Bonus);
        var candidates = Math.Max(Math.Min(record.Total - pieces, empty), 0);
        var blanks = candidates - pieces;
        foreach (var cell in Grid.FromLineDown(record.LineCount))
        {
            cell.Raise = 0;
            // Unlike in Relay, cells past the last candidate are left as they are instead of being
            // hidden.
            if (candidates == 0 || cell.Kind != CellKind.Empty)
                continue;
            (cell.Picture, cell.PictureShown, cell.Turn) = (Pictures.Square, true, 0);
            cell.SetNumber(BonusPlaceholderHp);
            if (pieces == 0)
            {
                cell.Hide();
                continue;
            }
            // The blanks hold the lower part of the range, so with no blanks left each draw gives
            // a bonus brick until the pieces run out.
            if (random.Next(100 * candidates) >= 100 * blanks)
            {
                cell.Show(Pictures.Bonus);
                cell.Kind = CellKind.Bonus;
                pieces--;
            }
            else
            {
                cell.Hide();
                blanks--;
            }
            candidates--;
        }

        // The value moves on from line to line even where a line has no bonus brick. A later line
        // pass draws these numbers afresh.
        var bonus = record.StartHpBonus;
        for (var line = 1; line <= Math.Min(record.LineCount, Grid.Rows); line++)
        {
            bonus = NextBonus(bonus, record.StartHpBonus, line > 1);
            foreach (var cell in Grid.Row(line).Where(cell => cell.Kind == CellKind.Bonus))
                (cell.Picture, cell.Number) = (Pictures.Bonus, bonus);
        }
    }

    /// <summary>The bonus hit points of the next line: now and then one less, but never below the start; more often one more.</summary>
    private int NextBonus(int bonus, int start, bool counts)
    {
        var draw = random.Next(BonusDraw);
        if (!counts)
            return bonus;
        return draw > BonusDownCut ? Math.Max(bonus - 1, start) : draw > BonusUpCut ? bonus + 1 : bonus;
    }

    /// <summary>The lines that the removals walk: the whole grid for hand-made stages, else the record's; null when there is no record.</summary>
    private int? RemovalLines()
    {
        if (StageNumber is not { } stage)
            return null;
        // Hand-made stages are answered before the lookup, so they need no record.
        if (stage <= ParameterFile.LastHandMadeStage)
            return Grid.Rows;
        return TryRecord(out _, out var record) ? record.LineCount : null;
    }

    public void createfile_xml_bonusblock_clear()
    {
        if (RemovalLines() is not { } lines)
            return;
        foreach (var cell in Grid.FromLineDown(lines).Where(cell => cell.Kind == CellKind.Bonus))
            Empty(cell);
    }

    /// <summary>Shows plain squares of up to 20 hit points as bonus bricks.</summary>
    public void ChangeBonusBlock()
    {
        const int MostBonusHp = 20;
        // Changes the picture and not the kind, so the removal of bonus bricks, which goes by
        // kind, passes these over, and a line pass gives squares their plain picture back.
        foreach (var cell in Grid.FromLineDown(Grid.Rows).Where(cell => cell.Picture == Pictures.Square && cell.Number is >= 1 and <= MostBonusHp))
            cell.Picture = Pictures.Bonus;
    }

    /// <summary>Takes the plus-ball pickups off and lays new ones, at most one a line.</summary>
    public void ChangePlusItem()
    {
        if (StageNumber is not > ParameterFile.LastHandMadeStage || !TryRecord(out _, out var record))
            return;
        var lines = Math.Min(record.LineCount, Grid.Rows);
        // Reset before the walk, which adds one for each pickup it lays.
        SetPlusCount(0);
        foreach (var cell in Grid.FromLineDown(lines).Where(cell => cell.Kind == CellKind.PlusBall))
            Empty(cell);
        for (var index = lines - 1; index >= 0; index--)
        {
            if (random.Next(BonusDraw) > NoPlusBallCut)
                continue;
            var even = index % 2 == 0;
            // Even indexes are walked from the left and odd ones from the right, so pickups lean
            // to alternating sides. The first empty cell gets one in 60 percent of tries on even
            // indexes and 75 on odd ones; each later cell has its chance only if those before it
            // failed.
            var columns = even ? Enumerable.Range(1, EditorGrid.Columns) : Enumerable.Range(1, EditorGrid.Columns).Reverse();
            var bound = even ? EvenLinePlusBallBound : OddLinePlusBallBound;
            foreach (var cell in columns.Select(column => Grid[index + 1, column]).Where(cell => cell.Kind == CellKind.Empty))
            {
                if (random.Next(BonusDraw) > bound)
                    continue;
                cell.Show(Pictures.PlusBall, Pictures.PickupSize);
                (cell.NumberShown, cell.Kind) = (false, CellKind.PlusBall);
                SetPlusCount(currnetpluscnt_num + 1);
                // Ends the line after its one pickup.
                break;
            }
        }
        currnetpluscnt = $"{currnetpluscnt_num}";
    }

    public void ChangePlusItem_Clear()
    {
        if (RemovalLines() is not { } lines)
            return;
        SetPlusCount(0);
        foreach (var cell in Grid.FromLineDown(lines).Where(cell => cell.Kind == CellKind.PlusBall))
            Empty(cell);
        // Hand-made stages show the height of the grid, others the record's lines as far as they
        // fit in it.
        alllinecnt = $"{Math.Min(lines, Grid.Rows)}";
    }

    /// <summary>
    /// Hiding alone keeps the kind, so it is cleared as well; otherwise later passes would still
    /// find the piece.
    /// </summary>
    private static void Empty(EditorCell cell)
    {
        cell.Hide();
        cell.Kind = CellKind.Empty;
    }

    /// <summary>The three re-lay passes differ in their kind, their count, their candidates' size and their quarters' looks.</summary>
    private sealed record RelayPass(CellKind Kind, Func<MapXML_Schema, int> Count, float Size, Func<int, int, int[], int> Quarter)
    {
        /// <summary>
        /// Indexed by quarter, in the same order as DrawnTurn.
        /// </summary>
        private static readonly int[] TriangleTurns = [0, 270, 180, 90];

        public void Lay(EditorCell cell, int quarter)
        {
            switch (Kind)
            {
                case CellKind.Triangle:
                    (cell.Picture, cell.Turn) = (Pictures.Triangle, TriangleTurns[quarter]);
                    // Gives 51 to 54 by quarter, until a line pass writes the real hit points.
                    cell.Number = PlaceholderHp + 1 + quarter;
                    break;
                case CellKind.Bomb:
                    cell.Picture = Pictures.BombVariants[quarter];
                    cell.Number = PlaceholderHp + 1 + quarter;
                    break;
                default:
                    (cell.Picture, cell.NumberShown) = (Pictures.DamageVariants[quarter], false);
                    break;
            }
        }
    }
}
