namespace Vellicot;

// The gain: a heart flies from the row to the counter, and the counter counts up to the new number.
public sealed partial class ShopHeartPanel
{
    /// <summary>Flight time, hearts counted from and counting speed, by row: the advertisement, then 10, 20 and 50.</summary>
    private static readonly (float Flight, int From, float Speed)[] Gains =
        [(0.82f, AdHearts, 1.6f), (0.88f, 10, 1.4f), (0.94f, 20, 1.2f), (1.0f, 40, 1.0f)];

    private static readonly string[] StartRows = ["1_ad", "2", "3", "4"];

    private Node? m_getheart_obj;

    /// <param name="starttype">1 the advertisement, 2 to 4 the rows of 10, 20 and 50.</param>
    private IEnumerable<Wait> PlayAni_GetHeart(int starttype, int hearts)
    {
        var (flight, from, speed) = Gains[starttype - 1];
        var background = Node.Get("Group_Content/Sprite_Background");
        var start = background.Get($"bar/{StartRows[starttype - 1]}/life");
        var end = background.Get("money/life/icon");
        m_getheart_obj ??= background.AddChild(Kit.Icon("GetHeart", "heart", 64).With(new PositionTween(Vector2.Zero, Vector2.Zero))
            .Sounding(Sounds.HeartGain, SoundTrigger.Shown));
        m_getheart_obj.Get<SoundPlayer>().Volume = SoundManager.Instance.effectOn ? 1 : 0;
        var tween = m_getheart_obj.Get<PositionTween>();
        (tween.From, tween.To, tween.Duration) = (background.FromUi(start.UiPosition.XY()), background.FromUi(end.UiPosition.XY()), flight);
        m_getheart_obj.Active = true;
        tween.Play();
        yield return Wait.RealSeconds(flight);
        m_getheart_obj.Active = false;
        yield return Wait.Frame;

        var target = Account.Instance.m_heartcount;
        var first = target - Math.Min(hearts, from);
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
