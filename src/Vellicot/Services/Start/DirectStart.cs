namespace Vellicot;

/// <summary>Brings a world to where the start scenes leave it, at once and without the cloud: for tools and tests.</summary>
public static class DirectStart
{
    /// <summary>Places the managers and loads or creates the player's record. A second call does nothing.</summary>
    public static void Run(World world)
    {
        world.MakeCurrent();
        if (world.Find<AdMgr>() is not null)
            return;
        StartUp.PlaceManagers(world);
        Admgr_UMP.Place(world);
        SoundManager.Instance.Initialize();
        LoadRecord(Account.Instance);
        StartManager.SettleBallInUse(world);
        StartManager.SetUpServices(world, chooseLanguage: false);
    }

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
