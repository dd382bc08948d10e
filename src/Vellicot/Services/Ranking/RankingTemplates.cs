/*
 * Registers the flag picker, the nickname popup and the rank list under the same TemplateName
 * constants that their PanelSlots are created with.
 */
namespace Vellicot;

/// <summary>The templates of the ranking's panels.</summary>
public static class RankingTemplates
{
    public static void Register(Resources resources)
    {
        resources.RegisterPanel<UIChangeFlagPanel>(UIChangeFlagPanel.TemplateName, UIChangeFlagPanel.Layout);
        resources.RegisterPanel<UIRankCreatePopup>(UIRankCreatePopup.TemplateName, UIRankCreatePopup.Layout);
        resources.RegisterPanel<UIRankListPanel>(UIRankListPanel.TemplateName, UIRankListPanel.Layout);
    }
}
