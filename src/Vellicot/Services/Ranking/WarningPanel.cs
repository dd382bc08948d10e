/*
 * Turns a warning code into a localized text and plays it as a timed notice. Open sets the text
 * and starts Play, which raises the notice in 0.3 seconds, holds it for 2 and fades it in 0.3, all
 * in real time. The same panel can be opened again while a notice is still up.
 */
namespace Vellicot;

/// <summary>A short notice of why a ranking or network action did not happen. It comes in, stays a moment and fades.</summary>
public sealed class WarningPanel : Panel
{
    public const string TemplateName = "Warning";

    private const float ShownSeconds = 2;
    private const float FadeSeconds = 0.3f;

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
    private Node warning = null!;

    public static Node Layout(WarningPanel panel) => new Node(TemplateName,
        Kit.Image("Warning", "pill", 620, 96).At(0, 380).Holding(
            Kit.Icon("icon", "warning", 52).At(-270, 0),
            new Node("Sprite_Background", Kit.Paragraph("Label", "rank18", 26, 500, 80).At(20, 0).Bind(out panel.bodytext_local)))
        .Bind(out panel.warning))
        .AtDepth(Depth.MessageBox);

    /// <summary>Shows the notice of a warning code; an unknown code shows the last text again.</summary>
    public void Open(int _opentype)
    {
        Open();
        if (Keys.TryGetValue(_opentype, out var key))
            bodytext_local.Show(key);
        // Stops a notice still playing; otherwise two routines would write Alpha and Y in turn,
        // and the older one would hide the new notice early.
        StopRoutines();
        StartRoutine(Play());
    }

    private IEnumerable<Wait> Play()
    {
        warning.Active = true;
        // Rises from Y 340 to 380: at 0.15 seconds Alpha is 0.5 and Y is 360. The loop ends
        // without reaching the full values, so they are set after it.
        for (var shown = 0f; shown < FadeSeconds; shown += Time.RealDelta)
        {
            (warning.Alpha, warning.Y) = (shown / FadeSeconds, 380 - 40 * (1 - shown / FadeSeconds));
            yield return Wait.Frame;
        }
        (warning.Alpha, warning.Y) = (1, 380);
        yield return Wait.RealSeconds(ShownSeconds);
        for (var fading = 0f; fading < FadeSeconds; fading += Time.RealDelta)
        {
            warning.Alpha = 1 - fading / FadeSeconds;
            yield return Wait.Frame;
        }
        // Hides the notice node only; the next Play switches it on again.
        warning.Active = false;
    }
}
