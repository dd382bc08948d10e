using System.Globalization;

namespace Vellicot.Tests.Stage;

public class StageEndStories
{
    private const int Stage = 6;
    private const int Patience = 30 * GameTime.TicksPerSecond;

    private static TestPlayer Aiming(int carats, int hearts = 20, PlayMode mode = PlayMode.Stage, bool ads = false, IAnalytics? analytics = null)
    {
        var player = new TestPlayer().With(analytics: analytics).WithAdverts(ads).Play(mode, Stage, account =>
        {
            account.m_myjewel = carats;
            (account.m_heartcount, account.m_heart_time_ison) = (hearts, hearts < Account.m_heartcount_max);
            account.m_heart_time = World.Current.Now + HeartClock.PerHeart * (Account.m_heartcount_max - hearts);
        });
        return player.WaitUntilAiming();
    }

    /// <summary>Aiming again, after a continue or in the next stage.</summary>
    private static void WaitUntilAiming(TestPlayer player) => player.WaitUntil(() => player.Game.AwaitsAim, Patience);

    private static void Lose(TestPlayer player)
    {
        player.Game.ChangeState(Game.State.GameOver);
        player.WaitUntil(() => player.IsShown("Button_carat"));
    }

    /// <summary>Wins the stage, or loses it and gives up, so that the clear screen or the failure screen opens.</summary>
    private static void EndStage(TestPlayer player, bool won)
    {
        if (won)
        {
            player.Game.ChangeState(Game.State.GameClear);
            return;
        }
        Lose(player);
        player.Click("Button_Close");
    }

    private static void WaitForNewStage(TestPlayer player) =>
        player.WaitUntil(() => !player.Game.m_isexiting && player.Game.AwaitsAim, Patience);

    [Fact]
    public void EachCaratContinueCostsMoreAndIsSaved()
    {
        using var player = Aiming(carats: 2000);
        var spent = 0;
        foreach (var price in new[] { 100, 200, 300, 400, 500, 500 })
        {
            Lose(player);
            player.Click("Button_carat", times: 2);
            WaitUntilAiming(player);
            spent += price;
            Assert.Equal(2000 - spent, player.StoredRecord.jewelCounts);
        }
        Assert.Equal(6, player.Game.continue_count);
    }

    [Fact]
    public void AContinueAfterPlusBallsStartsAgainFromTheTurnsOwnCount()
    {
        using var player = Aiming(carats: 500);
        var count = player.Game.basicBallCount;
        player.Click("btn_item_4");
        player.WaitUntil(() => !player.Game.isitem, Patience);
        Assert.Equal(count * 3, player.Game.basicBallCount);

        Lose(player);
        player.Click("Button_carat");
        WaitUntilAiming(player);
        Assert.Equal((count, 0), (player.Game.basicBallCount, player.Game.m_buyball_count));
        Assert.Equal(300, player.StoredRecord.jewelCounts);
    }

    [Fact]
    public void AnAdvertisementPaysTwentyCaratsFromTheThirdLossAndTheyAreSaved()
    {
        using var player = Aiming(carats: 400, ads: true);
        for (var i = 0; i < 2; i++)
        {
            Lose(player);
            player.Click("Button_ads");
            WaitUntilAiming(player);
        }
        Assert.Equal(400, player.StoredRecord.jewelCounts);

        Lose(player);
        player.Click("Button_ads", times: 2);
        player.WaitUntil(() => player.IsShown("Reward/Button_x"), Patience);
        Assert.Equal(420, player.StoredRecord.jewelCounts);
        player.Click("Button_x");
        Assert.True(player.IsShown("Button_carat"));
    }

    [Fact]
    public void GivingUpShowsTheFailureAndItsExitsAreTakenOnce()
    {
        using var player = Aiming(carats: 0, hearts: 5);
        Lose(player);
        player.Click("Button_Close");
        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);
        Assert.False(player.Game.gameClearPanel!.iscleared);

        player.Click("Button_RePlay", times: 2);
        player.Back();
        WaitForNewStage(player);
        Assert.Equal((4, Stage), (player.StoredRecord.heartcount, player.Account.select_stagenum));
    }

    [Fact]
    public void AClearLeadsToTheNextStageForOneHeartWhateverIsPressed()
    {
        using var player = Aiming(carats: 0, hearts: 3);
        player.Game.ChangeState(Game.State.GameClear);
        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);
        Assert.Equal(Stage, player.Account.lastclearstage);

        player.Click("Button_Next", times: 2);
        player.Back();
        Assert.Null(player.Reach("Button_x"));
        WaitForNewStage(player);
        Assert.Equal((2, Stage + 1), (player.StoredRecord.heartcount, player.Account.select_stagenum));
    }

    /// <summary>Each way out of a stage names the stage it leaves, or after a clear the one to come, and asks for fresh advertising.</summary>
    [Theory]
    [InlineData(true, "Button_Next", "J_stage_start_next", "0007")]
    [InlineData(true, "Button_x", "J_stage_cancel_clear", "0006")]
    [InlineData(false, "Button_RePlay", "J_stage_start_fail", "0006")]
    [InlineData(false, "Button_x", "J_stage_cancel_fail", "0006")]
    public void AStageExitLogsItsStageAndReplacesAShownFullScreenAdvertisement(bool won, string button, string name, string stage)
    {
        var analytics = new TestAnalytics();
        using var player = Aiming(carats: 0, ads: true, analytics: analytics);
        var reports = new List<AdMgr.ADRewardType>();
        AdMgr.instance.ShowInterstitial_Ad(reports.Add);
        player.Click("Button_Close");
        EndStage(player, won);
        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);
        Assert.Contains(new AnalyticsEvent(won ? "J_stage_clear" : "J_stage_fail", "StageID_", "0006"), analytics.Events);

        player.Click(button);
        player.WaitUntil(() => analytics.Names.Contains(name), Patience);
        player.Wait(2);
        AdMgr.instance.ShowInterstitial_Ad(reports.Add);
        player.Click("Button_Close");

        Assert.Equal(new AnalyticsEvent(name, "StageID_", stage), analytics.Events.Single(entry => entry.Name == name));
        Assert.Equal([AdMgr.ADRewardType.Close, AdMgr.ADRewardType.Close], reports);
    }

    /// <summary>Only a won stage of a player with a nickname goes up, and only once the screen has been open a while.</summary>
    [Theory]
    [InlineData(true, "Ann", 6)]
    [InlineData(false, "Ann", 5)]
    [InlineData(true, "", 5)]
    public void TheClearScreenUploadsAWonStageOfARankedPlayerUnasked(bool won, string nickname, int uploadedStage)
    {
        using var servers = new LocalServers();
        servers.Ranking.Table.Players.Add(new() { NickName = "Ann", Flag = 45, Stage = 5, Star = 9, NickTime = 1 });
        using var player = new TestPlayer().Online(servers.Settings()).WithAdverts(false).Play(PlayMode.Stage, Stage, account =>
            (account.RankingNickname, account.RankingNicknameTime, account.RankingFlag) = (nickname, new DateTime(1), 45));
        player.WaitUntilAiming();
        EndStage(player, won);
        player.WaitUntil(() => player.Game.gameClearPanel?.isOpened == true, Patience);

        player.Wait(GameClearPanel.UploadDelaySeconds - 0.5f);
        Assert.False(Client.Instance.CheckFirstConnect());
        player.WaitReal(2);
        Assert.Equal(won && nickname.Length > 0, Client.Instance.CheckFirstConnect());
        if (uploadedStage != 5)
            player.WaitRealUntil(() => servers.Ranking.Table.Find("Ann")!.Stage == uploadedStage);
        Assert.Equal(uploadedStage, servers.Ranking.Table.Find("Ann")!.Stage);
    }

    [Fact]
    public void TheClearScreenAsksForAReviewOnTheStoreSharesTheGameAndOpensTheRanking()
    {
        const string store = "https://example.com/vellicot";
        var device = new TestDevice();
        using var servers = new LocalServers();
        using var player = new TestPlayer().Online(servers.Settings()).With(device, settings: new ServiceSettings { AdsOff = true, StorePage = store })
            .Play(PlayMode.Stage, 12, account => account._ReviewOn = true).WaitUntilAiming();
        player.Game.ChangeState(Game.State.GameClear);

        player.WaitUntil(() => player.IsShown("Button_Store"), Patience);
        player.Click("Button_Store");
        Assert.Equal([store], device.Opened);

        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);
        player.Click("Button_Share");
        Assert.EndsWith($"\n{store}", device.Clipboard);
        player.Click("Button_Ranking");
        player.WaitUntil(() => player.IsShown("NickNameBG_Input"));
        player.Back();
        player.WaitUntil(() => !player.IsShown("NickNameBG_Input"));
        Assert.True(player.IsShown("Button_Next") && player.Game.gameClearPanel!.isOpened);
    }

    [Fact]
    public void NextFromTheLastShippedStagePlaysItAgain()
    {
        var last = ContentFolder.Shipped.List("map").Select(Path.GetFileNameWithoutExtension)
            .Where(name => name!.All(char.IsAsciiDigit)).Max(name => int.Parse(name!, CultureInfo.InvariantCulture));
        using var player = new TestPlayer().WithAdverts(false).Play(PlayMode.Stage, last).WaitUntilAiming();
        player.Game.ChangeState(Game.State.GameClear);
        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);
        player.Click("Button_Next");
        WaitForNewStage(player);
        Assert.Equal(last, player.Game.current_stage);
        Assert.Empty(player.Log.Errors);
    }

    [Fact]
    public void TheClearScreenBringsBackWhatItsOpeningHides()
    {
        using var player = Aiming(carats: 0);
        player.Game.ChangeState(Game.State.GameClear);
        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);
        var screen = player.Game.gameClearPanel!.Node.Get("GameClear");

        Assert.All(new[] { "Panel_bgTop", "mode_top2" }, path => Assert.Equal(1, screen.Get(path).Alpha));
        Assert.All(new[] { "gauge", "gauge/pig" }, path => Assert.Equal(Vector2.One, screen.Get(path).LocalScale));
        Assert.False(screen.Get<ClipPlayer>().IsPlaying());
        var pigCarats = Enumerable.Range(1, 3).Select(star => screen.Get<ClipPlayer>($"pig_carats/Panel_GameClear_pig_carat_{star}").Clips[0].Length);
        Assert.Single(pigCarats.Distinct());
    }

    [Fact]
    public void TheStarGaugeEndsOnItsValue()
    {
        using var player = Aiming(carats: 0);
        player.Account.m_currentstarcount = 29;
        player.Game.ChangeState(Game.State.GameClear);
        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true || player.IsShown("Reward/Button_x"), Patience);
        var fill = player.World.Root.Tree().Single(node => node.Path.EndsWith("gauge/stage/Gage/Fill", StringComparison.Ordinal)).Get<Sprite>();
        Assert.Equal(StarGauge.WidthOf(StarGauge.Size) / StarGauge.Width, fill.Fill);
        Assert.True(player.IsShown("Reward/Button_x"));
    }

    [Fact]
    public void AClassicResultSavesItsModeStars()
    {
        using var player = Aiming(carats: 10, mode: PlayMode.Classic);
        player.Account.m_currentstarcount_mode = 29;
        Lose(player);
        player.Click("Button_Close");
        player.WaitUntil(() => player.IsShown("Reward/Button_x"), Patience);
        Assert.Equal((0, 30), (player.StoredRecord.starcounts_mode, player.StoredRecord.jewelCounts));
        player.Click("Button_x");
        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);
        player.Click("Button_RePlay");
        WaitForNewStage(player);
        Assert.Equal(20, player.StoredRecord.heartcount);
    }

    [Fact]
    public void APausedRestartCostsOneHeartAndHomeNone()
    {
        using var player = Aiming(carats: 0, hearts: 2);
        player.Click("Button_Pause");
        player.Click("Button_Restart");
        player.Wait(0.6f);
        player.Back();
        Assert.NotNull(player.Reach("Button_Resume"));
        player.Click("Button_Restart");
        player.Click("Button_OK", times: 2);
        player.Back();
        WaitForNewStage(player);
        Assert.Equal(1, player.StoredRecord.heartcount);

        player.Back();
        player.Click("Button_Home");
        player.Click("Button_OK");
        player.WaitUntil(() => player.World.Scenes.Name == TitlePanel.SceneName, Patience);
        Assert.Equal(1, player.StoredRecord.heartcount);
        Assert.Empty(player.Log.Errors);
    }

    [Fact]
    public void TheRewardPopupAsksForOneAdvertisementAndReportsYesWhenTaken()
    {
        using var player = new TestPlayer();
        player.WithAdverts(true).Open("Empty");
        var popup = PanelUtility.CreatePanel<RewardObj>(RewardObj.TemplateName)!;
        var results = new List<MessageBox.ResultType>();
        popup.Open(ClearReward.CaratIcon, "x10", true, 4);
        popup.SetCallback(results.Add);
        player.Click("Button_ad", times: 2);
        Assert.False(AdMgr.instance.CheckRewardAD());
        player.WatchAdvert();
        Assert.Equal([MessageBox.ResultType.YesDouble], results);

        popup.Open(ClearReward.HeartIcon, "x2", false, 0);
        popup.SetCallback(results.Add);
        player.Click("Button_x");
        Assert.Equal([MessageBox.ResultType.YesDouble, MessageBox.ResultType.Yes], results);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithARewardedFullScreenAdvertisementReadyTheRewardPopupCountsDownAndStartsIt(bool watched)
    {
        var analytics = new TestAnalytics();
        using var player = new TestPlayer().With(analytics: analytics);
        player.WithAdverts(true).Open("Empty");
        player.WaitUntil(AdMgr.instance.Check_rewardedInterstitialAd);
        var popup = PanelUtility.CreatePanel<RewardObj>(RewardObj.TemplateName)!;
        var results = new List<MessageBox.ResultType>();
        popup.Open(ClearReward.CaratIcon, "x10", true, 4);
        popup.SetCallback(results.Add);

        var countdown = popup.Node.Get<Label>("Reward/time_ad/Label");
        var shown = new List<string>();
        var ticks = 0;
        for (; !AdMgr.instance.IsShowingCard && ticks < Patience; ticks++)
        {
            if (shown.LastOrDefault() != countdown.Text)
                shown.Add(countdown.Text);
            player.Tick();
        }
        Assert.Equal(["6", "5", "4", "3", "2", "1"], shown);
        Assert.InRange(ticks, 5 * GameTime.TicksPerSecond - 2, 5 * GameTime.TicksPerSecond + 2);
        Assert.False(player.IsShown("time_ad"));

        if (watched)
            player.WatchAdvert();
        else
            player.Click("Button_Close");
        player.Wait(0.1f);

        Assert.Equal(watched ? [MessageBox.ResultType.YesDouble] : [], results);
        Assert.Equal(watched, !popup.isOpened);
        Assert.Equal((watched, true), (Account.Instance.m_videoviewmore_clear, Account.Instance.m_clear_video));
        Assert.Equal(watched, analytics.Names.Contains("reward_continue_count"));
    }

    [Theory]
    [InlineData(15, 1)]
    [InlineData(16, 2)]
    [InlineData(20, 2)]
    [InlineData(21, 3)]
    [InlineData(155, 29)]
    [InlineData(156, 30)]
    [InlineData(500, 30)]
    public void ClassicRowsEarnStars(int rows, int stars) => Assert.Equal(stars, Game.ClassicStars(rows));

    [Theory]
    [InlineData(0, 3, 20)]
    [InlineData(1, 2, 6)]
    [InlineData(2, 3, 10)]
    [InlineData(3, 1, 0)]
    public void ThePiggyBankGainsForNewStars(int before, int now, int gain) => Assert.Equal(gain, StarCarats.Gain(before, now));
}
