namespace Vellicot;

// What the player sees when the pig gives up a full gauge: broken for keys, or run out of time.
public sealed partial class ShopPigPanel
{
    private const float BreakSeconds = 1.5f;
    private const float DrainSeconds = 1;
    private const float FadeDelay = 0.4f;

    /// <summary>The carats of a break reach the top bar over half a second, once the pig has drained.</summary>
    private const float CaratCountUpSpeed = 2;

    /// <summary>The break effect of the latest break, until it has played out.</summary>
    private Node? m_pig_getfx_ani_obj;

    /// <summary>Carats that a break has paid and the top bar does not show yet.</summary>
    private int m_unshowncarats;

    private CountUp m_mycarat = null!;
    private ScaleTween m_mycarat_ts = null!;

    private IEnumerable<Wait> PlayBuyAni()
    {
        var burst = m_pig_getfx_ani_obj = m_pig_fxobj.Parent!.AddChild(new Node("pig_carat",
            Kit.Icon("Broken", "pig_broken", 280).With(new AlphaTween(1, 0) { Duration = BreakSeconds - FadeDelay, Delay = FadeDelay }),
            Kit.Particles("Carats", Carats)).Sounding(Sounds.PigBreak));
        burst.Get<SoundPlayer>().Volume = SoundManager.Instance.effectOn ? 1 : 0;
        yield return Wait.For(Drain());
        yield return Wait.Seconds(BreakSeconds - DrainSeconds);
        m_pig_spendkey.Active = false;
        HideBreakEffect();

        yield return Wait.For(CountUpCarats());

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

    /// <summary>The gauge drains by a full pig; the countdown meanwhile follows the clock, which may have begun a new day.</summary>
    private IEnumerable<Wait> PlayTimeOverAni()
    {
        if (!Account.Instance.m_pig_time_ison)
        {
            ShowFull(false);
            SetBreakButton(false);
        }
        yield return Wait.For(Drain());
    }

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

    /// <summary>The top bar counts the break's carats in, while their icon pulses once.</summary>
    private IEnumerable<Wait> CountUpCarats()
    {
        var paid = m_unshowncarats;
        m_mycarat_ts.Play();
        for (var elapsed = 0f; m_unshowncarats > 0; elapsed += Time.Delta)
        {
            m_unshowncarats = paid - (int)(paid * Math.Clamp(elapsed * CaratCountUpSpeed, 0, 1));
            m_mycarat.Show();
            yield return Wait.Frame;
        }
    }

    private void HideBreakEffect()
    {
        m_pig_getfx_ani_obj?.Destroy();
        m_pig_getfx_ani_obj = null;
    }
}
