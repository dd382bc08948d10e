namespace Vellicot;

/// <summary>A short notice at the top of the screen that says why a ranking or network action did not happen; it hides by itself.</summary>
public sealed class WarningPanel : Panel
{
    public const string TemplateName = "Warning";

    private const float ShowSeconds = 2.2f;
    private const float FadeSeconds = 0.25f;

    /// <summary>The text key of each warning code.</summary>
    private static readonly Dictionary<int, string> Keys = new()
    {
        [1] = "rank1",
        [8] = "rank8",
        [12] = "rank12",
        [13] = "rank13",
        [14] = "rank14",
        [15] = "rank15",
        [17] = "rank17",
        [18] = "rank18",
        [19] = "rank19",
        [31] = "lackhearts",
    };

    private LocalizedLabel bodytext_local = null!;
    private Node notice = null!;
    private Routine? showing;

    public static Node Layout(WarningPanel panel) => new Node(TemplateName,
        Kit.Image("Warning", "well", 640, 120).At(0, 470).Bind(out panel.notice).Holding(
            Kit.Icon("icon", "warning", 60).At(-270, 0),
            Kit.Paragraph("Label", "rank18", 30, 500, 100).At(30, 0).Bind(out panel.bodytext_local)))
        .AtDepth(Depth.MessageBox);

    public static IReadOnlyCollection<int> Codes => Keys.Keys;

    /// <summary>Shows the notice of a code, or the text it last had for a code without one, and starts its animation over.</summary>
    public void Open(int _opentype)
    {
        Open();
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_popup);
        if (Keys.TryGetValue(_opentype, out var key))
            bodytext_local.Show(key);
        showing?.Stop();
        showing = StartRoutine(Play());
    }

    private IEnumerable<Wait> Play()
    {
        for (var t = 0f; t < FadeSeconds; t += Time.RealDelta)
        {
            notice.Alpha = t / FadeSeconds;
            yield return Wait.Frame;
        }
        notice.Alpha = 1;
        yield return Wait.RealSeconds(ShowSeconds);
        for (var t = FadeSeconds; t > 0; t -= Time.RealDelta)
        {
            notice.Alpha = t / FadeSeconds;
            yield return Wait.Frame;
        }
        notice.Alpha = 0;
    }
}
