namespace Vellicot;

// The piggy bank in the lobby's top corner. Hearts and carats keep themselves up to date.
public sealed partial class TitlePanel
{
    private bool m_pig_draining;

    /// <summary>Shows the piggy bank as it stands.</summary>
    private void DrawPig()
    {
        var account = Account.Instance;
        m_pig_count.Text = PigGauge.Text(account.m_pigcount);
        m_pig_gauge.Fill = PigGauge.Fill(account.m_pigcount);
        ShowPigClock(account.m_pig_time_ison);
    }

    private void ShowPigClock(bool full)
    {
        m_pig_caratobj.Active = !full;
        m_pig_time.Node.Active = m_pig_fxobj.Active = m_pig_caratmaxobj.Active = full;
    }

    private void RefreshIndicators()
    {
        var account = Account.Instance;
        if (account.m_pig_time_ison)
            m_pig_time.Text = account.m_pig_remain_text;
        m_pig_caratobj.Active = !account.m_pig_time_ison;
        m_pig_time.Node.Active = account.m_pig_time_ison;
        if (account.m_pig_time_ison_change && !m_pig_draining)
            StartRoutine(PlayTimeOverAni());
    }

    /// <summary>The pig's day ran out and a full gauge of carats left it.</summary>
    private IEnumerable<Wait> PlayTimeOverAni()
    {
        var account = Account.Instance;
        m_pig_draining = true;
        if (!account.m_pig_time_ison)
            ShowPigClock(false);
        var drain = new PigDrain(account.m_pigcount);
        yield return Wait.Frame;
        while (!drain.IsDone)
        {
            drain.Advance(Time.Delta);
            (m_pig_gauge.Fill, m_pig_count.Text) = (drain.Fill, drain.Count);
            yield return Wait.Frame;
        }
        m_pig_draining = false;
    }
}
