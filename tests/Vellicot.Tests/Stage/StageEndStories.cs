/*
 * Plays the end of a game: losing and continuing, the clear and failure screens with their gauges,
 * prizes, shops and advertisements, and the ways out through them or the pause menu. Most tests
 * prepare an account, wait for the aim, and then force the outcome with ChangeState instead of
 * playing the board, so that only the end is under test. Lose stops at the continue panel, and
 * EndStage goes on to the end screen without waiting for it. A test then waits for isOpened, when
 * the screen is up but still playing its entrance, or for the later IsReady. Expected hearts and
 * carats are mostly read from StoredRecord, which proves that they were saved.
 */
using System.Globalization;
using System.Text;

namespace Vellicot.Tests.Stage;

public class StageEndStories
{
    /// <summary>
    /// The rows of the event tests spell this stage out as "0006" and the next one as "0007", and
    /// the upload test expects a 6. A change here has to be carried into them.
    /// </summary>
    private const int Stage = 6;
    /// <summary>
    /// An upper limit in ticks, not a fixed delay. The hand-written loops use it too, so that a
    /// screen that never gets ready ends in a failed check instead of an endless run.
    /// </summary>
    private const int Patience = 30 * GameTime.TicksPerSecond;

    private static TestPlayer Aiming(int carats, int hearts = 20, PlayMode mode = PlayMode.Stage, bool ads = false, IAnalytics? analytics = null)
    {
        var player = new TestPlayer().With(analytics: analytics).WithAdverts(ads).Play(mode, Stage, account =>
        {
            account.m_myjewel = carats;
            (account.m_heartcount, account.m_heart_time_ison) = (hearts, hearts < Account.m_heartcount_max);
            // The clock points at the moment when all missing hearts would be back, each taking
            // PerHeart. With a full set the difference is zero and the clock is off.
            account.m_heart_time = World.Current.Now + HeartClock.PerHeart * (Account.m_heartcount_max - hearts);
        });
        return player.WaitUntilAiming();
    }

    /// <summary>Aiming again, after a continue or in the next stage.</summary>
    private static void WaitUntilAiming(TestPlayer player) => player.WaitUntil(() => player.Game.AwaitsAim, Patience);

    /// <summary>
    /// Puts the game into its lost state and stops at the continue panel, which offers carats or an
    /// advertisement. The stage is not given up yet: a test can still continue, or press
    /// Button_Close.
    /// </summary>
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
            // Neither way waits for the end screen. The callers do that themselves, because some
            // need it just opened and others need it ready.
            player.Game.ChangeState(Game.State.GameClear);
            return;
        }
        Lose(player);
        player.Click("Button_Close");
    }

    /// <summary>Stage 60 won, where every exit of the clear screen brings a full-screen advertisement.</summary>
    private static TestPlayer AtClearScreenOf60()
    {
        // With stage 80 as the last one cleared, stage 60 is a replay, so this win does not move
        // the player's progress.
        var player = new TestPlayer().WithAdverts(true).Play(PlayMode.Stage, 60, account => account.lastclearstage = 80);
        player.WaitUntilAiming();
        player.Game.ChangeState(Game.State.GameClear);
        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);
        return player;
    }

    /// <summary>
    /// The old stage could pass for one that awaits its aim just after the exit was pressed. The
    /// exiting flag, set by that press, keeps the wait from ending until the fresh stage stands.
    /// </summary>
    private static void WaitForNewStage(TestPlayer player) =>
        player.WaitUntil(() => !player.Game.m_isexiting && player.Game.AwaitsAim, Patience);

    /// <summary>The first clear of stage 1 pays upgrade tickets, which both ball labels count in before the clear screen.</summary>
    [Fact]
    public void UpgradeTicketsWonOnAClearAreCountedOntoBothBallLabels()
    {
        // A single brick of strength 1 stands right above the middle, so one straight shot clears
        // the stage by real play and the ticket reward comes up.
        const string OneBrick = """
              .   .   .   .   .   .   .   .   .   .   .
              .   .   .   .   .   1   .   .   .   .   .
            """;
        using var player = TestPlayer.AtStage(1, OneBrick);
        var game = player.Game;
        // Both numbers are taken before the shot. The reward is read from the account's own table,
        // so the test follows that table if the amount for stage 1 changes.
        var (count, tickets) = (game.basicBallCount, player.Account.stage_upgraderewards_new.First(reward => reward.stagename == 1).rewarddata);
        player.Shoot(0).WaitUntil(() => player.IsShown("Button_x"), Patience);
        player.Click("Button_x");

        var shown = new List<string>();
        // The condition doubles as a recorder: it notes the label's text at each check, until the
        // state turns to GameClear.
        player.WaitUntil(() =>
        {
            shown.Add(game.ballCountText_R.Text);
            return game.state == Game.State.GameClear;
        }, Patience);

        Assert.Equal(($"X{count + tickets}", $"X{count + tickets}"), (game.ballCountText_L.Text, game.ballCountText_R.Text));
        // Going from the old count to the new one can show at most tickets + 1 different texts,
        // for example six for five tickets. At least four must appear, so a label that jumps to
        // the end fails.
        Assert.InRange(shown.Distinct().Count(), 4, tickets + 1);
        // Only the labels have counted up. The stage's own ball count is the same as before the
        // shot.
        Assert.Equal(count, game.basicBallCount);
        Assert.False(game.noclickobj.Active);
        player.WaitUntil(() => game.isgameClearPanelOn, Patience);
        Assert.False(game.isgamestage_reward_ballani);
    }

    /// <summary>
    /// The price rises by 100 with each continue and stays at 500 from the fifth on. The six prices
    /// add up to exactly the 2000 carats at hand, so the last continue is paid with the last
    /// carats.
    /// </summary>
    [Fact]
    public void EachCaratContinueCostsMoreAndIsSaved()
    {
        using var player = Aiming(carats: 2000);
        var spent = 0;
        foreach (var price in new[] { 100, 200, 300, 400, 500, 500 })
        {
            Lose(player);
            // The second click must not pay again: after the first continue 1900 carats have to be
            // left, not 1800 or 1700.
            player.Click("Button_carat", times: 2);
            WaitUntilAiming(player);
            spent += price;
            Assert.Equal(2000 - spent, player.StoredRecord.jewelCounts);
        }
        Assert.Equal(6, player.Game.continue_count);
    }

    [Fact]
    public void APaidContinueShowsItsPriceSpentOnTheBarFromTheRescueOnBeforeItIsTaken()
    {
        using var player = Aiming(carats: 1000);
        // Several labels bear this name, so the right one is found by its place: its parent is the
        // carat field, above that the money group, and above that the top bar.
        var bar = player.Game.Node.Tree().Single(node => node.Name == "Label_num" && node.Parent?.Parent?.Parent?.Name == "Panel_bgTop").Get<Label>();
        // Balls that the lost turn picked up make the continue count the ball label up.
        player.Game.playbonusballcount = 5;
        Lose(player);
        player.Click("Button_carat");

        var seen = new List<(string Bar, int Carats)>();
        // Ticks by hand and notes the bar and the account in the same frame. Waiting for each in
        // turn would lose the order in which they change, and that order is what is tested.
        for (var tick = 0; !player.Game.AwaitsAim && tick < Patience; tick++)
        {
            player.Tick();
            seen.Add((bar.Text, player.Account.m_myjewel));
        }

        // The bar turns after the continue's half-second wait, while the carats are still there, and shows nothing between.
        var turned = seen.FindIndex(frame => frame.Bar == "900");
        // The bar may turn two frames early at most, and at the latest one frame before the
        // account is charged. If it never showed 900 the index would be -1, which falls below the
        // range.
        Assert.InRange(turned, GameTime.TicksPerSecond / 2 - 2, seen.FindIndex(frame => frame.Carats == 900) - 1);
        Assert.All(seen, frame => Assert.Contains(frame.Bar, new[] { "1000", "900" }));
        Assert.Equal(("900", 900), seen[^1]);
    }

    [Fact]
    public void AContinueAfterPlusBallsStartsAgainFromTheTurnsOwnCount()
    {
        using var player = Aiming(carats: 500);
        var count = player.Game.basicBallCount;
        player.Click("btn_item_4");
        player.WaitUntil(() => !player.Game.isitem, Patience);
        // The item triples the balls of this turn. A continue has to drop that gain and return to
        // the count noted at the start, with no bought balls left over.
        Assert.Equal(count * 3, player.Game.basicBallCount);

        Lose(player);
        player.Click("Button_carat");
        WaitUntilAiming(player);
        Assert.Equal((count, 0), (player.Game.basicBallCount, player.Game.m_buyball_count));
        // Of the 500 carats, 100 went for the item and 100 for the first continue.
        Assert.Equal(300, player.StoredRecord.jewelCounts);
    }

    [Fact]
    public void AnAdvertisementPaysTwentyCaratsFromTheThirdLossAndTheyAreSaved()
    {
        using var player = Aiming(carats: 400, ads: true);
        // The first two losses are continued by the advertisement itself, which pays no carats.
        // From the third on the same button brings twenty carats and leaves the player at the
        // continue panel.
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
        // After the prize the continue panel is still there, so the player can go on to pay for a
        // continue with carats.
        Assert.True(player.IsShown("Button_carat"));
    }

    /// <summary>The continue panel waits for its advertisement under the loading cover, which the advertisement's answer lifts.</summary>
    [Fact]
    public void TheContinuePanelShowsTheLoadingCoverUntilItsAdvertisementAnswers()
    {
        using var player = Aiming(carats: 0, ads: true);
        Lose(player);
        player.Click("Button_ads");
        // Checked right after the press with no wait between, so the cover has to be up from the
        // click itself.
        Assert.True(player.Account.m_isloadpanelon);

        player.WatchAdvert();
        player.Wait(0.1f);
        Assert.False(player.Account.m_isloadpanelon);
    }

    /// <summary>At the first game overs a countdown runs on the free continue; at its end an advertisement continues by itself.</summary>
    [Fact]
    public void TheCountdownShowsTheRewardedFullScreenAdvertisementAndItsRewardContinues()
    {
        var analytics = new TestAnalytics();
        using var player = new TestPlayer().With(analytics: analytics).WithAdverts(true).Play(PlayMode.Stage, Stage, account => account.m_myjewel = 300);
        player.WaitUntilAiming();
        // The full-screen kind must be loaded before the loss, since the panel is expected to show
        // its countdown as soon as it opens.
        player.WaitUntil(AdMgr.instance.Check_rewardedInterstitialAd);
        Lose(player);
        Assert.True(player.IsShown("Button_ads/time_ad"));

        // Nothing is pressed from here on. After 4.5 seconds no card may be up yet; the one that
        // is then watched was started by the countdown. The continue costs nothing, so all 300
        // carats remain.
        player.Wait(4.5f);
        Assert.False(AdMgr.instance.IsShowingCard);
        player.WatchAdvert();
        WaitUntilAiming(player);

        Assert.Equal((1, 300), (player.Game.continue_count, player.StoredRecord.jewelCounts));
        Assert.Contains("I_AD_Ingame_Continue_Continue_Count", analytics.Names);
    }

    [Fact]
    public void GivingUpShowsTheFailureAndItsExitsAreTakenOnce()
    {
        using var player = Aiming(carats: 0, hearts: 5);
        Lose(player);
        player.Click("Button_Close");
        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);
        Assert.False(player.Game.gameClearPanel!.iscleared);

        // Two clicks and the back key compete for the exit. One of them may count, so five hearts
        // become four and the same stage starts again.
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
        // Once Next has been taken, the home button must be out of reach, so that no second exit
        // can be chosen while the first is under way.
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
        // Uses up the loaded full-screen advertisement before the stage ends. The second call near
        // the end can show a card only if another has been loaded by then, and the two seconds
        // before it leave time for that.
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

        // Single also proves that the exit is logged once. Next names stage 7, the one to come;
        // the other three exits name stage 6, the one being left.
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
        // Ann's entry and the account agree in name, flag and time: the DateTime made from 1 holds
        // one tick, as NickTime does. The entry starts at stage 5, so an upload of the won stage 6
        // can be told apart.
        servers.Ranking.Table.Players.Add(new() { NickName = "Ann", Flag = 45, Stage = 5, Star = 9, NickTime = 1 });
        using var player = new TestPlayer().Online(servers.Settings()).WithAdverts(false).Play(PlayMode.Stage, Stage, account =>
            (account.RankingNickname, account.RankingNicknameTime, account.RankingFlag) = (nickname, new DateTime(1), 45));
        player.WaitUntilAiming();
        EndStage(player, won);
        player.WaitUntil(() => player.Game.gameClearPanel?.isOpened == true, Patience);

        // Stops half a second before the upload is due, when no connection may have been made yet.
        player.Wait(GameClearPanel.UploadDelaySeconds - 0.5f);
        Assert.False(Client.Instance.CheckFirstConnect());
        // The server answers in real time, not in game ticks, so from here on the test waits by
        // the real clock.
        player.WaitReal(2);
        Assert.Equal(won && nickname.Length > 0, Client.Instance.CheckFirstConnect());
        // An expected upload is waited for until the server's table has it. In the other cases
        // there is nothing to wait for, and the check below wants the old 5 after the two seconds.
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

        // The question about a review comes up before the screen is ready, so it is answered first
        // and only then is IsReady awaited.
        player.WaitUntil(() => player.IsShown("Button_Store"), Patience);
        player.Click("Button_Store");
        Assert.Equal([store], device.Opened);

        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);
        player.Click("Button_Share");
        Assert.EndsWith($"\n{store}", device.Clipboard);
        player.Click("Button_Ranking");
        // This player has no name in the ranking, so the button leads to the entry of a nickname.
        // The back key then has to close that entry alone and leave the clear screen open.
        player.WaitUntil(() => player.IsShown("NickNameBG_Input"));
        player.Back();
        player.WaitUntil(() => !player.IsShown("NickNameBG_Input"));
        Assert.True(player.IsShown("Button_Next") && player.Game.gameClearPanel!.isOpened);
    }

    /// <summary>A clear tells the game services, and the events of the clear and of the way on carry their stages.</summary>
    [Fact]
    public void AClearOfStageTenUnlocksItsAchievementsAndTheEventsNameTheStages()
    {
        var analytics = new TestAnalytics();
        var games = new LocalGameServices(new MemoryRecordStore(), new MemoryRecordStore(), new MemoryLog());
        games.SignIn(interactive: false);
        // The account starts with 99 stars, so the first star of this clear makes the hundred and
        // unlocks stars_100. A count of 10 or more gives stars_10, and the stage itself gives
        // stage_10.
        using var player = new TestPlayer().With(analytics: analytics, games: games).WithAdverts(false).Play(PlayMode.Stage, 10, account =>
            (account.m_lastgooglelogin, account.m_seereview, account.m_allstarcount) = (true, true, 99)).WaitUntilAiming();
        player.Game.ChangeState(Game.State.GameClear);
        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);

        Assert.Equal(["stage_10", "stars_10", "stars_100"], games.Achievements.Order());
        Assert.Equal(player.Account.m_allstarcount, games.BestScore("stars"));
        Assert.Contains(new AnalyticsEvent("J_stage_clear", "StageID_", "0010"), analytics.Events);

        player.Click("Button_Next");
        WaitForNewStage(player);
        Assert.Contains(new AnalyticsEvent("J_stage_start_next", "StageID_", "0011"), analytics.Events);
    }

    /// <summary>From stage 50 on every exit of the clear screen brings a full-screen advertisement, not only the first.</summary>
    [Fact]
    public void EachPacedExitFindsAFreshFullScreenAdvertisement()
    {
        using var player = new TestPlayer().WithAdverts(true).Play(PlayMode.Stage, 60, account => account.lastclearstage = 80);
        player.WaitUntilAiming();
        // The second round needs an advertisement loaded after the first was closed. Two exits by
        // Next lead from stage 60 to 62.
        for (var exit = 0; exit < 2; exit++)
        {
            player.Game.ChangeState(Game.State.GameClear);
            player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);
            player.Click("Button_Next");
            player.WaitUntil(() => AdMgr.instance.IsShowingCard, Patience);
            player.Click("Button_Close");
            WaitForNewStage(player);
        }
        Assert.Equal(62, player.Game.current_stage);
    }

    /// <summary>The heart that Next costs is taken at the click, but rises from the button only once the advertisement has closed.</summary>
    [Fact]
    public void TheSpentHeartRisesWhenTheExitIsReportedAfterTheFullScreenAdvertisement()
    {
        using var player = AtClearScreenOf60();
        var hearts = player.Account.m_heartcount;

        player.Click("Button_Next");
        player.WaitUntil(() => AdMgr.instance.IsShowingCard, Patience);
        player.Wait(0.5f);
        // Half a second after the card has come the heart is already gone from the account, but
        // its rising picture is held back, as it would play unseen under the card.
        Assert.Equal((hearts - 1, false), (player.Account.m_heartcount, player.IsShown("SpendHeart")));

        player.Click("Button_Close");
        player.WaitUntil(() => player.IsShown("SpendHeart"), Patience);
        Assert.False(AdMgr.instance.IsShowingCard);
    }

    /// <summary>With ads removed nothing is waited for: a stage's Replay and Home put the screen away at once, Next leaves it under the cover.</summary>
    [Theory]
    [InlineData(true, "Button_Next", true, 4)]
    [InlineData(true, "Button_x", false, 5)]
    [InlineData(false, "Button_RePlay", false, 4)]
    [InlineData(false, "Button_x", false, 5)]
    public void WithAdsRemovedAStagesReplayAndHomeCloseTheClearScreenAtOnce(bool won, string button, bool staysOpen, int heartsAfter)
    {
        // Five hearts at the start: Next and Replay take one even with ads removed, unlike Restart
        // in the pause menu, which is free then. Home takes none.
        using var player = Aiming(carats: 0, hearts: 5);
        player.Account.m_adfreebuy = true;
        EndStage(player, won);
        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);
        var panel = player.Game.gameClearPanel!;

        player.Click(button);
        // There is no wait after the click, so "at once" is meant literally: the panel must be
        // closed in the very state the click leaves behind.
        Assert.Equal((staysOpen, heartsAfter), (panel.isOpened, player.Account.m_heartcount));
        Assert.Equal(staysOpen, player.IsShown("SpendHeart"));
    }

    /// <summary>Asking for the twenty carats is enough to skip the full-screen advertisement on the way out, paid or not.</summary>
    [Fact]
    public void AskingForTheTwentyCaratsSparesTheFullScreenAdvertisementEvenUnpaid()
    {
        using var player = new TestPlayer().WithAdverts(true).Play(PlayMode.Stage, 60, account => account.lastclearstage = 80);
        player.WaitUntilAiming();
        // Remembers the counter of full-screen advertisements, which has to be the same after
        // Next. The skipped advertisement must not be counted as if it had been shown.
        var counted = player.Account.m_adcount_new;
        player.Game.ChangeState(Game.State.GameClear);
        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);
        player.Click("Button_AD");
        player.WaitUntil(() => AdMgr.instance.IsShowingCard, Patience);
        // Closes the card before its time is up, so the twenty carats are not paid. Having asked
        // for them is still enough to spare the player the next card.
        player.Click("Button_Close");

        player.Click("Button_Next");
        player.Wait(1);
        Assert.False(AdMgr.instance.IsShowingCard);
        Assert.Equal(counted, player.Account.m_adcount_new);
    }

    [Fact]
    public void TheTwentyCaratAdvertisementPaysOnceInAPopupOfItsOwnAndTheBarStaysPut()
    {
        using var player = new TestPlayer().WithAdverts(true).Play(PlayMode.Stage, Stage, account => account.m_myjewel = 5);
        player.WaitUntilAiming();
        player.Game.ChangeState(Game.State.GameClear);
        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);
        var panel = player.Game.gameClearPanel!;
        var bar = panel.Node.Get<ClipPlayer>("GameClear/btn_2");
        // The bottom bar must have finished its own entrance before the counter is attached. From
        // here on any further finish means that the bar has slid in a second time, and none is
        // allowed.
        player.WaitUntil(() => !bar.IsPlaying(), Patience);
        var arrivals = 0;
        bar.Finished += _ => arrivals++;

        player.Click("Button_AD");
        player.WatchAdvert();
        player.WaitUntil(() => player.IsShown("Reward/Button_x"), Patience);
        Assert.Equal(("x20", 25), (player.Shown("Reward/amount").Single().Get<Label>().Text, player.StoredRecord.jewelCounts));
        player.Click("Reward/Button_x");
        player.WaitUntil(() => player.Reach("Button_Next") is not null, Patience);
        player.Wait(1);

        Assert.Equal((0, 25), (arrivals, player.Account.m_myjewel));
        // The offer is good for one use: after the payment its button lies under a cover and can
        // no longer be reached.
        Assert.True(player.IsShown("GameClear/btn/Button_AD/cover"));
        Assert.Null(player.Reach("GameClear/btn/Button_AD"));
    }

    /// <summary>
    /// Won or lost, the screen points at the next stage, with the badge of its first-clear reward while that is still
    /// to be had; after stage 1000 won, which offers no Next, only the arrow; after the last stage nothing.
    /// </summary>
    [Theory]
    [InlineData(Stage, true, false, true, true, "x30")]
    [InlineData(Stage, true, true, true, true, null)]
    [InlineData(Stage, false, false, true, true, "x30")]
    [InlineData(1000, true, false, false, true, null)]
    [InlineData(1000, false, false, true, true, "x30")]
    [InlineData(Account.max_stage, true, false, false, false, null)]
    [InlineData(Account.max_stage, false, false, false, false, null)]
    public void TheClearScreenShowsTheNextStageAndTheRewardItHolds(int stage, bool won, bool had, bool number, bool arrow, string? badge)
    {
        // The entry goes to the front of the list, so a search from the start meets it before any
        // other for the same stage. The flag tells whether the reward has already been taken.
        using var player = new TestPlayer().WithAdverts(false).Play(PlayMode.Stage, stage, account =>
            account.stage_upgraderewards_new.Insert(0, new StageReward(stage + 1, 30) { isreward = had })).WaitUntilAiming();
        EndStage(player, won);
        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);

        Assert.Equal((number, arrow), (player.IsShown("stage_next/number"), player.IsShown("stage_next/arrow")));
        if (number)
            Assert.Equal($"{World.Current.Localization["stage"]} {stage + 1}", player.Shown("stage_next/number").Single().Get<Label>().Text);
        // A null badge means that no such label may be shown at all: an absent label gives null
        // here, which then equals the expected value.
        Assert.Equal(badge, player.Shown("StageBtn/reward/Label").SingleOrDefault()?.Get<Label>().Text);
        Assert.Equal(badge is not null, player.IsShown("StageBtn/alram/get"));
    }

    /// <summary>
    /// The screen's exits answer from the first frame a press can reach them, while the bottom bar still slides in: on a
    /// win, on a loss, and after the prize of a full star gauge.
    /// </summary>
    [Theory]
    [InlineData(true, false, "btn_2/Button_Next")]
    [InlineData(false, false, "btn_2/Button_RePlay")]
    [InlineData(true, true, "btn_2/Button_Next")]
    public void TheClearScreensExitsAnswerTheFirstPressThatReachesThem(bool won, bool prize, string button)
    {
        using var player = Aiming(carats: 0);
        // One star less than a full gauge, so any star won in this clear fills it and brings the
        // prize popup first.
        if (prize)
            player.Account.m_currentstarcount = StarGauge.Size - 1;
        EndStage(player, won);
        if (prize)
        {
            player.WaitUntil(() => player.IsShown("Reward/Button_x"), Patience);
            player.Click("Reward/Button_x");
        }
        // Waits for the first moment the button can be reached, not for IsReady. The bar is then
        // still moving, which the next check confirms, and the press has to count all the same.
        player.WaitUntil(() => player.Reach(button) is not null, Patience);
        var bar = player.Game.gameClearPanel!.Node.Get<ClipPlayer>("GameClear/btn_2");
        Assert.True(bar.IsPlaying());

        player.ClickAt(player.Reach(button)!.Value);
        Assert.True(player.Game.m_isexiting);
        WaitForNewStage(player);
    }

    /// <summary>The clear screen's top bar and its pig open the shops over it; the back key closes them and the screen stays.</summary>
    [Theory]
    [InlineData("Panel_bgTop/money/carat", typeof(ShopPanel), "C_Shop_Open_UpScreen")]
    [InlineData("Panel_bgTop/money/life", typeof(ShopHeartPanel), "E_HeartStore_Open_Click")]
    [InlineData("gauge/pig/img", typeof(ShopPigPanel), "D_PigStore_Open_Clear")]
    [InlineData("Panel_bgTop/btn/Button_Setting", typeof(GameSettingPanel), null)]
    [InlineData("btn_2/Button_Next", typeof(ShopHeartPanel), "E_HeartStore_Open_Lack")]
    public void TheClearScreenOpensTheShopsOverItself(string button, Type panel, string? logged)
    {
        var analytics = new TestAnalytics();
        // With no hearts left, Next cannot be paid for and opens the heart shop instead of
        // leaving. The clock is set twenty hearts ahead, so none comes back during the test.
        using var player = new TestPlayer().With(analytics: analytics).WithAdverts(false).Play(PlayMode.Stage, Stage, account =>
            (account.m_heartcount, account.m_heart_time_ison, account.m_heart_time) = (0, true, World.Current.Now + HeartClock.PerHeart * 20));
        player.WaitUntilAiming();
        player.Game.ChangeState(Game.State.GameClear);
        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);

        player.Click($"GameClear/{button}");
        // Compares the exact type, so a panel of a derived type would not count. The whole tree is
        // searched, because the shop stands over the clear screen and is not part of it.
        bool IsOpen() => player.World.Root.All<Panel>().Any(open => open.isOpened && open.GetType() == panel);
        player.WaitUntil(IsOpen);
        if (logged is not null)
            Assert.Contains(logged, analytics.Names);
        player.Back();
        player.WaitUntil(() => !IsOpen());
        player.WaitUntil(() => player.Reach("Button_Next") is not null);
        // The screen must stay open and no exit may have begun, which matters most for the row
        // that pressed Next.
        Assert.True(player.Game.gameClearPanel!.isOpened && !player.Game.m_isexiting);
    }

    /// <summary>A full pig's countdown shows on the clear screen, and when its day runs out there the 600 carats drain away.</summary>
    [Fact]
    public void ThePigsDayRunningOutOnTheClearScreenDrainsItsGaugeAndCount()
    {
        using var player = Aiming(carats: 0);
        (player.Account.m_pigcount, player.Account.m_pig_time_ison) = (650, true);
        // Eight seconds are enough for the screen to get ready with the countdown still showing,
        // and short enough for the time to run out during the test.
        player.Account.m_pig_time = player.World.Now.AddSeconds(8);
        player.Game.ChangeState(Game.State.GameClear);
        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);
        Assert.True(player.IsShown("gauge/pig/Label_time") && player.IsShown("gauge/pig/gauge/max"));

        player.WaitUntil(() => !player.Account.m_pig_time_ison, Patience);
        player.Wait(0.5f);
        var count = int.Parse(player.Shown("gauge/pig/carat/Label_num").Single().Get<Label>().Text, CultureInfo.InvariantCulture);
        // 650 less 600 would be 50, but stars won here can add carats. The rest is therefore read
        // from the account, which already holds the final value while the label is still counting
        // down.
        var left = (int)player.Account.m_pigcount;
        // Half a second in, the label must be strictly between the old and the new value. By 1.1
        // seconds the count has to be finished.
        Assert.InRange(count, left + 1, left + 599);
        player.Wait(0.6f);

        Assert.Equal($"{left}", player.Shown("gauge/pig/carat/Label_num").Single().Get<Label>().Text);
        Assert.False(player.IsShown("gauge/pig/Label_time") || player.IsShown("gauge/pig/gauge/max"));
    }

    /// <summary>After the first stages a player without a name in the ranking is pointed at it, until it is opened.</summary>
    [Theory]
    [InlineData(5, "", false)]
    [InlineData(12, "", true)]
    [InlineData(12, "Ann", false)]
    public void TheClearScreenPointsANewcomerAtTheRanking(int stage, string nickname, bool pointed)
    {
        using var player = new TestPlayer().WithAdverts(false).Play(PlayMode.Stage, stage, account =>
            (account.RankingNickname, account.m_seereview) = (nickname, true)).WaitUntilAiming();
        player.Game.ChangeState(Game.State.GameClear);
        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);
        Assert.Equal(pointed, player.IsShown("Button_Ranking/Hint/finger_lobby(Clone)"));
    }

    [Fact]
    public void NextFromTheLastShippedStagePlaysItAgain()
    {
        // Finds the highest stage among the shipped map files by taking only names made of digits,
        // which leaves out others such as maps. The test so follows the content when stages are
        // added.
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

        // The entrance fades and scales these nodes. They must end at full opacity and normal
        // size, or parts of the screen would stay faint or small.
        Assert.All(new[] { "Panel_bgTop", "mode_top2" }, path => Assert.Equal(1, screen.Get(path).Alpha));
        Assert.All(new[] { "gauge", "gauge/pig" }, path => Assert.Equal(Vector2.One, screen.Get(path).LocalScale));
        Assert.False(screen.Get<ClipPlayer>().IsPlaying());
        // The three clips that carry the carats to the pig must have one common length, so the set
        // of their lengths has a single member.
        var pigCarats = Enumerable.Range(1, 3).Select(star => screen.Get<ClipPlayer>($"pig_carats/Panel_GameClear_pig_carat_{star}").Clips[0].Length);
        Assert.Single(pigCarats.Distinct());
    }

    [Fact]
    public void TheStarGaugeEndsOnItsValue()
    {
        // With thresholds of 0, any score wins three stars; they carry the count past the full bar.
        using var player = new TestPlayer(TestPlayer.MachineWithFile("map/maps.txt", $"{Stage},1,0,100\r\n")).Play(PlayMode.Stage, Stage);
        player.WaitUntilAiming().PlayTurn(10);
        // 29 and three stars make 32, past the full gauge of 30.
        player.Account.m_currentstarcount = 29;
        player.Game.ChangeState(Game.State.GameClear);
        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true || player.IsShown("Reward/Button_x"), Patience);
        var fill = player.World.Root.Tree().Single(node => node.Path.EndsWith("gauge/stage/Gage/Fill", StringComparison.Ordinal)).Get<Sprite>();
        // The bar stops at the width of a full gauge, though the label below goes on to 32 / 30.
        Assert.Equal(StarGauge.WidthOf(StarGauge.Size) / StarGauge.Width, fill.Fill);
        Assert.Equal("32 / 30", player.Shown("gauge/stage/Label_number").Single().Get<Label>().Text);
        Assert.True(player.IsShown("Reward/Button_x"));
    }

    [Fact]
    public void EachNewStarStepsTheGaugeAndFeedsThePigBeforeTheBottomBarComes()
    {
        // A first clear with three stars, five on the gauge before and no prize.
        using var player = new TestPlayer(TestPlayer.MachineWithFile("map/maps.txt", $"{Stage},1,0,100\r\n")).Play(PlayMode.Stage, Stage);
        player.WaitUntilAiming().PlayTurn(10);
        (player.Account.m_currentstarcount, player.Account.m_pigcount) = (5, 100);
        player.Game.ChangeState(Game.State.GameClear);
        player.WaitUntil(() => player.Game.gameClearPanel?.isOpened == true, Patience);
        var panel = player.Game.gameClearPanel!;
        var screen = panel.Node.Get("GameClear");
        var (gauge, pig, bottom) = (screen.Get<Label>("gauge/stage/Label_number"), screen.Get<Label>("gauge/pig/carat/Label_num"), screen.Get("btn_2"));

        // The list begins with the text at time zero, so the first change is measured against it.
        // Later entries are added only when the text differs from the last one.
        var labels = new List<(string Text, float At)> { (gauge.Text, 0) };
        var (pigWhenBarCame, barAt) = ("", 0f);
        for (var tick = 1; !panel.IsReady && tick < Patience; tick++)
        {
            player.Tick();
            var now = tick / (float)GameTime.TicksPerSecond;
            if (labels[^1].Text != gauge.Text)
                labels.Add((gauge.Text, now));
            // A barAt of 0 stands for "not seen yet", so only the first frame with the bar is
            // noted, together with what the pig showed in that same frame.
            if (bottom.Active && barAt == 0)
                (pigWhenBarCame, barAt) = (pig.Text, now);
        }

        // Each star shows 0.35 s after its image, the images 1.0, 1.3 and 1.6 s in, give or take a frame a step.
        Assert.Equal(["5 / 30", "6 / 30", "7 / 30", "8 / 30"], labels.Select(label => label.Text));
        // The expected times are 1.0, 1.3 and 1.6 plus 0.35 each. The starting entry is skipped,
        // and no step may come early or more than 0.15 seconds late.
        Assert.All(labels.Skip(1).Zip([1.35f, 1.65f, 1.95f]), pair => Assert.InRange(pair.First.At, pair.Second, pair.Second + 0.15f));
        // The last star's carats fly for half a second and are counted for another; then the bar comes.
        Assert.InRange(barAt, labels[^1].At + 1, labels[^1].At + 1.1f);
        // Three new stars give the pig 20 carats, so its 100 become 120, and all of them must be
        // counted before the bar arrives.
        Assert.Equal("120", pigWhenBarCame);
    }

    /// <summary>The stars' carats land in the pig, on whichever side the reading order puts it.</summary>
    [Theory]
    [InlineData(Localization.English)]
    [InlineData("AR")]
    public void TheStarsCaratsLandInThePigOnEitherSide(string language)
    {
        using var player = new TestPlayer(TestPlayer.MachineWithFile("map/maps.txt", $"{Stage},1,0,100\r\n"));
        // The language is set before the stage is opened, so that the screen is laid out in its
        // reading order from the start.
        player.World.Localization.Language = language;
        player.Play(PlayMode.Stage, Stage).WaitUntilAiming().PlayTurn(10);
        player.Game.ChangeState(Game.State.GameClear);
        player.WaitUntil(() => player.Game.gameClearPanel?.isOpened == true, Patience);
        var panel = player.Game.gameClearPanel!;
        var screen = panel.Node.Get("GameClear");
        var carats = Enumerable.Range(1, 3).Select(star => screen.Get($"pig_carats/Panel_GameClear_pig_carat_{star}")).ToArray();
        // Null means that the carat was never seen in the scene. Such an entry makes the check at
        // the end fail instead of passing as position 0.
        var landed = new float?[carats.Length];
        for (var tick = 1; !panel.IsReady && tick < Patience; tick++)
        {
            player.Tick();
            for (var i = 0; i < carats.Length; i++)
            {
                // Each visible frame overwrites the one before, so what remains is the last
                // position before the carat vanished: its landing point. It may be 20 units off
                // the pig to either side.
                if (carats[i].ActiveInScene)
                    landed[i] = carats[i].UiPosition.X;
            }
        }

        var pig = screen.Get("gauge/pig/img").UiPosition.X;
        Assert.All(landed, x => Assert.InRange(x!.Value, pig - 20, pig + 20));
    }

    [Fact]
    public void AfterADoubledPrizeAndTheReviewTheBottomBarComesOnceAndAfterThePopupsClosingTime()
    {
        using var player = new TestPlayer(TestPlayer.MachineWithFile("map/maps.txt", $"{Stage},1,0,100\r\n")).WithAdverts(true)
            .Play(PlayMode.Stage, Stage, account => account._ReviewOn = true);
        player.WaitUntilAiming().PlayTurn(10);
        player.Account.m_currentstarcount = 29;
        player.Game.ChangeState(Game.State.GameClear);
        player.WaitUntil(() => player.IsShown("Reward/Button_ad"), Patience);
        var panel = player.Game.gameClearPanel!;
        var bar = panel.Node.Get("GameClear/btn_2");
        // The popup is found from its button, two levels up, because its own closing time is
        // needed for the comparison at the end.
        var popup = player.Shown("Reward/Button_ad").Single().Parent!.Parent!.Get<RewardObj>();
        var arrivals = 0;
        bar.Get<ClipPlayer>().Finished += _ => arrivals++;

        player.Click("Reward/Button_ad", times: 2);
        player.WatchAdvert();
        player.WaitUntil(() => player.IsShown("Reward/Button_x"), Patience);
        Assert.Equal("x50", player.Shown("Reward/amount").Single().Get<Label>().Text);
        player.Click("Reward/Button_x");
        // Notes the frame of the click. The frames until the bar appears, divided by the ticks per
        // second, give the waiting time in game seconds.
        var taken = player.World.Time.Frame;
        player.WaitUntil(() => bar.Active, Patience);
        var waited = (player.World.Time.Frame - taken) / (float)GameTime.TicksPerSecond;
        player.WaitUntil(() => player.IsShown("Button_Exit"), Patience);
        // Closes the review question, which comes after the prize. Neither that nor the second of
        // waiting may make the bar slide in again, so arrivals stays at one.
        player.Click("Button_Exit");
        player.WaitUntil(() => panel.IsReady, Patience);
        player.Wait(1);

        Assert.Equal(1, arrivals);
        // Makes sure that the popup has a real closing time. With a duration of zero the check on
        // the next line would say little.
        Assert.InRange(popup.tweenDuration, 0.1f, 1);
        Assert.InRange(waited, popup.tweenDuration, popup.tweenDuration + 0.1f);
    }

    [Fact]
    public void AClassicResultSavesItsModeStars()
    {
        using var player = Aiming(carats: 10, mode: PlayMode.Classic);
        // One star is missing. The star of this result fills the gauge, which starts again at 0,
        // and the prize of 20 carats raises 10 to 30.
        player.Account.m_currentstarcount_mode = 29;
        Lose(player);
        player.Click("Button_Close");
        player.WaitUntil(() => player.IsShown("Reward/Button_x"), Patience);
        Assert.Equal((0, 30), (player.StoredRecord.starcounts_mode, player.StoredRecord.jewelCounts));
        player.Click("Button_x");
        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);
        player.Click("Button_RePlay");
        WaitForNewStage(player);
        // Replay in classic mode is free, so the record still holds all twenty hearts.
        Assert.Equal(20, player.StoredRecord.heartcount);
    }

    [Fact]
    public void AnAdvertisementOnTheModeGaugesPrizeMakesItFiveTimesAndIsSaved()
    {
        var analytics = new TestAnalytics();
        using var player = new TestPlayer().With(analytics: analytics).WithAdverts(true).Play(PlayMode.Classic, Stage, account =>
            (account.m_myjewel, account.m_currentstarcount_mode) = (10, 29)).WaitUntilAiming();
        Lose(player);
        player.Click("Button_Close");
        player.WaitUntil(() => player.IsShown("Reward/Button_ad"), Patience);
        // The prize is granted before the screen opens, but its carats reach the bar only once it is taken.
        var carats = player.Shown("GameClear/Panel_bgTop/money/carat/Label_num").Single().Get<Label>();
        Assert.Equal(("10", 30), (carats.Text, player.Account.m_myjewel));
        player.Click("Reward/Button_ad", times: 2);
        player.WatchAdvert();
        player.WaitUntil(() => player.IsShown("Reward/Button_x"), Patience);

        Assert.Equal("x100", player.Shown("Reward/amount").Single().Get<Label>().Text);
        Assert.False(player.IsShown("Reward/Button_ad"));
        // The prize of 20 was already in the account, which gave the 30 above. The advertisement
        // makes it 100 in all, not 100 more, so the record ends at 110 and not 130.
        Assert.Equal(10 + 100, player.StoredRecord.jewelCounts);
        Assert.Single(analytics.Names, "I_AD_Clear_RewardPopup_x5_Get");
        player.Click("Reward/Button_x");
        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);
        player.Wait(0.5f);
        Assert.Equal((110, "110"), (player.Account.m_myjewel, carats.Text));
    }

    /// <summary>Every way out of a stage also writes the cloud copy, with what the stage cost: here a carat continue.</summary>
    [Theory]
    [InlineData(true, "Button_Next")]
    [InlineData(true, "Button_x")]
    [InlineData(false, "Button_RePlay")]
    [InlineData(false, "Button_x")]
    [InlineData(null, "Button_Restart")]
    [InlineData(null, "Button_Home")]
    public void EveryWayOutOfAStageWritesTheCloudCopy(bool? won, string button)
    {
        // The second store given to the game services is the cloud's. The test keeps hold of it so
        // that it can read the copy directly at the end.
        var cloud = new MemoryRecordStore();
        var games = new LocalGameServices(new MemoryRecordStore(), cloud, new MemoryLog());
        games.SignIn(interactive: false);
        using var player = new TestPlayer().With(games: games).WithAdverts(false).Play(PlayMode.Stage, Stage, account =>
            (account.m_myjewel, account.m_heartcount) = (500, Account.m_heartcount_max)).WaitUntilAiming();
        Lose(player);
        player.Click("Button_carat");
        WaitUntilAiming(player);

        // A null outcome stands for the pause menu: the stage is still running, and the exit has
        // to be confirmed with OK.
        if (won is { } cleared)
        {
            EndStage(player, cleared);
            player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);
            player.Click(button);
        }
        else
        {
            player.Click("Button_Pause");
            player.Click(button);
            player.Click("Button_OK");
        }
        // An exit may end on the title screen or in a new stage, so either is accepted. The
        // pattern also covers frames in which no Game exists, since a null does not match it.
        player.WaitUntil(() => player.World.Scenes.Name == TitlePanel.SceneName || player.World.Find<Game>() is { m_isexiting: false, AwaitsAim: true }, Patience);
        player.Tick(2);

        var copy = SaveData_Cloud.FromJson(Encoding.UTF8.GetString(cloud.Read(GooglePlayMgr.m_saveFileName) ?? []));
        // 500 carats less the 100 of the first continue. A missing copy gives null here and fails.
        Assert.Equal(400, copy?.jewelCounts);
    }

    /// <summary>Once the screen has come in, the back key goes home, though the stars still play and the buttons are off.</summary>
    [Fact]
    public void TheBackKeyGoesHomeOnceTheClearScreenHasComeIn()
    {
        using var player = Aiming(carats: 0);
        player.Game.ChangeState(Game.State.GameClear);
        player.WaitUntil(() => player.Game.gameClearPanel?.isOpened == true, Patience);
        // Half a second after opening the screen is still coming in, so this first back key must
        // do nothing. After 0.3 seconds more the second one has to leave, although IsReady is
        // still false.
        player.Wait(0.5f);
        player.Back();
        Assert.False(player.Game.m_isexiting);

        player.Wait(0.3f);
        Assert.False(player.Game.gameClearPanel!.IsReady);
        player.Back();
        Assert.True(player.Game.m_isexiting);
        player.WaitUntil(() => player.World.Scenes.Name == TitlePanel.SceneName, Patience);
    }

    /// <summary>Gauge points picked up in the turn that lost the stage go on to the next stage.</summary>
    [Fact]
    public void TheGaugeOfTheLosingTurnIsKept()
    {
        using var player = Aiming(carats: 0);
        // The points are put on the running game, not on the account. The end screen has to carry
        // them to the account, and going home has to save them, which is why they are checked at
        // both points.
        player.Game.ingame_changemissilegauge = 7;
        EndStage(player, won: false);
        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);
        Assert.Equal(7f, player.Account.m_ingame_changemissilegauge);

        player.Click("Button_x");
        player.WaitUntil(() => player.World.Scenes.Name == TitlePanel.SceneName, Patience);
        Assert.Equal(7f, player.StoredRecord.ingame_changemissilegauge);
    }

    /// <summary>The end screen says how it went; a classic game always ends as a win.</summary>
    [Theory]
    [InlineData(PlayMode.Stage, true, "clear")]
    [InlineData(PlayMode.Stage, false, "lose")]
    [InlineData(PlayMode.HundredBall, true, "clear")]
    [InlineData(PlayMode.Classic, false, "clear")]
    public void TheEndScreenSoundsItsOutcome(PlayMode mode, bool won, string sound)
    {
        using var player = Aiming(carats: 0, mode: mode);
        // Counts the sounds heard so far, so that only later ones are judged. Of those just one
        // may be an outcome sound; in classic mode that is "clear" even when the game was lost.
        var before = player.Heard.Count;
        EndStage(player, won);
        player.WaitUntil(() => player.Game.gameClearPanel?.IsReady == true, Patience);

        Assert.Equal([sound], player.Heard.Skip(before).Where(name => name is "clear" or "lose"));
    }

    /// <summary>The back key resumes as the menu's button does, but sounds as a plain press; the button sounds as a cancel.</summary>
    [Theory]
    [InlineData(null, "sound_btn_nomal")]
    [InlineData("Button_Resume", "sound_btn_cancel")]
    public void ThePauseMenuClosedByTheBackKeyOrItsButtonResumesWithItsOwnSound(string? button, string sound)
    {
        using var player = Aiming(carats: 0);
        player.Click("Button_Pause");
        player.Wait(0.5f);
        // Taken after the menu has opened, so the sound of the pause button itself is left out.
        // Exactly one button sound may follow.
        var heard = player.Heard.Count;
        if (button is null)
            player.Back();
        else
            player.Click(button);

        Assert.False(TimeManager.Instance.IsPaused());
        Assert.Null(player.Reach("Button_Resume"));
        Assert.Equal([sound], player.Heard[heard..].Where(name => name.StartsWith("sound_btn", StringComparison.Ordinal)));
    }

    [Fact]
    public void APausedRestartCostsOneHeartAndHomeNone()
    {
        using var player = Aiming(carats: 0, hearts: 2);
        player.Click("Button_Pause");
        player.Click("Button_Restart");
        player.Wait(0.6f);
        // The first back key answers the question about the restart and must leave the menu
        // beneath it open, with no heart spent.
        player.Back();
        Assert.NotNull(player.Reach("Button_Resume"));
        player.Click("Button_Restart");
        // The two clicks and the back key after them may cost one heart together, so two become
        // one. The later exit by Home must leave that one.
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

    /// <summary>From stage 50 on, Home brings a full-screen advertisement; the stage is under its cover from the OK on.</summary>
    [Fact]
    public void ThePausedHomeCoversTheStageAtTheOkBeforeItsAdvertisement()
    {
        using var player = new TestPlayer().WithAdverts(true).Play(PlayMode.Stage, 60, account => account.lastclearstage = 80);
        player.WaitUntilAiming();
        player.Click("Button_Pause");
        player.Click("Button_Home");
        player.Wait(0.6f);

        player.Click("Button_OK");
        // There is no wait after OK, so the cover has to be down from the click. It is checked
        // again while the card is shown, since the stage must not reappear between the two.
        Assert.True(player.Game.m_screen.Active);
        player.WaitUntil(() => AdMgr.instance.IsShowingCard, Patience);
        Assert.True(player.Game.m_screen.Active);
        player.Click("Button_Close");
        player.WaitUntil(() => player.World.Scenes.Name == TitlePanel.SceneName, Patience);
    }

    /// <summary>The menu stops the volley under it, and knows the mode: only a stage's restart costs a heart.</summary>
    [Theory]
    [InlineData(PlayMode.Stage, 4)]
    [InlineData(PlayMode.Classic, 5)]
    [InlineData(PlayMode.HundredBall, 5)]
    public void ThePauseMenuStopsTheVolleyAndARestartCostsAHeartOnlyInAStage(PlayMode mode, int heartsAfter)
    {
        using var player = Aiming(carats: 0, hearts: 5, mode: mode);
        player.Shoot(90).Wait(0.3f);
        player.Click("Button_Pause");
        // Builds a new array of positions on every call, so the earlier one can be compared with
        // the present. Half a second under the menu may not move any ball.
        Vector3[] Balls() => [.. player.Game.ballContainer.Children.Select(ball => ball.Position)];
        var before = Balls();
        player.Wait(0.5f);
        Assert.Equal(before, Balls());

        player.Click("Button_Restart");
        player.Click("Button_OK", times: 2);
        WaitForNewStage(player);
        Assert.Equal(heartsAfter, player.StoredRecord.heartcount);
    }

    /// <summary>The Restart button and its question speak of a heart only where the restart takes one.</summary>
    [Theory]
    [InlineData(PlayMode.Stage, false, true)]
    [InlineData(PlayMode.Stage, true, false)]
    [InlineData(PlayMode.Classic, false, false)]
    [InlineData(PlayMode.HundredBall, false, false)]
    public void OnlyARestartThatTakesAHeartShowsItsPrice(PlayMode mode, bool adFree, bool costsAHeart)
    {
        using var player = Aiming(carats: 0, hearts: 5, mode: mode);
        player.Account.m_adfreebuy = adFree;
        player.Click("Button_Pause");
        Assert.Equal(costsAHeart, player.IsShown("Button_Restart/heart"));

        player.Click("Button_Restart");
        // The question is told apart by the key of its text and not by the text itself, so the
        // check does not depend on the language.
        var question = player.Shown("Popup_Exit/Group_Content/Label").Single().Get<LocalizedLabel>();
        Assert.Equal(costsAHeart ? "failtoretry" : "failtoretry_free", question.Key);
        player.Click("Button_OK", times: 2);
        WaitForNewStage(player);
        // With ads removed a stage's restart is free like that of the other modes, so all five
        // hearts remain.
        Assert.Equal(costsAHeart ? 4 : 5, player.StoredRecord.heartcount);
    }

    [Fact]
    public void WithoutAHeartThePausedRestartWarnsAndTheMenusHeartsOpenTheirShop()
    {
        using var player = Aiming(carats: 0, hearts: 0);
        player.Click("Button_Pause");
        player.Click("Button_Restart");
        // With no heart to pay, the press shows the warning and must not even ask the question.
        Assert.True(player.IsShown("Warning"));
        Assert.False(player.IsShown("Popup_Exit"));

        player.Click("Sprite_Background/money/life");
        player.WaitUntil(() => player.World.Root.All<ShopHeartPanel>().Any(shop => shop.isOpened));
        Assert.NotNull(player.Reach($"{ShopHeartPanel.TemplateName}(Clone)/Group_Content/Sprite_Background/Button_Shop"));
        player.Back();
        player.WaitUntil(() => player.Reach("Button_Resume") is not null);
        // The back key closes the shop alone. The menu is still open beneath it, so the game has
        // to stay paused.
        Assert.True(TimeManager.Instance.IsPaused());
    }

    [Fact]
    public void TheRewardPopupAsksForOneAdvertisementAndReportsYesWhenTaken()
    {
        using var player = new TestPlayer();
        // An empty scene lets the popup stand alone, without a stage or a clear screen behind it
        // that could also react to the presses.
        player.WithAdverts(true).Open("Empty");
        var popup = PanelUtility.CreatePanel<RewardObj>(RewardObj.TemplateName)!;
        var results = new List<MessageBox.ResultType>();
        popup.Open(ClearReward.CaratIcon, "x10", true, 4);
        popup.SetCallback(results.Add);
        player.Click("Button_ad", times: 2);
        // The press has taken the rewarded advertisement, so none is ready now. The second click
        // must not ask for another, and the list below holds one answer.
        Assert.False(AdMgr.instance.CheckRewardAD());
        player.WatchAdvert();
        Assert.Equal([MessageBox.ResultType.YesDouble], results);

        popup.Open(ClearReward.HeartIcon, "x2", false, 0);
        popup.SetCallback(results.Add);
        player.Click("Button_x");
        // The second opening offers no advertisement, so taking the prize adds a plain Yes. The
        // earlier answer is still in the list and must not have been repeated.
        Assert.Equal([MessageBox.ResultType.YesDouble, MessageBox.ResultType.Yes], results);
    }

    /// <summary>However the popup ends, it closes with the cancel sound, after whatever the advertisement played.</summary>
    [Theory]
    [InlineData("taken")]
    [InlineData("rewarded advertisement")]
    [InlineData("rewarded full-screen advertisement")]
    public void TheRewardPopupClosesWithTheCancelSound(string ending)
    {
        using var player = new TestPlayer();
        player.WithAdverts(true).Open("Empty");
        player.WaitUntil(AdMgr.instance.Check_rewardedInterstitialAd);
        var popup = PanelUtility.CreatePanel<RewardObj>(RewardObj.TemplateName)!;
        popup.Open(ClearReward.CaratIcon, "x10", true, 4);
        player.Wait(0.5f);

        // The full-screen case presses nothing here: its advertisement is started by the popup's
        // own countdown, which is why one had to be ready before the popup opened.
        if (ending == "rewarded advertisement")
            player.Click("Button_ad");
        // Counted after the press on the advertisement button, whose own sound must not be
        // mistaken for one made by the closing popup.
        var heard = player.Heard.Count;
        if (ending == "taken")
            player.Click("Button_x");
        else
            player.WatchAdvert();
        player.Wait(0.1f);

        Assert.False(popup.isOpened);
        Assert.Equal("sound_btn_cancel", player.Heard[^1]);
        Assert.Single(player.Heard[heard..], "sound_btn_cancel");
        Assert.DoesNotContain("sound_btn_nomal", player.Heard[heard..]);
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
        // Ticks until a card comes up without any press, and keeps the number of ticks so that the
        // length of the countdown can be checked.
        for (; !AdMgr.instance.IsShowingCard && ticks < Patience; ticks++)
        {
            if (shown.LastOrDefault() != countdown.Text)
                shown.Add(countdown.Text);
            player.Tick();
        }
        Assert.Equal(["6", "5", "4", "3", "2", "1"], shown);
        // Six numbers are shown, but they span about five seconds, not six, with two ticks allowed
        // on either side.
        Assert.InRange(ticks, 5 * GameTime.TicksPerSecond - 2, 5 * GameTime.TicksPerSecond + 2);
        Assert.False(player.IsShown("time_ad"));

        if (watched)
            player.WatchAdvert();
        else
            player.Click("Button_Close");
        player.Wait(0.1f);

        // Closing the card early gives no answer at all, and the popup stays open so that the
        // prize can still be taken.
        Assert.Equal(watched ? [MessageBox.ResultType.YesDouble] : [], results);
        Assert.Equal(watched, !popup.isOpened);
        // The second flag is set whether or not the card was watched to its end, while the first
        // needs the reward.
        Assert.Equal((watched, true), (Account.Instance.m_videoviewmore_clear, Account.Instance.m_clear_video));
        Assert.Equal(watched, analytics.Names.Contains("reward_continue_count"));
    }

    /// <summary>
    /// From row 16 on, every five rows add a star: 16 gives 2, 21 gives 3, and 156 is 28 steps
    /// further and gives 30. More rows, such as 500, do not go beyond that.
    /// </summary>
    [Theory]
    [InlineData(15, 1)]
    [InlineData(16, 2)]
    [InlineData(20, 2)]
    [InlineData(21, 3)]
    [InlineData(155, 29)]
    [InlineData(156, 30)]
    [InlineData(500, 30)]
    public void ClassicRowsEarnStars(int rows, int stars) => Assert.Equal(stars, Game.ClassicStars(rows));

    /// <summary>
    /// Only stars beyond the earlier best count: the second brings 6, the third 10, and all three
    /// together 20. A result below the earlier one, as from 3 to 1, gives 0 and takes nothing away.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 20)]
    [InlineData(1, 2, 6)]
    [InlineData(2, 3, 10)]
    [InlineData(3, 1, 0)]
    public void ThePiggyBankGainsForNewStars(int before, int now, int gain) => Assert.Equal(gain, StarCarats.Gain(before, now));
}
