/*
 * Builds the advertisement card's node tree and, in doing so, fills the tip and countdown fields
 * that Show and the frame step write to, so the tree must exist before Show runs.
 */
namespace Vellicot;

public sealed partial class AdCardPanel
{
    /// <summary>Above every panel of the game, as an advertisement covers the whole app.</summary>
    private const int CardDepth = Depth.Quit + 5;

    /// <summary>
    /// The tip and the empty countdown are starting values: Show puts in a random tip and hides the
    /// countdown on a full-screen card. PopsIn applies to Group_Content alone, so the cover, slot
    /// pill and close button stay out of it.
    /// </summary>
    public static Node Layout(AdCardPanel panel) => new Node(TemplateName,
        Kit.Cover("Sprite_Screen", Theme.Night),
        Kit.Sky(),
        Kit.Image("Slot", "pill", 300, 56).At(0, 560).Holding(
            Kit.Icon("icon", "icon_video", 36).Tinted(Theme.Gold).At(-115, 0),
            Kit.Caption("Label", "ad_slot", 28, 200).Tinted(Theme.Gold).At(15, 0)),
        Kit.CloseButton("Button_Close", panel.OnClickClose, 720, 1280),
        new Node("Group_Content",
            Kit.Radiance(Theme.Cyan, 520).At(0, 250),
            Kit.Image("Logo", "logo", 420, 135).At(0, 250),
            Kit.Card("Card", 600, 420).At(0, -120).Holding(
                Kit.Icon("icon", "icon_bulb", 80).At(0, 140),
                Kit.Caption("Title", "tip_title", 40, 520).Tinted(Theme.Gold).At(0, 70),
                Kit.Paragraph("Label", "tip_aim", 32, 520, 200).At(0, -60).Bind(out panel.tip)),
            Kit.Text("Countdown", "", 34, 560).Tinted(Theme.Muted).At(0, -420).Bind(out panel.countdown)).PopsIn())
        .AtDepth(CardDepth);
}
