namespace Vellicot;

/// <summary>The game's table of contents: puts its scenes and templates into a world.</summary>
public static class GameSetup
{
    public const string FirstScene = QuickStart.SceneName;

    public static void Install(World world)
    {
        CoreTemplates.Register(world.Resources);
        UnitTemplates.Register(world.Resources);
        EffectTemplates.Register(world.Resources);
        StageTemplates.Register(world.Resources);
        world.Scenes.Register(KitPage.SceneName, KitPage.Build);
        world.Scenes.Register(QuickStart.SceneName, QuickStart.Build);
        world.Scenes.Register(Game.SceneName, Game.BuildScene);
    }
}
