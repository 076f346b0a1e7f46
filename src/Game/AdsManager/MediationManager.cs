/*
 * Connects the ad facade to the mediation service in both directions. OnStart subscribes and
 * starts the service, its Initialized notice runs InitAds, and that registers this object with
 * AdsManager and sets up each enabled ad kind: store the unit identifier, subscribe handlers,
 * request a load. From then on the facade's show and availability calls go down to the service,
 * while the service's notices come back to the On... handlers, which ignore other unit
 * identifiers. Failed loads are retried through Invoke, and a dismissed ad triggers the next load.
 * The stored reward callback and the closed flag link ShowRewarded to the later reward, close and
 * load notices.
 */
using Engine;
using Engine.Diagnostics;
using Engine.Services.Ads;

/// <summary>
/// The ad back end over the world's <see cref="AdMediationService"/>: it initialises the
/// service at its first frame, sets up the ad kinds the facade asks for, retries failed loads
/// with a growing delay (<see cref="RetryBackoff"/>), keeps the reward callback of the rewarded
/// ad being shown and reports completions. A world without an ad service leaves ads off.
/// </summary>
public class MediationManager : IAds
{
    public static MediationManager? Instance;

    /// <summary>
    /// The service key, from configuration (the composition root reads it from the environment);
    /// empty by default, as the simulated service needs none. It is never logged.
    /// </summary>
    public static string MediationSdkKey = "";

    /// <summary>
    /// The three identifiers stay empty until InitAds sets up their ad kind; the handlers compare
    /// each notice with them.
    /// </summary>
    public string InterstitialAdUnitId = "";
    public string RewardedAdUnitId = "";
    public string BannerAdUnitId = "";
    /// <summary>
    /// Follows the requests sent to the service, so that ShowBanner and HideBanner each pass on
    /// only a real change.
    /// </summary>
    public bool isBannerShowing;
    public bool useLogging;

    /// <summary>
    /// Without this reset the static reference would outlive the world whose component it points
    /// to.
    /// </summary>
    static MediationManager() => WorldStatics.ResetOnWorldEnd(() => Instance = null);

    /// <summary>
    /// One backoff per ad kind, so that failing interstitials do not lengthen the wait for rewarded
    /// ads.
    /// </summary>
    private readonly RetryBackoff interstitialRetry = new();
    private readonly RetryBackoff rewardedRetry = new();
    private AdMediationService? service;
    /// <summary>
    /// Set when a rewarded ad is shown and cleared when it pays, fails to display, or is closed and
    /// followed by a newly loaded ad.
    /// </summary>
    private Action? currentRewardCallback;
    /// <summary>
    /// True from the close of a rewarded ad until the next show. OnRewardedLoaded reads it to tell
    /// a leftover callback from one whose ad is still open.
    /// </summary>
    private bool rewardedClosed;

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        service = AdMediationService.Current;
        if (service is null)
        {
            // InitAds is never subscribed on this path, so the facade's isInit is not set from
            // here and its requests return early.
            Log.Warning("MediationManager: this world has no ad service; ads stay off.");
            return;
        }
        // Subscribing and setting the key come before Initialize, so a notice raised during that
        // call is still received.
        service.Initialized += InitAds;
        service.SetServiceKey(MediationSdkKey);
        service.Initialize();
    }

    protected override void OnDestroy()
    {
        if (service is not null)
        {
            service.Initialized -= InitAds;
            Unsubscribe(service);
        }
        // A newer manager may already have taken the static reference; only the current holder
        // clears it.
        if (Instance == this) Instance = null;
        // The base method makes the facade forget this back end, which sets isInit back to false.
        base.OnDestroy();
    }

    public override void InitAds()
    {
        if (service is null) return;
        // One initialisation notice is enough; dropping the handler keeps a second one from
        // repeating the setup.
        service.Initialized -= InitAds;
        var facade = AdsManager.Instance;
        useLogging = facade.IsAlive() && facade.useLogging;
        // Listeners of OnAdsInitEvent run inside this call. The unit identifiers are read from the
        // facade further down, so keys a listener sets through SetKeys are still used.
        AdsManager.InitAds(this);
        Say("Ad mediation service initialised.");
        // Without a living facade the back end is registered, but there are no settings to read,
        // so no ad kind is set up.
        if (!facade.IsAlive()) return;
        // Removing handlers that are not attached does nothing, so this is harmless the first time
        // and prevents doubled handlers if InitAds runs again.
        Unsubscribe(service);
        if (facade.useNormalBanner) SetUpBanner(facade.bannerID);
        if (facade.useInterstitialBanner) SetUpInterstitials(facade.interstitialID);
        if (facade.useRewardBasedVideo) SetUpRewarded(facade.rewardedID);
    }

    public override void ShowBanner()
    {
        if (service is null || isBannerShowing) return;
        service.ShowBanner(BannerAdUnitId);
        isBannerShowing = true;
    }

    public override void HideBanner()
    {
        if (service is null || !isBannerShowing) return;
        service.HideBanner(BannerAdUnitId);
        isBannerShowing = false;
    }

    public override bool ShowInterstitial()
    {
        // False tells the facade that nothing was shown, so its interstitial gate stays open.
        if (service is null || !service.IsInterstitialReady(InterstitialAdUnitId)) return false;
        service.ShowInterstitial(InterstitialAdUnitId);
        return true;
    }

    public override void ShowRewarded(Action? rewardCallback)
    {
        // The test comes before the callback is stored, so a refused request leaves an earlier
        // ad's pending reward untouched.
        if (service is null || !service.IsRewardedReady(RewardedAdUnitId)) return;
        // Stored before the service is called, so that a notice raised during the show already
        // finds it.
        currentRewardCallback = rewardCallback;
        rewardedClosed = false;
        service.ShowRewarded(RewardedAdUnitId);
    }

    public override bool IsInterstitialAvailable() => service?.IsInterstitialReady(InterstitialAdUnitId) ?? false;

    public override bool IsRewardedAvailable() => service?.IsRewardedReady(RewardedAdUnitId) ?? false;

    /// <summary>
    /// Takes no arguments because the retry calls it by name through Invoke.
    /// </summary>
    public void LoadInterstitial() => service?.LoadInterstitial(InterstitialAdUnitId);

    public void LoadRewardedAd() => service?.LoadRewarded(RewardedAdUnitId);

    private void SetUpBanner(string unitId)
    {
        BannerAdUnitId = unitId;
        service!.CreateBanner(unitId);
        service.SetBannerExtraParameter(unitId, "adaptive_banner", "false");
        service.SetBannerBackgroundColor(unitId, Color.Clear);
        service.BannerLoaded += OnBannerLoaded;
        service.BannerLoadFailed += OnBannerLoadFailed;
    }

    private void SetUpInterstitials(string unitId)
    {
        InterstitialAdUnitId = unitId;
        service!.InterstitialLoaded += OnInterstitialLoaded;
        service.InterstitialLoadFailed += OnInterstitialLoadFailed;
        service.InterstitialDisplayFailed += OnInterstitialDisplayFailed;
        service.InterstitialHidden += OnInterstitialHidden;
        // The load comes last, when the identifier and handlers are in place to receive its
        // result.
        LoadInterstitial();
    }

    private void SetUpRewarded(string unitId)
    {
        RewardedAdUnitId = unitId;
        service!.RewardedLoaded += OnRewardedLoaded;
        service.RewardedLoadFailed += OnRewardedLoadFailed;
        service.RewardedDisplayFailed += OnRewardedDisplayFailed;
        service.RewardedDisplayed += OnRewardedDisplayed;
        service.RewardedClicked += OnRewardedClicked;
        service.RewardedHidden += OnRewardedHidden;
        service.RewardedRewardReceived += OnRewardedRewardReceived;
        LoadRewardedAd();
    }

    /// <summary>
    /// Mirrors the three SetUp methods: a handler added there must be removed here too, or it would
    /// double on a repeated setup and outlive this component.
    /// </summary>
    private void Unsubscribe(AdMediationService from)
    {
        from.BannerLoaded -= OnBannerLoaded;
        from.BannerLoadFailed -= OnBannerLoadFailed;
        from.InterstitialLoaded -= OnInterstitialLoaded;
        from.InterstitialLoadFailed -= OnInterstitialLoadFailed;
        from.InterstitialDisplayFailed -= OnInterstitialDisplayFailed;
        from.InterstitialHidden -= OnInterstitialHidden;
        from.RewardedLoaded -= OnRewardedLoaded;
        from.RewardedLoadFailed -= OnRewardedLoadFailed;
        from.RewardedDisplayFailed -= OnRewardedDisplayFailed;
        from.RewardedDisplayed -= OnRewardedDisplayed;
        from.RewardedClicked -= OnRewardedClicked;
        from.RewardedHidden -= OnRewardedHidden;
        from.RewardedRewardReceived -= OnRewardedRewardReceived;
    }

    // ---- Banner notices (the unit identifier is never logged) ----

    private void OnBannerLoaded(string unitId)
    {
        if (unitId != BannerAdUnitId) return;
        Say("Banner ad loaded! ");
        // A loaded banner is shown without waiting for a request; for later loads the
        // isBannerShowing test makes this a no-op.
        ShowBanner();
    }

    private void OnBannerLoadFailed(string unitId, AdError error)
    {
        if (unitId != BannerAdUnitId) return;
        Say("Banner ad failed to load! " + error);
        // Also clears isBannerShowing, so the next successful load shows the banner again.
        HideBanner();
    }

    // ---- Interstitial notices ----

    private void OnInterstitialLoaded(string unitId)
    {
        if (unitId != InterstitialAdUnitId) return;
        interstitialRetry.Reset();
        Say("Interstitial loaded");
    }

    private void OnInterstitialLoadFailed(string unitId, AdError error)
    {
        if (unitId != InterstitialAdUnitId) return;
        // Successive failures wait 3, 6, 12, 24, 48 and then 60 seconds; a successful load starts
        // the row again at 3.
        float delay = interstitialRetry.NextDelay();
        Say($"Interstitial failed to load with error code: {error} (next try in {delay:0} s)");
        Invoke(nameof(LoadInterstitial), delay);
    }

    private void OnInterstitialDisplayFailed(string unitId, AdError error)
    {
        if (unitId != InterstitialAdUnitId) return;
        Say("Interstitial failed to display with error code: " + error);
        // Requested at once, without a delay; if this load fails, OnInterstitialLoadFailed applies
        // the backoff.
        LoadInterstitial();
    }

    private void OnInterstitialHidden(string unitId)
    {
        if (unitId != InterstitialAdUnitId) return;
        Say("Interstitial dismissed");
        LoadInterstitial();
    }

    // ---- Rewarded notices ----

    private void OnRewardedLoaded(string unitId)
    {
        if (unitId != RewardedAdUnitId) return;
        rewardedRetry.Reset();
        // A new ad is ready: an earlier ad that was closed without its reward will not pay now.
        if (rewardedClosed) currentRewardCallback = null;
        Say("Rewarded ad loaded");
    }

    private void OnRewardedLoadFailed(string unitId, AdError error)
    {
        if (unitId != RewardedAdUnitId) return;
        float delay = rewardedRetry.NextDelay();
        Say($"Rewarded ad failed to load with error code: {error} (next try in {delay:0} s)");
        Invoke(nameof(LoadRewardedAd), delay);
    }

    private void OnRewardedDisplayFailed(string unitId, AdError error)
    {
        if (unitId != RewardedAdUnitId) return;
        Say("Rewarded ad failed to display with error code: " + error);
        // The ad was not displayed, so its reward is dropped and cannot be paid by a later ad.
        currentRewardCallback = null;
        LoadRewardedAd();
    }

    private void OnRewardedDisplayed(string unitId)
    {
        if (unitId == RewardedAdUnitId) Say("Rewarded ad displayed");
    }

    private void OnRewardedClicked(string unitId)
    {
        if (unitId == RewardedAdUnitId) Say("Rewarded ad clicked");
    }

    private void OnRewardedRewardReceived(string unitId)
    {
        if (unitId != RewardedAdUnitId) return;
        Say("Rewarded ad received reward");
        var reward = currentRewardCallback;
        // Cleared before the call, so a repeated notice pays nothing and a callback that shows
        // another rewarded ad does not have its new callback erased.
        currentRewardCallback = null;
        try
        {
            // Must run before the completion event: the facade's handler sets OnRewardedVideoShown
            // to null, and the reward of the parameterless ShowRewarded is that very delegate.
            reward?.Invoke();
        }
        catch (Exception exception)
        {
            // A failing reward is logged and contained, so the completion below is still reported.
            Log.Exception(exception, "rewarded ad reward");
        }
        RewardedAdCompleteEvent();
    }

    /// <summary>
    /// The close keeps the reward callback: some services send the reward notice just after the
    /// close, and a watched ad must still pay then. The next loaded ad drops it.
    /// </summary>
    private void OnRewardedHidden(string unitId)
    {
        if (unitId != RewardedAdUnitId) return;
        Say("Rewarded ad dismissed");
        // Set before the load request, so the loaded notice sees the ad as closed however soon it
        // arrives.
        rewardedClosed = true;
        LoadRewardedAd();
        // Raised for the close as well, paid or not, so the facade's interstitial pause is counted
        // again from this moment.
        RewardedAdCompleteEvent();
    }

    private void Say(string line)
    {
        // The switch is copied from the facade in InitAds; warnings and exceptions are logged
        // directly and do not depend on it.
        if (useLogging) Log.Info(line);
    }
}
