namespace Vellicot;

/// <summary>
/// How often leaving a stage shows a full-screen advertisement. Both screens that lead out of a stage count their
/// exits here, and wait here for the advertisement, or for a watchdog when it never reports.
/// </summary>
public static class ExitPacing
{
    public const float WatchdogSeconds = 4;

    /// <summary>Below this stage a new player's exits show no advertisement.</summary>
    private const int QuietStages = 15;

    private const int LaterStage = 50;

    /// <summary>The counter that an exit of a mode counts on. A stage-mode restart has its own.</summary>
    public static ref int Counter(Account account, PlayMode mode, bool restart)
    {
        if (mode != PlayMode.Stage)
            return ref account.m_adcount_new_mode;
        if (restart)
            return ref account.m_adcount_pretry;
        return ref account.m_adcount_new;
    }

    public static int Threshold(Account account, PlayMode mode, int stage, bool restart) => mode switch
    {
        PlayMode.Stage when restart => stage < LaterStage ? 3 : 2,
        PlayMode.Stage => stage < LaterStage ? 2 : 1,
        _ => account.Last_ClearStageNum <= 14 ? 3 : 1,
    };

    /// <summary>Counts an exit, and says whether a full-screen advertisement is due now. The record is saved.</summary>
    public static bool Count(Account account, PlayMode mode, int stage, bool restart)
    {
        ref var counter = ref Counter(account, mode, restart);
        var due = false;
        if (mode == PlayMode.Stage && stage <= QuietStages && account.Last_ClearStageNum < QuietStages)
        {
            // A new player sees none yet.
        }
        else if (++counter >= Threshold(account, mode, stage, restart))
        {
            (counter, due) = (0, true);
        }
        SaveDataUtility.Save();
        return due;
    }

    /// <summary>Shows the advertisement behind the loading cover and returns when it closes or the watchdog fires.</summary>
    /// <returns>True when the advertisement itself reported.</returns>
    public static IEnumerable<Wait> ShowAdvert(Action<bool> done)
    {
        var loading = PanelUtility.CreatePanel<LoadingVer2Panel>(LoadingVer2Panel.TemplateName);
        var closed = false;
        AdMgr.instance.ShowInterstitial_Ad(_ => closed = true);
        // The game stands still while the card is up, as the app does behind an advertisement; the watchdog with it.
        for (var frames = 0; !closed && frames <= WatchdogSeconds * GameTime.TicksPerSecond; frames += AdMgr.instance.IsShowingCard ? 0 : 1)
            yield return Wait.Frame;
        loading?.Close();
        done(closed);
    }
}
