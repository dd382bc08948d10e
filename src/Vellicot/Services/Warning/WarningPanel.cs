namespace Vellicot;

/// <summary>A short notice of why something did not happen. It comes in, stays a moment and goes by itself, silently.</summary>
public sealed class WarningPanel : Panel
{
    public const string TemplateName = "Warning";

    /// <summary>Real seconds of the notice's animation: in, shown, out.</summary>
    private const float InSeconds = 0.2f, ShownUntil = 2.0f, OutSeconds = 0.35f;

    private static readonly Dictionary<int, string> Keys = new()
    {
        [1] = "rank1",
        [8] = "rank8",
        [12] = "rank12",
        [13] = "rank13",
        [14] = "rank14",
        [15] = "rank15",
        [17] = "rank17",
        [Unreachable] = "rank18",
        [19] = "rank19",
        [NoAdvertisement] = "noad",
        [31] = "lackhearts",
    };

    private LocalizedLabel bodytext_local = null!;
    private Node warning = null!;
    private float played = -1;

    /// <summary>The ranking server or the network cannot be reached, or gave no answer in time.</summary>
    public const int Unreachable = 18;

    /// <summary>A rewarded advertisement was asked for, and none has come.</summary>
    public const int NoAdvertisement = 20;

    public static Node Layout(WarningPanel panel) => new Node(TemplateName,
        Kit.Image("Warning", "pill", 620, 120).At(0, 330).Bind(out panel.warning).Holding(
            Kit.Icon("icon", "warning", 64).At(-250, 0),
            new Node("Sprite_Background",
                Kit.Paragraph("Label", "rank18", 28, 470, 100).At(40, 0).Bind(out panel.bodytext_local))))
        .AtDepth(Depth.MessageBox + 1);

    /// <summary>Shows the text of a warning code, or for a code without one the text it had, and starts the animation over.</summary>
    public void Open(int _opentype)
    {
        Open();
        if (Keys.TryGetValue(_opentype, out var key))
            bodytext_local.Show(key);
        played = 0;
        Animate();
    }

    /// <summary>Shows a text of its own in the same way.</summary>
    public void OpenWith(string key)
    {
        Open(0);
        bodytext_local.Show(key);
    }

    protected override void OnFrame()
    {
        if (played < 0)
            return;
        played += Time.RealDelta;
        Animate();
        if (played >= ShownUntil + OutSeconds)
        {
            played = -1;
            CloseAtOnce();
        }
    }

    private void Animate()
    {
        var shown = played < InSeconds ? played / InSeconds : 1 - Math.Clamp((played - ShownUntil) / OutSeconds, 0, 1);
        warning.Alpha = shown;
        warning.LocalScale = new Vector2(0.85f + 0.15f * Ease.Overshoot.Apply(played / InSeconds));
    }
}
