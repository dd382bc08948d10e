/*
 * Builds the continue offer and binds the parts that the other half of the class changes later:
 * the stage label, and the cover and hit area of the advertisement button.
 */
namespace Vellicot;

public sealed partial class GamePopupContinuePanel
{
    // Wide enough for "free" beside its video picture at nearly the size of the price beside it.
    private const float ButtonWidth = 250;
    /// <summary>
    /// Half the distance between the button centres: with a width of 250 they reach from 11 to 261
    /// on either side, which leaves a gap of 22 between them and keeps both inside the 600 wide
    /// popup.
    /// </summary>
    private const float ButtonX = 136;

    public static Node Layout(GamePopupContinuePanel panel)
    {
        // Built ahead of the tree because two of its parts are needed: Bind takes the hit area,
        // and the next line the cover.
        var watch = Kit.AdButton("Button_ads", panel.OnClickAd, ButtonWidth).At(ButtonX, 0).Bind(out panel.continueobj_AD_collider);
        panel.continueobj_AD_cover = watch.Get("cover");
        return new Node(TemplateName,
            Kit.Backdrop(),
            new Node("Group_Fail",
                Kit.Image("Sprite_Background", "popup", 600, 700),
                Kit.Title("continue_title", 380).At(0, 290),
                Kit.CloseButton("Button_Exit", panel.OnClickExit, 600, 700),
                Kit.Radiance(Theme.Cyan, 340).At(0, 130),
                Kit.Icon("Emblem", "emblem", 190).At(0, 130).Pulsing(1.05f, 0.9f),
                Kit.Text("Stage", "", 40, 480).Tinted(Theme.Gold).At(0, -4).Bind(out panel.stageLabel),
                Kit.Paragraph("Body", "continue_body", 28, 500, 120).Tinted(Theme.Muted).At(0, -106),
                new Node("Button", Kit.PriceButton("Button_carat", Price, Theme.Primary, panel.OnClickPay, ButtonWidth).At(-ButtonX, 0), watch).At(0, -250),
                new Node("money", CaratCounter.Build(() => panel.OnClickStore(btnclick: true))).At(0, 400))
            .PopsIn())
        .AtDepth(Depth.Screen);
    }
}
