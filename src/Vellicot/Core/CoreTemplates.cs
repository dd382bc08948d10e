/*
 * Registers under Prefab/UI a factory for each shared panel, which makes the panel and its layout;
 * this must run before PanelUtility.CreatePanel asks for one of the names, or that call returns
 * null.
 */
namespace Vellicot;

/// <summary>The templates of the panels that every part of the game shares.</summary>
public static class CoreTemplates
{
    public static void Register(Resources resources)
    {
        resources.RegisterPanel<LoadingPanel>(LoadingPanel.TemplateName, LoadingPanel.Layout);
        // This class hides the inherited name with its own, loading_ver2, so the two loading
        // covers get separate paths.
        resources.RegisterPanel<LoadingVer2Panel>(LoadingVer2Panel.TemplateName, LoadingVer2Panel.Layout);
        resources.RegisterPanel<MessageBoxPanel>(MessageBoxPanel.TemplateName, MessageBoxPanel.Layout);
        resources.RegisterPanel<GamePopupPanel>(GamePopupPanel.TemplateName, GamePopupPanel.Layout);
        resources.RegisterPanel<GamePopupPurchasePanel>(GamePopupPurchasePanel.TemplateName, GamePopupPurchasePanel.Layout);
        resources.RegisterPanel<GamePopupContinuePanel>(GamePopupContinuePanel.TemplateName, GamePopupContinuePanel.Layout);
        resources.RegisterPanel<GameExitPanel>(GameExitPanel.TemplateName, GameExitPanel.Layout);
        resources.RegisterPanel<WarningPanel>(WarningPanel.TemplateName, WarningPanel.Layout);
    }
}
