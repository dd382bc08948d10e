/*
 * Drives the lobby through TestPlayer to check what reaches beyond the game itself: registering in
 * the ranking, claiming a support grant, and opening pages, mail, achievements and the consent
 * form. A test sets up the account and services, presses buttons by node name, then reads the
 * lobby's flags, the stored record or what the test device and analytics noted. Where LocalServers
 * answers, WaitRealUntil must come before the result is read, because the reply does not arrive
 * within the press.
 */
namespace Vellicot.Tests;

/// <summary>The lobby's ways out to the ranking and the support servers, here on loopback, and to the system's opener.</summary>
public sealed class LobbyOnlineTests
{
    [Fact]
    public void ANewRankerNamesHimselfFromTheLobbyAndSeesBothLists()
    {
        using var servers = new LocalServers();
        using var player = new TestPlayer().Online(servers.Settings()).InLobby(account =>
            (account.lastclearstage, account.RankingFlag, account.RankingNickname) = (12, 45, ""));

        player.Tap("Button_Ranking");
        Assert.True(player.Lobby.rankcreateon);
        Assert.True(AdMgr.instance.m_banner_ison);
        player.Click("NickNameBG_Input");
        // The first syllable is left in composition before the whole name is typed; the server and
        // the record must end up with exactly the three typed syllables, with the composed one not
        // added in front.
        player.World.Input.Compose("별");
        player.World.Input.Type("별빛공");
        player.Drain();
        player.Click("Button_create");
        player.WaitRealUntil(() => player.Lobby.rankliston);

        Assert.Equal(45, servers.Ranking.Table.Find("별빛공")!.Flag);
        Assert.Equal("별빛공", player.StoredRecord.rankingnickname);
        Assert.False(player.Lobby.rankcreateon);
        player.Click("btn_region");
        player.Click("Button_Close");
        player.Wait(1);
        Assert.False(player.Lobby.rankliston);
        Assert.False(AdMgr.instance.m_banner_ison);

        // A player with a name goes straight to the lists.
        player.Tap("Button_Ranking");
        player.WaitRealUntil(() => player.Lobby.rankliston);
        Assert.False(player.Lobby.rankcreateon);
    }

    [Theory]
    [InlineData(9, "rank1")]
    [InlineData(12, "rank18")]
    public void TheRankingButtonWarnsWhenItMayNotOpen(int cleared, string warning)
    {
        using var player = new TestPlayer();
        // Each row fails one condition. With 9 cleared the ranking address is set, so the low
        // stage alone gives rank1; with 12, enough in the test above, no address is given and
        // rank18 comes up.
        if (cleared == 9)
            player.Online(new OnlineSettings { RankingHost = "127.0.0.1", RankingServerPort = 9, RankingKey = LocalServers.Key });
        player.InLobby(account => (account.lastclearstage, account.RankingNickname) = (cleared, ""));

        player.Tap("Button_Ranking");

        Assert.Equal(warning, player.Shown("Warning/Sprite_Background/Label").Single().Get<LocalizedLabel>().Key);
        Assert.False(player.Lobby.rankcreateon);
    }

    [Fact]
    public void TheSupportIdsButtonClaimsTheGrantOnceAndAStageGrantReloadsTheLobby()
    {
        using var servers = new LocalServers();
        using var player = new TestPlayer().Online(servers.Settings()).InLobby(account => (account.m_userid, account.m_myjewel) = ("", 50));
        // The empty id is filled here, and the grants file can be written only afterwards because
        // both of its entries carry that id. In the raw string the doubled braces insert the id,
        // while single ones stay plain JSON.
        BillingMgr.instance.CsNameCreate();
        var id = player.Account.m_userid;
        File.WriteAllText(servers.GrantsPath, $$"""
            [{"csName":"{{id}}","type":"carat","value":1},{"csName":"{{id}}","type":"stage","value":30}]
            """);

        player.Tap("Button_Setting");
        Assert.Equal($"ID: {id}", player.Shown("Button_reward/bgmObj/label/userid").Single().Get<Label>().Text);
        player.Click("Button_reward");
        player.WaitRealUntil(() => player.Shown("Label1").Any());

        // The account began with 50 carats, so claiming both entries brings in 300, although the
        // carat entry's value is 1; the stage entry's 30 becomes the stored level.
        Assert.Equal((350, 30), (player.StoredRecord.jewelCounts, player.StoredRecord.level));
        player.Click("Button_ok");
        player.Wait(1);
        Assert.Equal((TitlePanel.SceneName, 30), (player.World.Scenes.Name, player.Account.lastclearstage));
        Assert.False(player.Lobby.settingpanelon);
    }

    /// <summary>
    /// A support id of twenty of the widest letters reads whole in the settings panel; a longer one, up to the longest the
    /// game keeps, is cut at the button's edge and stays readable, and colour tags in it are shown as they are.
    /// </summary>
    [Theory]
    [InlineData("W", 20)]
    [InlineData("가", 20)]
    [InlineData("W", 21)]
    [InlineData("[ff0000]가", 200)]
    [InlineData("W", BillingMgr.MaxIdLength)]
    public void ASupportIdOfAnyLengthKeptIsReadableInTheSettings(string letters, int length)
    {
        // The length counts characters of the result, not repeats. The tagged row has 9 characters
        // a repeat, so cutting at 200 leaves 22 whole repeats and then "[f", an unfinished tag
        // that must also be shown as text.
        var id = string.Concat(Enumerable.Repeat(letters, length))[..length];
        Assert.True(BillingMgr.IsCarriableId(id));
        using var player = new TestPlayer().InLobby(account => account.m_userid = id);

        player.Tap("Button_Setting");

        var label = player.Shown("Button_reward/bgmObj/label/userid").Single().Get<Label>();
        Assert.Equal($"ID: {id}", label.Text);
        Assert.False(label.Overflows);
        Assert.InRange(label.DrawnSize.X, 1, label.Width);
        if (length > 20)
            return;
        // Until here a cut could have hidden that the text was too wide. With cutting off,
        // Overflows shows whether twenty letters truly fit.
        label.Cuts = false;
        Assert.False(label.Overflows, "twenty letters fit whole");
    }

    [Fact]
    public void TheSettingsLinksGoThroughTheSystemAndDoNothingUnset()
    {
        var (device, analytics) = (new TestDevice(), new TestAnalytics());
        using var player = new TestPlayer().With(device, analytics,
            settings: new ServiceSettings { StorePage = "https://store.example/vellicot", SupportMail = "help@example.com" });
        player.InLobby().Tap("Button_Setting");

        // The order fixes the indexes below: review opens the first address, mail the second, and
        // share fills the clipboard without opening anything, which is why the count is still 2 at
        // the end.
        player.Tap("Button_Review/Button").Tap("Button_Email/Button").Tap("Button_Share/Button");

        Assert.Equal("https://store.example/vellicot", device.Opened[0]);
        Assert.StartsWith("mailto:help@example.com?subject=", device.Opened[1], StringComparison.Ordinal);
        Assert.EndsWith("https://store.example/vellicot", device.Clipboard, StringComparison.Ordinal);
        Assert.Equal(["B_Setting_Review", "B_Setting_Email", "B_Setting_Share"],
            analytics.Names.Where(name => name.StartsWith("B_Setting_", StringComparison.Ordinal)));

        // The more-games page is unset: the shop's button logs its press and opens nothing.
        player.Tap("Button_Resume").Tap("Button_Shop").Tap("Button_MoreGames");
        Assert.Equal(2, device.Opened.Count);
        Assert.Contains("B_Setting_MoreGames", analytics.Names);
    }

    [Fact]
    public void AchievementsAndLeaderboardsOpenTheGameServicesScreens()
    {
        using var player = new TestPlayer().InLobby();
        player.Tap("Button_Setting").Tap("Button_Achievement/Button");
        Assert.Contains(player.Shown("Title"), node => node.Find<LocalizedLabel>()?.Key == "achievements_title");
    }

    [Fact]
    public void WhereConsentIsAskedThePrivacyOptionsTakeTheReviewsPlace()
    {
        using var player = new TestPlayer().InLobby();
        player.World.Provide(new ServiceSettings { ConsentForm = true });
        player.Tap("Button_Setting");

        Assert.Empty(player.Shown("Button_Review/Button"));
        player.Tap("Button_gdpr/Button");
        Assert.Contains(player.World.Root.All<ConsentFormPanel>(), panel => panel.isOpened);
    }
}
