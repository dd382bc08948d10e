namespace Vellicot.Tools;

// The words of a story that goes through the start scenes.
public sealed partial class TestPlayer
{
    /// <summary>Longer than the start scenes take, with a cloud read that gives up after half a minute.</summary>
    private const int StartPatience = 60 * GameTime.TicksPerSecond;

    /// <summary>Gives the game a machine's services: its device, analytics, game services and settings.</summary>
    public TestPlayer With(IDevice? device = null, IAnalytics? analytics = null, IGameServices? games = null, ServiceSettings? settings = null)
    {
        if (device is not null)
            World.Provide(device);
        if (analytics is not null)
            World.Provide(analytics);
        if (games is not null)
            World.Provide(games);
        if (settings is not null)
            World.Provide(settings);
        return this;
    }

    /// <summary>Starts the game from its first scene, as the window does.</summary>
    public TestPlayer StartUp()
    {
        World.Scenes.Load(GameSetup.FirstScene);
        Tick();
        return this;
    }

    /// <summary>Waits until a scene is open, and lets it take its first frames.</summary>
    public TestPlayer WaitForScene(string scene)
    {
        WaitUntil(() => World.Scenes.Name == scene, StartPatience);
        Tick(2);
        return this;
    }
}
