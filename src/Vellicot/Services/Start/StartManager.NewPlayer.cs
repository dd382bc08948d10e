namespace Vellicot;

/// <summary>Puts a player record into the account as the game starts.</summary>
public sealed partial class StartManager : Component
{
    public const int FirstStartBalls = 10;

    /// <summary>What the counters that pace full-screen advertisements start at; none of them is stored higher.</summary>
    public const int FirstAdPace = 3;

    /// <summary>Gives the account, which nothing has been loaded into, the values of a new player. Nothing is saved.</summary>
    public static void CreateDefaultData()
    {
        var account = Account.Instance;
        var now = account.World.Now;
        account.m_firstAttendance = true;
        account.m_heartcount = Account.m_heartcount_max;
        account.m_stagestartball = FirstStartBalls;
        account.m_use_millile = BallCode.First;
        account.m_shop_millile[BallCode.First] = true;
        account.CreateDefault_StageReward();

        account.m_adcount = Account.FirstAdCount;
        account.m_adcount_fail = account.m_adcount_goout = FirstAdPace;
        account.m_adcount_new = account.m_adcount_new_mode = account.m_adcount_pretry = FirstAdPace;

        account.m_heart_time = account.m_pig_time = now;
        account.m_todayattendancebonustime = now.AddDays(-1);
        Array.Fill(account.m_noti, new ReminderSlot { Time = now });
        GlobalVariables.Instance.SetAttendance(now);

        account.m_lastgooglelogin = account.m_gdpr_agree_new = false;
        account.CheckFlagLanguage();
        account.isLoadDelay = true;
    }

    /// <summary>The last resort for a cut record: what could be read of it, and a new player's values for the rest.</summary>
    public static void Salvage(SaveData cut)
    {
        CreateDefaultData();
        var account = Account.Instance;
        var record = cut.CompletedFrom(account);

        // A list may have lost its end. The default ones are whole; the stars, and failing them the last stage cleared,
        // tell which rewards have been had.
        record.stage_upgraderewards = account.stage_upgraderewards;
        record.stage_caratrewards = account.stage_caratrewards;
        record.stage_heartupgraderewards = account.stage_heartupgraderewards;
        record.stage_upgraderewards_new = account.stage_upgraderewards_new;
        record.firstAttendance &= record.level == 0;
        record.CopyTo(account);
        account.MarkClearedStageRewards();
    }
}
