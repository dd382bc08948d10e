namespace Vellicot.Editor;

// Paging, zoom and the page's switch, which change nothing in the grid.
public sealed partial class MapEditor
{
    /// <summary>How far one page button moves the grid, in UI units.</summary>
    public const float PageStep = 125;

    public const float ZoomStep = 0.2f;

    // The editor's screen is 4:3, never the 16:9 of a phone, and on any other shape the view starts further out.
    public const float StartZoom = 1.82f;
    private const float ZoomMin = 1.82f;
    private const float ZoomMax = 5.82f;

    /// <summary>How far the page buttons have moved the grid up.</summary>
    public float PageOffset { get; private set; }

    /// <summary>The size of the view, as a camera's: the larger, the smaller the cells.</summary>
    public float Zoom { get; private set; } = StartZoom;

    /// <summary>The page behind the grid, with its row numbers, is shown.</summary>
    public bool PageShown { get; private set; } = true;

    public void PageMove(bool right) => PageOffset += right ? -PageStep : PageStep;

    /// <summary>Out when true. The test comes before the step, so a step may end just outside the range.</summary>
    public void ScaleMove(bool outward)
    {
        if (outward && Zoom < ZoomMax)
            Zoom += ZoomStep;
        else if (!outward && Zoom > ZoomMin)
            Zoom -= ZoomStep;
    }

    private bool ViewCommand(string button)
    {
        switch (button)
        {
            case "Page_Left":
                PageMove(false);
                return true;
            case "Page_Right":
                PageMove(true);
                return true;
            case "Scale_Left":
                ScaleMove(false);
                return true;
            case "Scale_Right":
                ScaleMove(true);
                return true;
            default:
                return false;
        }
    }

    private void ToggleScroll()
    {
        PageShown = !PageShown;
        Caption = PageShown ? "Scroll On" : "Scroll Off";
    }
}
