namespace Vellicot;

// What the player sees when the pig gives up a full gauge: broken for keys, or run out of time.
public sealed partial class ShopPigPanel
{
    private IEnumerable<Wait> PlayBuyAni()
    {
        var burst = m_pig_fxobj.Parent!.AddChild(new Node("pig_carat",
            Kit.Icon("Broken", "pig_broken", 280).With(new AlphaTween(1, 0) { Duration = BreakSeconds, Delay = 0.4f }),
            Kit.Particles("Carats", Carats)).Sounding(Sounds.PigBreak));
        burst.Get<SoundPlayer>().Volume = SoundManager.Instance.effectOn ? 1 : 0;
        yield return Wait.For(Drain());
        yield return Wait.Seconds(BreakSeconds - DrainSeconds);
        m_pig_spendkey.Active = false;
        burst.Destroy();

        var account = Account.Instance;
        if (account.m_pigcount >= Account.m_pig_maxgauge)
        {
            SetBreakButton(account.m_pig_keycount >= need_buykey);
        }
        else
        {
            account.m_pig_time_ison = false;
            SetBreakButton(false);
            ShowFull(false);
        }
        m_breaking = false;
    }

    private IEnumerable<Wait> PlayTimeOverAni()
    {
        m_breaking = true;
        if (!Account.Instance.m_pig_time_ison)
        {
            ShowFull(false);
            SetBreakButton(false);
        }
        yield return Wait.For(Drain());
        m_breaking = false;
    }

    private const float BreakSeconds = 1.5f;
    private const float DrainSeconds = 1;

    /// <summary>The gauge and the count run down to what the pig holds now.</summary>
    private IEnumerable<Wait> Drain()
    {
        var drain = new PigDrain(Account.Instance.m_pigcount);
        yield return Wait.Frame;
        while (!drain.IsDone)
        {
            drain.Advance(Time.Delta);
            (m_pig_gauge.Fill, m_pig_mycarat.Text) = (drain.Fill, drain.Count);
            yield return Wait.Frame;
        }
        (m_pig_gauge.Fill, m_pig_mycarat.Text) = (drain.Fill, drain.Count);
    }
}
