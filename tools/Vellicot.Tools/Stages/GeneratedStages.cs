using System.Globalization;
using System.Xml;
using Vellicot.Editor;

namespace Vellicot.Tools;

/// <summary>
/// Stages 101 to 3000, made by the map editor's own generators over the parameter file of <see cref="GenerationRules"/>, each
/// seeded by its number. A draw that the validator refuses is drawn again with the next seed.
/// </summary>
public static class GeneratedStages
{
    private const string ParameterPath = "editor/map.xml";
    private const string ScoreListPath = "map/maps.txt";

    /// <summary>Draws of one stage before the build gives up on it.</summary>
    private const int Attempts = 60;
    private const int SeedStep = 100_003;

    /// <summary>The editor's hit-point table grows no more from this stage on, while the balls go on growing.</summary>
    private const int LastGrowingStage = 651;

    /// <summary>The first line's share of the start balls up to which early stages are softened, and the draw that gives a band's middle.</summary>
    private const float EarlyShare = 0.42f;
    private const int MiddleDraw = 5000;

    /// <summary>How much harder the hardest stage of a ten is than the easiest.</summary>
    private const float HardnessSwing = 0.3f;

    /// <summary>How far the bricks of a stage past 1000 may lie from its twin's, whose stars it borrows; else the closest draw is kept.</summary>
    private const float TwinBrickTolerance = 0.08f;

    /// <summary>Shields and steel land in one stage of a band's count; this many of them at most.</summary>
    private const int MostShields = 4;
    private const int MostSteel = 3;

    /// <summary>Steel goes no higher than this editor row, so that what stacks on it comes into view.</summary>
    private const int HighestSteelRow = BoardGrid.TopStartRow - 1;

    /// <summary>Adds the parameter file, the generated stages and the score list of all stages to the hand-made files.</summary>
    /// <param name="validator">The validator that took in the hand-made files, so that no generated stage repeats one.</param>
    public static void AddTo(Dictionary<string, string> files, StageValidator validator)
    {
        var xml = GenerationRules.ToXml(GenerationRules.Records());
        files[ParameterPath] = xml;
        var document = new XmlDocument();
        document.LoadXml(xml);
        var parameters = ParameterFile.Parse(document);

        var shipped = new MemoryStageStore();
        foreach (var (path, text) in files.Where(file => file.Key.StartsWith("map/", StringComparison.Ordinal) && file.Key != ScoreListPath))
            shipped.Files[Path.GetFileName(path)] = StageFile.Encoding.GetBytes(text);

        var counts = new Dictionary<int, StageScoreCount>();
        for (var stage = GenerationRules.FirstStage; stage <= GenerationRules.LastStage; stage++)
        {
            var (text, count) = Generate(stage, parameters, validator, counts);
            counts[stage] = count;
            files[$"map/{stage}.txt"] = text;
            shipped.Files[$"{stage}{StageFile.Extension}"] = StageFile.Encoding.GetBytes(text);
        }

        var exporter = new MapEditor(new EditorGrid(), shipped, parameters, new SeededEditorRandom(0), new MemoryLog());
        exporter.CreateStageData();
        files[ScoreListPath] = StageFile.Encoding.GetString(shipped.Files[MapEditor.ScoreFile]);
    }

    private static (string Text, StageScoreCount Count) Generate(
        int stage, List<MapXML_Schema> parameters, StageValidator validator, Dictionary<int, StageScoreCount> counts)
    {
        List<string> problems = [];
        (string Text, StageScoreCount Count, int Off)? closest = null;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var seed = stage + (attempt * SeedStep);
            var scratch = new MemoryStageStore();
            var editor = new MapEditor(new EditorGrid(), scratch, parameters, new SeededEditorRandom(seed), new MemoryLog())
            {
                fileName = $"{stage}",
            };
            Lay(editor, stage, new Random(seed));
            editor.createfile($"{stage}{StageFile.Extension}");
            var text = StageFile.Encoding.GetString(scratch.Files[$"{stage}{StageFile.Extension}"]);

            var count = StageScoreCount.Of(StageFile.CodesFromTheTop(text));
            var twin = StageValidator.ThresholdStage(stage);
            var source = twin == stage ? count : counts[twin];
            var stars = StarThresholds.Of(new MapXML_Score_Schema(twin, source.Total, source.Blank, source.LineCount));
            var off = Math.Abs(Bricks(count) - Bricks(source));
            if (closest is { } best && off >= best.Off)
                continue;
            problems = validator.Problems($"{stage}", text, stars, remember: false);
            if (problems.Count > 0)
                continue;
            closest = (text, count, off);
            if (off <= TwinBrickTolerance * Bricks(source))
                break;
        }
        if (closest is not { } chosen)
            throw new InvalidOperationException($"Stage {stage} was refused in all {Attempts} draws; the last: {string.Join("; ", problems)}");
        validator.Remember($"{stage}", chosen.Text);
        return (chosen.Text, chosen.Count);
    }

    /// <summary>The editor's passes for one stage, then what the generators make none of, then the factor for the balls of later stages.</summary>
    private static void Lay(MapEditor editor, int stage, Random random)
    {
        var mirrored = GenerationRules.Mirrored(stage);
        if (mirrored)
        {
            editor.createfile_xml_model();
        }
        else
        {
            editor.createfile_xml();
            editor.createfile_xml_bonusblock();
        }
        editor.ChangePlusItem();

        var band = GenerationRules.BandOf(stage);
        if (band.Shields > 0 && random.Next(band.Shields) == 0)
            Stamp(editor.Grid, random, 1 + random.Next(MostShields), editor.Grid.Rows, mirrored, _ => random.Next(2) == 0 ? Pictures.TurnOpen : Pictures.TurnClosed);
        if (band.Steel > 0 && random.Next(band.Steel) == 0)
            Stamp(editor.Grid, random, 1 + random.Next(MostSteel), HighestSteelRow, mirrored, Steel);

        if (HitPointFactor(stage) is var factor and not 1)
        {
            editor.fileName_percent = factor.ToString(CultureInfo.InvariantCulture);
            editor.onBtnEvent_Make("PlusPercent");
        }

        string Steel(EditorCell cell) => cell.Picture == Pictures.Triangle ? Pictures.SteelTriangle : Pictures.SteelSquare;
    }

    /// <summary>
    /// What the editor's factor pass multiplies a stage's hit points by. Past the end of the hit-point table they grow with the
    /// start balls; before it, the first stages after the hand-made ones are softened until their first line is the share of the
    /// start balls that the hand-made stages end on. Each band has its toughness, each ten eases after its hardest stage, and a stage that
    /// the aiming player could not clear is softened.
    /// </summary>
    public static float HitPointFactor(int stage)
    {
        var balls = TurnRules.StageStartBalls(stage - 1);
        var table = stage > LastGrowingStage
            ? balls / (float)TurnRules.StageStartBalls(LastGrowingStage - 1)
            : MathF.Min(1, EarlyShare * balls / StageBands.FirstLine(stage, MiddleDraw));
        var swing = 1 - (HardnessSwing / 2) + (HardnessSwing * GenerationRules.Hardness(stage));
        return MathF.Round(table * GenerationRules.BandOf(stage).Toughness * swing * GenerationRules.Softened.GetValueOrDefault(stage, 1), 2);
    }

    /// <summary>
    /// Turns some plain bricks up to a row into another picture, and on a mirrored stage their mirror bricks alike. Steel never
    /// stands beside steel, so it walls nothing in.
    /// </summary>
    private static void Stamp(EditorGrid grid, Random random, int count, int highestRow, bool mirrored, Func<EditorCell, string> picture)
    {
        var candidates = grid.Cells.Where(cell => cell.Row <= highestRow && cell.PictureShown
            && cell.Picture is Pictures.Square or Pictures.Triangle).ToList();
        for (var i = 0; i < count && candidates.Count > 0; i++)
        {
            var cell = candidates[random.Next(candidates.Count)];
            var mirror = grid[cell.Row, EditorGrid.Columns + 1 - cell.Column];
            EditorCell[] pair = mirrored && mirror != cell && candidates.Contains(mirror) ? [cell, mirror] : [cell];
            var next = picture(cell);
            candidates.RemoveAll(pair.Contains);
            var steel = next is Pictures.SteelSquare or Pictures.SteelTriangle;
            if (steel && pair.SelectMany(place => Neighbours(grid, place)).Any(IsSteel))
                continue;
            foreach (var place in pair)
            {
                place.Picture = place.Picture == Pictures.Triangle && steel ? Pictures.SteelTriangle : next;
                place.NumberShown &= !steel;
            }
        }
    }

    private static bool IsSteel(EditorCell cell) => cell.PictureShown && cell.Picture is Pictures.SteelSquare or Pictures.SteelTriangle;

    private static IEnumerable<EditorCell> Neighbours(EditorGrid grid, EditorCell cell) =>
        from step in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) }
        where grid.Contains(cell.Row + step.Item1, cell.Column + step.Item2)
        select grid[cell.Row + step.Item1, cell.Column + step.Item2];

    private static int Bricks(StageScoreCount count) => count.Total - count.Blank;
}
