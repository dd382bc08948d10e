namespace Vellicot;

/// <summary>The analytics logger. Events are dropped until it is ready, and for good on a platform without analytics.</summary>
public sealed class FirebaseMgr : ServiceManager<FirebaseMgr>
{
    public const string SavedStageFound = "lobbycontinue_ad_loadend";

    private IAnalytics? analytics;

    /// <summary>The logger is ready.</summary>
    public bool m_loadend => analytics is not null;

    public void FirebaseLog(string value) => analytics?.Log(new AnalyticsEvent(value));

    /// <param name="stagenum">In four digits, such as "0007".</param>
    public void FireBaseLog_StageStart(string stagenum) => analytics?.Log(new AnalyticsEvent("J_stage_start", "StageID_", stagenum));

    /// <param name="stagenum">In four digits.</param>
    public void FireBaseLog_StageStart_Lobby(string stagenum) => analytics?.Log(new AnalyticsEvent("J_stage_start_lobby", "StageID_", stagenum));

    /// <param name="name">What was bought, such as "BuyBall_B_Soccer_22".</param>
    public void FireBaseLog_ShopContent(string name) => analytics?.Log(new AnalyticsEvent("C_Shop_Content", "Shop_Content_", name));

    /// <param name="count">Upgrades done, the new one included.</param>
    public void FireBaseLog_UpgradeContent(string count) => analytics?.Log(new AnalyticsEvent("F_Upgrade_Content", "Upgrade_Count_", count));

    protected override void OnStart()
    {
        analytics = World.Find<IAnalytics>();
        FirebaseLog("A_ci_logo");

        var account = Account.Instance;
        if (m_loadend && account.m_firebase_loadstageend_write)
        {
            account.m_firebase_loadstageend_write = false;
            FirebaseLog(SavedStageFound);
        }
    }
}
