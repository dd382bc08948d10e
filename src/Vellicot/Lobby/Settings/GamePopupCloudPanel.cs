/*
 * Puts the question that guards an existing cloud copy and passes the player's answer on. Layout
 * builds the nodes and binds both labels to the panel, so it must have run before Open writes to
 * them. Open shows the popup and fills in the copy's stage and carats. Both buttons end in Answer,
 * and the settings panel starts the save only when it hears Ok.
 */
namespace Vellicot;

/// <summary>Asks whether to replace the cloud copy, showing its stage and carats. Ok to replace; anything else keeps it.</summary>
public sealed class GamePopupCloudPanel : ReportingPanel
{
    public const string TemplateName = "Panel_popup_Cloud";

    private LocalizedLabel bodytext_local = null!;
    private Label bodytext_text = null!;

    public static Node Layout(GamePopupCloudPanel panel) =>
        Kit.Popup(Depth.Popup, 600, 520,
            Kit.Badge("icon_cloud_up").At(0, 260),
            Kit.Image("Sprite_Background", "well", 520, 250).At(0, 60).Holding(
                Kit.Paragraph("Label", "goversave", 30, 470, 110).At(0, 58).Bind(out panel.bodytext_local),
                Kit.Text("Label1", "", 30, 470).Tinted(Theme.Gold).Wrapped(100).At(0, -62).Bind(out panel.bodytext_text)),
            Kit.Button("Button_cancel", "no", Theme.Quiet, panel.OnClickExit).At(-130, -160),
            Kit.Button("Button_ok", "ok", Theme.Primary, panel.OnClickOk).At(130, -160))
        .Named(TemplateName);

    /// <param name="_value">The kind of question; 1, the overwrite, is the only one.</param>
    public bool Open(int _value, int _stage, int _carat)
    {
        Open();
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_popup);
        // The settings panel passes the copy's level plus one, so a copy whose level equals
        // max_stage would otherwise show a stage one past the last.
        var stage = Math.Min(_stage, Account.max_stage);
        var account = Account.Instance;
        bodytext_text.Text = $"{account.score_label_stage_key}: {stage}\n{account.score_label_carat_key}: {_carat}";
        bodytext_local.Show("goversave");
        return true;
    }

    private void OnClickOk() => Answer(MessageBox.ResultType.Ok, SoundManager.EffectType.sound_btn_nomal);

    private void OnClickExit() => Answer(MessageBox.ResultType.Cancel, SoundManager.EffectType.sound_btn_cancel);
}
