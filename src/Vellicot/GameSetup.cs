namespace Vellicot;

/// <summary>The game's table of contents: puts its scenes and templates into a world.</summary>
public static class GameSetup
{
    public const string FirstScene = StartUp.BootScene;

    /// <summary>What a window that is wider or taller than the screen shows beside it.</summary>
    public const string BarPicture = Kit.SkyPicture;

    public static void Install(World world)
    {
        CoreTemplates.Register(world.Resources);
        UnitTemplates.Register(world.Resources);
        EffectTemplates.Register(world.Resources);
        RankingTemplates.Register(world.Resources);
        LobbyTemplates.Register(world.Resources);
        StageTemplates.Register(world.Resources);
        StartUp.Register(world);
        world.Scenes.Register(Game.SceneName, Game.BuildScene);
        world.Scenes.Register(TitlePanel.SceneName, TitlePanel.BuildScene);
    }
}
