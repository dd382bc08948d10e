namespace Vellicot.Tools;

/// <summary>What makes a layout unfit to ship: the board could not be built, could not be cleared, or could not earn its stars.</summary>
public static class StageRules
{
    /// <summary>The rows that the first build of a stage lays; the board moves on only while a moving brick is among them.</summary>
    public const int FirstBuildRows = 14;

    /// <summary>The problems of a layout, top row first; none when it may ship.</summary>
    public static IEnumerable<string> Problems(IReadOnlyList<(BrickType Kind, int HitPoints)[]> rows)
    {
        for (var row = 0; row < rows.Count; row++)
        {
            var fromBottom = rows.Count - 1 - row;
            if (rows[row].Length != BoardGrid.Columns)
                yield return $"Row {fromBottom} has {rows[row].Length} cells, not {BoardGrid.Columns}.";
            for (var column = 0; column < rows[row].Length; column++)
            {
                var (kind, hitPoints) = rows[row][column];
                var at = $"column {column} of row {fromBottom}";
                if (kind == BrickType.BrickWall)
                    yield return $"The wall code at {at} has no brick to show.";
                else if (kind != BrickType.None && !kind.IsBrick() && !kind.IsPickup())
                    yield return $"The code {(int)kind} at {at} is no kind.";
                else if (kind.IsBrick() && !kind.IsUnbreakable() && hitPoints < 1)
                    yield return $"The brick at {at} has {hitPoints} hit points; it would never break.";
                if (kind.IsFixed() && fromBottom > BoardGrid.TopStartRow)
                    yield return $"The fixed brick at {at} stands above the first seven rows and would never come into view.";
            }
        }
        if (rows.Any(row => row.Length != BoardGrid.Columns))
            yield break;

        if (!rows.TakeLast(FirstBuildRows).Any(row => row.Any(cell => cell.Kind.IsBrick() && !cell.Kind.IsFixed())))
            yield return $"The lowest {FirstBuildRows} rows hold no moving brick, so the board would never move on.";
        foreach (var (row, column) in SealedIn(rows))
            yield return $"The brick at column {column} of row {rows.Count - 1 - row} is walled in by steel where no ball can reach it.";
        if (BestScore(rows) is var best && best <= StarThresholds.Of(StageScoreLine.Of(0, rows)).Upper)
            yield return $"Even with every brick in one volley the score of {best} would not reach three stars.";
    }

    /// <summary>What a stage scores at most: every brick that can break, broken in a single volley.</summary>
    public static int BestScore(IEnumerable<(BrickType Kind, int HitPoints)[]> rows) =>
        StageScore.GetSumTotalScore(rows.Sum(row => row.Count(cell => cell.Kind.IsBrick() && !cell.Kind.IsUnbreakable())));

    /// <summary>The breakable bricks that no path of cells free of steel joins to the space below or above the board.</summary>
    private static IEnumerable<(int Row, int Column)> SealedIn(IReadOnlyList<(BrickType Kind, int HitPoints)[]> rows)
    {
        var reached = new bool[rows.Count, BoardGrid.Columns];
        var open = new Stack<(int Row, int Column)>();
        foreach (var row in new[] { 0, rows.Count - 1 })
        {
            for (var column = 0; column < BoardGrid.Columns; column++)
                open.Push((row, column));
        }
        while (open.TryPop(out var cell))
        {
            var (row, column) = cell;
            if (row < 0 || row >= rows.Count || column < 0 || column >= BoardGrid.Columns || reached[row, column] || Blocks(rows[row][column].Kind))
                continue;
            reached[row, column] = true;
            open.Push((row - 1, column));
            open.Push((row + 1, column));
            open.Push((row, column - 1));
            open.Push((row, column + 1));
        }
        for (var row = 0; row < rows.Count; row++)
        {
            for (var column = 0; column < BoardGrid.Columns; column++)
            {
                if (!reached[row, column] && rows[row][column].Kind.IsBrick() && !Blocks(rows[row][column].Kind))
                    yield return (row, column);
            }
        }
    }

    private static bool Blocks(BrickType kind) => kind.IsUnbreakable() || kind == BrickType.BrickWall;
}
