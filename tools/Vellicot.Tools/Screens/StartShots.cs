namespace Vellicot.Tools;

/// <summary>The start scenes, and the notices and cards that the platform's services show.</summary>
public static class StartShots
{
    public static IEnumerable<Shot> All =>
    [
        new("start_version_check", player => Checking(player, tooOld: false).Wait(1.2f)),
        new("start_update_notice", player => Checking(player, tooOld: true).Wait(1)),
        new("start_consent_form", player => player.With(Local(player), settings: new ServiceSettings { ConsentForm = true })
            .StartUp().WaitForScene(StartUp.ConsentScene).Wait(1)),
        new("start_intro", player => player.With(Local(player)).StartUp().WaitForScene(StartUp.StartScene).Wait(0.4f)),
        new("start_terms_kr", player =>
        {
            player.With(new TestDevice { Locale = "ko_KR.UTF-8" }).StartUp();
            player.WaitUntil(() => player.IsShown("terms_default"));
            player.Click("terms_default");
            player.Wait(0.5f);
        }),
        new("ad_rewarded", player => ShowCard(player, ads => ads.ShowRewardAd(_ => { }, 12))),
        new("ad_fullscreen", player => ShowCard(player, ads => ads.ShowInterstitial_Ad(null))),
        new("ad_banner_bottom", player => Banner(player, () =>
        {
            (Account.Instance.m_myjewel, Account.Instance.m_loadstage_data) = (350, new Save_Stage { stagenum = 128 });
            PanelUtility.CreatePanel<GamePopupContinuePanel>(GamePopupContinuePanel.TemplateName);
        })),
        new("ad_banner_square", player => Banner(player, () => PanelUtility.CreatePanel<GameExitPanel>(GameExitPanel.TemplateName))),
        PopupShots.Over("warning", () => RankingMgr.instance.PlayWarningPanel(18)),
        PopupShots.Over("warning_no_ad", () => RankingMgr.instance.PlayWarningPanel(WarningPanel.NoAdvertisement)),
        new("share_copied", player =>
        {
            player.With(new TestDevice(), settings: new ServiceSettings { StorePage = "https://example.com/vellicot" }).OpenEmptyScene();
            new SharingButton().shareText();
            player.Wait(0.6f);
        }),
        new("achievements", player => GameServices(player, () => GooglePlayMgr.instance.ShowAchievementUI())),
        new("leaderboards", player => GameServices(player, () => GooglePlayMgr.instance.ShowLeaderboardUI())),
    ];

    /// <summary>
    /// The version check: still waiting for a ranking server address where nothing answers, or answered by a local
    /// server that calls this version too old.
    /// </summary>
    private static TestPlayer Checking(TestPlayer player, bool tooOld)
    {
        if (!tooOld)
            return player.With(Local(player)).Online(Unanswered).Boot().Open(StartUp.VersionCheckScene);
        using var servers = new LocalServers(lowestVersion: "9.0.0");
        player.With(Local(player)).Online(servers.Settings()).Boot().Open(StartUp.VersionCheckScene);
        player.WaitRealUntil(() => player.Account is { m_Receive_First_ConnectServer: false, Connected_Server: 2 });
        return player;
    }

    /// <summary>A machine that chooses the language in which the shot is asked for, since the start scenes choose it again.</summary>
    private static TestDevice Local(TestPlayer player) => TestDevice.Speaking(player.World.Localization.Language);

    /// <summary>A ranking server address on this machine where nothing listens.</summary>
    private static readonly OnlineSettings Unanswered = new() { RankingHost = "127.0.0.1", RankingServerPort = 9, RankingKey = LocalServers.Key };

    /// <summary>Shows an advertisement once they have loaded, a second into it.</summary>
    private static void ShowCard(TestPlayer player, Action<AdMgr> show)
    {
        player.OpenEmptyScene();
        AdMgr.instance.StartAdsLoad();
        player.Wait(1);
        show(AdMgr.instance);
        player.Wait(1);
    }

    /// <summary>A panel that asks for a banner, once the banners have loaded.</summary>
    private static void Banner(TestPlayer player, Action open)
    {
        player.OpenEmptyScene();
        AdMgr.instance.StartAdsLoad();
        player.Wait(1);
        open();
        player.Wait(1.2f);
    }

    private static void GameServices(TestPlayer player, Action show)
    {
        var games = new LocalGameServices(new MemoryRecordStore(), new MemoryRecordStore(), new MemoryLog());
        player.With(games: games).OpenEmptyScene();
        games.SignIn(interactive: false);
        Account.Instance.m_lastgooglelogin = true;
        foreach (var type in new[] { 1, 2, 11, 12 })
            GooglePlayMgr.instance.UnlockAchievement(type);
        GooglePlayMgr.instance.ReportScore(23, 1);
        GooglePlayMgr.instance.ReportScore(4180, 2);
        GooglePlayMgr.instance.ReportScore(157, 3);
        show();
        player.Wait(1.2f);
    }
}
