namespace Vellicot;

/// <summary>
/// Shows one reward that the opener has granted: its picture, its name and "x20". Where the opener allows it, an
/// advertisement multiplies it. Reports Yes when taken, YesDouble after a paid advertisement, else No.
/// </summary>
public sealed partial class RewardObj : ReportingPanel
{
    public const string TemplateName = "RewardObj";

    private const int RewardSpot = 6;
    private const float AdRewardGraceSeconds = 0.01f;

    /// <summary>Seconds shown when the countdown to the rewarded full-screen advertisement begins; it starts at 1.</summary>
    private const float CountdownSeconds = 6;

    private int m_getspot;
    private bool m_viewvideo_end;
    private float m_viewvideo_cooltime;

    /// <summary>The rewarded full-screen advertisement has closed; its result is read a moment later, on real time.</summary>
    private bool m_viewvideo_end_rewardInterstitialAd;
    private float m_viewvideo_cooltime_rewardInterstitialAd;

    /// <summary>The countdown to the rewarded full-screen advertisement runs, and how long it has left.</summary>
    private bool time_ad_start;
    private float time_ad_time;

    protected override MessageBox.ResultType PresetResult => MessageBox.ResultType.No;

    /// <param name="_gettype">0 carats, 1 to 4 an item, 12 hearts, 13 an upgrade ticket.</param>
    /// <param name="_doubleon">The advertisement is offered.</param>
    /// <param name="_getspot">What the advertisement multiplies: 2 an item, 3 a mode reward, 4 carats of the clear screen.</param>
    public void Open(int _gettype, string _icon_label, bool _doubleon, int _getspot)
    {
        Open();
        result = MessageBox.ResultType.No;
        if (Kind(_gettype) is { } kind)
        {
            RewardName.Key = kind.Name;
            RewardName.ReflashLocalize();
            RewardImg.Picture = kind.Picture;
        }
        if (_doubleon)
            (bonusx5obj.Active, bonusx2obj.Active) = (_gettype == ClearReward.CaratIcon, _gettype != ClearReward.CaratIcon);
        RewardLabel.Text = _icon_label;
        (m_getspot, m_viewvideo_end, m_viewvideo_end_rewardInterstitialAd) = (_getspot, false, false);
        ADBtn.Active = _doubleon;
        var reach = _doubleon ? AdRowHeight : 0;
        Background.Size = new Vector2(Width, Height + reach);
        Background.Node.LocalPosition = new Vector3(0, -reach / 2, 0);
        time_ad_start = _doubleon && AdMgr.instance.Check_rewardedInterstitialAd();
        time_ad_time = time_ad_start ? CountdownSeconds : 0;
        time_ad_obj.Active = time_ad_start;
        time_ad_count.Text = $"{(int)CountdownSeconds}";
        ShowAdAvailable();
    }

    /// <summary>Takes the reward.</summary>
    public void CloseRewardObj()
    {
        if (!isOpened)
            return;
        result = MessageBox.ResultType.Yes;
        Close();
    }

    /// <summary>The back key takes the reward.</summary>
    public override void OnBack() => CloseRewardObj();

    /// <summary>Every close sounds the same, whether the reward was taken or an advertisement paid.</summary>
    protected override void OnClosed()
    {
        (m_viewvideo_end, m_viewvideo_end_rewardInterstitialAd, time_ad_start) = (false, false, false);
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_cancel);
    }

    protected override void OnFrame()
    {
        var account = Account.Instance;
        if (m_viewvideo_end && (m_viewvideo_cooltime += Time.Delta) > AdRewardGraceSeconds)
        {
            m_viewvideo_end = false;
            if (account.m_videoview_rewardobj)
            {
                account.m_videoview_rewardobj = false;
                PayBonus(account);
                return;
            }

            // Closed before it paid: the countdown goes on where it stopped.
            time_ad_start = time_ad_obj.Active;
        }
        if (!account.m_videoview_rewardobj)
            ShowAdAvailable();
        StepCountdown(account);
        if (m_viewvideo_end_rewardInterstitialAd && (m_viewvideo_cooltime_rewardInterstitialAd += Time.RealDelta) > AdRewardGraceSeconds)
        {
            m_viewvideo_end_rewardInterstitialAd = false;
            if (account.m_videoview_result_Rewardedinterstitial)
            {
                account.m_videoview_result_Rewardedinterstitial = false;
                FirebaseMgr.instance.FirebaseLog("reward_continue_count");
                PayBonus(account);
            }
        }
    }

    /// <summary>An advertisement paid: the opener grants the bonus when it hears YesDouble.</summary>
    private void PayBonus(Account account)
    {
        if (m_getspot is 2 or 3 or 4)
            account.m_videoviewmore_clear = true;
        result = MessageBox.ResultType.YesDouble;
        Close();
    }

    /// <summary>Counts 6, 5, ... 1, then starts the rewarded full-screen advertisement by itself.</summary>
    private void StepCountdown(Account account)
    {
        if (!time_ad_start)
            return;
        time_ad_time -= Time.Delta;
        if (time_ad_time > 1)
        {
            time_ad_count.Text = $"{(int)time_ad_time}";
            return;
        }
        (time_ad_start, time_ad_obj.Active) = (false, false);
        if (m_getspot is 2 or 3 or 4)
            account.m_clear_video = true;
        AdMgr.instance.ShowRewardedInterstitialAd(answer =>
        {
            if (isOpened && answer == AdMgr.ADRewardType.Close)
                (m_viewvideo_cooltime_rewardInterstitialAd, m_viewvideo_end_rewardInterstitialAd) = (0, true);
        });
    }

    private void ShowAdAvailable()
    {
        var ready = AdMgr.instance.CheckRewardAD() && !m_viewvideo_end;
        (AdBtnCover.Active, AdBtn_btn.Enabled) = (!ready, ready);
    }

    /// <summary>The advertisement's button. It is bound once, in the layout.</summary>
    private void MoreAdBtn()
    {
        if (!isOpened || m_viewvideo_end)
            return;
        if (m_getspot == 2)
            FirebaseMgr.instance.FirebaseLog("I_AD_Clear_RewardPopup_x2");
        else if (m_getspot is 3 or 4)
        {
            FirebaseMgr.instance.FirebaseLog("I_AD_Clear_RewardPopup_x5");
            Account.Instance.m_clear_video = true;
        }
        time_ad_start = false;
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        AdBtn_btn.Enabled = false;
        AdMgr.instance.ShowRewardAd(answer =>
        {
            if (isOpened && answer == AdMgr.ADRewardType.Close)
                (m_viewvideo_cooltime, m_viewvideo_end) = (0, true);
        }, RewardSpot);
    }

    /// <summary>The name and picture of a kind of reward; null for a kind that keeps what the popup showed last.</summary>
    private static (string Name, string Picture)? Kind(int kind) => kind switch
    {
        ClearReward.CaratIcon => ("Carat", "carat_pile"),
        1 => ("item", "item_last_line"),
        2 => ("item", "item_vertical_line"),
        3 => ("item", "item_all_damage"),
        4 => ("item", "item_plus_ball"),
        ClearReward.HeartIcon => ("heart", "heart"),
        ClearReward.TicketIcon => ("ball_ball", "ticket"),
        _ => null,
    };
}
