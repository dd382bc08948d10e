namespace Vellicot;

/// <summary>The first scene: places the managers, and goes on to the version check at once.</summary>
public sealed class Boot : Component
{
    public static Node Build() => Kit.Cover(StartUp.BootScene, Theme.Night).With(new Boot());

    protected override void OnStart()
    {
        StartUp.PlaceManagers(World);
        World.Scenes.Load(StartUp.VersionCheckScene);
    }
}
