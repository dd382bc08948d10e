/*
 * Builds the node tree of the panel that offers to continue a lost game, and binds the nodes that
 * the panel's logic switches later. Layout first makes the advertisement button and the carat
 * button, then sets them side by side on the card above the give-up button. The advertisement
 * button holds both of its faces and the countdown badge from the start; Open, which needs the
 * bound fields, picks what is seen.
 */
namespace Vellicot;

public sealed partial class GameResultPanel
{
    private const float Width = 600;
    private const float Height = 720;

    /// <summary>The carats stand below the card, since the square banner takes the space above it.</summary>
    private const float MoneyGap = 70;

    /// <summary>The width that "free" may take beside its video picture on the advertisement's button.</summary>
    private const float FreeRoom = 170;

    private Label continuecoin = null!;
    /// <summary>
    /// A cover marks a button as unavailable, while its collider decides whether presses arrive;
    /// ShowAdAvailable and GiveButtonsBack set the two together.
    /// </summary>
    private Node continueobj_Carat_cover = null!;
    private HitArea continueobj_Carat_collider = null!;
    private Node continueobj_AD_cover = null!;
    private HitArea continueobj_AD_collider = null!;
    /// <summary>
    /// Open shows one of the two faces: this one for a continue count of 0 or 1, the carats from 2
    /// on.
    /// </summary>
    private Node continueobj_AD_Free = null!;
    private Node continueobj_AD_Carat = null!;
    /// <summary>
    /// Its Active also remembers that a countdown is unfinished: ResumeCountdown reads it to decide
    /// whether time runs on after the shop or a failed advertisement.
    /// </summary>
    private Node time_ad_spt = null!;
    /// <summary>
    /// OnFrame cuts the fraction off, so 6 gives way to 5 on the first frame that takes time away,
    /// and 1 is the last number shown.
    /// </summary>
    private Label time_ad_count = null!;

    public static Node Layout(GameResultPanel panel)
    {
        var watch = Kit.Plate("Button_ads", Theme.Free, panel.OnClickAd, 250, 104).Bind(out panel.continueobj_AD_collider).Holding(
            Kit.Image("cover", Theme.Unavailable.Picture, 250, 104).Hidden().Bind(out panel.continueobj_AD_cover),
            // Set as the carat button beside it: "Continue" over what it costs, here an advertisement.
            new Node("ads_free",
                Kit.Caption("Label", "continue_carat", 28, 200).Shadowed().At(0, 18),
                new Node("free", Kit.Icon("icon", "icon_video", 34), Kit.Caption("Label", "free", 28, FreeRoom).Shadowed()).With(new IconBeforeText())
                    .At(0, -20)).At(0, Kit.FaceY).Bind(out panel.continueobj_AD_Free),
            new Node("ads_carat",
                Kit.Icon("icon_play", "icon_video", 48).At(-78, 0),
                Kit.Icon("icon", "carat", 40).At(-6, 0),
                Kit.Caption("Label", "get_carats", 32, 90).Shadowed().At(56, 0)).At(0, Kit.FaceY).Bind(out panel.continueobj_AD_Carat),
            Kit.Icon("time_ad", "circle_white", 60).Tinted(Theme.Gold).At(112, 48).Hidden().Bind(out panel.time_ad_spt).Holding(
                Kit.Text("Label", $"{CountdownSeconds}", 34, 50).Tinted(Theme.Night).Bind(out panel.time_ad_count)));
        // The heights 18 and -20 around Kit.FaceY repeat those inside ads_free, so both buttons'
        // lines stay level; change them together. The price is empty until Open writes it.
        var pay = Kit.Plate("Button_carat", Theme.Primary, panel.OnClickCarat, 250, 104).Bind(out panel.continueobj_Carat_collider).Holding(
            Kit.Image("cover", Theme.Unavailable.Picture, 250, 104).Hidden().Bind(out panel.continueobj_Carat_cover),
            Kit.Caption("Label", "continue_carat", 28, 200).Shadowed().At(0, 18 + Kit.FaceY),
            new Node("life", Kit.Icon("icon", "carat", 30).At(-40, 0), Kit.Text("Label", "", 28, 110).Shadowed().At(24, 0)
                .Bind(out panel.continuecoin)).At(0, Kit.FaceY - 20));
        // At 250 wide and centred on -140 and 140, the two buttons leave a gap of 30 and end at
        // 265, inside the card's half width of 300.
        return new Node(TemplateName,
            Kit.Backdrop(),
            new Node("Group_Fail",
                Kit.Image("Sprite_Background", "popup", Width, Height),
                Kit.Badge("heart_empty").At(0, Height / 2),
                Kit.Title("continue_q", 420).At(0, 250),
                Kit.Radiance(Theme.Pink, 320).At(0, 80),
                Kit.Icon("Emblem", "rocket", 170).At(0, 80).Pulsing(1.05f, 0.9f),
                new Node("Button", pay.At(-140, 0), watch.At(140, 0)).At(0, -120),
                Kit.Button("Button_Close", "give_up", Theme.Quiet, panel.OnClickClose, 260, 84).At(0, -260),
                new Node("money", CaratCounter.Build(() => panel.OnClickStore(btnclick: true))).At(0, -Height / 2 - MoneyGap))
            .PopsIn())
        .AtDepth(Depth.Screen);
    }
}
