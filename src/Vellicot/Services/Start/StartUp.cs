namespace Vellicot;

/// <summary>The start scenes in order, and what they place at the top of the world.</summary>
public static class StartUp
{
    public const string BootScene = "Boot";
    public const string VersionCheckScene = "Start_VersionCheck";
    public const string ConsentScene = "Start_gdpr";
    public const string StartScene = "Start";

    /// <summary>The lobby, where a returning player starts.</summary>
    public const string LobbyScene = TitlePanel.SceneName;

    public static void Register(World world)
    {
        world.Scenes.Register(BootScene, Boot.Build);
        world.Scenes.Register(VersionCheckScene, VersionCheckManager.Build);
        world.Scenes.Register(ConsentScene, GDPRManager.Build);
        world.Scenes.Register(StartScene, StartManager.Build);
        var resources = world.Resources;
        resources.RegisterPanel<ConsentFormPanel>(Admgr_UMP.FormTemplate, ConsentFormPanel.Layout);
        resources.RegisterPanel<AdCardPanel>(AdCardPanel.TemplateName, AdCardPanel.Layout);
        resources.RegisterPanel<WarningPanel>(WarningPanel.TemplateName, WarningPanel.Layout);
        resources.RegisterPanel<GameServicesPanel>(GooglePlayMgr.AchievementsTemplate, GameServicesPanel.AchievementsLayout);
        resources.RegisterPanel<GameServicesPanel>(GooglePlayMgr.LeaderboardsTemplate, GameServicesPanel.LeaderboardsLayout);
    }

    /// <summary>The managers that every scene relies on. They outlive the scenes, and a second call places nothing.</summary>
    public static void PlaceManagers(World world)
    {
        AdMgr.Place(world);
        FirebaseMgr.Place(world);
        GooglePlayMgr.Place(world);
        RankingMgr.Place(world);
        BillingMgr.Place(world);
    }

    /// <summary>Where a player who has played before goes: the lobby, which offers a stage left unfinished.</summary>
    public static void OpenLobby(World world) => world.Scenes.Load(LobbyScene);
}
