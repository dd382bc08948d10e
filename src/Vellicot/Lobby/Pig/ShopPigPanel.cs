/*
 * Runs the piggy bank popup, where a full gauge and enough keys are exchanged for carats and
 * watched advertisements earn keys. OnCreate looks up the nodes that Layout builds, and Open then
 * draws them from Account, which holds the lasting counts. Buy_Key settles the exchange and saves
 * at once, leaving PlayBuyAni to show it afterwards. OnFrame drives the countdown, the
 * advertisement's reward and the drain on time-out. While m_breaking is set, PlayBuyAni has charge
 * of the countdown, gauge and break button.
 */
namespace Vellicot;

/// <summary>
/// The piggy bank: it fills with carats as stages are cleared, and once full, 15 keys break it for 600 carats. A key
/// comes with each rewarded advertisement. It reports Yes once, when it closes.
/// </summary>
public sealed partial class ShopPigPanel : LayeredShopPanel
{
    public const string TemplateName = "Panel_shop_pig";
    public const int need_buykey = 15;
    /// <summary>
    /// Equal to one full gauge, so the carats paid match what the drain takes off the pig's count.
    /// </summary>
    public const int reward_carat = Account.m_pig_maxgauge;

    private const int RewardSpot = 11;
    private const float RewardGraceSeconds = 0.01f;

    private Label m_pig_keycount = null!;
    private Label m_pig_time = null!;
    private Label m_pig_mycarat = null!;
    private Sprite m_pig_gauge = null!;
    private Node m_pig_fxobj = null!;
    private Node m_pig_caratmaxobj = null!;
    private Node m_pig_spendkey = null!;
    private Node m_buykey_coverobj = null!;
    private HitArea m_buykey_collider = null!;
    private HitArea ad_getkey_boxcollider = null!;
    private Node ad_getkey_alarm = null!;

    /// <summary>
    /// Set when the advertisement closes, and cleared once StepAdvertisement has looked for the
    /// reward.
    /// </summary>
    private bool m_viewvideo_end;
    private float m_viewvideo_cooltime;

    /// <summary>A break is being shown, and the countdown is left alone.</summary>
    private bool m_breaking;

    public override bool Open()
    {
        if (!base.Open())
            return false;
        var account = Account.Instance;
        m_pig_spendkey.Active = false;
        // A break cut short by a close leaves its broken pig behind; the whole pig stands alone again.
        HideBreakEffect();
        m_pig_keycount.SetNumber(account.m_pig_keycount);
        DrawPig(account);
        var full = account.m_pig_time_ison;
        ShowFull(full);
        SetBreakButton(full && account.m_pig_keycount >= need_buykey);
        // A reward flag or a close left from an earlier visit is dropped here, so it grants no key
        // in this one.
        account.m_videoview_game_pigstore_getkey = false;
        m_viewvideo_end = false;
        CheckVideoADStatus(AdMgr.instance.CheckRewardAD());
        return true;
    }

    public void CheckVideoADStatus(bool available) => (ad_getkey_boxcollider.Enabled, ad_getkey_alarm.Active) = (available, available);

    /// <summary>The break button.</summary>
    public void Buy_Key()
    {
        var account = Account.Instance;
        // Both conditions are checked again here, whatever the button shows; a refused press only
        // clicks.
        if (account.m_pig_keycount < need_buykey || account.m_pigcount < Account.m_pig_maxgauge)
        {
            SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
            return;
        }

        // This comes before the routine starts, because the drain begins one full gauge above what
        // m_pigcount holds by then: with 50 left over, the count runs from 650 to 50.
        account.EmptyPigOnce();
        if (!account.m_pig_time_ison)
            ShowFull(false);
        SetBreakButton(false);
        m_pig_spendkey.Active = true;
        m_pig_spendkey.Get<PositionTween>().Play();
        m_pig_spendkey.Get<AlphaTween>().Play();
        Account.Add(ref account.m_myjewel, reward_carat);
        // Holds the new carats back from the top bar, which would otherwise jump at once;
        // CountUpCarats lowers this to 0.
        m_unshowncarats = reward_carat;
        account.m_pig_keycount -= need_buykey;
        m_pig_keycount.SetNumber(account.m_pig_keycount);
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        // Needed even when ShowFull(false) was skipped above, as the pig may still be full after
        // the break.
        m_pig_time.Node.Active = false;
        m_breaking = true;
        StartRoutine(PlayBuyAni());
        // Carats and keys are both settled by now, so closing during the show loses neither.
        SaveDataUtility.Save();
        FirebaseMgr.instance.FirebaseLog("D_PigStore_BuyKey");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The paths below must match the node names in Layout and Pig; renaming a node there means
        // changing it here.
        var background = Node.Get("Group_Content/Sprite_Background");
        m_pig_keycount = background.Get<Label>("key/Count");
        m_pig_time = background.Get<Label>("pig/Label_time");
        m_pig_mycarat = background.Get<Label>("pig/carat/Label_num");
        m_pig_gauge = background.Get<Sprite>("pig/img/gauge/Fill");
        m_pig_fxobj = background.Get("pig/img/fx");
        m_pig_caratmaxobj = background.Get("pig/img_max");
        m_pig_spendkey = background.Get("Button_buy_key/img_fx");
        m_buykey_collider = background.Get<HitArea>("Button_buy_key");
        m_buykey_coverobj = background.Get("Button_buy_key/cover");
        ad_getkey_boxcollider = background.Get<HitArea>("key");
        ad_getkey_alarm = background.Get("key/alram");
        m_mycarat = Node.Get<CountUp>("Panel_bgTop/money/carat/Label_num");
        // Shows the balance less what is still held back, so the bar climbs by 600 as
        // m_unshowncarats falls from 600 to 0.
        m_mycarat.Read = () => Account.Instance.m_myjewel - m_unshowncarats;
        m_mycarat_ts = Node.Get<ScaleTween>("Panel_bgTop/money/carat/icon");
    }

    // The break's carats were paid when it began; a close that cuts its show short owes the top bar nothing.
    protected override void OnClosed() => (m_breaking, m_unshowncarats) = (false, 0);

    protected override void OnFrame()
    {
        var account = Account.Instance;
        if (!m_breaking)
        {
            m_pig_time.Node.Active = account.m_pig_time_ison;
            if (account.m_pig_time_ison)
                m_pig_time.Text = Countdown(World.Localization, account.m_pig_remain_text);
        }
        StepAdvertisement(account);
        // Polling waits while a reward or a close is still to be settled; StepAdvertisement then
        // refreshes the button itself.
        if (!account.m_videoview_game_pigstore_getkey && !m_viewvideo_end)
            CheckVideoADStatus(AdMgr.instance.CheckRewardAD());
        // Held off during a break, since both drains would write the same gauge and count.
        if (account.m_pig_time_ison_change && !m_breaking)
            StartRoutine(PlayTimeOverAni());
    }

    private void OnClickStore()
    {
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        OpenShop("C_Shop_Open_UpScreen");
    }

    private void DrawPig(Account account)
    {
        // Half a gauge, 300 of 600, fills 0.5 * 0.9 + 0.1 = 0.55.
        m_pig_gauge.Fill = PigGauge.Fill(account.m_pigcount);
        m_pig_mycarat.Text = PigGauge.Text(account.m_pigcount);
    }

    private void ShowFull(bool full) => m_pig_time.Node.Active = m_pig_fxobj.Active = m_pig_caratmaxobj.Active = full;

    private void SetBreakButton(bool on) => (m_buykey_collider.Enabled, m_buykey_coverobj.Active) = (on, !on);

    private void OnClickAd()
    {
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        FirebaseMgr.instance.FirebaseLog("I_AD_PigStore_Key");
        // Turned off at once, without waiting for the next frame's poll.
        CheckVideoADStatus(false);
        AdMgr.instance.ShowRewardAd(result =>
        {
            // Close says only that the advertisement ended; whether a key was earned is read later
            // from the account's flag.
            if (result == AdMgr.ADRewardType.Close)
                (m_viewvideo_cooltime, m_viewvideo_end) = (0, true);
        }, RewardSpot);
    }

    /// <summary>Reads the advertisement's reward a moment after its close, on real time, which a pause does not stop.</summary>
    private void StepAdvertisement(Account account)
    {
        // The time is added only after a close, as the first test short-circuits. At 60 frames a
        // second one step of about 0.017 passes the limit; at 144, two steps of about 0.007 are
        // needed.
        if (!m_viewvideo_end || (m_viewvideo_cooltime += Time.RealDelta) <= RewardGraceSeconds)
            return;
        m_viewvideo_end = false;
        if (account.m_videoview_game_pigstore_getkey)
        {
            FirebaseMgr.instance.FirebaseLog("I_AD_PigStore_Key_Get");
            account.m_videoview_game_pigstore_getkey = false;
            Account.Add(ref account.m_pig_keycount, 1);
            m_pig_keycount.SetNumber(account.m_pig_keycount);
            SaveDataUtility.Save();
            // During a break the button is left to PlayBuyAni, which counts the keys again at its
            // end and so includes this one.
            if (account.m_pig_keycount >= need_buykey && account.m_pigcount >= Account.m_pig_maxgauge && !m_breaking)
                SetBreakButton(true);
        }
        CheckVideoADStatus(AdMgr.instance.CheckRewardAD());
    }
}
