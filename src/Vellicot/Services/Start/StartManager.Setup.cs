namespace Vellicot;

// The staged set-up, a tenth of a second between stages, while the intro holds.
public sealed partial class StartManager
{
    private const float StagePause = 0.1f;

    /// <summary>The set-up has begun, and has finished its last stage.</summary>
    private bool load1_end, load2_end;

    /// <summary>Starts the set-up, whose first stage runs at once, and then the loading of the record that it waits for.</summary>
    public void Play_StartBtn_Ani()
    {
        StartRoutine(StartBtn_Ani());
        Account.Instance.isLoadDelay = false;
        StartRoutine(LoadData());
    }

    /// <summary>What the set-up does once the record is in, apart from the pools and the language: for a start without scenes.</summary>
    public static void SetUpServices(World world, bool chooseLanguage)
    {
        var account = Account.Instance;
        account.m_playtime_checkstart = true;
        StageScore.Instance.Initialize();
        GlobalVariables.Instance.Initialize();
        StartGameServices(account);
        Finish(world, chooseLanguage);
    }

    /// <summary>
    /// The saved interrupted stage, the nickname word filters, and a support id for a player who has none yet. A support
    /// server that does not answer leaves the id empty for the next start, and holds the start-up no longer than its time-out.
    /// </summary>
    private static void StartGameServices(Account account)
    {
        AdMgr.instance.LoadData_stage();
        account.GetFilterList();
        if (account.m_userid.Length == 0)
            AdMgr.instance.start_CsNameCreate();
    }

    private static void Finish(World world, bool chooseLanguage)
    {
        var account = Account.Instance;
        if (chooseLanguage)
            UiLanguage.Apply(world);
        account.m_IsPCPlay = true;
        AdMgr.instance.StartAdsLoad();
        account.m_LastLanguage = world.Localization.Language;
        account.SaveGoogleData();
        account.Set_LocalLize();
    }

    private IEnumerable<Wait> StartBtn_Ani()
    {
        var account = Account.Instance;
        var factory = GameUnitFactory.Instance;
        SoundManager.Instance.Initialize();
        load1_end = true;
        yield return Wait.Until(() => account.isLoadDelay);

        account.isLoadDelay = false;
        LoadingObj?.Close();
        account.m_playtime_checkstart = true;
        StageScore.Instance.Initialize();
        Once(ref account.m_datais_created2, factory.CreatePool2);
        yield return Wait.Seconds(StagePause);

        GlobalVariables.Instance.Initialize();
        Once(ref account.m_datais_created3, factory.CreatePool3);
        StartGameServices(account);
        yield return Wait.Seconds(StagePause);

        Once(ref account.m_datais_created4, factory.CreatePool4);
        yield return Wait.Seconds(StagePause);

        Once(ref account.m_datais_created, factory.CreatePool);
        yield return Wait.Seconds(StagePause);

        Finish(World, chooseLanguage: true);
        load2_end = true;
    }

    private static void Once(ref bool done, Action make)
    {
        if (done)
            return;
        make();
        done = true;
    }
}
