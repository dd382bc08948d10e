/*
 * Tests the services around the game: advertising cards and banners, language and flag, links,
 * mail and sharing, warnings, achievements and saved reminders. A test builds a TestPlayer, often
 * with a fake device, settings or stores, and then opens an empty scene or boots the game. It next
 * calls the service, mostly through a shared instance such as AdMgr.instance, and lets game time
 * pass with Tick or Wait. Results are read from the account, the scene or the fakes. Where
 * something must outlive a run, a second object is built on the same store or machine.
 */
namespace Vellicot.Tests;

public class ServiceTests
{
    /// <summary>
    /// The two times lie on either side of the card's full length, so 3.2 seconds earn the reward
    /// and 2.5 do not.
    /// </summary>
    [Theory]
    [InlineData(3.2f, true)]
    [InlineData(2.5f, false)]
    public void ARewardedCardPaysOnlyWhenWatchedToItsEnd(float watched, bool paid)
    {
        using var player = new TestPlayer().OpenEmptyScene();
        var ads = AdMgr.instance;
        player.WaitUntil(ads.CheckRewardAD);
        var reports = new List<AdMgr.ADRewardType>();

        ads.ShowRewardAd(reports.Add, 12);
        player.Tick();
        // While the card is up the game stands still with a time scale of 0, yet the card's own
        // time must go on or it would never pay.
        Assert.Equal((0f, true), (player.World.Time.Scale, Account.Instance.m_ad_ShowInterstitial_ison));
        player.Wait(watched);
        // The close button may already be gone if the card has closed by itself, so it is clicked
        // only while shown.
        if (player.IsShown("Button_Close"))
            player.Click("Button_Close");

        // Close is reported whether or not the reward was earned. Payment shows only in the
        // account's flag and counter.
        Assert.Equal([AdMgr.ADRewardType.Close], reports);
        Assert.Equal((paid, paid ? 1 : 0), (Account.Instance.m_videoview_heartstore_getheart, Account.Instance.RewardAD_Count));
        Assert.Equal((1f, false, false), (player.World.Time.Scale, Account.Instance.m_ad_ShowInterstitial_ison, ads.IsShowingCard));
        Assert.True(ads.CheckRewardAD());
    }

    [Fact]
    public void AFullScreenCardClosesAtOnceAndCannotBeShownTwice()
    {
        using var player = new TestPlayer().OpenEmptyScene();
        var ads = AdMgr.instance;
        ads.StartAdsLoad();
        var reports = new List<AdMgr.ADRewardType>();
        // Gives the card time to load; without it the first call could fail for the wrong reason.
        player.Wait(1);

        ads.ShowInterstitial_Ad(reports.Add);
        player.Click("Button_Close");
        ads.ShowInterstitial_Ad(reports.Add);

        // The second call comes right after the first card is closed, finds no card ready and
        // reports LoadFail.
        Assert.Equal([AdMgr.ADRewardType.Close, AdMgr.ADRewardType.LoadFail], reports);
    }

    /// <summary>Esc is the card's close button: a full-screen card closes at once, a rewarded one closed early pays nothing.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBackKeyClosesACardAsItsCloseButtonDoes(bool rewarded)
    {
        using var player = new TestPlayer().OpenEmptyScene();
        var ads = AdMgr.instance;
        ads.StartAdsLoad();
        player.WaitUntil(ads.CheckRewardAD);
        player.Wait(1);
        var reports = new List<AdMgr.ADRewardType>();

        if (rewarded)
            ads.ShowRewardAd(reports.Add, 12);
        else
            ads.ShowInterstitial_Ad(reports.Add);
        // Closes the card halfway and then waits a full reward length. A card that went on
        // counting in the background would have paid by then, at one and a half times its length.
        player.Wait(AdCardPanel.RewardSeconds / 2);
        player.Back();
        player.Wait(AdCardPanel.RewardSeconds);

        // One entry only: the waiting afterwards must not bring a second report.
        Assert.Equal([AdMgr.ADRewardType.Close], reports);
        Assert.Equal((false, 0), (Account.Instance.m_videoview_heartstore_getheart, Account.Instance.RewardAD_Count));
        Assert.Equal((1f, false, false), (player.World.Time.Scale, Account.Instance.m_ad_ShowInterstitial_ison, ads.IsShowingCard));
    }

    [Fact]
    public void WithAdvertisingSwitchedOffNothingLoadsAndRewardsFail()
    {
        using var player = new TestPlayer().With(settings: new ServiceSettings { AdsOff = true }).OpenEmptyScene();
        var reports = new List<AdMgr.ADRewardType>();
        player.Wait(2);

        AdMgr.instance.ShowRewardAd(reports.Add, 12);
        AdMgr.instance.ShowInterstitial_Ad(reports.Add);

        // The two kinds differ when advertising is off: the rewarded call reports LoadFail, while
        // the full-screen call reports Close, as if a card had been shown and closed.
        Assert.Equal([AdMgr.ADRewardType.LoadFail, AdMgr.ADRewardType.Close], reports);
        // The consent step still counts as done, so whatever waits for it is not held up.
        Assert.True(Admgr_UMP.instance.m_init);
    }

    [Fact]
    public void ABannerAskedForBeforeItLoadedShowsOnceItHasAndTheTopAndBottomOnesTakeTurns()
    {
        using var player = new TestPlayer().OpenEmptyScene();
        var ads = AdMgr.instance;
        ads.StartAdsLoad();
        // Both banners are asked for before loading can finish. The request has to be remembered,
        // since nothing asks again before they appear below.
        ads.ShowBannerAd_Bottom();
        ads.ShowSquareBannerAd();
        Assert.False(player.IsShown("Banner_Bottom"));

        player.Wait(1);
        Assert.True(player.IsShown("Banner_Bottom") && player.IsShown("Banner_Square"));
        ads.ShowBannerAd_Top();
        // The top banner replaces the bottom one, while the square one is independent of both.
        Assert.Equal((false, true, true), (player.IsShown("Banner_Bottom"), player.IsShown("Banner_Top"), player.IsShown("Banner_Square")));
        ads.Destroy_banner_top();
        ads.Destroy_Squarebanner();
        // Destroying the top banner must not bring the bottom one back. Nodes may remain in the
        // tree as long as they are not active.
        Assert.DoesNotContain(player.World.Root.Tree(), node => node.Name.StartsWith("Banner_", StringComparison.Ordinal) && node.ActiveInScene);
    }

    /// <summary>A locale without a country, or with one that has no flag, gives the flag of no country.</summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", "KR", "KR", 18)]
    [InlineData("ko_CA", "US", "CA", 138)]
    [InlineData("ko_FR", "FR", "FR", 170)]
    [InlineData("es_AR.UTF-8", "ES", "AR", 90)]
    [InlineData("hi_IN", "HI", "IN", 120)]
    [InlineData("en_VI", "US", "VI", CountryFlags.NoCountry)]
    [InlineData("pt_BR", "PT", "BR", 66)]
    [InlineData("in_ID", "ID", "ID", 121)]
    [InlineData("zh-Hant-TW", "CN", "TW", 17)]
    [InlineData("C", "US", "", CountryFlags.NoCountry)]
    [InlineData("C.UTF-8", "US", "", CountryFlags.NoCountry)]
    [InlineData("", "US", "", CountryFlags.NoCountry)]
    [InlineData("de", "DE", "", CountryFlags.NoCountry)]
    public void TheLanguageComesFromTheCountryWhereTheGameHasItElseFromTheLanguage(string locale, string language, string country, int flag)
    {
        using var player = new TestPlayer().With(new TestDevice { Locale = locale });
        // The language is set first and the flag afterwards. For ko_FR the country decides, giving
        // FR and flag 170; for de there is no country, so the language part gives DE and the flag
        // is NoCountry. With en_VI the country is kept although it has no flag.
        VersionCheckManager.CheckLanguage(player.World);
        Account.Instance.CheckFlagLanguage();

        Assert.Equal((language, country, flag), (player.World.Localization.Language, Account.Instance.DeviceLanguage, Account.Instance.RankingFlag));
    }

    /// <summary>
    /// Only an address with a web or mail scheme passes, in upper or lower case. A bare host name
    /// has no scheme and is refused, and null is refused without an exception.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/terms?detail=sen", true)]
    [InlineData("HTTP://example.com", true)]
    [InlineData("mailto:help@example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.com", false)]
    [InlineData(null, false)]
    public void OnlyWebAndMailLinksAreOpened(string? address, bool opened)
    {
        var device = new TestDevice();
        using var player = new TestPlayer().With(device);

        Assert.Equal(opened, Links.Open(address));
        // The device's list is checked too, so a refusal cannot return false and still open the
        // address.
        Assert.Equal(opened ? 1 : 0, device.Opened.Count);
    }

    [Fact]
    public void TheSupportMailKeepsItsSpacesAndAnAddressCannotAddToTheLink()
    {
        // Both players share this device, so the single link found at the end shows that the
        // second address opened nothing.
        var device = new TestDevice();
        using (var player = new TestPlayer().With(device, settings: new ServiceSettings { SupportMail = "help@example.com" }).Boot())
            new EmailButton().OnClickEvent();
        using (var player = new TestPlayer().With(device, settings: new ServiceSettings { SupportMail = "a@b.c?cc=x@y.z" }).Boot())
            new EmailButton().OnClickEvent();

        var link = Assert.Single(device.Opened);
        // Spaces must appear as %20. A plus sign, as in web forms, would be shown as a plus by
        // mail programs.
        Assert.StartsWith("mailto:help@example.com?subject=%5BAOS%5D%20Vellicot%20-%20Bug%20Report%20%2F%20Other%20Inquiries&body=Please%20tell", link);
    }

    [Fact]
    public void SharingCopiesTheTextWithTheStorePageAndSaysSo()
    {
        var device = new TestDevice();
        using var player = new TestPlayer().With(device, settings: new ServiceSettings { StorePage = "https://example.com/vellicot" });
        player.OpenEmptyScene();

        new SharingButton().shareText();
        player.Tick();

        Assert.EndsWith("\nhttps://example.com/vellicot", device.Clipboard);
        Assert.Equal("Copied to the clipboard.", Assert.Single(player.World.Root.All<WarningPanel>()).Node.Get<Label>("Warning/Sprite_Background/Label").Text);
    }

    /// <summary>The marks that tell where a Japanese or Chinese line may end stay in the game.</summary>
    [Theory]
    [InlineData("JP")]
    [InlineData("CN")]
    public void TheSharedTextAndTheMailCarryNoBreakHints(string language)
    {
        var device = new TestDevice();
        var settings = new ServiceSettings { StorePage = "https://example.com/vellicot", SupportMail = "help@example.com" };
        using var player = new TestPlayer().With(device, settings: settings);
        player.OpenEmptyScene();
        var texts = player.World.Localization;
        texts.Language = language;
        // Makes sure that the source texts do contain a hint; otherwise the checks below would
        // pass without testing anything.
        Assert.Contains(Localization.BreakHint, texts["sharemessage2"] + texts["maildetail"]);

        new SharingButton().shareText();
        new EmailButton().OnClickEvent();

        Assert.Equal(texts["sharemessage2"].Replace(Localization.BreakHint, "") + "\nhttps://example.com/vellicot", device.Clipboard);
        // The mail text is escaped inside the link, so the hint is searched for in its escaped
        // form, and case is ignored because hex digits may be written either way.
        Assert.DoesNotContain(Uri.EscapeDataString(Localization.BreakHint), Assert.Single(device.Opened), StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void OneWarningPanelShowsTheLatestWarningAndGoesByItself()
    {
        using var player = new TestPlayer().OpenEmptyScene();
        var ranking = RankingMgr.instance;
        ranking.PlayWarningPanel(18);
        player.Wait(0.5f);
        // Comes half a second after the first warning, while that one is still up, so the panel
        // has to be reused or replaced and not doubled.
        ranking.PlayWarningPanel(WarningPanel.NoAdvertisement);
        player.Tick();

        var panels = player.World.Root.All<WarningPanel>().ToList();
        Assert.Equal("No advertisement available.", Assert.Single(panels).Node.Get<Label>("Warning/Sprite_Background/Label").Text);
        // 2.2 seconds on, the first warning would be 2.7 seconds old, yet the panel is up; at 2.5
        // seconds it is gone. The second warning therefore starts the time afresh.
        player.Wait(2.2f);
        Assert.True(player.IsShown("Warning"));
        player.Wait(0.3f);
        Assert.False(player.IsShown("Warning"));
    }

    [Fact]
    public void AchievementsAndScoresAreReportedOnlyForAPlayerWhoWasSignedIn()
    {
        var games = new LocalGameServices(new MemoryRecordStore(), new MemoryRecordStore(), new MemoryLog());
        using var player = new TestPlayer().With(games: games).OpenEmptyScene();
        var services = GooglePlayMgr.instance;
        // Signs in at the service only. The account's m_lastgooglelogin is not set yet, so the
        // unlock that follows must be ignored.
        games.SignIn(interactive: false);
        services.UnlockAchievement(1);

        Account.Instance.m_lastgooglelogin = true;
        services.UnlockAchievement(11);
        services.UnlockAchievement(8);
        // The first argument is the score and the second picks the board: 1 is classic and 2 is
        // hundred_balls.
        services.ReportScore(0, 1);
        services.ReportScore(37, 2);
        services.ShowAchievementUI();
        player.Wait(1);

        // A single entry shows that the unlock made before the flag was set left no trace and was
        // not delivered later.
        Assert.Equal(["stars_10"], games.Achievements);
        Assert.Equal((0, 37), (games.BestScore("classic"), games.BestScore("hundred_balls")));
        Assert.True(player.IsShown("Row_stars_10/Tick"));
        Assert.False(player.IsShown("Row_stage_10/Tick"));
    }

    [Fact]
    public void TheProfileKeepsItsSignInAchievementsAndBestScoresForTheNextRun()
    {
        var profile = new MemoryRecordStore();
        var log = new MemoryLog();
        var first = new LocalGameServices(profile, new MemoryRecordStore(), log);
        Assert.False(first.IsSignedIn);
        first.SignIn(interactive: false);
        first.Unlock("stage_10");
        first.ReportScore("stars", 12);
        // A lower score after a higher one must not replace it, so 12 is expected below.
        first.ReportScore("stars", 9);

        // A new object on the same profile store stands for the next run; nothing else is carried
        // over but the log.
        var next = new LocalGameServices(profile, new MemoryRecordStore(), log);
        next.SignIn(interactive: false);

        Assert.Equal(["stage_10"], next.Achievements);
        Assert.Equal(12, next.BestScore("stars"));
        // Unreadable data must not stop the sign-in. The log is shared by the three objects, so
        // the single warning also shows that the earlier ones logged none.
        profile.Write(LocalGameServices.ProfileKey, "{ broken"u8);
        Assert.True(new LocalGameServices(profile, new MemoryRecordStore(), log).SignIn(interactive: false));
        Assert.Single(log.Warnings);
    }

    /// <summary>
    /// Three kinds of damage: text that is not JSON, JSON whose root is an array, and an object
    /// with a field of the wrong type.
    /// </summary>
    [Theory]
    [InlineData("{ broken")]
    [InlineData("[\"stage_10\"]")]
    [InlineData("{\"signedIn\": true, \"achievements\": 5}")]
    public void ADamagedProfileIsSetAsideAndNotWrittenOver(string damaged)
    {
        var profile = new MemoryRecordStore();
        profile.Write(LocalGameServices.ProfileKey, System.Text.Encoding.UTF8.GetBytes(damaged));
        var games = new LocalGameServices(profile, new MemoryRecordStore(), new MemoryLog());

        Assert.True(games.SignIn(interactive: false));
        // Writes a fresh profile after the damaged one was read, which is the moment when the old
        // bytes could be lost.
        games.Unlock("stage_10");
        var next = new LocalGameServices(profile, new MemoryRecordStore(), new MemoryLog());
        next.SignIn(interactive: false);

        // The damaged bytes must be kept once, unchanged and under their key, while the next run
        // reads the new profile.
        var (key, bytes) = Assert.Single(profile.Damaged);
        Assert.Equal((LocalGameServices.ProfileKey, damaged), (key, System.Text.Encoding.UTF8.GetString(bytes)));
        Assert.Equal(["stage_10"], next.Achievements);
    }

    [Fact]
    public void AllReminderIdsAreLoadedSoThatTheRightOnesAreCancelled()
    {
        using var before = new TestPlayer().Boot();
        // Every slot gets an id of its own, from 100 upwards, so a slot that is skipped or swapped
        // on loading shows up in the comparison.
        for (var slot = 0; slot < ReminderSchedule.SlotCount; slot++)
            before.Account.m_noti[slot] = new ReminderSlot { On = true, Id = 100 + slot, Time = before.World.Now.AddDays(slot + 1) };
        SaveDataUtility.Save();

        // Boots a second player on the first one's machine, so what it knows about reminders comes
        // from the save.
        using var after = new TestPlayer(before.Machine).Boot();

        Assert.Equal(Enumerable.Range(100, ReminderSchedule.SlotCount), after.Account.m_noti.Select(slot => slot.Id));
    }
}
