namespace Vellicot.Tools;

/// <summary>The whole game without a window, driven through a player's own controls.</summary>
public sealed partial class TestPlayer : HeadlessHost
{
    /// <summary>Installs the game and opens no scene.</summary>
    public TestPlayer(HeadlessMachine? machine = null, int seed = 1, Rect? viewport = null) : base(machine, seed, viewport, RecordRanges.PreferenceValues)
    {
        GameSetup.Install(World);
        World.Scenes.Register("Empty", () => new Node("Empty", Kit.Sky()));
        World.Mixer.Started += clip => Heard.Add(clip.Name);
    }

    /// <summary>The names of the sounds that have been started, in order.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>The player record as it lies in the store.</summary>
    public SaveData StoredRecord =>
        SaveData.Read(Machine.Records.Read(SaveDataUtility.PlayerKey) ?? throw new InvalidOperationException("Nothing is stored."));

    /// <summary>Skips the start scenes: brings up the managers, and loads or creates the player's record.</summary>
    public TestPlayer Boot()
    {
        DirectStart.Run(World);
        return this;
    }

    /// <summary>Changes to a scene and lets it take its first frame.</summary>
    public TestPlayer Open(string scene)
    {
        World.Scenes.Load(scene);
        Tick(2);
        return this;
    }

    /// <summary>Changes to a bare sky, over which a panel can be tried alone.</summary>
    public TestPlayer OpenEmptyScene() => Boot().Open("Empty");
}
