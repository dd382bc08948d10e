using System.Text;

namespace Vellicot.Tests;

public class AccountTests
{
    [Fact]
    public void AStageKeepsItsBestStarsAndOnlyTheImprovementCounts()
    {
        using var player = new TestPlayer();
        var account = Account.Instance;
        foreach (var stars in new[] { 1, 3, 2 })
            account.SetMapStarData(new StageStar(4, stars));

        Assert.Equal((new StageStar(4, 3), 3, 3), (Assert.Single(account.mapstars), account.CurrentStarCount, account.AllStarCount));
    }

    [Theory]
    [InlineData(2, true, 1300, 2)]
    [InlineData(1, false, 12200, 16)]
    [InlineData(5, true, 0, 0)]
    public void APackageIsStoredAtOnceAndGoesToTheCloudWhenSignedIn(int code, bool signedIn, int carats, int items)
    {
        using var player = new TestPlayer().Boot();
        var cloud = new Cloud(signedIn);
        player.World.Provide<IGameServices>(cloud);

        Account.Instance.IncreasePackage(code);

        var record = player.StoredRecord;
        Assert.Equal((carats, items, code == 2), (record.jewelCounts, record.item_plusball_count, record.startpackbuy));
        Assert.Equal(signedIn ? carats : null, SaveData_Cloud.FromJson(cloud.Text)?.jewelCounts);
    }

    [Theory]
    [InlineData("GH", 0)]
    [InlineData("UK", 103)]
    [InlineData("HKG", 175)]
    [InlineData("ZA", 255)]
    [InlineData("", 255)]
    public void ACountryHasItsFlag(string country, int flag) => Assert.Equal(flag, CountryFlags.Of(country));

    [Fact]
    public void EmptyAndMalformedRankRowsAreSkipped()
    {
        var rows = RankDataInfo2.ParseRows(
        [
            """{"NickName":"Ann","Flag":18,"Star":9,"Stage":4,"Rank":1,"Other":[]}""",
            "", null, "{", """{"Rank":"x"}""", """{"Rank":2}""",
        ]);

        Assert.Equal([new() { Rank = 1, Stage = 4, Star = 9, Flag = 18, NickName = "Ann" }, new RankDataInfo2 { Rank = 2 }], rows);
        Assert.Empty(RankDataInfo2.ParseRows(null));
    }

    private sealed class Cloud(bool signedIn) : IGameServices
    {
        public bool IsSignedIn => signedIn;

        public string Text { get; private set; } = "";

        public void SignIn(Action<bool> done) => done(signedIn);

        public void ReadSavedGame(string name, Action<CloudRead> done) => done(new CloudRead(false, null));

        public void WriteSavedGame(string name, byte[] bytes, Action<bool> done) => Text = Encoding.UTF8.GetString(bytes);

        public void Deliver() { }
    }
}
