namespace Vellicot;

/// <summary>A loading cover for waits that are mostly short: it blocks at once, and shows itself only after a second.</summary>
public sealed class LoadingVer2Panel : LoadingPanel
{
    public new const string TemplateName = "loading_ver2";

    private const float UnseenSeconds = 1;
    private const float UnseenAlpha = 1 / 255f;
    private const float SeenAlpha = 2 / 3f;

    private Node m_bg = null!;
    private Node m_img = null!;

    public static Node Layout(LoadingVer2Panel panel) =>
        new Node(TemplateName,
            Kit.Cover("Sprite_Screen (1)", Theme.Night).Bind(out panel.m_bg),
            Spinner().Bind(out panel.m_img))
        .AtDepth(Depth.Loading);

    public override bool Open()
    {
        if (!base.Open())
            return false;
        (m_bg.Alpha, m_img.Active) = (UnseenAlpha, false);
        AfterRealSeconds(UnseenSeconds, () => (m_bg.Alpha, m_img.Active) = (SeenAlpha, true));
        return true;
    }
}
