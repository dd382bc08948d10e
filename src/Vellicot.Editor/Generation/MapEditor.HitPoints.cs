namespace Vellicot.Editor;

// The hit points of generated stages: line by line, with or without the marks of bombs.
public sealed partial class MapEditor
{
    private const int LineDraw = 10000;
    /// <summary>
    /// One more than LineDraw, so the first line's draw runs from 0 to 10000, both included.
    /// </summary>
    private const int FirstLineDraw = 10001;
    private const float CapFactor = 2.3f;
    private const float TopLineFactor = 1.01f;
    private const float EveryThirdLineFactor = 1.05f;
    /// <summary>
    /// Turns the whole-number growth ranges into shares: 200 becomes 0.02, a growth of 2 percent.
    /// </summary>
    private const float RangeUnit = 0.0001f;
    /// <summary>
    /// Draws above the bound add 2 to the slow series instead of 1: 3000 of 10000 with bombs, 2000
    /// without.
    /// </summary>
    private const int SlowSeriesBoundWithBombs = 6999;
    private const int SlowSeriesBoundWithout = 7999;

    /// <summary>The line whose value the slow series starts from, and the first line it replaces.</summary>
    private const int SlowSeriesStart = 11;
    private const int SlowSeriesFirst = 14;
    private const int GentleLines = 5;

    /// <summary>
    /// The upper ends are excluded by Range, so this one gives 2 to 3.99 percent.
    /// </summary>
    private static readonly (int Low, int High) EarlyGrowth = (200, 400);
    private static readonly (int Low, int High) LaterGrowth = (520, 720);
    private static readonly (int Low, int High) ThirdFromTopGrowth = (300, 400);

    private readonly List<ChangeSaveHP> lineHp = [];

    /// <summary>The hit points that the last line pass gave each line.</summary>
    public IReadOnlyList<ChangeSaveHP> m_LineHp => lineHp;

    /// <summary>Marks the cells that bombs and damage pickups would hit, then gives every line its hit points.</summary>
    public void SetBlockHP() => LinePass(withBombs: true);

    /// <summary>
    /// Besides leaving out the marks, this pass uses the other bound for the slow series.
    /// </summary>
    public void SetBlockHP_Clear() => LinePass(withBombs: false);

    /// <summary>The first line's hit points for a stage, by its band.</summary>
    public int GetFirstHP(int stagenum) => StageBands.FirstLine(stagenum, random.Next(FirstLineDraw));

    /// <summary>Multiplies every number of 6 or more by a factor, never below 1. An endless or undefined factor changes nothing.</summary>
    public void ChangeHPBlock_Percent(float factor)
    {
        const int Smallest = 6;
        if (!float.IsFinite(factor))
        {
            Caption = $"{factor} is no factor";
            return;
        }
        // Goes by the number and not by the kind. A 10 times 0.25 is 2.5 and becomes 2; a factor
        // of 0 or less gives 1.
        foreach (var cell in Grid.Cells.Where(cell => cell.Number >= Smallest))
            cell.Number = Math.Max(EvenRound(cell.Number * factor), 1);
    }

    private static int EvenRound(float value) => (int)Math.Clamp(MathF.Round(value, MidpointRounding.ToEven), int.MinValue, int.MaxValue);

    /// <summary>
    /// Rounding up makes even small values grow: 50 times 1.01 is 50.5 and becomes 51.
    /// </summary>
    private static int Grown(int previous, float factor) => (int)MathF.Ceiling(factor * previous);

    private void LinePass(bool withBombs)
    {
        if (!TryRecord(out var stage, out var record))
            return;
        var lines = Math.Min(record.LineCount, Grid.Rows);
        // The marks are collected before the first line is written, because a bomb also marks
        // cells on the line below it.
        var marks = withBombs ? BombMarks(lines) : [];
        var slowBound = withBombs ? SlowSeriesBoundWithBombs : SlowSeriesBoundWithout;
        lineHp.Clear();
        var (bonus, slow, cap, value) = (record.StartHpBonus, 0, 0, 0);
        for (var k = 0; k < record.LineCount; k++)
        {
            var draw = random.Next(LineDraw);
            if (k > 0)
                bonus = draw > BonusDownCut ? Math.Max(bonus - 1, record.StartHpBonus) : draw > BonusUpCut ? bonus + 1 : bonus;
            if (k == 0)
            {
                value = GetFirstHP(stage);
                cap = EvenRound(value * CapFactor);
            }
            else
            {
                // Stays 0 until line index 11 has set it, then rises by 1 or 2 a line. From 30
                // there it reaches 33 to 36 at index 14.
                if (slow >= 1)
                    slow += random.Next(LineDraw) > slowBound ? 2 : 1;
                value = NextLine(k, value, slow, cap, record.LineCount);
            }
            lineHp.Add(new ChangeSaveHP(k, value, bonus));
            // Lines above the grid still get a value in lineHp, but have no cells to write.
            if (k < lines)
                WriteLine(k + 1, value, bonus, marks);
            if (k == SlowSeriesStart && slow == 0)
                slow = value;
        }
    }

    /// <summary>
    /// Derives a line from the one below it, with k counted from 0. The later tests replace what
    /// the earlier ones chose, starting again from the same previous value.
    /// </summary>
    private int NextLine(int k, int previous, int slow, int cap, int lineCount)
    {
        int value;
        if (k <= GentleLines)
        {
            value = Grown(previous, 1 + (random.Range(EarlyGrowth.Low, EarlyGrowth.High) * RangeUnit));
        }
        else if (k % 3 != 0)
        {
            value = Grown(previous, 1 + (random.Range(LaterGrowth.Low, LaterGrowth.High) * RangeUnit));
            // On indexes 14, 17, 20 and so on the slow series takes over. As the next line grows
            // from this one, the whole climb drops back with it: a slow 33 is followed by 35.
            if (k >= SlowSeriesFirst && k % 3 == 2 && k < lineCount - 3)
                value = slow;
        }
        else
        {
            value = Grown(previous, EveryThirdLineFactor);
        }
        // Returns before the rules for the top lines, so in a short stage they do not touch
        // indexes up to 5.
        if (k <= GentleLines)
            return value;
        // Third line from the top: above 2.3 times the first line's value it grows by 1 percent
        // instead.
        if (k == lineCount - 3)
        {
            value = Grown(previous, 1 + (random.Range(ThirdFromTopGrowth.Low, ThirdFromTopGrowth.High) * RangeUnit));
            if (value > cap)
                value = Grown(previous, TopLineFactor);
        }
        if (k >= lineCount - 2)
            value = Grown(previous, TopLineFactor);
        return value;
    }

    private void WriteLine(int line, int value, int bonus, HashSet<(int Line, int Column)> marks)
    {
        foreach (var cell in Grid.Row(line))
        {
            cell.Green = false;
            var hp = value;
            switch (cell.Kind)
            {
                case CellKind.Square:
                    // The kind stays Square when a mark doubles the brick, so the plain picture is
                    // restored here before marks are applied anew.
                    cell.Picture = Pictures.Square;
                    break;
                case CellKind.DoubledSquare:
                    (cell.Green, hp) = (true, value * 2);
                    break;
                case CellKind.Triangle:
                    cell.Picture = Pictures.Triangle;
                    break;
                case CellKind.TurnOpen or CellKind.TurnClosed or CellKind.FixedTurnOpen:
                    // Whole-number halves: a line of 7 gives 3 here, and 6 to a closed fixed one.
                    hp = value / 2;
                    break;
                case CellKind.FixedTurnClosed:
                    (cell.Green, hp) = (true, value - (value % 2));
                    break;
                case CellKind.Bonus:
                    (cell.Picture, hp) = (Pictures.Bonus, bonus);
                    break;
            }
            // Doubles what the kind already gave, so a marked doubled square on a line of 10 gets
            // 40. Bombs and bonus bricks keep their number.
            if (marks.Contains((line, cell.Column)) && cell.Kind is not (CellKind.Bomb or CellKind.Bonus))
            {
                (hp, cell.Green) = (hp * 2, true);
                cell.Picture = cell.Picture switch
                {
                    Pictures.Square => Pictures.DoubledSquare,
                    Pictures.Triangle => Pictures.DoubledTriangle,
                    var other => other,
                };
            }
            cell.Number = hp;
        }
    }

    /// <summary>The cells that the bombs and damage pickups of lines 1 to the given one would hit.</summary>
    private HashSet<(int Line, int Column)> BombMarks(int lines)
    {
        var marks = new HashSet<(int, int)>();
        foreach (var cell in Enumerable.Range(1, lines).SelectMany(Grid.Row))
        {
            if (cell.Kind is not (CellKind.DamagePickup or CellKind.Bomb))
                continue;
            // The kind does not tell the variant, so the picture does: row marks the rest of the
            // line, column and around mark neighbours, cross marks both.
            var (row, around) = cell.Picture switch
            {
                Pictures.RowDamage or Pictures.RowBomb => (true, false),
                Pictures.CrossDamage or Pictures.CrossBomb => (true, true),
                Pictures.ColumnDamage or Pictures.ColumnBomb or Pictures.AroundBomb => (false, true),
                _ => (false, false),
            };
            if (around)
            {
                foreach (var (up, right) in Neighbours(cell.Row, cell.Column, lines))
                    marks.Add((cell.Row + up, cell.Column + right));
            }
            if (row)
            {
                for (var column = 1; column <= EditorGrid.Columns; column++)
                {
                    if (column != cell.Column)
                        marks.Add((cell.Row, column));
                }
            }
        }
        // As a set, it holds a cell hit by two bombs once, so WriteLine doubles it once.
        return marks;
    }

    /// <summary>The steps to the neighbours that a bomb at a place hits: a fixed set at the edges, 5 to 7 at random inside.</summary>
    private IEnumerable<(int Up, int Right)> Neighbours(int line, int column, int lines)
    {
        (int, int)[] slots = [(1, 0), (0, -1), (0, 1), (-1, 0), (-1, -1), (-1, 1), (1, -1), (1, 1)];
        var (left, right) = (column == 1, column == EditorGrid.Columns);
        var vertical = line == 1 ? 1 : line == lines ? -1 : 0;
        if (vertical != 0)
        {
            return left ? [(0, 1), (vertical, 0), (vertical, 1)]
                : right ? [(0, -1), (vertical, 0), (vertical, -1)]
                : [(0, -1), (0, 1), (vertical, 0), (vertical, -1), (vertical, 1)];
        }
        if (left)
            return [(1, 0), (1, 1), (0, 1), (-1, 0), (-1, 1)];
        if (right)
            return [(1, 0), (1, -1), (0, -1), (-1, 0), (-1, -1)];
        const int FewestAround = 5;
        const int MostAround = 7;
        const int SlotDraw = 8000;
        const int SlotWidth = 1000;
        var wanted = random.Range(FewestAround, MostAround + 1);
        var chosen = new List<(int, int)>();
        // Repeated slots are drawn again. This can end because at most 7 of the 8 slots are
        // wanted.
        while (chosen.Count < wanted)
        {
            // Each slot owns 1000 draws: 3456 gives slot 3, the cell below.
            var slot = slots[random.Next(SlotDraw) / SlotWidth];
            if (!chosen.Contains(slot))
                chosen.Add(slot);
        }
        return chosen;
    }
}

/// <summary>The hit points that a line pass gave one line, counted from 0 at line 1, and its bonus bricks'.</summary>
public readonly record struct ChangeSaveHP(int LineNum, int Hp, int BonusHp);
