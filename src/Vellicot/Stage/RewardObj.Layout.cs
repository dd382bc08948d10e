/*
 * Builds the reward popup's node tree and stores in the panel's fields the nodes that change while
 * it is open. Layout has to fill those fields before Open, OnFrame or the button handlers use
 * them. Presses go back to the same panel through CloseRewardObj and MoreAdBtn.
 */
namespace Vellicot;

public sealed partial class RewardObj
{
    private const float Width = 540;
    private const float Height = 560;
    private const float ButtonY = -200;

    /// <summary>Where the OK button stands beside the advertisement's, which takes the right; alone it is in the middle.</summary>
    private const float PairedX = 125;

    /// <summary>
    /// Null until Layout binds them; the null! only quiets the compiler.
    /// </summary>
    private LocalizedLabel RewardName = null!;
    private Label RewardLabel = null!;
    private Sprite RewardImg = null!;
    /// <summary>
    /// When the advertisement is offered, Open shows one of these two: x5 for carats, x2 for other
    /// kinds.
    /// </summary>
    private Node bonusx2obj = null!;
    private Node bonusx5obj = null!;
    private Node ADBtn = null!;
    private Node OkBtn = null!;
    private Node AdBtnCover = null!;
    /// <summary>
    /// The button's press area, switched together with the cover, whereas ADBtn shows or hides the
    /// whole button.
    /// </summary>
    private HitArea AdBtn_btn = null!;

    /// <summary>
    /// Static, so the out bindings and handlers reach the instance passed in.
    /// </summary>
    public static Node Layout(RewardObj panel) => new Node(TemplateName,
        Kit.Backdrop(),
        new Node("Reward",
            Kit.Image("Sprite_Background", "popup", Width, Height),
            Kit.Title("reward_title", 420).At(0, 220),
            Kit.Radiance(Theme.Gold, 330).At(0, 70),
            Kit.Icon("item", "carat_pile", 150).At(0, 70).Bind(out panel.RewardImg),
            Kit.Caption("name", "Carat", 30, 400).Tinted(Theme.Muted).At(0, -40).Bind(out panel.RewardName),
            Kit.Text("amount", "", 52, 400).Tinted(Theme.Gold).Shadowed().At(0, -100).Bind(out panel.RewardLabel),
            Kit.Button("Button_x", "ok", Theme.Primary, panel.CloseRewardObj, 220, 92).At(0, ButtonY).Bind(out panel.OkBtn),
            Kit.Plate("Button_ad", Theme.Free, panel.MoreAdBtn, 220, 92).Bind(out panel.AdBtn_btn).Holding(
                Kit.Image("cover", Theme.Unavailable.Picture, 220, 92).Hidden().Bind(out panel.AdBtnCover),
                Kit.Icon("icon", "icon_video", 44).At(-60, Kit.FaceY),
                new Node("img_text",
                    Kit.Text("x2", "x2", 38).Shadowed().Bind(out panel.bonusx2obj),
                    Kit.Text("x5", "x5", 38).Shadowed().Bind(out panel.bonusx5obj)).At(30, Kit.FaceY))
            .At(PairedX, ButtonY).Hidden().Bind(out panel.ADBtn))
        .PopsIn())
    .AtDepth(Depth.Popup);
}
