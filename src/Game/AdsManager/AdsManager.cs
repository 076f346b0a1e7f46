using Engine;
using Engine.Diagnostics;

/// <summary>
/// The ad facade the game calls: banner, gated interstitials and rewarded ads, forwarded to the
/// back end (<see cref="IAds"/>) once it reports the service initialised. The interstitial gate
/// shuts for <see cref="timeBetweenIntBanner"/> seconds of game time after an interstitial was
/// shown and after every rewarded completion.
/// <para>The initialised state belongs to the back end, not to a facade: a new facade arriving
/// with a scene keeps it, and a destroyed back end clears it. The static state is reset when the
/// world that set it ends.</para>
/// </summary>
public class AdsManager : Behaviour
{
    public static AdsManager? Instance;

    public bool useLogging;
    public bool dntDestroyOnLoad;
    public bool isTesting;
    /// <summary>Testing aid: a reward callback also runs at once on request. Keep off in shipped scenes.</summary>
    public bool autoUseRewardEvents;
    public bool useNormalBanner = true;
    public bool useInterstitialBanner = true;
    public bool useRewardBasedVideo;
    public float timeBetweenIntBanner = 60f;
    public string bannerID = "";
    public string interstitialID = "";
    public string rewardedID = "";
    public string sdkKey = "";

    public static IAds? adsScript;
    public static Action? OnRewardedVideoShown;
    public static Action? OnRewardedVideoShown_Lock;
    public static Action? OnAdsInitEvent;
    public static Action? OnAdsNotInitEvent;
    public static bool canShowInterstitial = true;

    private static double gateOpensAt;

    static AdsManager() => WorldStatics.ResetOnWorldEnd(ResetStatics);

    /// <summary>The back end has reported the service initialised and is still there.</summary>
    public static bool isInit { get; private set; }

    private static bool Logging => Instance.IsAlive() && Instance.useLogging;

    protected override void OnCreate()
    {
        if (!KeptFacade.Claim(this, dntDestroyOnLoad, Instance)) return;
        Instance = this;
        // A facade that replaces one destroyed while the gate was shut takes over its timer.
        if (!canShowInterstitial)
            Invoke(nameof(UpdateInterstitialAvailable), (float)Math.Max(0.0, gateOpensAt - Time.TimeSinceStart));
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public static void InitAds(IAds ads)
    {
        if (adsScript is not null) adsScript.OnRewardedAdComplete -= RewardedCompleted;
        adsScript = ads;
        ads.OnRewardedAdComplete -= RewardedCompleted;
        ads.OnRewardedAdComplete += RewardedCompleted;
        isInit = true;
        OnAdsInitEvent?.Invoke();
        if (Logging) Log.Info("AdsManager initialized!");
    }

    /// <summary>A back end that goes away takes the initialised state with it.</summary>
    internal static void ForgetBackEnd(IAds ads)
    {
        if (adsScript != ads) return;
        ads.OnRewardedAdComplete -= RewardedCompleted;
        adsScript = null;
        isInit = false;
    }

    public static void ShowBanner()
    {
        if (!isInit) return;
        if (Logging) Log.Info("AdsManager ShowBanner!");
        adsScript!.ShowBanner();
    }

    public static void HideBanner()
    {
        if (!isInit) return;
        if (Logging) Log.Info("AdsManager HideBanner!");
        adsScript!.HideBanner();
    }

    /// <summary>
    /// Shows an interstitial when the gate is open (or <paramref name="instantShow"/>). A gated
    /// request shuts the gate only when an interstitial was actually shown.
    /// </summary>
    public static void ShowInterstitial(bool instantShow)
    {
        if (!isInit || !(canShowInterstitial || instantShow)) return;
        if (Logging) Log.Info("AdsManager ShowInterstitial!" + (instantShow ? " Instant!" : ""));
        bool shown = adsScript!.ShowInterstitial();
        if (!instantShow && shown && Instance.IsAlive()) Instance.RestartInterstitialTimer();
    }

    public static bool IsInterstitialAvailable()
    {
        bool available = isInit && adsScript!.IsInterstitialAvailable();
        if (Logging) Log.Info("AdsManager IsInterstitialAvailable: " + (available ? "True" : "False"));
        return available;
    }

    public static bool IsRewardedAvailable()
    {
        bool available = isInit && adsScript!.IsRewardedAvailable();
        if (Logging) Log.Info("AdsManager IsRewardedAvailable: " + (available ? "True" : "False"));
        return available;
    }

    /// <summary>Shows a rewarded ad; <paramref name="callback"/> runs later, at most once, if the ad pays.</summary>
    public static void ShowRewarded(Action? callback)
    {
        var guarded = SkipIfOwnerGone(callback);
        if (Instance.IsAlive() && Instance.autoUseRewardEvents) guarded?.Invoke();
        if (!isInit) return;
        if (Logging) Log.Info("AdsManager ShowRewarded!");
        adsScript!.ShowRewarded(guarded);
    }

    /// <summary>Shows a rewarded ad whose reward is <see cref="OnRewardedVideoShown"/>.</summary>
    public static void ShowRewarded()
    {
        if (!isInit) return;
        if (Logging) Log.Info("AdsManager ShowRewarded!");
        adsScript!.ShowRewarded(() => OnRewardedVideoShown?.Invoke());
    }

    public static void SetKeys(string bannerID, string interstitialID, string rewardedID, string sdkKey)
    {
        if (!Instance.IsAlive()) return;
        Instance.bannerID = bannerID;
        Instance.interstitialID = interstitialID;
        Instance.rewardedID = rewardedID;
        Instance.sdkKey = sdkKey;
    }

    public void RestartInterstitialTimer()
    {
        CancelInvoke();
        canShowInterstitial = false;
        gateOpensAt = Time.TimeSinceStart + timeBetweenIntBanner;
        Invoke(nameof(UpdateInterstitialAvailable), timeBetweenIntBanner);
    }

    public void UpdateInterstitialAvailable()
    {
        canShowInterstitial = true;
        if (Logging) Log.Info("AdsManager Can Show Interstitial!");
    }

    private static void RewardedCompleted()
    {
        OnRewardedVideoShown_Lock?.Invoke();
        OnRewardedVideoShown = null;
        if (Instance.IsAlive()) Instance.RestartInterstitialTimer();
    }

    /// <summary>
    /// A reward can arrive after the scene that asked for it is gone: a callback bound to a
    /// destroyed component is skipped with a log line instead of touching it.
    /// </summary>
    private static Action? SkipIfOwnerGone(Action? callback)
    {
        if (callback?.Target is not EngineObject owner) return callback;
        return () =>
        {
            if (owner.IsAlive()) callback();
            else Log.Info($"AdsManager: a reward for {owner.Name}, which is gone, was skipped.");
        };
    }

    private static void ResetStatics()
    {
        Instance = null;
        adsScript = null;
        OnRewardedVideoShown = null;
        OnRewardedVideoShown_Lock = null;
        OnAdsInitEvent = null;
        OnAdsNotInitEvent = null;
        canShowInterstitial = true;
        isInit = false;
        gateOpensAt = 0;
    }
}
