namespace Vellicot;

// The gain: a swarm of hearts flies from the row to the counter, and the counter counts up to the new number.
public sealed partial class ShopHeartPanel
{
    /// <summary>
    /// By row, the advertisement's and then those of 10, 20 and 50: flight time, the hearts that fly, which are also the
    /// last ones counted, and counting speed. The row of 50 flies and counts 40.
    /// </summary>
    private static readonly (float Flight, int Hearts, float Speed)[] Gains =
        [(0.82f, AdHearts, 1.6f), (0.88f, 10, 1.4f), (0.94f, 20, 1.2f), (1.0f, 40, 1.0f)];

    private static readonly string[] StartRows = ["1_ad", "2", "3", "4"];

    /// <summary>Hearts that drift apart a little as they fly together, and fade into the counter as they land.</summary>
    private static readonly ParticleStyle FlyingHearts = new()
    {
        Picture = "heart",
        Area = new Vector2(64),
        Lifetime = (1.2f, 1.4f),
        Speed = (20, 80),
        Drag = 1.5f,
        Size = (30, 46),
        EndScale = 0.7f,
        StartAngle = (-20, 20),
        Spin = 40,
    };

    private Node? m_getheart_obj;

    /// <summary>The count-up on show, which a gain that comes before its end takes over.</summary>
    private Routine? m_countup;

    /// <param name="starttype">1 the advertisement, 2 to 4 the rows of 10, 20 and 50.</param>
    private void StartCountUp(int starttype, int hearts)
    {
        m_countup?.Stop();
        m_countup = StartRoutine(PlayAni_GetHeart(starttype, hearts));
    }

    private IEnumerable<Wait> PlayAni_GetHeart(int starttype, int hearts)
    {
        var (flight, flown, speed) = Gains[starttype - 1];
        var background = Node.Get("Group_Content/Sprite_Background");
        var start = background.Get($"bar/{StartRows[starttype - 1]}/life");
        var end = background.Get("money/life/icon");
        m_getheart_obj ??= background.AddChild(new Node("GetHeart",
                [.. Gains.Select(gain => Kit.Particles($"hearts_{gain.Hearts}", FlyingHearts with { Burst = gain.Hearts }, realTime: true))])
            .With(new PositionTween(Vector2.Zero, Vector2.Zero))
            .Sounding(Sounds.HeartGain, SoundTrigger.Shown));
        m_getheart_obj.Get<SoundPlayer>().Volume = SoundManager.Instance.effectOn ? 1 : 0;
        foreach (var swarm in m_getheart_obj.Children)
            swarm.Active = swarm.Name == $"hearts_{flown}";
        var tween = m_getheart_obj.Get<PositionTween>();
        (tween.From, tween.To, tween.Duration) = (background.FromUi(start.UiPosition.XY()), background.FromUi(end.UiPosition.XY()), flight);

        // Shown afresh, so that a flight which takes over another starts with its own hearts and sound.
        m_getheart_obj.Active = false;
        m_getheart_obj.Active = true;
        tween.Play();
        yield return Wait.RealSeconds(flight);
        m_getheart_obj.Active = false;
        yield return Wait.Frame;

        var target = Account.Instance.m_heartcount;
        var first = target - Math.Min(hearts, flown);
        var pulse = end.Get<ScaleTween>();
        pulse.Play();
        for (var elapsed = 0f; ; elapsed += Time.RealDelta)
        {
            var shown = (int)(first + (target - first) * Math.Clamp(elapsed * speed, 0, 1));
            m_heart_count.SetNumber(shown);
            if (shown == target)
                break;
            yield return Wait.Frame;
        }

        m_heart_count.SetNumber(Account.Instance.m_heartcount);
        Account.Instance.m_heart_getanion = false;
        SetBuyButtons(true);
        CheckVideoADStatus(AdMgr.instance.CheckRewardAD());
    }

    private void HideFlight()
    {
        if (m_getheart_obj.Exists())
            m_getheart_obj.Active = false;
    }
}
