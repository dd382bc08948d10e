namespace Vellicot.Desktop;

/// <summary>Wires the game to this computer: its disk, its clock and its services.</summary>
internal static class DesktopGame
{
    public static World Create(DataFolder data, Settings settings)
    {
        var world = new World(new Platform
        {
            Content = ContentFolder.Shipped,
            Clock = TimeProvider.System,
            Records = data.Records,
            Preferences = data.Preferences,
            Log = data.Log,
            Seed = Random.Shared.Next(),
        });
        world.Provide(new OnlineSettings
        {
            RankingHost = settings.RankingHost,
            RankingServerPort = settings.RankingPort,
            RankingKey = settings.RankingKey,
            SupportAddress = settings.SupportAddress,
            Version = typeof(DesktopGame).Assembly.GetName().Version?.ToString(3) ?? "0.0.0",
            Platform = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux",
        });
        world.Provide<IHostPump>(new SystemEventPump());
        GameSetup.Install(world);
        world.Provide<IDevice>(new DesktopDevice(data.Log));
        world.Provide<IAnalytics>(new JsonLineAnalytics(Path.Combine(data.Logs, "analytics.jsonl"), TimeProvider.System));
        world.Provide<IReminders>(new DesktopReminders());
        world.Provide<IGameServices>(new LocalGameServices(data.Files, new FileRecordStore(settings.CloudFolderIn(data.Root)), data.Log));
        world.Provide(settings.Services);
        world.Scenes.Load(GameSetup.FirstScene);
        return world;
    }
}
