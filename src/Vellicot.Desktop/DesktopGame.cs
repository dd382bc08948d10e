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
