/*
 * Checks the shipped stage content from several sides: it matches a fresh build, its pictures and
 * parameter records keep their rules, faulty stages are refused, and a bot can clear a sample. A
 * stage comes in two forms. StagePicture reads a drawn grid of cells and turns it into layout
 * text, which has a [data] section of codes followed by one of hit points. StagesCommand.Problems
 * judges pictures, StageValidator judges layout text, and StageCheck plays a stage by its id or
 * from a given layout.
 */
using System.Text;
using Vellicot.Editor;
using Vellicot.Tools;

namespace Vellicot.Tests;

public class ShippedStageTests
{
    private static readonly string Root = ContentFolder.Shipped.Root;

    /// <summary>
    /// Keys are written with a forward slash on any platform, the form in which the stage lookup
    /// below asks for them. Reading as text drops a byte order mark, so exact bytes are compared
    /// through ContentFolder instead.
    /// </summary>
    private static Dictionary<string, string> ShippedFiles() =>
        Directory.GetFiles(Path.Combine(Root, "map")).ToDictionary(file => $"map/{Path.GetFileName(file)}", File.ReadAllText);

    [Fact]
    public void EveryShippedFileIsWhatTheBuilderMakesByteForByte()
    {
        var files = StagesCommand.Build();

        // The expected paths come from the stage ids alone, not from the folder, so a missing file
        // and a stray one both fail. Sorting by ordinal on both sides keeps culture and directory
        // order out of the comparison.
        var layouts = StageIds.Stages(1, MapEditor.LastStage).Concat(StageIds.HundredBall).Append(StageIds.ScoreList)
            .Select(StageIds.PathOf).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(layouts.Append(EditorSettings.ShippedParameters).Order(StringComparer.Ordinal), files.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(layouts, ContentFolder.Shipped.List("map").Order(StringComparer.Ordinal));
        // GetBytes adds no byte order mark, so a shipped file that starts with one differs from
        // the build.
        foreach (var (path, text) in files)
            Assert.True(Encoding.UTF8.GetBytes(text).AsSpan().SequenceEqual(ContentFolder.Shipped.Read(path)), $"{path} is not as built.");
    }

    [Fact]
    public void TheDrawnStagesShowEveryKindAndTheHundredBallBoardsHaveSevenRows()
    {
        var pictures = StagesCommand.ReadPictures();
        var shown = StageIds.Stages(1, StageIds.Designed)
            .SelectMany(id => pictures[id].Rows.SelectMany(row => row)).Select(cell => cell.Kind).ToHashSet();

        // Only the designed stages count towards what is shown; a kind drawn just on a
        // hundred-ball board is still reported as missing.
        var kinds = Enum.GetValues<BrickType>().Where(kind => kind.IsPickup() || kind.IsBrick());
        Assert.Empty(kinds.Except(shown));
        Assert.All(StageIds.HundredBall, id => Assert.Equal(7, pictures[id].Rows.Count));
    }

    /// <summary>
    /// Stages are walked in order while the set of things already met grows, so a kind is new only
    /// in the first stage that has it. Stage 1 starts from an empty set and may therefore hold one
    /// thing at most. Family folds a range of enum values into its first member, which relies on
    /// the four corners of a triangle kind standing next to each other in BrickType.
    /// </summary>
    [Fact]
    public void EachStageBringsInAtMostOneNewThing()
    {
        var pictures = StagesCommand.ReadPictures();
        var seen = new HashSet<BrickType>();
        foreach (var id in StageIds.Stages(1, StageIds.Designed))
        {
            var things = pictures[id].Rows.SelectMany(row => row).Select(cell => Family(cell.Kind)).Where(kind => kind != BrickType.None).ToHashSet();
            Assert.True(things.Except(seen).Count() <= 1, $"Stage {id} brings in {string.Join(", ", things.Except(seen))}.");
            // Must follow the check: merged earlier, the stage's own kinds would already count as
            // seen and nothing could be new.
            seen.UnionWith(things);
        }

        // The four corners of one kind of triangle are one thing to learn.
        static BrickType Family(BrickType kind) => kind switch
        {
            >= BrickType.Triangle_RB and <= BrickType.Triangle_RT => BrickType.Triangle_RB,
            >= BrickType.NMTriangle_RB and <= BrickType.NMTriangle_RT => BrickType.NMTriangle_RB,
            >= BrickType.NMTriangle_RB_ND and <= BrickType.NMTriangle_RT_ND => BrickType.NMTriangle_RB_ND,
            _ => kind,
        };
    }

    /// <summary>
    /// Rows are split by "|", and an empty problem means that the picture must pass. In the "walled
    /// in" case the 5 in the third row has ## on all eight sides; in the "no brick that moves" case
    /// all three bricks carry the # of a fixed one.
    /// </summary>
    [Theory]
    [InlineData(". . . . . . . . . . .|. . . 3 3 3 3 3 . . .|. . . . . . . . . . .", "")]
    [InlineData("5 . . . . . . . . . .|. . . . . . . . . . #5|. . . . . . . . . . .|. . . . . . . . . . .|. . . . . . . . . . .|. . . . . . . . . . .|. . . . . . . . . . .|. . . . . . . . . . .|5 5 . . . . . . . . .", "fixed brick")]
    [InlineData("5 5 . . . . . . . . .|## ## ## . . . . . . . .|## 5 ## . . . . . . . .|## ## ## . . . . . . . .|. . . . . . . . . . .", "walled in")]
    [InlineData("#5 #5 . . . . . . . . .|##◥ . . . . . . . . . .", "no brick that moves")]
    [InlineData(". . . . . 5 . . . . .", "three stars")]
    public void TheBuilderRefusesWhatCannotBePlayed(string picture, string problem)
    {
        // Each picture is judged alone under the id "2", so no duplicate can be reported. Other
        // problems may stand beside the expected one.
        var problems = StagesCommand.Problems(new Dictionary<string, StagePicture> { ["2"] = new(picture.Replace('|', '\n')) }).ToList();

        if (problem == "")
            Assert.Empty(problems);
        else
            Assert.Contains(problems, found => found.Contains(problem, StringComparison.Ordinal));
    }

    /// <summary>
    /// In the second case the second column has code 1 but 0 hit points. In the third, both
    /// sections have rows of ten cells instead of eleven.
    /// </summary>
    [Theory]
    [InlineData("[data]\r\n1,41,0,0,0,0,0,0,0,0,0,\r\n[data]\r\n5,0,0,0,0,0,0,0,0,0,0,\r\n", "code 41")]
    [InlineData("[data]\r\n1,1,0,0,0,0,0,0,0,0,0,\r\n[data]\r\n5,0,0,0,0,0,0,0,0,0,0,\r\n", "0 hit points")]
    [InlineData("[data]\r\n1,1,1,1,1,1,1,1,1,1,\r\n[data]\r\n5,5,5,5,5,5,5,5,5,5,\r\n", "does not hold 11")]
    public void LayoutFilesAnswerToTheSameRules(string layout, string problem) =>
        Assert.Contains(new StageValidator().Problems("2", layout, new StarThresholds(5, 100)), found => found.Contains(problem, StringComparison.Ordinal));

    [Fact]
    public void AStageDrawnTwiceIsRefusedAndALayoutReadsBackAsItWasWritten()
    {
        var picture = new StagePicture(". . . 4 ◥5 *3 ◤5 4 . . .\n. . . 4 @ 4 <> 4 . . .");
        // The round trip is compared as layout text, so it shows that nothing the layout holds is
        // lost on the way through a picture.
        var twin = StagePicture.FromLayout(picture.ToLayout());

        Assert.Equal(picture.ToLayout(), twin.ToLayout());
        // The later stage of the pair bears the fault and names the earlier one.
        Assert.Contains(StagesCommand.Problems(new Dictionary<string, StagePicture> { ["7"] = picture, ["8"] = twin }), found => found.StartsWith("8: the same layout as 7", StringComparison.Ordinal));
        // This row has nine cells; a picture of the wrong width is refused on construction, before
        // any validator sees it.
        Assert.Throws<FormatException>(() => new StagePicture(". . . 4 4 4 . . ."));
    }

    [Theory]
    [InlineData("1")]
    [InlineData("16")]
    [InlineData("21")]
    [InlineData("ball100_3")]
    public void TheBotClearsASampleOfTheShippedStages(string id)
    {
        var result = StageCheck.Check(id);

        Assert.True(result.Cleared, $"{id} was not cleared.");
        // Broken is a share of 1. An ordinary stage must reach exactly 1, while a hundred-ball
        // board passes from 0.01 up.
        Assert.InRange(result.Broken, StageIds.IsHundredBall(id) ? 0.01f : 1, 1);
        Assert.Equal(0, result.Stuck);
    }

    [Fact]
    public void TheBotLosesAStageThatCannotBeWon()
    {
        // Seven full rows of bricks with 900 hit points each.
        var wall = string.Join("\n", Enumerable.Repeat(string.Join(" ", Enumerable.Repeat("900", BoardGrid.Columns)), 7));

        var result = StageCheck.Check("2", new StagePicture(wall).ToLayout());

        Assert.False(result.Cleared);
        // One result that was not cleared gives 0 out of 1.
        Assert.Contains("cleared=0/1", StageCheck.Summary([result]), StringComparison.Ordinal);
    }

    [Fact]
    public void EveryShippedStagePassesTheBuildersChecks()
    {
        var files = ShippedFiles();

        Assert.Empty(StageValidator.CheckAll(files));
        // Presence is asked only of the stages above LastHandMadeStage.
        Assert.All(Enumerable.Range(1, MapEditor.LastStage).Where(stage => stage > ParameterFile.LastHandMadeStage),
            stage => Assert.True(files.ContainsKey($"map/{stage}.txt"), $"stage {stage}"));
        // With the "\r\n" pairs taken out, a "\n" that remains stood alone: "a\r\nb\nc" becomes
        // "ab\nc" and fails.
        Assert.All(files.Values, text => Assert.DoesNotContain("\n", text.Replace("\r\n", "")));
    }

    [Fact]
    public void TheParameterFileKeepsToItsRules()
    {
        var records = ParameterFile.Load(Path.Combine(Root, EditorSettings.ShippedParameters), new MemoryLog());

        // Equal sequences mean one record per stage, in rising order, with no gap or repeat.
        Assert.Equal(Enumerable.Range(GenerationRules.FirstStage, GenerationRules.LastStage - GenerationRules.FirstStage + 1), records.Select(record => record.Stage));
        Assert.All(records, record =>
        {
            Assert.Equal(EditorGrid.Columns * record.LineCount, record.Total);
            // The eight counts must add up to the whole grid, so raising one of them means
            // lowering another.
            Assert.Equal(record.Total, record.Blank + record.Default + record.Triangle + record.Item + record.BrickItem
                + record.DefaultHpBonus + record.DefaultFix + record.TriangleFix);
            Assert.True(record.Blank >= GenerationRules.LeastBlank * record.Total, $"stage {record.Stage}: {record.Blank} blank");
            Assert.InRange(record.LineCount, 10, 20);
            Assert.InRange(record.Item, 1, 5);
            Assert.InRange(record.BrickItem, 0, 4);
        });
        Assert.Contains(records, record => GenerationRules.Mirrored(record.Stage));
        Assert.Contains(records, record => !GenerationRules.Mirrored(record.Stage));
    }

    /// <summary>
    /// See Layout for the notation. In the first "walled in" case the 1 in the top row has 16 to
    /// its left, to its right and below; the cell diagonally below to the right is empty, and it
    /// still counts as walled in. The last two cases draw the same row, and only the 14 empty rows
    /// below it change the fault from "three stars" to "no brick that moves".
    /// </summary>
    [Theory]
    [InlineData("1 1 1 1 1 1 1 1 1 1|0 0 0 0 0 0 0 0 0 0", "does not hold 11")]
    [InlineData("41 1 1 0 0 0 0 0 0 0 0|41 5 5 0 0 0 0 0 0 0 0", "code 41")]
    [InlineData("1 1 0 0 0 0 0 0 0 0 0|0 5 0 0 0 0 0 0 0 0 0", "0 hit points")]
    [InlineData("11 0 0 0 0 0 0 0 0 0 0|5 0 0 0 0 0 0 0 0 0 0@7", "never comes into view")]
    [InlineData("0 16 1 16 0 0 0 0 0 0 0|0 0 5 0 0 0 0 0 0 0 0/16 16 16 0 1 0 0 0 0 0 0|0 0 0 0 5 0 0 0 0 0 0", "walled in")]
    [InlineData("0 19 1 16 0 0 0 0 0 0 0|0 0 5 0 0 0 0 0 0 0 0/0 16 18 0 1 0 0 0 0 0 0|0 0 0 0 5 0 0 0 0 0 0", "walled in")]
    [InlineData("1 0 0 0 0 0 0 0 0 0 0|5 0 0 0 0 0 0 0 0 0 0/16 0 0 0 1 0 0 0 0 0 0|0 0 0 0 5 0 0 0 0 0 0@6", "held out of view")]
    [InlineData("1 0 0 0 0 0 0 0 0 0 0|5 0 0 0 0 0 0 0 0 0 0@14", "no brick that moves")]
    [InlineData("1 0 0 0 0 0 0 0 0 0 0|5 0 0 0 0 0 0 0 0 0 0", "three stars")]
    public void TheBuilderRefusesAFaultyLayout(string rows, string fault)
    {
        var problems = new StageValidator().Problems("trial", Layout(rows), new StarThresholds(5, 100));

        Assert.Contains(problems, problem => problem.Contains(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void TheBuilderTakesASoundLayoutOnceOnly()
    {
        // One validator takes both calls because it remembers the layouts it has seen. Single also
        // demands that the repeat is the only fault found the second time.
        var validator = new StageValidator();
        var layout = Layout("0 19 0 1 1 1 1 1 1 1 1|0 0 0 5 5 5 5 5 5 5 5/0 16 1 1 0 0 0 0 0 0 0|0 0 5 5 0 0 0 0 0 0 0");

        Assert.Empty(validator.Problems("first", layout, new StarThresholds(5, 100)));
        Assert.Contains("the same layout as first", Assert.Single(validator.Problems("second", layout, new StarThresholds(5, 100))));
    }

    [Theory]
    [InlineData(137)]
    [InlineData(512)]
    [InlineData(773)]
    [InlineData(1402)]
    [InlineData(2718)]
    public void AnAimingPlayerClearsAGeneratedStageWithinItsAttempts(int stage)
    {
        // A generated stage need not fall at the first attempt, only within the attempts that the check gives it.
        var result = StageCheck.Check($"{stage}");

        Assert.True(result.Cleared, $"{stage} was not cleared in {StageCheck.Attempts} attempts");
        Assert.InRange(result.Stars, 1, 3);
    }

    /// <summary>A layout from rows written top first and split by "/": codes and hit points split by "|", then empty rows below ("@" and their count).</summary>
    private static string Layout(string rows)
    {
        var (drawn, empty) = rows.Split('@') is [var top, var below] ? (top, int.Parse(below)) : (rows, 0);
        // Each row becomes a pair of codes and hit points. An empty row is a pair of arrays full
        // of nulls, which Section writes as "0". Drawn rows are not padded, so a row of ten cells
        // stays short and can be refused for it.
        var cells = drawn.Split('/').Select(row => row.Split('|').Select(half => half.Split(' ')).ToArray())
            .Concat(Enumerable.Repeat(new[] { new string[11], new string[11] }, empty)).ToList();
        return Section(0) + Section(1);

        // Half 0 is the codes and half 1 the hit points. Each cell is followed by a comma, the
        // last one too, so "1 1 0" becomes "1,1,0,".
        string Section(int half) => "[data]\r\n" + string.Concat(cells.Select(row => string.Concat(row[half].Select(cell => $"{cell ?? "0"},")) + "\r\n"));
    }
}
