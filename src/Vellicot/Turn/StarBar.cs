namespace Vellicot;

/// <summary>The stars that a stage's score has earned, and the bar that grows from one to the next.</summary>
public sealed class StarBar
{
    public const float Length = 336;

    /// <summary>The bar's widths at the second and the third star while a stage is played.</summary>
    public static readonly (int Second, int Third) Scoring = (208, 336);

    /// <summary>The widths with which a continued stage first draws it.</summary>
    public static readonly (int Second, int Third) Resumed = (210, 330);

    private const float Thickness = 18;

    private static readonly Clip Earned = new Clip("ingame_star", 0.5f)
        .Scale("", (0, 0.3f), (0.18f, 1.7f, Ease.Out), (0.5f, 1))
        .Rotation("", (0, 72), (0.4f, 0, Ease.Out))
        .Alpha("Glow", (0, 1), (0.5f, 0.3f));

    private readonly Node[] stars = new Node[3];
    private readonly Sprite star_GageInner;

    public StarBar() => Node = new Node("Star",
        Kit.Image("Track", "gauge_track", Length, Thickness).Pivoted(Pivots.Left),
        Kit.Image("Gage", "gauge_gold", Length, Thickness).Pivoted(Pivots.Left).Hidden().Bind(out star_GageInner),
        Socket(0, 0),
        Socket(1, Scoring.Second),
        Socket(2, Scoring.Third));

    public Node Node { get; }

    public static int StarsFor(int score, StarThresholds thresholds) =>
        score < 1 ? 0 : score > thresholds.Upper ? 3 : score > thresholds.Lower ? 2 : 1;

    public static int WidthFor(int score, StarThresholds thresholds, (int Second, int Third) marks) =>
        score < 1 ? 0
        : score <= thresholds.Lower ? (int)((float)marks.Second / thresholds.Lower * score)
        : score >= thresholds.Upper ? marks.Third
        : marks.Second + (int)((float)(marks.Third - marks.Second) / (thresholds.Upper - thresholds.Lower) * (score - thresholds.Lower));

    /// <summary>Draws a score, which may also be lower than the last.</summary>
    public void Show(int score, StarThresholds thresholds, (int Second, int Third) marks)
    {
        star_GageInner.Node.Active = score > 0;
        star_GageInner.Width = WidthFor(score, thresholds, marks);
        for (var i = 0; i < stars.Length; i++)
            stars[i].Active = i < StarsFor(score, thresholds);
    }

    private Node Socket(int index, float x) => Kit.Icon($"Socket{index + 1}", "star_empty", 44).At(x, 2).Holding(
        new Node($"Star{index + 1}", Kit.Glow("Glow", Theme.Gold, 100), Kit.Icon("icon", "star", 48))
            .With(new ClipPlayer(Earned) { PlaysOnEnable = true }).Hidden().Bind(out stars[index]));
}
