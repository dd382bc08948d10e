using System.Globalization;

namespace Vellicot.Tools;

/// <summary>
/// What the builder refuses in a layout file, whoever made it: the shape of its rows, codes the game cannot place, bricks
/// that cannot be broken or reached, a board that would never move, a layout seen before, and three stars out of reach.
/// </summary>
public sealed class StageValidator
{
    /// <summary>Somewhere in this many rows from the bottom a brick has to come down with the board.</summary>
    public const int MovingBrickRows = 14;

    private const string LineEnd = "\r\n";
    private const int LastOwnStage = 1000;
    private const int BorrowedStages = 30;

    // The sides of a cell, as bits.
    private const int Bottom = 1, Top = 2, Left = 4, Right = 8, AllSides = Bottom | Top | Left | Right;

    /// <summary>The code sections seen so far, with the layout that had each.</summary>
    private readonly Dictionary<string, string> seen = [];

    /// <summary>What is wrong with a layout; empty when nothing is.</summary>
    /// <param name="name">The layout's id, as in "map/12".</param>
    /// <param name="thresholds">The stage's stars, or null for a board that has none.</param>
    /// <param name="remember">A layout without fault is taken in, so that no later one may repeat it.</param>
    public List<string> Problems(string name, string layout, StarThresholds? thresholds, bool remember = true)
    {
        var problems = new List<string>();
        if (Parse(layout, problems) is not { } cells)
            return problems;

        foreach (var (y, x, code, hp) in Each(cells))
        {
            if (code == BrickType.BrickWall || !Enum.IsDefined(code) || (code != BrickType.None && !code.IsBrick() && !code.IsPickup()))
                problems.Add($"row {y}, column {x}: code {(int)code} cannot stand on the board");
            else if (code.IsBrick() && !code.IsUnbreakable() && hp < 1)
                problems.Add($"row {y}, column {x}: a breakable brick with {hp} hit points");
            if (code.IsFixed() && y > BoardGrid.TopStartRow)
                problems.Add($"row {y}, column {x}: a fixed brick above row {BoardGrid.TopStartRow} never comes into view");
        }
        foreach (var (y, x) in SealedIn(cells).Union(ShutInBySteel(cells)).Order())
            problems.Add($"row {y}, column {x}: walled in by steel");
        foreach (var (y, x) in HeldAboveView(cells))
            problems.Add($"row {y}, column {x}: held out of view by the fixed brick below it, which never breaks");
        if (!Each(cells).Any(cell => cell.Y < MovingBrickRows && cell.Code.IsBrick() && !cell.Code.IsFixed()))
            problems.Add($"no brick that moves in the first {MovingBrickRows} rows");

        var codes = Codes(cells);
        if (seen.TryGetValue(codes, out var earlier))
            problems.Add($"the same layout as {earlier}");

        var breakable = Each(cells).Count(cell => cell.Code.IsBrick() && !cell.Code.IsUnbreakable());
        if (thresholds is { } stars && StageScore.GetSumTotalScore(breakable) <= stars.Upper)
            problems.Add($"{breakable} bricks score at most {StageScore.GetSumTotalScore(breakable)}, not above {stars.Upper} for three stars");
        if (problems.Count == 0 && remember)
            seen[codes] = name;
        return [.. problems.Select(problem => $"{name}: {problem}")];
    }

    /// <summary>Takes in a layout that is checked elsewhere, so that no later one may repeat it.</summary>
    public void Remember(string name, string layout)
    {
        if (Parse(layout, []) is { } cells)
            seen.TryAdd(Codes(cells), name);
    }

    private static string Codes((BrickType Code, int Hp)[][] cells) =>
        string.Join(LineEnd, cells.Select(row => string.Join(',', row.Select(cell => (int)cell.Code))));

    /// <summary>Everything wrong with a set of files under content/map: every stage by the stars its score line gives it.</summary>
    public static List<string> CheckAll(IReadOnlyDictionary<string, string> files)
    {
        var scores = MapXML_Score_Schema.ParseList(files.GetValueOrDefault("map/maps.txt", ""))
            .GroupBy(line => line.Stage).ToDictionary(group => group.Key, group => StarThresholds.Of(group.First()));
        var validator = new StageValidator();
        var problems = new List<string>();
        foreach (var (path, text) in files.Where(file => file.Key != "map/maps.txt" && file.Key.StartsWith("map/", StringComparison.Ordinal))
            .OrderBy(file => file.Key, StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            StarThresholds? stars = int.TryParse(name, CultureInfo.InvariantCulture, out var stage)
                ? scores.GetValueOrDefault(ThresholdStage(stage), StarThresholds.Fallback)
                : null;
            problems.AddRange(validator.Problems(name, text, stars));
        }
        return problems;
    }

    /// <summary>The stage whose score line gives a stage its stars: past stage 1000, one of the last thirty before it, in turn.</summary>
    public static int ThresholdStage(int stage) =>
        stage <= LastOwnStage ? stage : LastOwnStage - BorrowedStages + 1 + (stage - LastOwnStage - 1) % BorrowedStages;

    /// <summary>Rows from the bottom up, each from the left: kind and hit points. Null, with the reason, when the file has no such shape.</summary>
    private static (BrickType Code, int Hp)[][]? Parse(string layout, List<string> problems)
    {
        var lines = layout.Split(LineEnd, StringSplitOptions.RemoveEmptyEntries);
        var markers = lines.Index().Where(line => line.Item == StageLayout.Marker).Select(line => line.Index).ToList();
        if (markers is not [0, var second] || second != (lines.Length + 1) / 2 || lines.Length % 2 != 0)
        {
            problems.Add("not two sections of the same rows, each under a \"[data]\" line");
            return null;
        }
        var codes = lines[1..second];
        var hitPoints = lines[(second + 1)..];
        var rows = new (BrickType, int)[codes.Length][];
        for (var i = 0; i < codes.Length; i++)
        {
            var code = Numbers(codes[i]);
            var hp = Numbers(hitPoints[i]);
            if (code is not { Length: BoardGrid.Columns } || hp is not { Length: BoardGrid.Columns })
            {
                problems.Add($"row {codes.Length - 1 - i} does not hold {BoardGrid.Columns} numbers in both sections");
                return null;
            }
            rows[codes.Length - 1 - i] = [.. code.Zip(hp, (kind, points) => ((BrickType)kind, points))];
        }
        return rows;
    }

    private static int[]? Numbers(string line)
    {
        if (!line.EndsWith(','))
            return null;
        var pieces = line[..^1].Split(',');
        var numbers = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }
        return numbers;
    }

    private static IEnumerable<(int Y, int X, BrickType Code, int Hp)> Each((BrickType Code, int Hp)[][] cells) =>
        from y in Enumerable.Range(0, cells.Length)
        from x in Enumerable.Range(0, BoardGrid.Columns)
        select (y, x, cells[y][x].Code, cells[y][x].Hp);

    /// <summary>Bricks that a ball coming up from below can never reach, since steel closes every way to them.</summary>
    private static IEnumerable<(int Y, int X)> SealedIn((BrickType Code, int Hp)[][] cells)
    {
        var reached = new bool[cells.Length, BoardGrid.Columns];
        var open = new Queue<(int Y, int X, int From)>(Enumerable.Range(0, BoardGrid.Columns).Select(x => (0, x, Bottom)));
        while (open.TryDequeue(out var step))
        {
            var (y, x, from) = step;
            if (y < 0 || y >= cells.Length || x < 0 || x >= BoardGrid.Columns || reached[y, x])
                continue;
            var sides = OpenSides(cells[y][x].Code);
            if ((sides & from) == 0)
                continue;
            reached[y, x] = true;
            if ((sides & Top) != 0)
                open.Enqueue((y + 1, x, Bottom));
            if ((sides & Bottom) != 0)
                open.Enqueue((y - 1, x, Top));
            if ((sides & Left) != 0)
                open.Enqueue((y, x - 1, Right));
            if ((sides & Right) != 0)
                open.Enqueue((y, x + 1, Left));
        }
        return Each(cells).Where(cell => cell.Code.CountsForClear() && !reached[cell.Y, cell.X]).Select(cell => (cell.Y, cell.X));
    }

    /// <summary>
    /// Bricks, shielded ones too, that no path of cells free of steel joins to the space below or above the board, whatever
    /// the shape of the steel: a layout should not hang on a ball slipping past the open corner of a steel triangle.
    /// </summary>
    private static IEnumerable<(int Y, int X)> ShutInBySteel((BrickType Code, int Hp)[][] cells)
    {
        var reached = new bool[cells.Length, BoardGrid.Columns];
        var open = new Stack<(int Y, int X)>();
        foreach (var y in new[] { 0, cells.Length - 1 })
        {
            for (var x = 0; x < BoardGrid.Columns; x++)
                open.Push((y, x));
        }
        while (open.TryPop(out var cell))
        {
            var (y, x) = cell;
            if (y < 0 || y >= cells.Length || x < 0 || x >= BoardGrid.Columns || reached[y, x] || cells[y][x].Code.IsUnbreakable())
                continue;
            reached[y, x] = true;
            open.Push((y - 1, x));
            open.Push((y + 1, x));
            open.Push((y, x - 1));
            open.Push((y, x + 1));
        }
        return Each(cells).Where(cell => cell.Code.IsBrick() && !cell.Code.IsUnbreakable() && !reached[cell.Y, cell.X]).Select(cell => (cell.Y, cell.X));
    }

    /// <summary>
    /// Bricks above a fixed brick that never breaks, in the top row that shows at the start. What comes down the column rests on
    /// it, and stays above the view: lower down, such a stack shows and can be broken away from below.
    /// </summary>
    private static IEnumerable<(int Y, int X)> HeldAboveView((BrickType Code, int Hp)[][] cells) =>
        from x in Enumerable.Range(0, BoardGrid.Columns)
        where cells.Length > BoardGrid.TopStartRow && cells[BoardGrid.TopStartRow][x].Code is var code && code.IsFixed() && !code.CountsForClear()
        from y in Enumerable.Range(BoardGrid.TopStartRow + 1, cells.Length - BoardGrid.TopStartRow - 1)
        where cells[y][x].Code.CountsForClear()
        select (y, x);

    /// <summary>The sides through which a ball gets into or out of a cell. A steel triangle closes the two sides of its filled corner.</summary>
    private static int OpenSides(BrickType code) => code switch
    {
        BrickType.NMNormal_ND => 0,
        BrickType.NMTriangle_RB_ND => Bottom | Left,
        BrickType.NMTriangle_LB_ND => Top | Left,
        BrickType.NMTriangle_LT_ND => Top | Right,
        BrickType.NMTriangle_RT_ND => Bottom | Right,
        _ => AllSides,
    };
}
