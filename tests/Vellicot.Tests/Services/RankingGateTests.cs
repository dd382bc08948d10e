/*
 * Checks what the ranking button and the nickname popup decide before anything needs a server's
 * answer. A case arranges the account, ShowRanking runs, and the outcome is read as a warning key
 * or, without one, from the screen that opened. The settings point at a port where no ranking
 * server is expected, so a request shows only as the load panel.
 */
namespace Vellicot.Tests.Services;

public sealed class RankingGateTests
{
    /// <summary>A server address where nothing listens: the gate decides before anything is sent.</summary>
    private static readonly OnlineSettings Nowhere = new() { RankingHost = "127.0.0.1", RankingServerPort = 9, RankingKey = LocalServers.Key };

    public enum Outcome
    {
        ListFromCache,
        AsksTheServer,
        NicknamePopup,
    }

    /// <summary>
    /// The expected value is either a warning key or an Outcome, hence object. The pairs mark the
    /// limits: stage 9 warns and 10 offers the popup; a list whose change time equals now is still
    /// used, and one second earlier it is not.
    /// </summary>
    public static TheoryData<string, Action<Account, DateTime>, object> Cases => new()
    {
        { "blocked", (account, _) => account.RankBlock = true, "rank12" },
        { "blocked the second way", (account, _) => account.RankBlock2 = true, "rank14" },
        { "no nickname, stage 9", (account, _) => account.Last_ClearStageNum = 9, "rank1" },
        { "no nickname, stage 10", (_, _) => { }, Outcome.NicknamePopup },
        { "dropped in the cache", (account, now) => Cached(account, ErrorCode.NoRegisterData, now.AddMinutes(1)), "rank19" },
        { "cache still valid", (account, now) => Cached(account, ErrorCode.Success, now), Outcome.ListFromCache },
        { "cache run out", (account, now) => Cached(account, ErrorCode.Success, now.AddSeconds(-1)), Outcome.AsksTheServer },
        { "too old, nothing cached", (account, _) => (account.RankingNickname, account.Connected_Server) = ("Me", 2), "rank15" },
        { "nothing cached", (account, _) => account.RankingNickname = "Me", Outcome.AsksTheServer },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheRankingButtonOpensAsksOrWarns(string why, Action<Account, DateTime> arrange, object expected)
    {
        using var online = new OnlinePlayer(Nowhere);
        // Set before the case runs, so that a case can override it, as the one for stage 9 does.
        online.Account.Last_ClearStageNum = 10;
        arrange(online.Account, online.Player.World.Now);

        online.Screens.ShowRanking();
        online.Player.Tick(2);

        // A warning wins over any screen, so a case that expects a screen also fails if a warning
        // appears.
        var outcome = online.Warning ?? (object)(online.Screens.RankList is not null ? Outcome.ListFromCache
            : online.Screens.CreatePopup is not null ? Outcome.NicknamePopup
            : online.Account.m_isloadpanelon ? Outcome.AsksTheServer : "nothing");
        Assert.True(expected.Equals(outcome), $"{why}: {outcome}");
    }

    /// <summary>
    /// The second name has eleven characters, and the third contains a reserved word.
    /// </summary>
    [Theory]
    [InlineData("two words", "rank8")]
    [InlineData("eleven1234x", "rank8")]
    [InlineData("theadmin", "rank17")]
    public void ARefusedNicknameIsNeverSent(string name, string warning)
    {
        using var online = new OnlinePlayer(Nowhere);
        online.Screens.ShowRanking();
        online.Register(name);
        online.Player.Tick(2);

        Assert.Equal((warning, false), (online.Warning, online.Account.m_isloadpanelon));
        Assert.NotNull(online.Screens.CreatePopup);
    }

    [Fact]
    public void WithoutAServerAddressTheRankingIsNotReachable()
    {
        using var online = new OnlinePlayer(OnlineSettings.Offline);
        online.Screens.ShowRanking();
        online.Player.Tick(2);
        Assert.Equal("rank18", online.Warning);
    }

    /// <summary>
    /// Cells follow row * 8 + cell: row 24 starts at 193. Its second cell would be 194 but gives
    /// 255.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(24, new[] { 193, 255, 195, 196, 197, 198, 199, 200 })]
    public void ThePickerOffersEveryFlagAndNoCountry(int row, int[] flags) =>
        Assert.Equal(flags, Enumerable.Range(1, UIChangeFlagPanel.CellsPerRow).Select(cell => UIChangeFlagPanel.FlagOfCell(row, cell)));

    /// <summary>
    /// Sets a nickname and an accepted version first, so that the cached reply is what decides.
    /// </summary>
    private static void Cached(Account account, ErrorCode code, DateTime until)
    {
        (account.RankingNickname, account.Connected_Server) = ("Me", 1);
        account.m_Receive_SendServer_RequestRankList_Data = new ResponseRankListData_v57
        {
            ErrorCode = code,
            RankDataInfo = { NextChangeTime = until },
        };
    }
}
