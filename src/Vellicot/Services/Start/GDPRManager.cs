namespace Vellicot;

/// <summary>
/// The consent scene: starts the silent sign-in, notes a machine with little memory, waits for the consent step and
/// gives a player without a flag the system country's, then goes on to the start scene.
/// </summary>
public sealed class GDPRManager : Component
{
    /// <summary>Machines with at most this much memory load one rewarded advertisement at a time.</summary>
    public const long LowMemoryMb = 4500;

    public static Node Build() => new Node(StartUp.ConsentScene,
        Kit.Cover("Sprite_Screen", Theme.Night),
        Kit.Sky()).With(new GDPRManager());

    public static bool IsLowMemory(long megabytes) => megabytes is > 0 and <= LowMemoryMb;

    /// <summary>Gives a flag where none is set, and loads the start scene.</summary>
    public void StartNext()
    {
        var account = Account.Instance;
        if (account.RankingFlag == 0)
            account.CheckFlagLanguage();
        World.Scenes.Load(StartUp.StartScene);
    }

    protected override void OnStart()
    {
        Admgr_UMP.Place(World);
        GooglePlayMgr.instance.activePlayGame();
        Account.Instance.m_isLowMemoryDevice = IsLowMemory(World.Find<IDevice>()?.TotalMemoryMb ?? 0);
        StartRoutine(LoadEnd_UMP());
    }

    private IEnumerable<Wait> LoadEnd_UMP()
    {
        var consent = Admgr_UMP.instance;
        yield return Wait.Until(() => consent.m_init);
        yield return Wait.EndOfFrame;
        StartNext();
    }
}
