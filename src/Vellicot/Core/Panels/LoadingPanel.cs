/*
 * Shows a spinner over a backdrop and mirrors its open state in Account's m_isloadpanelon, which
 * is written only when the base Open or Close reports a real change; LoadingVer2Panel builds on
 * both.
 */
namespace Vellicot;

/// <summary>Covers the screen while the game waits for something outside it. The back key is dead meanwhile.</summary>
public class LoadingPanel : Panel
{
    public const string TemplateName = "loading";

    public static Node Layout(LoadingPanel panel) => new Node(TemplateName, Kit.Backdrop(), Spinner().PopsIn()).AtDepth(Depth.Loading);

    public override bool Open()
    {
        if (!base.Open())
            return false;
        Account.Instance.m_isloadpanelon = true;
        return true;
    }

    public override bool Close()
    {
        if (!base.Close())
            return false;
        // Cleared as closing begins: with exit tweens to play, the base has only scheduled the
        // hiding.
        Account.Instance.m_isloadpanelon = false;
        return true;
    }

    protected static Node Spinner() => new("img",
        Kit.Glow("Glow", Theme.Indigo.WithAlpha(0.6f), 380),
        Kit.Icon("Ring", "spinner", 170).Spinning(1),
        Kit.Icon("Emblem", "emblem", 92).Pulsing(),
        Kit.Caption("Label", "loading", 30, 400).Tinted(Theme.Muted).At(0, -140));
}
