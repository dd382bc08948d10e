/*
 * Sells hearts for carats and keeps the counter, the clock and the buttons in step with the
 * account. Open sets the depth and resets the state, then OnFrame refreshes the labels and steps
 * the advertisement. Buy and StepAdvertisement both raise m_heart_getanion, add the hearts and
 * start the count-up; while that flag is up the count-up owns the counter, and at its end it
 * lowers the flag and enables the buy buttons.
 */
namespace Vellicot;

/// <summary>
/// Where the player gets hearts: 10, 20 or 50 for carats, or 4 for a rewarded advertisement. Hearts bought or won may go
/// beyond the refill clock's 20. It reports Yes once, when it closes.
/// </summary>
public sealed partial class ShopHeartPanel : ShopBase
{
    public const string TemplateName = "Panel_shop_life";

    /// <summary>Where it was opened from: a screen, or a shop that lies under it.</summary>
    public const int FromScreen = 1;
    public const int FromShop = 2;
    public const int FromThirdLayer = 3;

    public const int need_buy10carat = 50;
    public const int need_buy20carat = 80;
    public const int need_buy50carat = 160;
    public const int AdHearts = 4;

    private const int RewardSpot = 12;

    /// <summary>The reward may be reported just after the advertisement's close.</summary>
    private const float RewardGraceSeconds = 0.01f;

    private readonly PanelSlot<ShopPanel> m_ShopPanel = new(ShopPanel.TemplateName);

    private WidgetPanel m_mypanel = null!;
    private Label m_heart_count = null!;
    private Label m_heart_time = null!;
    private Node m_heartfullobj = null!;
    private HitArea ad_getheart_boxcollider = null!;
    private Node ad_getheart_cover = null!;
    /// <summary>
    /// Same order as Offers and buy_fx, so one row index serves all three.
    /// </summary>
    private HitArea[] buy_boxcolliders = [];
    private Node[] buy_fx = [];

    /// <summary>The advertisement has closed and its reward is yet to be read.</summary>
    private bool m_viewvideo_end;
    /// <summary>
    /// Real seconds since the advertisement closed; counts only while m_viewvideo_end is set.
    /// </summary>
    private float m_viewvideo_cooltime;

    public bool shopopen => m_ShopPanel.IsOpen;

    /// <summary>Lies over a shop, whose heart button then brought it back.</summary>
    public bool IsOverShop => m_mypanel.Depth == LobbyDepth.HeartShopOverShop;

    /// <summary>
    /// An openspot other than the three constants leaves the depth as it was.
    /// </summary>
    public void Open(int openspot)
    {
        Open();
        m_mypanel.Depth = openspot switch
        {
            FromScreen => LobbyDepth.HeartShop,
            FromShop => LobbyDepth.HeartShopOverShop,
            FromThirdLayer => LobbyDepth.HeartShopOverShop + 3,
            _ => m_mypanel.Depth,
        };
        m_heart_count.SetNumber(Account.Instance.m_heartcount);
        ShowClock();
        foreach (var fx in buy_fx)
            fx.Active = false;
        // Left set from an earlier showing, the flag would keep OnFrame from refreshing the
        // advertisement button and would pay hearts at the next close.
        Account.Instance.m_videoview_heartstore_getheart = false;
        m_viewvideo_end = false;
        CheckVideoADStatus(AdMgr.instance.CheckRewardAD());
        SetBuyButtons(true);
        HideFlight();
    }

    public void CheckVideoADStatus(bool available) => (ad_getheart_boxcollider.Enabled, ad_getheart_cover.Active) = (available, !available);

    protected override void OnCreate()
    {
        base.OnCreate();
        var life = Node.Get("Group_Content/Sprite_Background/money/life");
        m_heart_count = life.Get<Label>("icon/Label_life");
        m_heart_time = life.Get<Label>("Label_time");
        m_heartfullobj = life.Get("Label_full");
        var bar = Node.Get("Group_Content/Sprite_Background/bar");
        ad_getheart_boxcollider = bar.Get<HitArea>("1_ad/btn");
        ad_getheart_cover = bar.Get("1_ad/btn/cover");
        // Layout names the rows from "2" on, so "2", "3" and "4" sell 10, 20 and 50 hearts.
        buy_boxcolliders = [.. new[] { "2", "3", "4" }.Select(row => bar.Get<HitArea>($"{row}/btn"))];
        buy_fx = [.. new[] { "2", "3", "4" }.Select(row => bar.Get($"{row}/btn/fx"))];
    }

    protected override void OnClosed()
    {
        // The count-up lowers this flag only at its very end, so closing midway has to do it here
        // for the counter to follow the account again.
        Account.Instance.m_heart_getanion = false;
        HideFlight();
    }

    protected override void OnFrame()
    {
        var account = Account.Instance;
        if (account.m_heart_time_ison)
            m_heart_time.Text = account.m_heart_remain_text;
        // During a count-up the account already holds the new number, and showing it here would
        // give the result away before the hearts land.
        if (!account.m_heart_getanion)
        {
            m_heart_count.SetNumber(account.m_heartcount);
            ShowClock();
        }
        StepAdvertisement(account);
        // Also while hearts fly and count up: a reward that lands then takes over their show.
        if (!account.m_videoview_heartstore_getheart)
            CheckVideoADStatus(AdMgr.instance.CheckRewardAD());
    }

    private void ShowClock()
    {
        var running = Account.Instance.m_heart_time_ison;
        (m_heartfullobj.Active, m_heart_time.Node.Active) = (!running, running);
    }

    private void SetBuyButtons(bool on)
    {
        foreach (var button in buy_boxcolliders)
            button.Enabled = on;
    }

    private Action BuyHandler(int row) => () => Buy(row);

    /// <summary>
    /// Row 1 sells 20 hearts for 80 carats: with 79 the shop opens and nothing is charged, with 80
    /// the purchase goes through and leaves 0.
    /// </summary>
    private void Buy(int row)
    {
        var (hearts, price) = Offers[row];
        var account = Account.Instance;
        if (account.m_myjewel < price)
        {
            OnClickShop_Inner();
            SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
            return;
        }

        // Blocks a second purchase while the hearts fly; the count-up enables these buttons again.
        SetBuyButtons(false);
        CheckVideoADStatus(false);
        StartRoutine(PlayAni_buycarat(buy_fx[row]));
        account.m_myjewel -= price;
        account.m_heart_getanion = true;
        account.m_heart_getanitime = account.m_heart_time;
        account.GainHearts(hearts);
        // Type 1 is the advertisement, so rows 0 to 2 become types 2 to 4. Buying 50 with 5 in
        // hand makes 55, and the counter runs from 55 - 40 = 15 up to 55.
        StartCountUp(row + 2, hearts);
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        // Saved after both the price and the hearts are booked, so the two are stored together.
        SaveDataUtility.Save();
        FirebaseMgr.instance.FirebaseLog($"E_HeartStore_Buy{hearts}");
    }

    /// <summary>
    /// Lights the bought row's glow for half a second of real time, alongside the count-up.
    /// </summary>
    private IEnumerable<Wait> PlayAni_buycarat(Node fx)
    {
        fx.Active = true;
        yield return Wait.RealSeconds(0.5f);
        fx.Active = false;
    }
}
