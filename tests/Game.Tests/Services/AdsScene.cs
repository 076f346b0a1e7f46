using Engine;
using Engine.Hosting;
using Engine.Services.Ads;

namespace Game.Tests.Services;

/// <summary>A headless world with the simulated ad service on short delays and a scene holding the facade and its back end.</summary>
public sealed class AdsScene : IDisposable
{
    public AdsScene(AdLoadBehaviour loads = AdLoadBehaviour.Normal, bool rewardAfterClose = false, float loadDelay = 0.5f)
    {
        Service = Host.Runtime.AddSystem(new AdMediationService(Host.Runtime, new AdServiceSettings
        {
            InitialisationDelay = 0.2f,
            LoadDelay = loadDelay,
            RewardedLength = 2f,
            InterstitialLength = 1f,
            Loads = loads,
            RewardNoticeAfterClose = rewardAfterClose,
        }));
        Host.Runtime.Scenes.Register("Ads", () => Build(null));
    }

    public HeadlessHost Host { get; } = new();

    public AdMediationService Service { get; }

    public AdsManager Facade => AdsManager.Instance!;

    /// <summary>Loads a scene with a kept facade and its back end (plus whatever <paramref name="extra"/> adds) and waits for initialisation.</summary>
    public void Start(Action? extra = null)
    {
        Host.Runtime.Scenes.Register("Ads", () => Build(extra));
        Host.Runtime.Scenes.LoadNow("Ads");
        StepUntil(() => AdsManager.isInit, 2f);
    }

    public static void Build(Action? extra)
    {
        var services = new GameObject("Services");
        var facade = services.AddComponent<AdsManager>();
        facade.dntDestroyOnLoad = true;
        facade.useInterstitialBanner = true;
        facade.useRewardBasedVideo = true;
        facade.useNormalBanner = false;
        facade.interstitialID = "inter";
        facade.rewardedID = "reward";
        services.AddComponent<MediationManager>();
        extra?.Invoke();
    }

    /// <summary>Steps frames until the condition holds; fails after <paramref name="seconds"/> of frames.</summary>
    public void StepUntil(Func<bool> condition, float seconds)
    {
        int frames = Host.FramesFor(seconds);
        for (int i = 0; i < frames && !condition(); i++) Host.Step();
        Assert.True(condition(), $"the condition did not hold within {seconds} s");
    }

    public void Dispose() => Host.Dispose();
}
