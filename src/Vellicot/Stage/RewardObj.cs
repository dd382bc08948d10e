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

    private int m_getspot;
    private bool m_viewvideo_end;
    private float m_viewvideo_cooltime;

    protected override MessageBox.ResultType PresetResult => MessageBox.ResultType.No;

    /// <param name="_gettype">0 carats, 1 to 4 an item, 12 hearts, 13 an upgrade ticket.</param>
    /// <param name="_doubleon">The advertisement is offered.</param>
    /// <param name="_getspot">What the advertisement multiplies: 2 an item, 3 a mode reward, 4 carats of the clear screen.</param>
    public void Open(int _gettype, string _icon_label, bool _doubleon, int _getspot)
    {
        Open();
        result = MessageBox.ResultType.No;
        var (name, picture) = Kind(_gettype);
        RewardName.Key = name;
        RewardName.ReflashLocalize();
        RewardImg.Picture = picture;
        (bonusx5obj.Active, bonusx2obj.Active) = (_gettype == ClearReward.CaratIcon, _gettype != ClearReward.CaratIcon);
        RewardLabel.Text = _icon_label;
        (m_getspot, m_viewvideo_end) = (_getspot, false);
        ADBtn.Active = _doubleon;
        OkBtn.LocalPosition = OkBtn.LocalPosition with { X = _doubleon ? -PairedX : 0 };
        ShowAdAvailable();
    }

    /// <summary>Takes the reward.</summary>
    public void CloseRewardObj()
    {
        if (!isOpened)
            return;
        result = MessageBox.ResultType.Yes;
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        Close();
    }

    /// <summary>The back key takes the reward.</summary>
    public override void OnBack() => CloseRewardObj();

    protected override void OnClosed() => m_viewvideo_end = false;

    protected override void OnFrame()
    {
        if (m_viewvideo_end && (m_viewvideo_cooltime += Time.Delta) > AdRewardGraceSeconds)
        {
            m_viewvideo_end = false;
            var account = Account.Instance;
            if (account.m_videoview_rewardobj)
            {
                account.m_videoview_rewardobj = false;
                if (m_getspot is 2 or 3 or 4)
                    account.m_videoviewmore_clear = true;
                result = MessageBox.ResultType.YesDouble;
                Close();
                return;
            }
        }
        if (!Account.Instance.m_videoview_rewardobj)
            ShowAdAvailable();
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
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        AdBtn_btn.Enabled = false;
        AdMgr.instance.ShowRewardAd(answer =>
        {
            if (isOpened && answer == AdMgr.ADRewardType.Close)
                (m_viewvideo_cooltime, m_viewvideo_end) = (0, true);
        }, RewardSpot);
    }

    private static (string Name, string Picture) Kind(int kind) => kind switch
    {
        ClearReward.CaratIcon => ("Carat", "carat_pile"),
        1 => ("item", "item_last_line"),
        2 => ("item", "item_vertical_line"),
        3 => ("item", "item_all_damage"),
        4 => ("item", "item_plus_ball"),
        ClearReward.HeartIcon => ("heart", "heart"),
        _ => ("ball_ball", "ticket"),
    };
}
