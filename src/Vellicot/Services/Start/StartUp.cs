namespace Vellicot;

/// <summary>The start scenes in order, and what they place at the top of the world.</summary>
public static class StartUp
{
    public const string BootScene = "Boot";
    public const string VersionCheckScene = "Start_VersionCheck";
    public const string ConsentScene = "Start_gdpr";
    public const string StartScene = "Start";

    /// <summary>The lobby. Until it is built, a returning player goes straight back to the stage where they are.</summary>
    public const string LobbyScene = "Title";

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

    /// <summary>Where a player who has played before goes: the lobby, or while there is none, the stage they are at.</summary>
    public static void OpenLobby(World world)
    {
        if (world.Scenes.Has(LobbyScene))
        {
            world.Scenes.Load(LobbyScene);
            return;
        }
        var account = Account.Instance;
        var stage = account.m_loadstage_data?.stagenum ?? account.lastclearstage + 1;
        while (stage > 1 && !HasLayout(account, stage))
            stage--;
        (account._gamemode, account.select_stagenum, account.m_gameplay_replay) = (PlayMode.Stage, stage, false);
        world.Scenes.Load(Game.SceneName);
    }

    private static bool HasLayout(Account account, int stage)
    {
        account.ReadFile($"{stage}");
        return account.GetMap($"{stage}") is not null;
    }
}
