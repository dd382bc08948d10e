namespace Vellicot;

// The pause menu, opened by its button, by the back key or when the window loses the focus; and the back key itself.
public sealed partial class Game
{
    private readonly PanelSlot<GamePausePanel> gamePausePanel = new(GamePausePanel.TemplateName);
    private readonly PanelSlot<ShopPanel> shopPanel = new(ShopPanel.TemplateName);

    private readonly PanelSlot<ShopHeartPanel> heartShopPanel = new(ShopHeartPanel.TemplateName);

    /// <summary>The shop was opened by the stage itself.</summary>
    public bool shopopen { get; private set; }

    /// <summary>The heart shop was opened by the stage itself.</summary>
    public bool heartshopopen { get; private set; }

    /// <summary>Nothing stands over the stage: no end popup, no cover, no exit, no advertisement.</summary>
    private bool MayPause =>
        !m_isexiting && !Account.Instance.m_isgame_exitanon && !Account.Instance.m_ad_ShowInterstitial_ison
        && !TimeManager.Instance.IsPaused() && !isgameClearPanelOn && !isgameResultPanelOn && !isgamestage_rewardOn && !isgamestage_reward_ballani
        && !shopopen && !heartshopopen && !m_screen.Active && state is not (State.GameOver or State.GameClear)
        && (_gamemode == PlayMode.Classic || blockcount > 0);

    private void BindStageButtons()
    {
        BindItemButtons();
        BindFlightButtons();
        m_pause_collider.Handler = OnClickPause;
        m_shop_collider.Handler = () => OnClickShop(btnclick: true);
    }

    public void OnClickPause()
    {
        if (!noclickobj.Active && MayPause)
            OpenPause();
    }

    protected override void OnPause(bool paused)
    {
        if (paused && MayPause)
            OpenPause();
    }

    private void OpenPause()
    {
        AdMgr.instance.Destroy_banner();
        AdMgr.instance.Destroy_banner_top();
        if (!Account.Instance.m_adfreebuy)
            AdMgr.instance.ShowSquareBannerAd();
        FirebaseMgr.instance.FirebaseLog("G_Ingame_Pause");
        var menu = gamePausePanel.Open();
        menu?.Open(current_stage, _gamemode);
        menu?.SetCallback(OnPauseResult);
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
    }

    private void OnPauseResult(MessageBox.ResultType result)
    {
        AdMgr.instance.Destroy_Squarebanner();
        if (result == MessageBox.ResultType.StageHome)
            Leave(StageExit.Quit, cleared: false);
        else if (result == MessageBox.ResultType.StageReStart)
            Leave(StageExit.Restart, cleared: false);
        else if (result == MessageBox.ResultType.Yes)
            Resume();
    }

    /// <summary>Play goes on after the pause: fast-forward again if it ran, and effects held back by the pause may sound anew.</summary>
    private void Resume()
    {
        if (acceliconobj.Active)
            TimeManager.Instance.AccelStart();
        SoundManager.Instance.ClearEffect();
    }

    public void OnClickShop(bool btnclick)
    {
        if (btnclick)
            SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        if (LowestUnit is not { } lowest || lowest.BoardY() <= BoardGrid.LastLine)
            return;
        OpenShop(ShopPanel.SkinsPage);
    }

    /// <summary>The shops wait while a volley or an item is under way, and once the stage is won or left.</summary>
    private bool ShopsWait => noclickobj.Active || _GameFireState != GameFireType.None || state == State.Waiting || m_isexiting
        || (_gamemode == PlayMode.Stage && blockcount == 0);

    /// <summary>Opens the shop over the stage for an item that lacks carats, unless a volley or an item is under way.</summary>
    public void OnClickShop_inner() => OpenShop(ShopPanel.FirstPage);

    /// <summary>The shop over the stage, with the bottom banner beside it while it is up.</summary>
    private void OpenShop(int togglevalue)
    {
        if (ShopsWait)
            return;
        FirebaseMgr.instance.FirebaseLog("C_Shop_Open_UpScreen");
        shopopen = true;
        var shop = ShopPanel.OpenFrom(shopPanel, togglevalue, ShopPanel.FromScreen);
        if (!Account.Instance.m_adfreebuy)
            AdMgr.instance.ShowBannerAd_Bottom();
        shop?.SetCallback(_ =>
        {
            AdMgr.instance.Destroy_banner();
            AdMgr.instance.Destroy_banner_top();
            shopopen = false;
            // A shop that closes because the stage's scene is torn down has nothing left to refresh.
            if (!IsAlive)
                return;
            ItemReseting();
            CalCulateFireBallCount();
            ChangeBallSize();
        });
    }

    /// <summary>Opens the heart shop over the stage, with the square banner while it is up.</summary>
    public void OnClickHeartStore()
    {
        if (ShopsWait)
            return;
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        ShopDoors.OpenHeartShop(heartShopPanel, ShopHeartPanel.FromScreen, overStage: true, closed: () => heartshopopen = false);
        heartshopopen = heartShopPanel.IsOpen;
    }
}
