namespace Vellicot;

// The three banners: quiet strips with a tip, at the edges of the screen, that a screen asks for and lets go of.
public sealed partial class AdMgr
{
    private Node? banner_view, bannertop_view, Squarebanner_view;

    // Which banners the open screen wants.
    public bool m_banner_ison { get; private set; }

    public bool m_bannertop_ison { get; private set; }

    public bool m_Squarebanner_ison { get; private set; }

    public void ShowBannerAd_Bottom()
    {
        (m_banner_ison, m_bannertop_ison) = (true, false);
        ShowBanners();
    }

    public void ShowBannerAd_Top()
    {
        (m_banner_ison, m_bannertop_ison) = (false, true);
        ShowBanners();
    }

    public void ShowSquareBannerAd()
    {
        m_Squarebanner_ison = true;
        ShowBanners();
    }

    public void Destroy_banner()
    {
        m_banner_ison = false;
        ShowBanners();
    }

    public void Destroy_banner_top()
    {
        m_bannertop_ison = false;
        ShowBanners();
    }

    public void Destroy_Squarebanner()
    {
        m_Squarebanner_ison = false;
        ShowBanners();
    }

    /// <summary>Each banner loads hidden, and shows itself if a screen wants it by then.</summary>
    private void RequestBanners() => Load(_ =>
    {
        banner_view ??= Node.AddChild(BannerStrip.Build("Banner_Bottom", BannerStrip.Kind.Bottom));
        bannertop_view ??= Node.AddChild(BannerStrip.Build("Banner_Top", BannerStrip.Kind.Top));
        Squarebanner_view ??= Node.AddChild(BannerStrip.Build("Banner_Square", BannerStrip.Kind.Square));
        ShowBanners();
    });

    private void ShowBanners()
    {
        Show(banner_view, m_banner_ison);
        Show(bannertop_view, m_bannertop_ison);
        Show(Squarebanner_view, m_Squarebanner_ison);

        static void Show(Node? view, bool wanted)
        {
            if (view is not null && view.Active != wanted)
                view.Active = wanted;
        }
    }
}
