/*
 * Builds the notice popup with both buttons in place, ready for a question; Open(Notice) then
 * swaps the picture and text and hides or moves buttons to suit the notice.
 */
namespace Vellicot;

public sealed partial class GamePopupPanel
{
    public static Node Layout(GamePopupPanel panel)
    {
        var badge = Kit.Badge("icon_help").At(0, 230);
        panel.glyph = badge.Get<Sprite>("icon");
        return Kit.Popup(Depth.Popup, 600, 460,
            badge,
            Kit.Image("Sprite_Background", "well", 520, 190).At(0, 46).Holding(
                Kit.Paragraph("Label", "are_you_sure", 32, 470, 160).Bind(out panel.bodytext_local)),
            Kit.Button("Button_cancel", "no", Theme.Quiet, panel.OnClickExit).At(-ButtonOffset, -132).Bind(out panel.cancelbtn),
            Kit.Button("Button_ok", "yes", Theme.Primary, panel.OnClickOk).At(ButtonOffset, -132).Bind(out panel.okbtn));
    }
}
