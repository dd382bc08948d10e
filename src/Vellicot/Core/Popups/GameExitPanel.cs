/*
 * Asks whether to quit, with a square advertisement shown while it is open unless the player has
 * bought advertisements off. Answering no closes it through Answer, while yes hands over to
 * World.RequestQuit and reports no result.
 */
namespace Vellicot;

/// <summary>Asks whether to quit the game.</summary>
public sealed class GameExitPanel : ReportingPanel
{
    public const string TemplateName = "Panel_GameExit";

    protected override MessageBox.ResultType PresetResult => result;

    public static Node Layout(GameExitPanel panel) =>
        Kit.Popup(Depth.Quit, 600, 380,
            Kit.Badge("icon_exit").At(0, 190),
            Kit.Title("quit_question", 520).At(0, 46),
            Kit.Button("Button_No", "no", Theme.Quiet, panel.OnClickResume).At(-130, -90),
            Kit.Button("Button_Yes", "yes", Theme.Primary, panel.OnClickExit).At(130, -90));

    public override bool Open()
    {
        // When the base refuses to open, no advertisement may be asked for.
        if (!base.Open())
            return false;
        if (!Account.Instance.m_adfreebuy)
            AdMgr.instance.ShowSquareBannerAd();
        return true;
    }

    /// <summary>
    /// Runs for players without advertisements too, as it doesn't check whether a banner was shown.
    /// </summary>
    protected override void OnClosed() => AdMgr.instance.Destroy_Squarebanner();

    private void OnClickResume() => Answer(MessageBox.ResultType.No, SoundManager.EffectType.sound_btn_cancel);

    private void OnClickExit()
    {
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        World.RequestQuit();
    }
}
