namespace Vellicot;

// Putting one record into the account: the one on this machine, else the cloud copy, else a new player's.
public sealed partial class StartManager
{
    /// <summary>Scaled seconds after which a cloud transfer that has not ended is given up.</summary>
    private const float CloudPatience = 30;

    private const float CloudSettle = 0.05f;

    private LoadingPanel? LoadingObj;
    private bool m_isloadcloud;
    private float m_loadcloudtime;

    /// <summary>
    /// Waits for the silent sign-in, then loads. A damaged record was set aside by the loader; a whole last good copy
    /// stands in for it, else the cloud copy, else what could be read of the damaged one. Of those two, the one that has
    /// gone further wins, so that an older cloud copy cannot take back progress.
    /// </summary>
    private IEnumerable<Wait> LoadData()
    {
        var account = Account.Instance;
        yield return Wait.Until(() => account.m_TrygoogleloginEnd);
        var record = SaveDataUtility.LoadPlayer();
        if (record is { IsWhole: true })
        {
            account.isLoadDelay = true;
            record.CopyTo(account);
            AfterLoad();
        }
        else
        {
            CloudLoadData(record);
        }
        yield return Wait.Frame;
    }

    /// <param name="cut">What could be read of a damaged record on this machine, if there was one.</param>
    private void CloudLoadData(SaveData? cut)
    {
        if (World.Find<IDevice>() is not { IsNetworkReachable: true })
        {
            NewOrSalvaged(cut);
            return;
        }
        if (LoadingObj.Exists())
            LoadingObj.Open();
        else
            LoadingObj = PanelUtility.CreatePanel<LoadingPanel>(LoadingPanel.TemplateName);

        var account = Account.Instance;
        (m_isloadcloud, account.isGoogleLoad, account.isLoadDelay) = (true, false, false);
        var services = GooglePlayMgr.instance;
        if (services.isAuthenticated)
            StartRoutine(Process_LoadCloud(cut));
        else
            services.googleLogin(success => GoogleLoginCallBack(success, cut));
    }

    private void GoogleLoginCallBack(bool success, SaveData? cut)
    {
        var account = Account.Instance;
        account.m_lastgooglelogin = success;
        if (success)
        {
            if (m_isloadcloud)
                StartRoutine(Process_LoadCloud(cut));
            return;
        }
        NewOrSalvaged(cut);
        SaveDataUtility.Save();
        m_isloadcloud = false;
    }

    private IEnumerable<Wait> Process_LoadCloud(SaveData? cut)
    {
        var account = Account.Instance;
        var services = GooglePlayMgr.instance;
        services.LoadFromCloud();
        yield return Wait.Until(() => account.isGoogleLoad);

        account.isGoogleLoad = false;
        m_loadcloudtime = 0;
        while (services.isProcessing && m_loadcloudtime <= CloudPatience)
        {
            m_loadcloudtime += Time.Delta;
            yield return Wait.Frame;
        }
        m_isloadcloud = false;
        yield return Wait.Seconds(CloudSettle);

        string? damage = null;
        var copy = services.isProcessing ? null : SaveData_Cloud.FromJson(services.loadedData, out damage);
        if (services.isProcessing)
        {
            services.HoldCloudWrites();
            NewOrSalvaged(cut);
        }
        else if (copy is not null && cut?.HasGoneFurtherThan(copy) is not true)
        {
            ResetData(copy);
            SaveDataUtility.Save();
            account.isLoadDelay = true;
            AfterLoad();
        }
        else
        {
            // A cloud copy that has not gone as far as what could be read here, or that is no record at all, is kept out
            // of the way of the next cloud save, which would write over it.
            if (copy is not null)
                services.SetAsideCloudCopy("it has not gone as far as the record on this machine.");
            else if (services.loadedData.Length > 0)
                services.SetAsideCloudCopy(damage ?? "it is no cloud record.");
            NewOrSalvaged(cut);
        }
        yield return Wait.Frame;
    }

    /// <summary>Carries the cloud copy into the account, its lists replacing the account's.</summary>
    private static void ResetData(SaveData_Cloud record) => record.CopyTo(Account.Instance);

    private void NewOrSalvaged(SaveData? cut)
    {
        if (cut is null)
            CreateDefaultData();
        else
            Salvage(cut);
        AfterLoad();
    }

    /// <summary>
    /// A record knows nothing of this run: the consent answered and the id analytics files under. It keeps whether the
    /// player was signed in, but a sign-in of this run counts too, or a new player's achievements and scores would go
    /// unreported until the settings' buttons signed the player in again.
    /// </summary>
    private void AfterLoad()
    {
        var account = Account.Instance;
        if (GooglePlayMgr.instance.SignedInThisRun is true)
            account.m_lastgooglelogin = true;
        if (World.Find<Admgr_UMP>() is { AnsweredThisRun: true })
            account.m_gdpr_agree_new = true;
        FirebaseMgr.instance.SetUserId(account.m_userid);
        SettleBallInUse(World);
    }

    /// <summary>A record whose ball in use is not one the player owns gives it up for one they do, stored at once.</summary>
    internal static void SettleBallInUse(World world)
    {
        var account = Account.Instance;
        if (account.SettleBallInUse() is not { } replaced)
            return;
        world.Log.Warning($"The ball in use, code {replaced}, is not one the player owns; ball {account.m_use_millile} is used instead.");
        SaveDataUtility.Save();
    }
}
