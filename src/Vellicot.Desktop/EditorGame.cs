/*
 * Builds the world that Program runs under --editor: the game's own setup goes in first, then a
 * map editor over the configured stage store, whose scene is loaded instead of the game's first.
 */
using Vellicot.Editor;

namespace Vellicot.Desktop;

/// <summary>Wires the stage map editor to this computer: its stage folder or file server, its parameters and its disk.</summary>
internal static class EditorGame
{
    /// <summary>
    /// Runs before there is a window; a CannotStartException leaves Play uncaught and becomes one
    /// line, while other exceptions are logged as a crash.
    /// </summary>
    public static World Create(DataFolder data, EditorSettings settings)
    {
        var content = ContentFolder.Shipped;
        var world = new World(new Platform
        {
            Content = content,
            Clock = TimeProvider.System,
            Records = data.Records,
            Preferences = data.Preferences,
            Log = data.Log,
            Seed = Random.Shared.Next(),
        })
        {
            Viewport = EditorScene.Viewport,
        };
        GameSetup.Install(world);
        var parameters = ParameterFile.Load(settings.ParameterPath(content.Root, data.Root), data.Log);
        var store = settings.OpenStore(data.Root);
        data.Log.Info($"The editor keeps its stages in {store.Description} and has parameters for {parameters.Count} stages.");
        // Seeded from the world's platform, so one number drawn per start serves both.
        var editor = new MapEditor(new EditorGrid(), store, parameters, new SeededEditorRandom(world.Platform.Seed), data.Log);
        EditorScene.Install(world, editor);
        world.Scenes.Load(EditorScene.SceneName);
        return world;
    }
}
