namespace Vellicot;

/// <summary>A notice with a free text under a caption: the list of what the player has just been granted.</summary>
public sealed class GamePopupPurchasePanel : ReportingPanel
{
    public const string TemplateName = "Panel_popup_Purchase";

    /// <summary>The opening value that captions the list as rewards from customer support.</summary>
    public const int SupportRewards = 2;

    private Label bodytext_text = null!;
    private LocalizedLabel bodytext_local = null!;

    public static Node Layout(GamePopupPurchasePanel panel) =>
        Kit.Popup(Depth.Popup, 600, 620,
            Kit.Radiance(Theme.Gold, 460).At(0, 310),
            Kit.Icon("Gift", "gift_open", 170).At(0, 320),
            Kit.CloseButton("Button_Exit", panel.OnClickExit, 600, 620),
            Kit.Image("Sprite_Background", "well", 520, 260).At(0, -4).Holding(
                Kit.Caption("Label", "received", 38, 500).Shadowed().At(0, 176).Bind(out panel.bodytext_local),
                Kit.Text("Label1", "", 32, 470).Wrapped(230).Tinted(Theme.Gold).Bind(out panel.bodytext_text)),
            Kit.Button("Button_ok", "ok", Theme.Primary, panel.OnClickOk).At(0, -212));

    public void Open(int value, string bodytext)
    {
        Open();
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_popup);
        bodytext_text.Text = bodytext;
        bodytext_local.Show(value == SupportRewards ? "gerreward" : bodytext_local.Key);
    }

    private void OnClickOk() => Answer(MessageBox.ResultType.Ok, SoundManager.EffectType.sound_btn_nomal);

    private void OnClickExit() => Answer(MessageBox.ResultType.Cancel, SoundManager.EffectType.sound_btn_cancel);
}
