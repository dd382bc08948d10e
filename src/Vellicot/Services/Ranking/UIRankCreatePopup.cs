/*
 * Takes a nickname from typing to the start of registration. Layout builds the nodes and binds
 * them to the fields, so it has to run before Open, which resets the popup. Each change of the
 * input goes through OnChangeInput, which keeps the text in fileName and switches the create
 * button. CreateNickname judges that text, leaves it in the account's m_SendServer_TempNickname
 * for RegistrationRequest to read, and hands over to RankingMgr. The popup stays open until
 * OnClickResume is called.
 */
namespace Vellicot;

/// <summary>The popup in which a player types a nickname, may change the flag shown with it, and asks to register it.</summary>
public sealed class UIRankCreatePopup : ReportingPanel
{
    public const string TemplateName = "Panel_RankCreate";

    private const float Width = 640, Height = 620;

    private readonly PanelSlot<UIChangeFlagPanel> flags = new(UIChangeFlagPanel.TemplateName);
    private InputField m_nickname_input = null!;
    private Node m_CreateCover_Sprite = null!;
    private Button m_Create_Collider = null!;
    private TextureWidget m_FlagTexture = null!;
    private string fileName = "";

    public static Node Layout(UIRankCreatePopup panel)
    {
        var field = Kit.Field("NickNameBG_Input", "rank_nickname_hint", 400, 84).Bind(out panel.m_nickname_input);
        // The line above has already bound the input field through its out argument, so there is
        // something to subscribe to here.
        panel.m_nickname_input.Changed += _ => panel.OnChangeInput();
        return Kit.Popup(Depth.Popup, Width, Height,
            Kit.Badge("icon_trophy").At(0, Height / 2),
            Kit.Title("rank_create_title", 520).At(0, 180),
            Kit.Paragraph("Label_info", "rank_create_info", 26, 540, 80).Tinted(Theme.Muted).At(0, 100),
            new Node("inner_Background",
                Kit.Plate("Flag_Button", Theme.Quiet, panel.ChangeFlag, 110, 96).At(-220, 0).Holding(
                    TextureWidget.Build("Flag_Texture", 62).At(0, Kit.FaceY).Bind(out panel.m_FlagTexture)),
                field.At(60, 0)).At(0, -10),
            Kit.Plate("Button_create", Theme.Primary, panel.CreateNickname, 300, 100).At(0, -170).Bind(out panel.m_Create_Collider).Holding(
                Kit.Image("cover", Theme.Unavailable.Picture, 300, 100).Bind(out panel.m_CreateCover_Sprite),
                Kit.Caption("Label", "rank_create", 36, 260).Shadowed().At(0, Kit.FaceY)),
            Kit.CloseButton("Button_Close", panel.OnClickResume, Width, Height));
    }

    public void Open(int _)
    {
        Open();
        var account = Account.Instance;
        // The flag is shared with the rank list: whichever of the two opens first sets and saves
        // it, and later openings skip the save.
        if (!account.Rank_ClearFinger)
        {
            account.Rank_ClearFinger = true;
            SaveDataUtility.Save();
        }
        // Drops the name left by an earlier attempt, so that it cannot be taken for one entered in
        // this opening.
        account.m_SendServer_TempNickname = "";
        m_FlagTexture.selectTextureNum = account.RankingFlag;
        m_nickname_input.Text = "";
        // Reset by hand together with the button, so the empty state does not depend on whether
        // setting Text raises Changed.
        fileName = "";
        (m_CreateCover_Sprite.Active, m_Create_Collider.Enabled) = (true, false);
    }

    /// <summary>The close button, and the registration flow once it is done with the popup.</summary>
    public void OnClickResume() => Answer(MessageBox.ResultType.Yes, SoundManager.EffectType.sound_btn_cancel);

    /// <summary>The create button is live while something is typed.</summary>
    public void OnChangeInput()
    {
        fileName = m_nickname_input.Text;
        (m_CreateCover_Sprite.Active, m_Create_Collider.Enabled) = (fileName.Length == 0, fileName.Length > 0);
    }

    public void CreateNickname()
    {
        var (account, ranking) = (Account.Instance, RankingMgr.instance);
        // The first failing check decides the one warning shown: network, then the name, then the
        // server state. The temporary nickname is written only once the first two have passed.
        if (!RankingMgr.NetworkReachable)
            ranking.PlayWarningPanel(RankingMgr.Warning.NoAnswer);
        else if (NicknameRule.Judge(fileName, account.Filters) is var verdict && verdict != NicknameRule.Verdict.Allowed)
            ranking.PlayWarningPanel(verdict == NicknameRule.Verdict.BadName ? RankingMgr.Warning.BadNickname : RankingMgr.Warning.FilteredWord);
        else
        {
            account.m_SendServer_TempNickname = fileName;
            // State 0 checks the version first and passes along that a nickname is to be created;
            // state 1 registers directly. Any value but these three does nothing.
            switch (account.Connected_Server)
            {
                case 0:
                    ranking.Check_SendServer_RequestCheckServerVersion((int)RankingMgr.Server_ConnectType.VersionCheck_CreateNickname);
                    break;
                case 1:
                    ranking.Check_SendServer_CreateNickname();
                    break;
                case 2:
                    ranking.PlayWarningPanel(RankingMgr.Warning.TooOld);
                    break;
            }
        }
    }

    public void ChangeFlag()
    {
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        var picker = flags.Opened ?? flags.Open();
        picker?.Open(1);
        // The picker has already written the chosen flag to the account, so closing it only needs
        // a repaint here and a save.
        picker?.SetCallback(_ =>
        {
            m_FlagTexture.selectTextureNum = Account.Instance.RankingFlag;
            SaveDataUtility.Save();
        });
    }
}
