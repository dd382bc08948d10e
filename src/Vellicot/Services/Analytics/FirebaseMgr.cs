namespace Vellicot;

/// <summary>The analytics logger. Events are dropped until it is ready, and for good on a platform without analytics.</summary>
public sealed partial class FirebaseMgr : ServiceManager<FirebaseMgr>
{
    public const string SavedStageFound = "lobbycontinue_ad_loadend";

    private IAnalytics? analytics;

    /// <summary>The logger is ready.</summary>
    public bool m_loadend => analytics is not null;

    public void FirebaseLog(string value) => analytics?.Log(new AnalyticsEvent(value));

    /// <summary>Passes on the player's consent; see <see cref="Admgr_UMP"/>.</summary>
    public void SetConsent() => analytics?.GrantConsent();

    /// <summary>Files the following events under the player's support id.</summary>
    public void SetUserId(string id) => analytics?.SetUserId(id);

    /// <summary>Looks for the platform's analytics, which answers on a later frame, as a service that checks itself would.</summary>
    protected override void OnStart() => StartRoutine(Initialize());

    private IEnumerable<Wait> Initialize()
    {
        yield return Wait.Frame;
        if (World.Find<IAnalytics>() is not { } available)
            yield break;

        analytics = available;
        FirebaseLog("A_ci_logo");
        var account = Account.Instance;
        SetUserId(account.m_userid);
        if (account.m_firebase_loadstageend_write)
        {
            account.m_firebase_loadstageend_write = false;
            FirebaseLog(SavedStageFound);
        }
        if (account.m_firebase_loadgdpr_write)
        {
            account.m_firebase_loadgdpr_write = false;
            SetConsent();
        }
    }
}
