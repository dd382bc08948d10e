namespace Vellicot;

/// <summary>
/// The settings: sound, reminders and the cloud save. The lobby, the shops and the stage's screens each keep one.
/// Its own close button reports Yes; the back key closes it without a word.
/// </summary>
public sealed partial class GameSettingPanel : Panel
{
    public const string TemplateName = "Panel_Setting";

    private Toggle sfxToggle = null!;
    private Toggle sfxToggle_alarm = null!;
    private Label version = null!;
    private Label csname = null!;
    private Node csname_collider = null!;
    private Node review_btn = null!;
    private Node gdpr_btn = null!;

    /// <summary>The support reward claim behind the support id's button.</summary>
    private readonly SupportRewardClaim claim = new();

    /// <summary>Set by the opener; told Yes once, when the player closes the panel.</summary>
    public Action<MessageBox.ResultType>? callback { get; set; }

    public MessageBox.ResultType result { get; private set; }

    /// <summary>One of the panel's messages or questions is up.</summary>
    public bool ispopupon => m_PopupPanel.IsOpen || m_PopupPanel_inner.IsOpen || m_PopupPanel_SaveQuestion.IsOpen || claim.ispopupon;

    /// <param name="_opentype">Not used: 0 from the lobby, 1 from elsewhere.</param>
    public bool Open(int _opentype)
    {
        Open();
        sfxToggle.IsOn = SoundManager.Instance.musicOn;
        sfxToggle_alarm.IsOn = GlobalVariables.Instance.IsAlarmOn();
        version.Text = $"V{typeof(GameSettingPanel).Assembly.GetName().Version?.ToString(3)}";
        var id = Account.Instance.m_userid;
        csname_collider.Active = id.Length > 0;
        csname.Text = id.Length > 0 ? $"ID: {id}" : "";
        m_issavecloud = false;
        var privacy = World.Find<Admgr_UMP>()?.IsPrivacyOptionsRequired ?? false;
        review_btn.Active = !privacy;
        gdpr_btn.Active = privacy;
        claim.Reset();
        return true;
    }

    public bool isPopupOn() => ispopupon;

    /// <summary>Closes the message that is up, of whichever part of the panel.</summary>
    public void ShutDown_Popup()
    {
        m_PopupPanel_SaveQuestion.Close();
        m_PopupPanel_inner.Close();
        m_PopupPanel.Close();
    }

    public void SetCallback(Action<MessageBox.ResultType>? callback) => this.callback = callback;

    /// <summary>The back key's close: the panel goes, and its opener hears nothing.</summary>
    public void CloseQuietly() => Close();

    public override void OnBack() => Close();

    /// <summary>The close button's close: at once, and the opener is told.</summary>
    public void Close(int _)
    {
        if (!CloseAtOnce())
            return;
        Report(MessageBox.ResultType.Yes);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var background = Node.Get("Group_Content/Sprite_Background");
        version = background.Get<Label>("Label_v");
        csname_collider = background.Get("Button_reward");
        csname = csname_collider.Get<Label>("bgmObj/label/userid");
        review_btn = background.Get("Button_Review");
        gdpr_btn = background.Get("Button_gdpr");
        claim.StageChanged = () => Report(MessageBox.ResultType.ReturnLobbyScene);
    }

    /// <summary>The support id's button: claims what support granted to it, once an opening.</summary>
    private void CheckReward() => claim.CheckReward();

    private void OnClickReview()
    {
        Click();
        FirebaseMgr.instance.FirebaseLog("B_Setting_Review");
        Links.Open(ServiceSettings.Of(World).StorePage);
    }

    private void OnClickGDPR_Popup()
    {
        World.Find<Admgr_UMP>()?.OpenPrivacyOptions();
        Click();
    }

    private void OnEmailBtn()
    {
        FirebaseMgr.instance.FirebaseLog("B_Setting_Email");
        Click();
        new EmailButton().OnClickEvent();
    }

    private void OnClickShareBtn()
    {
        FirebaseMgr.instance.FirebaseLog("B_Setting_Share");
        new SharingButton().shareText();
        Click();
    }

    private void LinkAchieveMent()
    {
        FirebaseMgr.instance.FirebaseLog("B_Setting_AchieveMent");
        GooglePlayMgr.instance.ShowAchievementUI();
        Click();
    }

    private void LinkLeaderBoard()
    {
        FirebaseMgr.instance.FirebaseLog("B_Setting_LeaderBoard");
        GooglePlayMgr.instance.ShowLeaderboardUI();
        Click();
    }

    private static void Click() => SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);

    private void OnClickResume()
    {
        if (!isOpened)
            return;
        Close(0);
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_cancel);
    }

    private void OnClickMusic()
    {
        var sound = SoundManager.Instance;
        if (sfxToggle.IsOn)
        {
            FirebaseMgr.instance.FirebaseLog("B_Setting_Sound_Off");
            sfxToggle.IsOn = false;
            sound.TurnMusicOff();
            sound.TurnEffectOff();
        }
        else
        {
            FirebaseMgr.instance.FirebaseLog("B_Setting_Sound_On");
            sfxToggle.IsOn = true;
            sound.TurnMusicOn(false);
            sound.TurnEffectOn();
        }
        sound.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        TitlePanel.instance?.ChangeSoundFinger();
    }

    /// <summary>A desktop needs no permission to remind, so turning reminders on is allowed at once.</summary>
    private void OnClickAlarm()
    {
        if (sfxToggle_alarm.IsOn)
        {
            FirebaseMgr.instance.FirebaseLog("Alarm_Off");
            sfxToggle_alarm.IsOn = false;
            GlobalVariables.Instance.AlarmOff();
        }
        else
        {
            FirebaseMgr.instance.FirebaseLog("B_Setting_Alarm_On");
            sfxToggle_alarm.IsOn = true;
            GlobalVariables.Instance.AlarmOn();
        }
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
    }

    private void Report(MessageBox.ResultType answer)
    {
        var report = callback;
        (callback, result) = (null, answer);
        report?.Invoke(answer);
    }
}
