/*
 * Ties each lobby panel's template name to the Layout method that builds it, and adds the heart
 * effect built by SpendHeart. GameSetup.Install calls Register while filling a world.
 * ShopHeartPanel's slot for the carat shop uses the same ShopPanel.TemplateName, so both sides
 * must keep sharing the constant.
 */
namespace Vellicot;

/// <summary>The templates of the lobby's panels, which the stage's screens open too, and of the lobby's effects.</summary>
public static class LobbyTemplates
{
    public static void Register(Resources resources)
    {
        resources.RegisterPanel<ShopPanel>(ShopPanel.TemplateName, ShopPanel.Layout);
        resources.RegisterPanel<ShopHeartPanel>(ShopHeartPanel.TemplateName, ShopHeartPanel.Layout);
        resources.RegisterPanel<ShopPigPanel>(ShopPigPanel.TemplateName, ShopPigPanel.Layout);
        resources.RegisterPanel<ShopUpgradePanel>(ShopUpgradePanel.TemplateName, ShopUpgradePanel.Layout);
        resources.RegisterPanel<GameSettingPanel>(GameSettingPanel.TemplateName, GameSettingPanel.Layout);
        resources.RegisterPanel<GamePopupCloudPanel>(GamePopupCloudPanel.TemplateName, GamePopupCloudPanel.Layout);
        // Registered under the effect folder's path and not as a panel. The heart rises 120 in 0.5
        // seconds, and its fade starts 0.15 seconds later than the rise.
        resources.Register($"{GameUnitFactory.EFFECT_PREFAB_PATH}/{TitlePanel.SpendHeartEffect}", SpendHeart);
    }

    /// <summary>A heart that leaves the stage that was tapped.</summary>
    private static Node SpendHeart() => new Node(TitlePanel.SpendHeartEffect,
        Kit.Icon("Heart", "heart", 60).With(
            new PositionTween(Vector2.Zero, new Vector2(0, 120)) { Duration = 0.5f, Ease = Ease.Out },
            new AlphaTween(1, 0) { Duration = 0.5f, Delay = 0.15f }),
        Kit.Text("Label", "-1", 30, 60).Tinted(Theme.Alarm).Shadowed().At(40, 40))
        .AtDepth(Depth.BoardEffects);
}
