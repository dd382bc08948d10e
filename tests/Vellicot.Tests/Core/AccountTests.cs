/*
 * Checks how the account keeps stars, names products, takes in packages and prizes, and turns rank
 * rows into a list. Apart from the flag lookup, each test creates its own player first and then
 * works on the static Account.Instance. The tests about saving also boot the player and put game
 * services with in-memory stores into its world. After a payment they tick, then compare the
 * stored record with the copy in the cloud store.
 */
using System.Globalization;
using System.Text;

namespace Vellicot.Tests;

public class AccountTests
{
    [Fact]
    public void AStageKeepsItsBestStarsAndOnlyTheImprovementCounts()
    {
        using var player = new TestPlayer();
        var account = Account.Instance;
        // The 3 replaces the 1 and adds only 2 to the totals; the later, lower 2 changes nothing.
        // Both counts therefore end at 3, not at the sum of 6.
        foreach (var stars in new[] { 1, 3, 2 })
            account.SetMapStarData(new StageStar(4, stars));

        Assert.Equal((new StageStar(4, 3), 3, 3), (Assert.Single(account.mapstars), account.CurrentStarCount, account.AllStarCount));
    }

    [Theory]
    [InlineData(10, "US", "Special Package")]
    [InlineData(10, "KR", "스페셜 패키지")]
    [InlineData(11, "KR", "1회 한정 패키지")]
    [InlineData(0, "US", "")]
    [InlineData(12, "KR", "")]
    public void AProductIsNamedInEnglishOrKorean(int code, string language, string name)
    {
        using var player = new TestPlayer();
        Account.Instance.m_LastLanguage = language;
        Assert.Equal(name, Account.Instance.GetProductName(code));
    }

    [Theory]
    [InlineData(2, true, 1300, 2)]
    [InlineData(1, false, 12200, 16)]
    [InlineData(5, true, 0, 0)]
    public void APackageIsStoredAtOnceAndGoesToTheCloudWhenSignedIn(int code, bool signedIn, int carats, int items)
    {
        using var player = new TestPlayer().Boot();
        var cloud = new MemoryRecordStore();
        var services = player.World.Provide<IGameServices>(new LocalGameServices(new MemoryRecordStore(), cloud, player.Log));
        if (signedIn)
            services.SignIn(interactive: false);

        Account.Instance.IncreasePackage(code);
        player.Tick(2);

        var record = player.StoredRecord;
        Assert.Equal((carats, items, code == 2), (record.jewelCounts, record.item_plusball_count, record.startpackbuy));
        var text = Encoding.UTF8.GetString(cloud.Read(GooglePlayMgr.m_saveFileName) ?? []);
        // Signed out, the cloud store has nothing to read, the empty text gives no save data, and
        // null is expected. Signed in, even package 5, which pays nothing, leaves a copy with 0
        // carats.
        Assert.Equal(signedIn ? carats : null, SaveData_Cloud.FromJson(text)?.jewelCounts);
    }

    [Theory]
    [InlineData("support grant", "carats")]
    [InlineData("package", "carats stock")]
    [InlineData("first clear of 1", "tickets")]
    [InlineData("first clear of 9", "hearts")]
    [InlineData("first clear of 17", "carats")]
    [InlineData("six star gauge prizes", "stock")]
    public void ACountNearItsLargestStaysThereWhateverPaysIntoIt(string payment, string topped)
    {
        // With five left to the limit, a payment of six or more has to stop at int.MaxValue; a
        // plain unchecked addition would wrap round to a negative count.
        const int NearTop = int.MaxValue - 5;
        using var player = new TestPlayer().Boot();
        var cloud = new MemoryRecordStore();
        player.World.Provide<IGameServices>(new LocalGameServices(new MemoryRecordStore(), cloud, player.Log)).SignIn(interactive: false);
        var account = Account.Instance;
        (account.m_myjewel, account.m_heartcount, account.m_item_plusball_count, account.m_stage_upgradeballcount) = (NearTop, NearTop, NearTop, NearTop);

        // The stage number is the last two characters, "17" or " 1"; int.Parse accepts the leading
        // space. The gauge is drawn six times with the highest roll, and each draw must return 8.
        if (payment == "support grant")
            account.GrantSupportReward(6);
        else if (payment == "package")
            account.IncreasePackage(1);
        else if (payment.StartsWith("first clear of ", StringComparison.Ordinal))
            Assert.NotNull(ClearReward.Grant(account, int.Parse(payment[^2..], CultureInfo.InvariantCulture)));
        else
            Assert.All(Enumerable.Range(0, 6), _ => Assert.Equal(8, StarGauge.Draw(account, StarGauge.DrawRange - 1)));
        account.SaveGoogleData();
        player.Tick(2);

        // A case names the counts it fills, as "carats stock" does for the package. The counts it
        // does not name must still be at NearTop, so a payment into the wrong one fails too.
        int Expected(string count) => topped.Contains(count, StringComparison.Ordinal) ? int.MaxValue : NearTop;
        var copy = SaveData_Cloud.FromJson(Encoding.UTF8.GetString(cloud.Read(GooglePlayMgr.m_saveFileName) ?? []))!;
        foreach (var record in new PlayerRecord[] { player.StoredRecord, copy })
        {
            Assert.Equal(
                (Expected("carats"), Expected("hearts"), Expected("stock"), Expected("tickets")),
                (record.jewelCounts, record.heartcount, record.item_plusball_count, record.stage_upgradeballcount));
        }
    }

    [Theory]
    [InlineData("GH", 0)]
    [InlineData("UK", 103)]
    [InlineData("HKG", 175)]
    [InlineData("ZA", 255)]
    [InlineData("", 255)]
    public void ACountryHasItsFlag(string country, int flag) => Assert.Equal(flag, CountryFlags.Of(country));

    [Fact]
    public void EmptyAndMalformedRankRowsAreSkippedAndAMissingListGivesNone()
    {
        using var player = new TestPlayer();
        var account = Account.Instance;
        // The response below has no country list, so this old row shows whether the converted list
        // is emptied or left as it was.
        account.m_Receive_SendServer_RequestRankList_Data_changeList_Conutry = [new() { Rank = 9 }];
        account.m_Receive_SendServer_RequestRankList_Data = new()
        {
            RankDataInfo = new()
            {
                TopRankList =
                [
                    """{"NickName":"Ann","Flag":18,"Star":9,"Stage":4,"Rank":1,"Other":[]}""",
                    "", "{", """{"Rank":"x"}""", """{"Rank":2}""",
                ],
            },
        };

        // Of the five rows, the empty one, the lone brace and the one with text for its rank are
        // dropped. The row with only a rank stays, its other fields at their defaults, and the
        // extra "Other" in Ann's row does no harm.
        account.Change_RequestRankList_Data();

        Assert.Equal(
            [new() { Rank = 1, Stage = 4, Star = 9, Flag = 18, NickName = "Ann" }, new RankDataInfo2 { Rank = 2 }],
            account.m_Receive_SendServer_RequestRankList_Data_changeList);
        Assert.Empty(account.m_Receive_SendServer_RequestRankList_Data_changeList_Conutry);
    }
}
