namespace Vellicot.Tests.Services;

/// <summary>A player in a scene with the ranking screens, whose game talks to the given servers.</summary>
internal sealed class OnlinePlayer : IDisposable
{
    public OnlinePlayer(OnlineSettings settings)
    {
        Player = new TestPlayer().Online(settings);
        Player.OpenEmptyScene();
        Screens = Player.World.Scenes.Root!.Add(new RankingScreens());
        Account.Last_ClearStageNum = 12;
        Account.m_allstarcount = 30;
        Account.RankingFlag = 45;
    }

    public TestPlayer Player { get; }

    public RankingScreens Screens { get; }

    public Account Account => Account.Instance;

    public RankingMgr Ranking => RankingMgr.instance;

    /// <summary>The warning code on show, by its text, or null.</summary>
    public string? Warning => Player.Shown("Warning/Sprite_Background/Label").FirstOrDefault() is { } label && label.Parent!.Parent!.Alpha > 0
        ? label.Get<LocalizedLabel>().Key
        : null;

    public void Register(string nickname)
    {
        Player.Click("NickNameBG_Input");
        Player.World.Input.Compose(nickname[..1]);
        Player.World.Input.Type(nickname);
        Player.Drain();
        Player.Click("Button_create");
    }

    public void Dispose() => Player.Dispose();
}
