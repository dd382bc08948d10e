using System.Text;

namespace Vellicot.Tests;

public class ShippedStageTests
{
    [Fact]
    public void EveryMapFileIsWhatTheBuilderMakesOfThePictures()
    {
        var files = StagesCommand.Build();

        var expected = StageIds.Stages(1, StageIds.Designed).Concat(StageIds.HundredBall).Append(StageIds.ScoreList)
            .Select(StageIds.PathOf).Order(StringComparer.Ordinal);
        Assert.Equal(expected, files.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(expected, ContentFolder.Shipped.List("map").Order(StringComparer.Ordinal));
        foreach (var (path, text) in files)
            Assert.True(Encoding.UTF8.GetBytes(text).AsSpan().SequenceEqual(ContentFolder.Shipped.Read(path)), $"{path} is not as built.");
    }

    [Fact]
    public void TheDrawnStagesShowEveryKindAndTheHundredBallBoardsHaveSevenRows()
    {
        var pictures = StagesCommand.ReadPictures();
        var shown = StageIds.Stages(1, StageIds.Designed)
            .SelectMany(id => pictures[id].Rows.SelectMany(row => row)).Select(cell => cell.Kind).ToHashSet();

        var kinds = Enum.GetValues<BrickType>().Where(kind => kind.IsPickup() || kind.IsBrick());
        Assert.Empty(kinds.Except(shown));
        Assert.All(StageIds.HundredBall, id => Assert.Equal(7, pictures[id].Rows.Count));
    }

    [Fact]
    public void EachStageBringsInAtMostOneNewThing()
    {
        var pictures = StagesCommand.ReadPictures();
        var seen = new HashSet<BrickType>();
        foreach (var id in StageIds.Stages(1, StageIds.Designed))
        {
            var things = pictures[id].Rows.SelectMany(row => row).Select(cell => Family(cell.Kind)).Where(kind => kind != BrickType.None).ToHashSet();
            Assert.True(things.Except(seen).Count() <= 1, $"Stage {id} brings in {string.Join(", ", things.Except(seen))}.");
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

    [Theory]
    [InlineData(". . . . . . . . . . .|. . . 3 3 3 3 3 . . .|. . . . . . . . . . .", "")]
    [InlineData("5 . . . . . . . . . .|. . . . . . . . . . #5|. . . . . . . . . . .|. . . . . . . . . . .|. . . . . . . . . . .|. . . . . . . . . . .|. . . . . . . . . . .|. . . . . . . . . . .|5 5 . . . . . . . . .", "fixed brick")]
    [InlineData("5 5 . . . . . . . . .|## ## ## . . . . . . . .|## 5 ## . . . . . . . .|## ## ## . . . . . . . .|. . . . . . . . . . .", "walled in")]
    [InlineData("#5 #5 . . . . . . . . .|##◥ . . . . . . . . . .", "no moving brick")]
    [InlineData(". . . . . 5 . . . . .", "three stars")]
    public void TheBuilderRefusesWhatCannotBePlayed(string picture, string problem)
    {
        var problems = StageRules.Problems(new StagePicture(picture.Replace('|', '\n')).Rows).ToList();

        if (problem == "")
            Assert.Empty(problems);
        else
            Assert.Contains(problems, found => found.Contains(problem, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("[data]\r\n1,41,0,0,0,0,0,0,0,0,0,\r\n[data]\r\n5,0,0,0,0,0,0,0,0,0,0,\r\n", "wall code")]
    [InlineData("[data]\r\n1,1,0,0,0,0,0,0,0,0,0,\r\n[data]\r\n5,0,0,0,0,0,0,0,0,0,0,\r\n", "0 hit points")]
    [InlineData("[data]\r\n1,1,1,1,1,1,1,1,1,1,\r\n[data]\r\n5,5,5,5,5,5,5,5,5,5,\r\n", "10 cells")]
    public void LayoutFilesAnswerToTheSameRules(string layout, string problem) =>
        Assert.Contains(StageRules.Problems(StagePicture.FromLayout(layout).Rows), found => found.Contains(problem, StringComparison.Ordinal));

    [Fact]
    public void AStageDrawnTwiceIsRefusedAndALayoutReadsBackAsItWasWritten()
    {
        var picture = new StagePicture(". . . 4 ◥5 *3 ◤5 4 . . .\n. . . 4 @ 4 <> 4 . . .");
        var twin = StagePicture.FromLayout(picture.ToLayout());

        Assert.Equal(picture.ToLayout(), twin.ToLayout());
        Assert.Contains(StagesCommand.Problems(new Dictionary<string, StagePicture> { ["7"] = picture, ["8"] = twin }), found => found.StartsWith("7, 8:", StringComparison.Ordinal));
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
        Assert.InRange(result.Broken, StageIds.IsHundredBall(id) ? 0.01f : 1, 1);
        Assert.Equal(0, result.Stuck);
    }

    [Fact]
    public void TheBotLosesAStageThatCannotBeWon()
    {
        var wall = string.Join("\n", Enumerable.Repeat(string.Join(" ", Enumerable.Repeat("900", BoardGrid.Columns)), 7));

        var result = StageCheck.Check("2", new StagePicture(wall).ToLayout());

        Assert.False(result.Cleared);
        Assert.Contains("cleared=0/1", StageCheck.Summary([result]), StringComparison.Ordinal);
    }
}
