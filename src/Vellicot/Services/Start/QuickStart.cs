namespace Vellicot;

/// <summary>A first scene that goes straight on: to the lobby, or on the very first run into stage 1.</summary>
public sealed class QuickStart : Component
{
    public const string SceneName = "QuickStart";

    public static Node Build() => Kit.Cover(SceneName, Theme.Night).With(new QuickStart());

    protected override void OnStart()
    {
        DirectStart.Run(World);
        var factory = GameUnitFactory.Instance;
        factory.CreatePool();
        factory.CreatePool2();
        factory.CreatePool3();
        factory.CreatePool4();

        var account = Account.Instance;
        if (!account.m_firstAttendance && World.Scenes.Has(TitlePanel.SceneName))
        {
            World.Scenes.Load(TitlePanel.SceneName);
            return;
        }

        account.m_firstAttendance = false;
        SaveDataUtility.Save();
        (account._gamemode, account.select_stagenum) = (PlayMode.Stage, account.m_loadstage_data?.stagenum ?? 1);
        World.Scenes.Load(Game.SceneName);
    }
}
