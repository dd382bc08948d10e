namespace Vellicot;

/// <summary>Going back to a fresh lobby, as after a support grant changed the progress, from whichever screen or stage.</summary>
public static class LobbyReturn
{
    public static void ReLoad()
    {
        if (TitlePanel.instance is { } lobby)
            lobby.ReLoadScene();
        else if (World.Current.Find<Game>() is { } game)
            game.ReLoadScene();
        else if (World.Current.Scenes.Has(TitlePanel.SceneName))
            World.Current.Scenes.Load(TitlePanel.SceneName);
    }
}
