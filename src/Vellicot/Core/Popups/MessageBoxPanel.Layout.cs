/*
 * Builds the message box's node tree once, with all four answer buttons in it; Open later switches
 * on those that fit the question. The Bind calls fill the panel's background, messageLabel and
 * buttonGrid, which Open relies on. Each button hands its own result to SetResult and carries it
 * in a MessageBoxButton, by which the panel finds it.
 */
using static Vellicot.MessageBox;

namespace Vellicot;

public sealed partial class MessageBoxPanel
{
    private const float BoxWidth = 600;
    private const float BoxHeight = 440;
    /// <summary>
    /// Below the resting box, whose lower edge is at -220 (half of 440); with CancelRoom added that
    /// edge drops to -370.
    /// </summary>
    private const float CancelY = -290;

    /// <summary>How far the box reaches down to hold the cancel button, which stands on its own under the others.</summary>
    private const float CancelRoom = 150;

    public static Node Layout(MessageBoxPanel panel) =>
        new Node(TemplateName,
            Kit.Backdrop(),
            new Node("Group_Content",
                Kit.Image("Sprite_Background", "popup", BoxWidth, BoxHeight).Bind(out panel.background),
                Kit.Badge("icon_info").At(0, 220),
                Kit.Text("Label_Message", "", 34, 500).Wrapped(180).At(0, 46).Bind(out panel.messageLabel),
                new Node("Grid_Button",
                    panel.AnswerButton("Button_No", ResultType.No, Theme.Quiet),
                    panel.AnswerButton("Button_Yes", ResultType.Yes, Theme.Primary),
                    panel.AnswerButton("Button_OK", ResultType.Ok, Theme.Primary))
                .At(0, -122).With(new Grid { CellSize = new Vector2(260, 0) }).Bind(out panel.buttonGrid),
                panel.AnswerButton("Button_Cancel", ResultType.Cancel, Theme.Quiet).At(0, CancelY))
            .PopsIn())
        .AtDepth(Depth.MessageBox).With(new PooledObject());

    private Node AnswerButton(string name, ResultType result, ButtonStyle style) =>
        Kit.Plate(name, style, () => SetResult(result), 230, 96)
            .Holding(Kit.Text("Label", "", 36, 190).Shadowed().At(0, Kit.FaceY))
            .With(new MessageBoxButton { result = result });
}
