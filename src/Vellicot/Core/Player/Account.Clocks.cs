namespace Vellicot;

// Hearts, the piggy bank and the reminders. Their clocks are stored as moments, so they run on while the game is closed.
public sealed partial class Account
{
    /// <summary>The clock refills up to here; hearts bought or won may go beyond.</summary>
    public const int m_heartcount_max = 20;

    /// <summary>Carats in a full piggy bank.</summary>
    public const int m_pig_maxgauge = 600;

    /// <summary>The reminder slots ("noti" for notification), as stored.</summary>
    public readonly ReminderSlot[] m_noti = new ReminderSlot[ReminderSchedule.SlotCount];

    /// <summary>While the refill clock runs, this follows from <see cref="m_heart_time"/> every frame.</summary>
    public int m_heartcount;

    /// <summary>When the hearts are full again.</summary>
    public DateTime m_heart_time;

    /// <summary>The refill clock runs.</summary>
    public bool m_heart_time_ison;

    /// <summary>The countdown to the next heart.</summary>
    public string m_heart_remain_text = Countdown.Zero;

    /// <summary>The heart shop is counting hearts in, and the clock leaves the count alone.</summary>
    public bool m_heart_getanion;

    /// <summary>What <see cref="m_heart_time"/> was when that began.</summary>
    public DateTime m_heart_getanitime;

    /// <summary>Keys held; breaking the full piggy bank open takes some.</summary>
    public int m_pig_keycount;

    /// <summary>Carats in the piggy bank.</summary>
    public float m_pigcount;

    /// <summary>The piggy bank is full and its day is running.</summary>
    public bool m_pig_time_ison;

    /// <summary>When that day is over.</summary>
    public DateTime m_pig_time;

    public string m_pig_remain_text = Countdown.Zero;

    /// <summary>True for the one frame in which the piggy bank lost its carats.</summary>
    public bool m_pig_time_ison_change;

    public int Pig_MaxGauge => m_pig_maxgauge;

    /// <summary>Takes the heart that starting a stage costs, and saves. The caller has seen that there is one.</summary>
    public void SpendHeart()
    {
        m_heartcount--;
        if (m_heartcount >= m_heartcount_max)
        {
            SaveDataUtility.Save();
            return;
        }

        var wasRunning = m_heart_time_ison;
        m_heart_time = (wasRunning ? m_heart_time : World.Now) + HeartClock.PerHeart;
        m_heart_time_ison = true;
        AdMgr.instance.CheckAndSendPush(wasRunning ? ReminderSchedule.All : ReminderSchedule.DaysOnly);
    }

    /// <summary>Adds hearts that were bought or won, and saves.</summary>
    public void GainHearts(int count)
    {
        var now = World.Now;
        Add(ref m_heartcount, count);
        if (m_heartcount >= m_heartcount_max)
        {
            (m_heart_time, m_heart_time_ison) = (now, false);
            SaveDataUtility.Save();
            return;
        }

        // After the system's clock was set back, the wait may be longer than all hearts are worth and would swallow the gain.
        var left = m_heart_time_ison ? m_heart_time - now : TimeSpan.Zero;
        m_heart_time = now + (left < HeartClock.FromEmpty ? left : HeartClock.FromEmpty) - count * HeartClock.PerHeart;
        m_heart_time_ison = true;
        AdMgr.instance.CheckAndSendPush(ReminderSchedule.All);
    }

    /// <summary>
    /// Takes one full gauge out of the piggy bank, broken or run out, and never more than it holds. If it is still full, a
    /// new day begins.
    /// </summary>
    public void EmptyPigOnce()
    {
        m_pigcount = Math.Max(m_pigcount - m_pig_maxgauge, 0);
        m_pig_time_ison = m_pigcount >= m_pig_maxgauge;
        if (m_pig_time_ison)
            m_pig_time = World.Now + PiggyBank.Day;
        else
            m_pig_remain_text = Countdown.Zero;
    }
}
