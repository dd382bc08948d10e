/*
 * Decides a cell's kind by a weighted draw and uses that draw in two ways: to lay a stage whose
 * halves mirror each other, and to move the pieces of one kind to other cells of a stage already
 * laid. Both walks take a copy of the record's counts and a fresh set of distance counters, which
 * CreateBlock2 turns into weights. After each decision a walk has to update both, or the next draw
 * works from stale numbers. The mirrored layout ends with the hit-point pass, which replaces its
 * placeholder numbers; the relocation runs no such pass.
 */
namespace Vellicot.Editor;

// The weighted draw of one cell's kind, the mirrored model layout and the relocation of one kind.
public sealed partial class MapEditor
{
    /// <summary>
    /// Weights are per piece still to place: 3 squares weigh 300 and 3 triangles 315.
    /// </summary>
    private const int SquareWeight = 100;
    private const int TriangleWeight = 105;
    /// <summary>
    /// This and the bomb weight are scaled by linemag, so at 34 lines they count double, 30 and 20
    /// a unit.
    /// </summary>
    private const int PickupLineWeight = 15;
    private const int BombLineWeight = 10;

    /// <summary>The lines at which a stage's pickup and bomb weights stand at their base.</summary>
    private const float BaseLines = 17;

    /// <summary>The middle column, which has no mirror cell and takes no plain triangle in the model layout.</summary>
    private const int MiddleColumn = 6;

    /// <summary>Fixed bricks come only on lines with an index up to this.</summary>
    private const int LastFixedLineIndex = 2;

    /// <summary>How likely each of the four damage pickups and bomb bricks is.</summary>
    private static readonly int[] itemper = [3000, 3000, 1000, 1000];
    /// <summary>
    /// Index 0 belongs to variant 1. These shares add up to 10000 and those above to 8000; both
    /// work because Variant sums the weights itself.
    /// </summary>
    private static readonly int[] itemblockper = [3500, 3500, 2300, 700];

    /// <summary>What the relocation of each kind adds to the weights of its rivals.</summary>
    private static readonly Dictionary<CellKind, int> RelocationWeights = new()
    {
        [CellKind.DoubledSquare] = 50,
        [CellKind.Triangle] = 75,
        [CellKind.DamagePickup] = 20,
        [CellKind.Bomb] = 10,
        [CellKind.TurnOpen] = -25,
    };

    /// <summary>The kind of one cell, drawn with weights from the counts still to place and the cells placed since each rare kind.</summary>
    public CellKind CreateBlock2(Counts counts, int current_ypos, int current_xpos, Placed placed, bool mirrormodel, int resetper, float linemag)
    {
        // With this factor at 0 the count still to place merely lets a fixed brick in. Its weight
        // is 100 for each cell counted since the last of its kind, so directly after one its share
        // is empty.
        const float FixPlus = 0;
        var entries = new List<(CellKind Kind, float Weight)>();
        // A kind joins while its count is at least 1, so a count that a mirrored pair has pushed
        // from 1 to −1 keeps its kind out as well.
        if (counts.Blank >= 1)
            entries.Add((CellKind.Empty, SquareWeight * counts.Blank));
        if (counts.Default >= 1)
            entries.Add((CellKind.Square, SquareWeight * counts.Default));
        // Positions count from 0 here, so the middle column 6 is index 5. The extra resetper goes
        // to triangles, pickups, bombs and bonus bricks, whichever kind is being moved.
        if (counts.Triangle >= 1 && !(mirrormodel && current_xpos == MiddleColumn - 1))
            entries.Add((CellKind.Triangle, (TriangleWeight + resetper) * counts.Triangle));
        // The cells since the last pickup are added to the count, so a pickup gets likelier the
        // longer none came. With 17 lines, no resetper, 2 left and 8 cells since the last, the
        // weight is 15 × (2 + 8) = 150.
        if (counts.Item >= 1)
            entries.Add((CellKind.DamagePickup, ((PickupLineWeight * linemag) + resetper) * (counts.Item + placed.Item)));
        if (counts.BrickItem >= 1)
            entries.Add((CellKind.Bomb, ((BombLineWeight * linemag) + resetper) * (counts.BrickItem + placed.BrickItem)));
        if (counts.DefaultFix >= 1 && current_ypos <= LastFixedLineIndex)
            entries.Add((CellKind.FixedSquare, (SquareWeight * counts.DefaultFix * FixPlus) + (SquareWeight * placed.DefaultFix)));
        if (counts.TriangleFix >= 1 && current_ypos <= LastFixedLineIndex)
            entries.Add((CellKind.FixedTriangle, (SquareWeight * counts.TriangleFix * FixPlus) + (SquareWeight * placed.TriangleFix)));
        if (counts.DefaultHpBonus >= 1)
            entries.Add((CellKind.Bonus, (TriangleWeight + resetper) * counts.DefaultHpBonus));

        // The draw falls somewhere on the weights laid end to end. With 2 blanks and 3 squares the
        // total is 500, and a draw of 250 passes the blanks' 200 and lands on Square.
        var draw = random.NextReal(entries.Sum(entry => entry.Weight));
        var sum = 0f;
        foreach (var (kind, weight) in entries)
        {
            sum += weight;
            if (sum > draw)
                return kind;
        }
        // Reached when the draw equals the total, which NextReal includes, or when no kind had a
        // count left.
        return CellKind.Empty;
    }

    /// <summary>A damage pickup's variant, 1 to 4.</summary>
    public int GetItem() => Variant(itemper);

    /// <summary>A bomb brick's variant, 1 to 4.</summary>
    public int GetItemBlock() => Variant(itemblockper);

    /// <summary>
    /// Subtracts the shares in turn until the draw falls below 0. With the pickup shares a draw of
    /// 6500 goes to 3500, 500 and −500, which is variant 3.
    /// </summary>
    private int Variant(int[] weights)
    {
        var draw = random.Next(weights.Sum());
        for (var variant = 1; variant < weights.Length; variant++)
        {
            draw -= weights[variant - 1];
            if (draw < 0)
                return variant;
        }
        // The last share needs no test, because the draw is below the sum of all the shares.
        return weights.Length;
    }

    /// <summary>Lays a stage whose halves mirror each other, by the weighted draw, then gives it hit points.</summary>
    public void createfile_xml_model()
    {
        if (!BeginLayout(out var record))
            return;
        var counts = Counts.Of(record);
        var placed = new Placed();
        var linemag = record.LineCount / BaseLines;
        for (var column = MiddleColumn; column >= 1; column--)
        {
            for (var line = Math.Min(record.LineCount, Grid.Rows); line >= 1; line--)
            {
                var cell = Grid[line, column];
                // Column 1 pairs with the last column, column 2 with the one before it; the middle
                // column stands alone.
                EditorCell[] both = column < MiddleColumn ? [cell, Grid[line, EditorGrid.Columns + 1 - column]] : [cell];
                foreach (var one in both)
                    one.Raise = 0;
                // With the budget spent, the remaining cells stay as BeginLayout cleared them.
                if (counts.Total == 0)
                    continue;
                // Both cells start as a shown plain square, since the Square case of LayModelPair
                // changes nothing on them.
                foreach (var one in both)
                {
                    (one.Picture, one.PictureShown, one.Sliced, one.Turn, one.Height) = (Pictures.Square, true, false, 0, Pictures.BrickSize);
                    one.SetNumber(PlaceholderHp);
                }
                // One draw decides the whole pair, so its halves cannot differ in kind.
                var kind = CreateBlock2(counts, line - 1, column - 1, placed, true, 0, linemag);
                foreach (var one in both)
                    one.Kind = kind;
                LayModelPair(both, kind, placed);
                counts.Spend(kind, both.Length);
            }
        }
        // Has to come after the last cell: the bomb marks are read from the finished kinds and
        // pictures.
        SetBlockHP();
    }

    /// <summary>
    /// Gives a pair its looks and moves the distance counters once, so a pair counts as one cell
    /// there while Spend takes off two.
    /// </summary>
    private void LayModelPair(EditorCell[] both, CellKind kind, Placed placed)
    {
        switch (kind)
        {
            case CellKind.Empty:
                foreach (var one in both)
                    one.Hide();
                placed.AddAll();
                break;
            case CellKind.Square:
                placed.AddAll();
                break;
            case CellKind.Triangle:
                Turned(Pictures.Triangle);
                placed.AddAll();
                break;
            case CellKind.DamagePickup:
                // The variant is drawn once, before the loop over the pair, so both halves show
                // the same picture.
                Pictured(Pictures.DamageVariants[GetItem() - 1], numbered: false);
                placed.SpendItem(kind);
                break;
            case CellKind.Bomb:
                Pictured(Pictures.BombVariants[GetItemBlock() - 1], numbered: true);
                placed.SpendItem(kind);
                break;
            case CellKind.FixedSquare:
                Pictured(Pictures.FixedSquare, numbered: true);
                placed.SpendItem(kind);
                break;
            case CellKind.FixedTriangle:
                Turned(Pictures.FixedTriangle);
                placed.SpendItem(kind);
                break;
            // A bonus brick leaves the distance counters as they are.
            case CellKind.Bonus:
                Pictured(Pictures.Bonus, numbered: true);
                foreach (var one in both)
                    one.Number = BonusPlaceholderHp;
                break;
        }

        void Pictured(string picture, bool numbered)
        {
            foreach (var one in both)
                (one.Picture, one.NumberShown) = (picture, numbered);
        }

        void Turned(string picture)
        {
            var turn = DrawnTurn();
            Pictured(picture, numbered: true);
            both[0].Turn = turn;
            // A fixed triangle may stand in the middle column, where there is no second cell to
            // turn.
            if (both.Length > 1)
                both[1].Turn = Mirrored(turn);
        }
    }

    /// <summary>The turn that shows a triangle mirrored left to right: the filled corner moves to the other side.</summary>
    public static int Mirrored(int turn) => turn switch
    {
        0 => 270,
        270 => 0,
        180 => 90,
        _ => 180,
    };

    /// <summary>Moves the pieces of one kind to the cells that the weighted draw picks. Hit points go along with them.</summary>
    public void ChangeBlock(CellKind moved)
    {
        if (!TryRecord(out _, out var record))
            return;
        var counts = Counts.Of(record);
        var linemag = record.LineCount / BaseLines;
        // Listed before the walk starts, so that moves made on the way do not change which pieces
        // are waiting.
        var sources = Grid.FromLineDown(record.LineCount)
            .Where(cell => cell.Kind == moved || (moved == CellKind.TurnOpen && cell.Kind == CellKind.TurnClosed)).ToList();
        var placed = new Placed();
        // Throws for a kind that has no entry in the table, so callers must pass one of its five.
        var weight = RelocationWeights[moved];
        foreach (var cell in Grid.FromLineDown(record.LineCount))
        {
            if (counts.Total == 0)
            {
                cell.Hide();
                continue;
            }
            // When pickups move, they and the empty cells are drawn again and other kinds stay,
            // except that a plus ball counts as empty. For any other kind the empty cells, fixed
            // bricks and bonus bricks stay out of the draw.
            var decided = cell.Kind switch
            {
                CellKind.Empty or CellKind.DamagePickup when moved == CellKind.DamagePickup => Draw(),
                CellKind.PlusBall when moved == CellKind.DamagePickup => CellKind.Empty,
                var own when moved == CellKind.DamagePickup => own,
                CellKind.Empty or CellKind.PlusBall => CellKind.Empty,
                CellKind.FixedSquare or CellKind.FixedTriangle or CellKind.Bonus => cell.Kind,
                _ => Draw(),
            };
            // A piece moves when the draw names the moved kind and one is still waiting. Any other
            // decision goes into the counts without changing the cell here.
            if (decided is CellKind.Triangle or CellKind.DamagePickup or CellKind.Bomb && decided == moved && sources.Count > 0)
            {
                MoveBlock(cell, sources[0]);
                sources.RemoveAt(0);
            }
            if (decided is CellKind.Empty or CellKind.Square or CellKind.Triangle)
                placed.AddAll();
            else if (decided is CellKind.DamagePickup or CellKind.Bomb or CellKind.FixedSquare or CellKind.FixedTriangle or CellKind.Bonus)
                placed.SpendItem(decided);
            counts.Spend(decided, 1);

            // Reads the counters as they stand at this cell. The mirror flag is off, so the middle
            // column may take triangles.
            CellKind Draw() => CreateBlock2(counts, cell.Row - 1, cell.Column - 1, placed, false, weight, linemag);
        }
    }

    /// <summary>The counts of a stage record that remain to be placed, and the cell budget.</summary>
    public sealed class Counts
    {
        public int Blank, Default, Triangle, Item, BrickItem, DefaultHpBonus, DefaultFix, TriangleFix, Total;

        /// <summary>
        /// Copies the numbers, so spending them leaves the record intact for the next run.
        /// </summary>
        public static Counts Of(MapXML_Schema record) => new()
        {
            Blank = record.Blank,
            Default = record.Default,
            Triangle = record.Triangle,
            Item = record.Item,
            BrickItem = record.BrickItem,
            DefaultHpBonus = record.DefaultHpBonus,
            DefaultFix = record.DefaultFix,
            TriangleFix = record.TriangleFix,
            Total = record.Total,
        };

        /// <summary>Takes so many of a kind off its count and off the budget. Kinds without a count spend nothing.</summary>
        public void Spend(CellKind kind, int cells)
        {
            // Starts on Blank, which is why the Empty case has nothing to do. The default case
            // returns before either subtraction, so the budget stays too.
            ref var count = ref Blank;
            switch (kind)
            {
                case CellKind.Empty:
                    break;
                case CellKind.Square:
                    count = ref Default;
                    break;
                case CellKind.Triangle:
                    count = ref Triangle;
                    break;
                case CellKind.DamagePickup:
                    count = ref Item;
                    break;
                case CellKind.Bomb:
                    count = ref BrickItem;
                    break;
                case CellKind.FixedSquare:
                    count = ref DefaultFix;
                    break;
                case CellKind.FixedTriangle:
                    count = ref TriangleFix;
                    break;
                case CellKind.Bonus:
                    count = ref DefaultHpBonus;
                    break;
                default:
                    return;
            }
            count -= cells;
            Total -= cells;
        }
    }

    /// <summary>The cells placed since the last piece of each rare kind: blanks, squares and triangles count.</summary>
    public sealed class Placed
    {
        public float DefaultHp2, Item, BrickItem, DefaultFix, TriangleFix, DefaultHpBonus;

        public void AddAll() => (DefaultHp2, Item, BrickItem, DefaultFix, TriangleFix, DefaultHpBonus) =
            (DefaultHp2 + 1, Item + 1, BrickItem + 1, DefaultFix + 1, TriangleFix + 1, DefaultHpBonus + 1);

        /// <summary>
        /// Resets the placed kind's own counter alone; the rare piece does not add to the others.
        /// </summary>
        public void SpendItem(CellKind kind)
        {
            switch (kind)
            {
                case CellKind.DoubledSquare:
                    DefaultHp2 = 0;
                    break;
                case CellKind.DamagePickup:
                    Item = 0;
                    break;
                case CellKind.Bomb:
                    BrickItem = 0;
                    break;
                case CellKind.FixedSquare:
                    DefaultFix = 0;
                    break;
                case CellKind.FixedTriangle:
                    TriangleFix = 0;
                    break;
                case CellKind.Bonus:
                    DefaultHpBonus = 0;
                    break;
            }
        }
    }
}
