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
        world.Provide<IGameServices>(new FolderGameServices(new FileRecordStore(CloudFolder(data, settings))));
        GameSetup.Install(world);
        world.Scenes.Load(GameSetup.FirstScene);
        return world;
    }

    /// <summary>The folder of the cloud copy. The game keeps going without it; only saving to the cloud then fails.</summary>
    private static string CloudFolder(DataFolder data, Settings settings)
    {
        var folder = settings.CloudFolder is { Length: > 0 } chosen ? chosen : Path.Combine(data.Root, "cloud");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            data.Log.Warning($"The cloud folder \"{folder}\" cannot be made: {error.Message}");
        }
        return folder;
    }
}
