/*
 * Ties each stage panel's type to its template name and Layout method. The methods are handed
 * over, not called here, so a panel's type, name and Layout must be kept together when one is
 * added or changed.
 */
namespace Vellicot;

/// <summary>Puts the panels of a stage into the resources.</summary>
public static class StageTemplates
{
    public static void Register(Resources resources)
    {
        resources.RegisterPanel<GamePausePanel>(GamePausePanel.TemplateName, GamePausePanel.Layout);
        resources.RegisterPanel<GameHelpPanel>(GameHelpPanel.TemplateName, GameHelpPanel.Layout);
        resources.RegisterPanel<GameResultPanel>(GameResultPanel.TemplateName, GameResultPanel.Layout);
        resources.RegisterPanel<GameClearPanel>(GameClearPanel.TemplateName, GameClearPanel.Layout);
        resources.RegisterPanel<GameReviewPanel>(GameReviewPanel.TemplateName, GameReviewPanel.Layout);
        resources.RegisterPanel<RewardObj>(RewardObj.TemplateName, RewardObj.Layout);
    }
}
