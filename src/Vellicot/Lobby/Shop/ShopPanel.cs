namespace Vellicot;

/// <summary>The ball-skin shop.</summary>
public sealed class ShopPanel : ReportingPanel
{
    public const string TemplateName = "Panel_Shop";

    public void Open(int togglevalue, int openspot) => Open();
}
