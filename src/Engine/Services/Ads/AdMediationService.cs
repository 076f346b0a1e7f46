using Engine.Diagnostics;

namespace Engine.Services.Ads;

/// <summary>
/// The ad mediation service of the desktop: simulated, with no network. It becomes ready a short
/// while after it is asked to initialise, loads ads after a delay (or never, or with a failure,
/// as <see cref="AdServiceSettings.Loads"/> says), and shows interstitial and rewarded ads as
/// full-screen overlays and the banner as a strip at the bottom. Every notice is delivered on the
/// main thread in the frame's update phase, timed in real time, so a paused game still sees ads
/// load and end. Ad units are named by strings; each unit holds at most one loaded ad.
/// </summary>
public sealed class AdMediationService : EngineSystem
{
    private readonly GameRuntime runtime;
    private readonly List<(double Due, Action Notice)> scheduled = new();
    private readonly Dictionary<string, UnitState> units = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Banner> banners = new(StringComparer.Ordinal);
    private double now;
    private bool initialising;
    private AdOverlay? showing;
    private string? showingUnit;

    public AdMediationService(GameRuntime runtime, AdServiceSettings? settings = null)
    {
        this.runtime = runtime;
        Settings = settings ?? new AdServiceSettings();
    }

    /// <summary>The service of the running world, or none when the world has no ad service.</summary>
    public static AdMediationService? Current => GameRuntime.IsRunning ? GameRuntime.Current.GetSystem<AdMediationService>() : null;

    public AdServiceSettings Settings { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>Whether a key was given; the simulated service needs none and never shows it anywhere.</summary>
    public bool HasServiceKey { get; private set; }

    /// <summary>The full-screen ad on screen now, if any.</summary>
    public AdOverlay? ShowingAd => showing.IsAlive() ? showing : null;

    public event Action? Initialized;
    public event Action<string>? BannerLoaded;
    public event Action<string, AdError>? BannerLoadFailed;
    public event Action<string>? InterstitialLoaded;
    public event Action<string, AdError>? InterstitialLoadFailed;
    public event Action<string, AdError>? InterstitialDisplayFailed;
    public event Action<string>? InterstitialHidden;
    public event Action<string>? RewardedLoaded;
    public event Action<string, AdError>? RewardedLoadFailed;
    public event Action<string, AdError>? RewardedDisplayFailed;
    public event Action<string>? RewardedDisplayed;
    public event Action<string>? RewardedClicked;
    public event Action<string>? RewardedHidden;
    public event Action<string>? RewardedRewardReceived;

    public void SetServiceKey(string? key) => HasServiceKey = !string.IsNullOrEmpty(key);

    /// <summary>Starts initialisation; <see cref="Initialized"/> follows after the delay, or in the next update when already initialised.</summary>
    public void Initialize()
    {
        if (IsInitialized)
        {
            Schedule(0f, () => Raise(Initialized));
            return;
        }
        if (initialising) return;
        initialising = true;
        Schedule(Settings.InitialisationDelay, () =>
        {
            IsInitialized = true;
            initialising = false;
            Log.Info("Ad service: initialised (simulated, no network).");
            Raise(Initialized);
        });
    }

    // ---- Banner ----

    /// <summary>Creates the banner of a unit at the bottom of the screen; the service loads it by itself.</summary>
    public void CreateBanner(string unitId)
    {
        if (banners.ContainsKey(unitId)) return;
        var banner = new Banner();
        banners[unitId] = banner;
        LoadBanner(unitId, banner, 0f);
    }

    /// <summary>An extra parameter of the banner; the simulated service keeps it and changes nothing.</summary>
    public void SetBannerExtraParameter(string unitId, string key, string value)
    {
        if (banners.TryGetValue(unitId, out var banner)) banner.Extras[key] = value;
    }

    public void SetBannerBackgroundColor(string unitId, Color color)
    {
        if (!banners.TryGetValue(unitId, out var banner)) return;
        banner.Background = color;
        banner.Strip?.SetBackground(color);
    }

    /// <summary>Shows the banner once it is loaded (at once when it already is).</summary>
    public void ShowBanner(string unitId)
    {
        if (!banners.TryGetValue(unitId, out var banner)) return;
        banner.Wanted = true;
        UpdateBanner(banner);
    }

    public void HideBanner(string unitId)
    {
        if (!banners.TryGetValue(unitId, out var banner)) return;
        banner.Wanted = false;
        UpdateBanner(banner);
    }

    /// <summary>Whether a banner strip is on screen now.</summary>
    public bool IsBannerVisible(string unitId) => banners.TryGetValue(unitId, out var banner) && banner.Strip.IsAlive() && banner.Strip.Visible;

    // ---- Interstitial and rewarded ----

    public void LoadInterstitial(string unitId) => Load(unitId, AdFormat.Interstitial);

    public void LoadRewarded(string unitId) => Load(unitId, AdFormat.Rewarded);

    public bool IsInterstitialReady(string unitId) => IsReady(unitId, AdFormat.Interstitial);

    public bool IsRewardedReady(string unitId) => IsReady(unitId, AdFormat.Rewarded);

    public void ShowInterstitial(string unitId) => Show(unitId, AdFormat.Interstitial);

    public void ShowRewarded(string unitId) => Show(unitId, AdFormat.Rewarded);

    /// <summary>Closes the full-screen ad on screen as its close button would; false when there is none or it cannot be closed yet.</summary>
    public bool CloseShowingAd() => ShowingAd?.Close() ?? false;

    public override void Update()
    {
        float delta = runtime.Clock.UnscaledDeltaTime;
        now += delta;
        ShowingAd?.Tick(delta);
        for (int i = 0; i < scheduled.Count; i++)
        {
            if (scheduled[i].Due > now + GameClock.TimeEpsilon) continue;
            var notice = scheduled[i].Notice;
            scheduled.RemoveAt(i--);
            notice();
        }
    }

    private void Load(string unitId, AdFormat format)
    {
        var unit = Unit(unitId, format);
        if (unit.Loading || unit.Ready) return;
        unit.Loading = true;
        switch (Settings.Loads)
        {
            case AdLoadBehaviour.NeverLoad:
                return;
            case AdLoadBehaviour.FailLoad:
                Schedule(Settings.LoadDelay, () =>
                {
                    unit.Loading = false;
                    Raise(format == AdFormat.Rewarded ? RewardedLoadFailed : InterstitialLoadFailed, unitId, AdError.NoFill);
                });
                return;
            default:
                Schedule(Settings.LoadDelay, () =>
                {
                    unit.Loading = false;
                    unit.Ready = true;
                    Raise(format == AdFormat.Rewarded ? RewardedLoaded : InterstitialLoaded, unitId);
                });
                return;
        }
    }

    private bool IsReady(string unitId, AdFormat format) => units.TryGetValue(Key(unitId, format), out var unit) && unit.Ready;

    private void Show(string unitId, AdFormat format)
    {
        var displayFailed = format == AdFormat.Rewarded ? RewardedDisplayFailed : InterstitialDisplayFailed;
        AdError? error = !IsInitialized ? AdError.NotInitialized
            : ShowingAd is not null ? AdError.AlreadyShowing
            : !IsReady(unitId, format) ? AdError.NotReady
            : null;
        if (error is { } reason)
        {
            Schedule(0f, () => Raise(displayFailed, unitId, reason));
            return;
        }

        Unit(unitId, format).Ready = false;
        showingUnit = unitId;
        float length = format == AdFormat.Rewarded ? Settings.RewardedLength : Settings.InterstitialLength;
        bool rewardLater = false;
        showing = AdOverlay.Open(format, length,
            onWatched: () =>
            {
                if (format != AdFormat.Rewarded) return;
                if (Settings.RewardNoticeAfterClose) rewardLater = true;
                else Raise(RewardedRewardReceived, unitId);
            },
            onClosed: () =>
            {
                showing = null;
                showingUnit = null;
                if (format == AdFormat.Interstitial)
                {
                    Raise(InterstitialHidden, unitId);
                    return;
                }
                Raise(RewardedHidden, unitId);
                if (rewardLater) Raise(RewardedRewardReceived, unitId);
            },
            onClicked: () =>
            {
                if (format == AdFormat.Rewarded) Raise(RewardedClicked, unitId);
            });
        if (format == AdFormat.Rewarded) Raise(RewardedDisplayed, unitId);
    }

    private void LoadBanner(string unitId, Banner banner, float delay)
    {
        if (Settings.Loads == AdLoadBehaviour.NeverLoad) return;
        Schedule(delay + Settings.LoadDelay, () =>
        {
            if (Settings.Loads == AdLoadBehaviour.FailLoad)
            {
                Raise(BannerLoadFailed, unitId, AdError.NoFill);
                LoadBanner(unitId, banner, Settings.BannerRetryDelay);
                return;
            }
            banner.Loaded = true;
            UpdateBanner(banner);
            Raise(BannerLoaded, unitId);
        });
    }

    private void UpdateBanner(Banner banner)
    {
        bool visible = banner.Wanted && banner.Loaded;
        if (visible && !banner.Strip.IsAlive()) banner.Strip = BannerStrip.Create(banner.Background);
        if (banner.Strip.IsAlive()) banner.Strip.SetVisible(visible);
    }

    private UnitState Unit(string unitId, AdFormat format)
    {
        string key = Key(unitId, format);
        if (!units.TryGetValue(key, out var unit)) units[key] = unit = new UnitState();
        return unit;
    }

    private static string Key(string unitId, AdFormat format) => format + ":" + unitId;

    private void Schedule(float delay, Action notice) => scheduled.Add((now + Math.Max(0f, delay), notice));

    // A listener that throws must not stop the other notices of the frame.
    private static void Raise(Action? handlers)
    {
        try
        {
            handlers?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "ad service notice");
        }
    }

    private static void Raise(Action<string>? handlers, string unitId) => Raise(handlers is null ? null : () => handlers(unitId));

    private static void Raise(Action<string, AdError>? handlers, string unitId, AdError error) => Raise(handlers is null ? null : () => handlers(unitId, error));

    private sealed class UnitState
    {
        public bool Loading;
        public bool Ready;
    }

    private sealed class Banner
    {
        public readonly Dictionary<string, string> Extras = new(StringComparer.Ordinal);
        public Color Background = Color.Clear;
        public bool Loaded;
        public bool Wanted;
        public BannerStrip? Strip;
    }
}
