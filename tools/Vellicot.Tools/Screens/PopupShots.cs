/*
 * Lists shots of panels that appear without a stage being played. Each entry names a picture and
 * passes Over an action that opens one panel; Over wraps both in a Shot, so no panel is created
 * until that shot's Arrange runs. The other shot lists call Over too, for panels that need no more
 * preparation than an empty scene.
 */
namespace Vellicot.Tools;

/// <summary>The message box, the common popups and the loading covers.</summary>
public static class PopupShots
{
    public static IEnumerable<Shot> All =>
    [
        Over("popup-message", () => MessageBox.Instance.Show(StringIndex.CommingSoon, MessageBox.ButtonType.Ok)),
        Over("popup-message-question", () => MessageBox.Instance.Show("Keep your changes?", MessageBox.ButtonType.YesNoCancel)),
        .. Enum.GetValues<GamePopupPanel.Notice>().Select(notice => Over(
            $"popup-notice-{(int)notice}",
            () => PanelUtility.CreatePanel<GamePopupPanel>(GamePopupPanel.TemplateName)!.Open(notice))),
        Over("popup-rewards", () => PanelUtility.CreatePanel<GamePopupPurchasePanel>(GamePopupPurchasePanel.TemplateName)!
            .Open(GamePopupPurchasePanel.SupportRewards, "1200 Carat\nPiggy Bank\nSpecial Package")),
        Over("popup-continue", () =>
        {
            (Account.Instance.m_myjewel, Account.Instance.m_loadstage_data) = (350, new Save_Stage { stagenum = 128 });
            // Nothing is passed to this panel, so the carats and the stage must be in the account
            // before it is created.
            PanelUtility.CreatePanel<GamePopupContinuePanel>(GamePopupContinuePanel.TemplateName);
        }),
        Over("popup-quit", () => PanelUtility.CreatePanel<GameExitPanel>(GameExitPanel.TemplateName)),
        Over("loading", () => PanelUtility.CreatePanel<LoadingPanel>(LoadingPanel.TemplateName)),
        Over("loading-late", () => PanelUtility.CreatePanel<LoadingVer2Panel>(LoadingVer2Panel.TemplateName)),
    ];

    /// <summary>A panel alone over the sky, once it has come to rest.</summary>
    public static Shot Over(string name, Action open) => new(name, player =>
    {
        // The scene is opened first because the action gets no player and works on the current
        // world.
        player.OpenEmptyScene();
        open();
        player.Wait(1.2f);
    });
}
