namespace Vellicot;

// Play time, the hearts and the piggy bank, every frame.
public sealed partial class AdMgr
{
    private readonly Countdown heartCountdown = new();
    private readonly Countdown pigCountdown = new();

    /// <summary>Time until the hearts are full, as of the last frame in which their clock ran.</summary>
    private TimeSpan heartcheck_time;

    /// <summary>Before the screens, which show what the clocks say in the same frame.</summary>
    protected override int StepOrder => -100;

    protected override void OnFrame()
    {
        var account = Account.Instance;
        var now = World.Now;
        CloseCardOnBack();
        Check_Firebase(account);
        if (account.m_playtime_checkstart)
            account.m_playtime += Time.Delta;
        StepHearts(account, now);
        StepPiggyBank(account, now);
        CancelImminentReminders(account, now);
    }

    private void StepHearts(Account account, DateTime now)
    {
        if (account.m_heart_getanion)
        {
            account.m_heart_remain_text = account.m_heart_getanitime < now ? Countdown.Zero : NextHeartText();
            return;
        }
        if (!account.m_heart_time_ison)
            return;

        heartcheck_time = account.m_heart_time - now;
        account.m_heart_time_ison = heartcheck_time >= TimeSpan.Zero;
        account.m_heartcount = account.m_heart_time_ison ? HeartClock.Hearts(heartcheck_time) : Account.m_heartcount_max;
        account.m_heart_remain_text = NextHeartText();
    }

    private string NextHeartText() => heartCountdown.Text(HeartClock.UntilNextHeart(heartcheck_time));

    private void StepPiggyBank(Account account, DateTime now)
    {
        account.m_pig_time_ison_change = account.m_pig_time_ison && account.m_pig_time < now;
        if (account.m_pig_time_ison_change)
        {
            account.EmptyPigOnce();
            SaveDataUtility.Save();
        }
        else if (account.m_pig_time_ison)
        {
            account.m_pig_remain_text = pigCountdown.Text(account.m_pig_time - now);
        }
    }
}
