namespace Vellicot;

/// <summary>The plain consent form: what is kept and why, and one button to agree.</summary>
public sealed class ConsentFormPanel : ReportingPanel
{
    public static Node Layout(ConsentFormPanel panel) => Kit.Popup(Depth.MessageBox, 620, 640,
        Kit.Badge("icon_lock").At(0, 320),
        Kit.Title("consent_title", 520).At(0, 200),
        Kit.Image("Sprite_Background", "well", 540, 300).At(0, 10).Holding(
            Kit.Paragraph("Label", "consent_body", 28, 490, 270)),
        Kit.Button("Button_ok", "consent_agree", Theme.Primary, panel.OnClickAgree, 300).At(0, -228));

    public override void OnBack() { }

    private void OnClickAgree() => Answer(MessageBox.ResultType.Ok, SoundManager.EffectType.sound_btn_nomal);
}
