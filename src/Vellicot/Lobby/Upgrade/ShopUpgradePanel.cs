namespace Vellicot;

/// <summary>
/// Turns an upgrade ticket, won at a stage, into one more ball at the start of every stage, for a price that grows with
/// the upgrades done. No screen of the game opens it yet.
/// </summary>
public sealed partial class ShopUpgradePanel : LayeredShopPanel
{
    public const string TemplateName = "Panel_shop_upgrade";

    private const float UpgradeSeconds = 0.6f;
    private const float DisabledAlpha = 70 / 255f;

    private const float HalfTurn = 180;

    /// <summary>The panel's entrance, before which its upgrade button takes no press.</summary>
    private const float OpenSeconds = 0.5f;

    /// <summary>A ticket waiting on the button stands a little squashed, ready to spring.</summary>
    private static readonly Vector2 WaitingTicketScale = new(1, 0.92f);

    /// <summary>Where the pointing hand taps: the foot of the upgrade button, the hand below it pointing up.</summary>
    private static readonly Vector2 FingerPlace = new(0, -280);

    private WidgetPanel m_mypanel = null!;
    private Label m_updradecount = null!;
    private Label m_upgrade_ballcount = null!;
    private Node m_upgradeball_beforeimg = null!;
    private Node m_upgrade_display = null!;
    private HitArea m_upgardebtn_boxcollider = null!;
    private Node m_upgrade_cover = null!;
    private Label m_upgrade_needcarat = null!;
    private Node m_upgrade_needcarat_free = null!;
    private Label m_upgrade_needcarat_fx = null!;
    private ScaleTween m_upgradebtn_ts = null!;

    /// <summary>Points at the button while an upgrade is free and a ticket is left; made on first use.</summary>
    private Node? _fingerobj;

    /// <summary>The price of the next upgrade.</summary>
    public int need_upgradecarat { get; private set; } = 300;

    public int m_opentype { get; private set; }

    /// <param name="opentype">1 from a stage's screen, else from the lobby.</param>
    public bool Open(int opentype)
    {
        Open();
        m_opentype = opentype;
        m_mypanel.Depth = opentype == 1 ? LobbyDepth.UpgradeShopOverStage : LobbyDepth.UpgradeShop;
        DrawCounts();
        CheckNeedCarat();
        StartRoutine(PlayOpenAni());
        return true;
    }

    public void CheckNeedCarat()
    {
        need_upgradecarat = UpgradePrice.Of(Account.Instance.m_stage_upgradecount);
        var free = need_upgradecarat == 0;
        m_upgrade_needcarat.Node.Active = m_upgrade_needcarat_fx.Node.Active = !free;
        m_upgrade_needcarat_free.Active = free;
        m_upgrade_needcarat.SetNumber(need_upgradecarat);
        m_upgrade_needcarat_fx.Text = free ? "" : $"-{need_upgradecarat}";
    }

    /// <summary>The upgrade button.</summary>
    public void UpgradeBall()
    {
        var account = Account.Instance;
        if (account.m_myjewel < need_upgradecarat)
        {
            OnClickShop_inner();
            SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
            return;
        }
        if (account.m_stage_upgradeballcount <= 0 || account.m_stage_upgradecount >= RecordRanges.MostUpgrades)
            return;

        SetButton(false);
        ShowFinger(false);
        Account.Add(ref account.m_stagestartball, 1);
        account.m_stage_upgradeballcount--;
        Account.Add(ref account.m_stage_upgradecount, 1);
        m_updradecount.Text = $"x{account.m_stage_upgradeballcount}";
        account.m_myjewel -= need_upgradecarat;
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        SaveDataUtility.Save();
        FirebaseMgr.instance.FireBaseLog_UpgradeContent($"{account.m_stage_upgradecount}");
        StartRoutine(Item_PlusBall_Ani());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var background = Node.Get("Group_Content/Sprite_Background");
        m_upgrade_display = background.Get("upgrade/ball_upgrade");
        m_updradecount = m_upgrade_display.Get<Label>("before/Label_num");
        m_upgradeball_beforeimg = m_upgrade_display.Get("before/img_ball/img");
        m_upgrade_ballcount = m_upgrade_display.Get<Label>("after/Label_num");
        m_upgrade_needcarat_fx = m_upgrade_display.Get<Label>("Label_fx");
        var button = background.Get("Button_upgrade");
        m_upgardebtn_boxcollider = button.Get<HitArea>();
        m_upgrade_cover = button.Get("Background/cover");
        m_upgradebtn_ts = button.Get<ScaleTween>("Background");
        m_upgrade_needcarat = button.Get<Label>("Label");
        m_upgrade_needcarat_free = button.Get("Label_free");
    }

    private static bool HasTicket => Account.Instance.m_stage_upgradeballcount > 0;

    /// <summary>A free upgrade waits for a ticket that is there.</summary>
    private bool OffersFreeUpgrade => need_upgradecarat == 0 && HasTicket;

    protected override void OnClosed() => ShowFinger(false);

    private void OnClickMoreGames() => MoreGames.Open();

    private void OnClickShop() => OpenShop("C_Shop_Open_UpScreen");

    private void OnClickShop_inner() => OpenShop("C_Shop_Open_LackCarat");

    private void DrawCounts()
    {
        var account = Account.Instance;
        m_updradecount.Text = $"x{account.m_stage_upgradeballcount}";
        m_upgrade_ballcount.Text = $"x{account.m_stagestartball}";
    }

    /// <summary>On, with its pulse; or greyed, and the ticket faded, when no ticket is left.</summary>
    private void SetButton(bool on)
    {
        (m_upgardebtn_boxcollider.Enabled, m_upgrade_cover.Active) = (on, !on);
        m_upgradeball_beforeimg.Alpha = m_updradecount.Node.Alpha = on || HasTicket ? 1 : DisabledAlpha;
        if (on)
        {
            m_upgradebtn_ts.Play();
        }
        else
        {
            m_upgradebtn_ts.Enabled = false;
            m_upgradebtn_ts.Node.LocalScale = Vector2.One;
        }
    }

    private IEnumerable<Wait> Item_PlusBall_Ani()
    {
        m_upgrade_display.Get<ScaleTween>().Play();
        yield return Wait.Seconds(UpgradeSeconds / 2);
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_ballupgrade);
        DrawCounts();
        yield return Wait.Seconds(UpgradeSeconds / 2);
        SetButton(HasTicket);
        CheckNeedCarat();
        ShowFinger(OffersFreeUpgrade);
    }

    /// <summary>The entrance: the button waits half a second before it takes presses, then pulses if a ticket is left.</summary>
    private IEnumerable<Wait> PlayOpenAni()
    {
        if (HasTicket)
        {
            (m_upgardebtn_boxcollider.Enabled, m_upgrade_cover.Active) = (false, false);
            m_upgradeball_beforeimg.Alpha = m_updradecount.Node.Alpha = 1;
            m_upgradeball_beforeimg.LocalScale = WaitingTicketScale;
        }
        else
        {
            SetButton(false);
        }
        yield return Wait.Seconds(OpenSeconds);
        SetButton(HasTicket);
        if (OffersFreeUpgrade)
            ShowFinger(true);
    }

    /// <summary>
    /// Shows or hides the pointing hand, which taps without a sound: over a stage the stage's hand, which taps from above
    /// and is turned to point up at the button, else the lobby's, which points up already.
    /// </summary>
    private void ShowFinger(bool shown)
    {
        if (!shown)
        {
            _fingerobj?.Active = false;
            return;
        }
        if (!_fingerobj.Exists())
        {
            var name = m_opentype == 1 ? "finger" : "finger_lobby";
            if (ResourceManager.Load<Template>(GameUnitFactory.EFFECT_PREFAB_PATH, name) is not { } hint)
                return;
            _fingerobj = hint.Instantiate(Node.AddChild(new Node("Finger").At(FingerPlace.X, FingerPlace.Y)));
            if (m_opentype == 1)
                _fingerobj.LocalRotation = HalfTurn;
            foreach (var player in _fingerobj.All<SoundPlayer>())
                player.Enabled = false;
        }
        _fingerobj!.Active = true;
    }
}
