using Vellicot.Editor;
using Vellicot.Tools;

namespace Vellicot.Tests;

public class ShippedStageTests
{
    private static readonly string Root = ContentFolder.Shipped.Root;

    private static Dictionary<string, string> ShippedFiles() =>
        Directory.GetFiles(Path.Combine(Root, "map")).ToDictionary(file => $"map/{Path.GetFileName(file)}", File.ReadAllText);

    [Fact]
    public void EveryShippedStagePassesTheBuildersChecks()
    {
        var files = ShippedFiles();

        Assert.Empty(StageValidator.CheckAll(files));
        Assert.All(Enumerable.Range(1, MapEditor.LastStage).Where(stage => stage > ParameterFile.LastHandMadeStage),
            stage => Assert.True(files.ContainsKey($"map/{stage}.txt"), $"stage {stage}"));
        Assert.All(files.Values, text => Assert.DoesNotContain("\n", text.Replace("\r\n", "")));
    }

    [Fact]
    public void TheBuildMakesTheShippedFilesByteForByte()
    {
        var built = StagesCommand.Build();

        var shipped = ShippedFiles();
        shipped[EditorSettings.ShippedParameters] = File.ReadAllText(Path.Combine(Root, EditorSettings.ShippedParameters));
        Assert.Equal(shipped.Keys.Order(), built.Keys.Order());
        Assert.All(built, file => Assert.True(file.Value == shipped[file.Key], $"{file.Key} differs from the build"));
    }

    [Fact]
    public void TheParameterFileKeepsToItsRules()
    {
        var records = ParameterFile.Load(Path.Combine(Root, EditorSettings.ShippedParameters), new MemoryLog());

        Assert.Equal(Enumerable.Range(StageRules.FirstStage, StageRules.LastStage - StageRules.FirstStage + 1), records.Select(record => record.Stage));
        Assert.All(records, record =>
        {
            Assert.Equal(EditorGrid.Columns * record.LineCount, record.Total);
            Assert.Equal(record.Total, record.Blank + record.Default + record.Triangle + record.Item + record.BrickItem
                + record.DefaultHpBonus + record.DefaultFix + record.TriangleFix);
            Assert.True(record.Blank >= StageRules.LeastBlank * record.Total, $"stage {record.Stage}: {record.Blank} blank");
            Assert.InRange(record.LineCount, 10, 20);
            Assert.InRange(record.Item, 1, 5);
            Assert.InRange(record.BrickItem, 0, 4);
        });
        Assert.Contains(records, record => StageRules.Mirrored(record.Stage));
        Assert.Contains(records, record => !StageRules.Mirrored(record.Stage));
    }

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
    public void AnAimingPlayerClearsAGeneratedStage(int stage)
    {
        var outcome = TrialRun.Play(stage, seed: 1, randomAim: false);

        Assert.True(outcome.Cleared, $"lost after {outcome.Turns} volleys");
        Assert.InRange(outcome.Stars, 1, 3);
    }

    /// <summary>A layout from rows written top first and split by "/": codes and hit points split by "|", then empty rows below ("@" and their count).</summary>
    private static string Layout(string rows)
    {
        var (drawn, empty) = rows.Split('@') is [var top, var below] ? (top, int.Parse(below)) : (rows, 0);
        var cells = drawn.Split('/').Select(row => row.Split('|').Select(half => half.Split(' ')).ToArray())
            .Concat(Enumerable.Repeat(new[] { new string[11], new string[11] }, empty)).ToList();
        return Section(0) + Section(1);

        string Section(int half) => "[data]\r\n" + string.Concat(cells.Select(row => string.Concat(row[half].Select(cell => $"{cell ?? "0"},")) + "\r\n"));
    }
}
