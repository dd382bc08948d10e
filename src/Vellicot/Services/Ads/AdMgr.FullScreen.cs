namespace Vellicot;

// The full-screen advertisement, the rewarded full-screen one, and the card that shows them all.
public sealed partial class AdMgr
{
    private readonly PanelSlot<AdCardPanel> card = new(AdCardPanel.TemplateName);

    private AdCard? interstital_ad;
    private AdCard? rewardedInterstitialAd;
    private bool m_is_interstitial_loading;
    private bool m_is_rewardedInterstitial_loading;
    private Action<ADRewardType>? callback_intergame;
    private Action<ADRewardType>? callback_rewardinterstitialvideo;

    /// <summary>A card is on screen, and the game's clock stands still.</summary>
    public bool IsShowingCard => card.IsOpen;

    /// <summary>Shows the full-screen advertisement, which can be closed at once.</summary>
    public void ShowInterstitial_Ad(Action<ADRewardType>? callback)
    {
        if (interstital_ad is not { CanShow: true } ad)
        {
            callback?.Invoke(interstital_ad is null ? ADRewardType.Close : ADRewardType.LoadFail);
            return;
        }
        Account.Instance.m_ad_ShowInterstitial_ison = true;
        callback_intergame = callback;
        ad.MarkShown();
        ShowCard(AdCardPanel.Kind.FullScreen, paid: null, closed: () =>
        {
            Account.Instance.m_ad_ShowInterstitial_ison = false;
            var report = callback_intergame;
            callback_intergame = null;
            report?.Invoke(ADRewardType.Close);
        });
    }

    /// <summary>A fresh full-screen advertisement, unless the held one is still good.</summary>
    public void ReLoadInterstitial_Ad()
    {
        var account = Account.Instance;
        if (account.m_adfreebuy || IsSwitchedOff || m_is_interstitial_loading || (interstital_ad?.IsValid(World.Now.ToUniversalTime()) ?? false))
            return;
        interstital_ad = null;
        RequestInterstitial();
    }

    public bool Check_rewardedInterstitialAd() => rewardedInterstitialAd is not null;

    /// <summary>Its payout raises <see cref="Account.m_videoview_result_Rewardedinterstitial"/>.</summary>
    public void ShowRewardedInterstitialAd(Action<ADRewardType>? callback)
    {
        if (rewardedInterstitialAd is not { } ad)
        {
            callback?.Invoke(ADRewardType.Close);
            return;
        }
        callback_rewardinterstitialvideo = callback;
        ad.MarkShown();
        ShowCard(
            AdCardPanel.Kind.Rewarded,
            paid: () => Account.Instance.m_videoview_result_Rewardedinterstitial = true,
            closed: () =>
            {
                var report = callback_rewardinterstitialvideo;
                callback_rewardinterstitialvideo = null;
                rewardedInterstitialAd = null;
                RequestAndLoadInterstitialAd();
                report?.Invoke(ADRewardType.Close);
            });
    }

    public void ReLoadRewardedInterstitialAd()
    {
        if (IsSwitchedOff || m_is_rewardedInterstitial_loading || (rewardedInterstitialAd?.IsValid(World.Now.ToUniversalTime()) ?? false))
            return;
        rewardedInterstitialAd = null;
        RequestAndLoadInterstitialAd();
    }

    public void RequestAndLoadInterstitialAd()
    {
        m_is_rewardedInterstitial_loading = true;
        Load(ad => (rewardedInterstitialAd, m_is_rewardedInterstitial_loading) = (ad, false));
    }

    private void RequestInterstitial()
    {
        m_is_interstitial_loading = true;
        Load(ad => (interstital_ad, m_is_interstitial_loading) = (ad, false));
    }

    /// <summary>
    /// The back key closes a card as its close button does, before any screen reads the key: a card covers the whole app,
    /// so the key is not also meant for what lies under it.
    /// </summary>
    private void CloseCardOnBack()
    {
        if (card.Opened is { } shown && World.Input.TakeBack())
            shown.OnBack();
    }

    /// <summary>Opens the card over the open scene and stops the game's clock until it closes.</summary>
    private void ShowCard(AdCardPanel.Kind kind, Action? paid, Action closed)
    {
        if (card.Open() is not { } shown)
        {
            closed();
            return;
        }
        TimeManager.Instance.Pause();
        shown.Show(kind, paid, () =>
        {
            TimeManager.Instance.Resume();
            closed();
        });
    }
}
