namespace Vellicot;

/// <summary>Brings a world to where the start scenes leave it, at once and without the cloud.</summary>
public static class DirectStart
{
    /// <summary>Places the managers and loads or creates the player's record. A second call does nothing.</summary>
    public static void Run(World world)
    {
        world.MakeCurrent();
        if (world.Find<AdMgr>() is not null)
            return;
        Place(world, new AdMgr());
        Place(world, new FirebaseMgr());
        Place(world, new GooglePlayMgr());
        Place(world, new RankingMgr());
        Place(world, new BillingMgr());
        SoundManager.Instance.Initialize();

        var account = Account.Instance;
        LoadRecord(account);
        account.m_playtime_checkstart = true;
        StageScore.Instance.Initialize();
        GlobalVariables.Instance.Initialize();
        AdMgr.instance.LoadData_stage();
        account.GetFilterList();
        if (account.m_userid.Length == 0)
            AdMgr.instance.start_CsNameCreate();
        account.m_LastLanguage = world.Localization.Language;
        account.Set_LocalLize();
        SaveDataUtility.Save();
    }

    private static void Place(World world, Component manager) => world.Root.AddChild(new Node(manager.GetType().Name)).Add(manager);

    private static void LoadRecord(Account account)
    {
        var record = SaveDataUtility.LoadPlayer();
        if (record is null)
            StartManager.CreateDefaultData();
        else if (record.IsWhole)
            record.CopyTo(account);
        else
            StartManager.Salvage(record);
    }
}
