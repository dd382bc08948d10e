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
        world.Provide(new AdvertStandIn(settings.RewardedAdverts));
        world.Scenes.Load(GameSetup.FirstScene);
        return world;
    }
}
