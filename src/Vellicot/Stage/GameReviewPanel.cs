/*
 * Shows a popup that asks the player for a review and reports the answer once it closes. Both
 * buttons set the result to Yes, but only OnClickStore records the review in the account, saves
 * and opens the store page. Close sends the report, so the result has to be set before it is
 * called.
 */
namespace Vellicot;

/// <summary>Asks, after a clear, for a review of the game. Either answer reports Yes.</summary>
public sealed class GameReviewPanel : ReportingPanel
{
    public const string TemplateName = "Panel_review";

    protected override MessageBox.ResultType PresetResult => MessageBox.ResultType.No;

    /// <summary>
    /// The five stars are centred on the card: 80 apart, from -160 for the first to 160 for the
    /// last.
    /// </summary>
    public static Node Layout(GameReviewPanel panel) => new Node(TemplateName,
        Kit.Popup(Depth.Popup, 580, 520,
            Kit.Badge("icon_star").At(0, 260),
            Kit.Title("review_title", 500).At(0, 150),
            new Node("stars", [.. Enumerable.Range(0, 5).Select(i => Kit.Icon($"star_{i}", "star", 70).At(-160 + 80 * i, 50))]),
            Kit.Paragraph("Body", "review_body", 30, 480, 90).Tinted(Theme.Muted).At(0, -50),
            Kit.Button("Button_Exit", "review_no", Theme.Quiet, panel.OnClickExit).At(-130, -170),
            Kit.Button("Button_Store", "review_yes", Theme.Reward, panel.OnClickStore).At(130, -170)));

    public override bool Open()
    {
        if (!base.Open())
            return false;
        FirebaseMgr.instance.FirebaseLog("B_Clear_Review_Open");
        // Cleared on opening, whatever the answer will be, but not when the base refuses to open.
        Account.Instance._ReviewOn = false;
        return true;
    }

    public override bool Close()
    {
        if (!CloseAtOnce())
            return false;
        Report();
        return true;
    }

    private void OnClickStore()
    {
        if (!isOpened)
            return;
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        FirebaseMgr.instance.FirebaseLog("B_Clear_Review_Click");
        Account.Instance.m_seereview = true;
        SaveDataUtility.Save();
        Links.Open(ServiceSettings.Of(World).StorePage);
        result = MessageBox.ResultType.Yes;
        Close();
    }

    private void OnClickExit() => Answer(MessageBox.ResultType.Yes, SoundManager.EffectType.sound_btn_cancel);
}
