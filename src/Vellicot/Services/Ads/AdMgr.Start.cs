namespace Vellicot;

// Starting advertising once consent is settled, and the loads that follow.
public sealed partial class AdMgr
{
    /// <summary>How long a stand-in advertisement takes to load, in real seconds.</summary>
    private const float LoadSeconds = 0.5f;

    /// <summary>The advertising service has started.</summary>
    public bool AdLoadEnd { get; private set; }

    /// <summary>No advertising in this run: the server or the settings switched it off.</summary>
    public bool IsSwitchedOff => Account.Instance.DisableAds || ServiceSettings.Of(World).AdsOff;

    /// <summary>Starts the full-screen advertisement's load once advertising has started. Nothing when switched off.</summary>
    public void StartAdsLoad()
    {
        if (!IsSwitchedOff)
            StartRoutine(AdsLoad());
    }

    protected override void OnStart() => StartRoutine(StartProcess());

    private IEnumerable<Wait> StartProcess()
    {
        yield return Wait.Until(() => World.Find<Admgr_UMP>() is not null);
        var consent = Admgr_UMP.instance;
        if (IsSwitchedOff)
        {
            consent.m_init = true;
            yield break;
        }
        consent.StartProcess();
        yield return Wait.Until(() => consent.m_init);
        yield return Wait.Frame;
        AdLoadEnd = true;
        LoadAdMobRV_1();
        RequestAndLoadInterstitialAd();
    }

    private IEnumerable<Wait> AdsLoad()
    {
        yield return Wait.Until(() => AdLoadEnd);
        if (Account.Instance.m_adfreebuy)
            yield break;
        RequestBanners();
        interstital_ad = null;
        RequestInterstitial();
    }

    /// <summary>Loads an advertisement, which arrives on a later frame, unless advertising has been switched off since.</summary>
    private void Load(Action<AdCard> arrived) => AfterRealSeconds(LoadSeconds, () =>
    {
        if (!IsSwitchedOff)
            arrived(new AdCard(World.Now.ToUniversalTime()));
    });
}
