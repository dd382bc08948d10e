/*
 * Offers an interrupted stage for 100 carats or for watching an advertisement. Both ways end in
 * Accept, which sets Ok and closes; the close button answers Cancel. The advertisement's reward
 * arrives through the account flag m_videoview_startstagecontinue, which CollectReward reads and
 * clears after a short wait. Meanwhile R_btn_click blocks a payment and a second advertisement,
 * and OnFrame keeps the button in step with whether an advertisement is ready.
 */
namespace Vellicot;

/// <summary>Offers to go on with an interrupted stage, for carats or after an advertisement: Ok when paid, else Cancel.</summary>
public sealed partial class GamePopupContinuePanel : ReportingPanel
{
    public const string TemplateName = "Panel_popup_Continue";

    private const int Price = 100;
    private const int RewardSpot = 14;

    /// <summary>The reward may be reported just after the advertisement's close.</summary>
    private const float RewardGraceSeconds = 0.01f;

    private readonly PanelSlot<ShopPanel> shop = new(ShopPanel.TemplateName);
    private Label stageLabel = null!;
    private Node continueobj_AD_cover = null!;
    private HitArea continueobj_AD_collider = null!;

    /// <summary>An advertisement is showing or its reward is yet to be read, so the other button must not take carats.</summary>
    private bool R_btn_click;

    protected override MessageBox.ResultType PresetResult => MessageBox.ResultType.Cancel;

    public override bool Open()
    {
        base.Open();
        var account = Account.Instance;
        if (!account.m_adfreebuy)
            AdMgr.instance.ShowBannerAd_Bottom();
        // Cleared on each opening, or a flag left from an earlier one would block both ways to
        // continue.
        R_btn_click = false;
        stageLabel.Text = account.m_loadstage_data is { } saved ? $"{World.Localization["stage"]} {saved.stagenum}" : "";
        CheckVideoADStatus(AdMgr.instance.CheckRewardAD());
        return true;
    }

    /// <summary>Declining throws the saved stage away, which is too much for a stray key.</summary>
    public override void OnBack() { }

    protected override void OnFrame()
    {
        // Readiness can change while the panel is open, so it is asked for each frame, except
        // while a reward waits to be collected.
        if (!Account.Instance.m_videoview_startstagecontinue)
            CheckVideoADStatus(AdMgr.instance.CheckRewardAD());
    }

    protected override void OnClosed()
    {
        AdMgr.instance.Destroy_banner();
        AdMgr.instance.Destroy_banner_top();
    }

    /// <summary>
    /// The cover and the hit area are always opposites: a covered button can't be pressed.
    /// </summary>
    private void CheckVideoADStatus(bool ready) => (continueobj_AD_cover.Active, continueobj_AD_collider.Enabled) = (!ready, ready);

    private void OnClickPay()
    {
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        // With 99 carats the shop opens and this panel stays beneath it; with exactly 100 the
        // payment goes through and leaves 0.
        if (Account.Instance.m_myjewel < Price)
        {
            OnClickStore(btnclick: false);
        }
        else if (!R_btn_click)
        {
            Account.Instance.m_myjewel -= Price;
            // The payment is saved before the result is reported, so the opener acts on a record
            // that already has the carats taken off.
            SaveDataUtility.Save();
            Accept("lobbycontinue_carat");
        }
    }

    private void OnClickAd()
    {
        if (R_btn_click)
            return;
        R_btn_click = true;
        FirebaseMgr.instance.FirebaseLog("lobbycontinue_ad_click");
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        // The callback's argument is ignored; whether the reward was earned is read from the
        // account flag once the wait is over.
        AdMgr.instance.ShowRewardAd(_ => After(RewardGraceSeconds, CollectReward), RewardSpot);
    }

    private void CollectReward()
    {
        R_btn_click = false;
        // Without a reward the panel stays open, and as the block is already lifted the player can
        // pay or try again.
        if (!Account.Instance.m_videoview_startstagecontinue)
            return;
        // Cleared before closing, so that one advertisement can't pay for a later continue as
        // well.
        Account.Instance.m_videoview_startstagecontinue = false;
        Accept("lobbycontinue_ad_complete");
    }

    private void Accept(string eventName)
    {
        FirebaseMgr.instance.FirebaseLog(eventName);
        result = MessageBox.ResultType.Ok;
        Close();
    }

    private void OnClickExit()
    {
        FirebaseMgr.instance.FirebaseLog("lobbycontinue_cancle");
        Answer(MessageBox.ResultType.Cancel, SoundManager.EffectType.sound_btn_cancel);
    }

    private void OnClickStore(bool btnclick)
    {
        // OnClickPay has already played the click when it sends the player here, so it passes
        // false to avoid a second one.
        if (btnclick)
            SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        shop.Open()?.Open(1, 1);
    }
}
