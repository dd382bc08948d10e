namespace Vellicot;

// What calls the player back: the reminders, and a stage left unfinished.
public sealed partial class AdMgr
{
    /// <summary>Schedules the reminders anew after the hearts have changed, and saves. With full hearts it does nothing.</summary>
    /// <param name="type"><see cref="ReminderSchedule.All"/> or <see cref="ReminderSchedule.DaysOnly"/>.</param>
    public void CheckAndSendPush(int type)
    {
        var account = Account.Instance;
        if (account.m_heartcount >= Account.m_heartcount_max)
            return;
        ClearPush();
        if (GlobalVariables.Instance.IsAlarmOn())
            ScheduleReminders(account, firstSlot: type == ReminderSchedule.All ? 0 : 1);
        SaveDataUtility.Save();
    }

    public void ClearPush() => LocalNotifier.CancelAll();

    /// <summary>Looks for a stage that was interrupted and can be rebuilt, for the lobby to offer.</summary>
    public void LoadData_stage()
    {
        if (SaveDataUtility.Load_Stage() is not { } snapshot)
            return;
        var account = Account.Instance;
        if (World.Find<FirebaseMgr>() is { m_loadend: true } analytics)
            analytics.FirebaseLog(FirebaseMgr.SavedStageFound);
        else
            account.m_firebase_loadstageend_write = true;
        account.m_loadstage_success = true;
        account.m_loadstage_data = snapshot;
    }

    private void ScheduleReminders(Account account, int firstSlot)
    {
        var title = World.Localization.Language == "KR" ? "벨리콧" : "Vellicot";
        var message = World.Localization.Plain("pushmsg");
        for (var slot = firstSlot; slot < ReminderSchedule.SlotCount; slot++)
        {
            var due = account.m_heart_time + ReminderSchedule.Delays[slot];
            var id = LocalNotifier.SendWithAppIcon2(due - World.Now, title, message);
            account.m_noti[slot] = new ReminderSlot { On = true, Id = id, Time = due };
        }
    }

    private static void CancelImminentReminders(Account account, DateTime now)
    {
        foreach (ref var slot in account.m_noti.AsSpan())
        {
            if (!slot.On || slot.Time - now >= ReminderSchedule.Imminent)
                continue;
            LocalNotifier.Cancel(slot.Id);
            slot.On = false;
        }
    }
}
