using System.Text.Json;
using Content.Phrases;
using Engine;
using Engine.Localization;
using Engine.Services.Ads;
using Engine.Services.Analytics;
using Engine.UI;
using Game.Tests.Services;
using Sandbox.Audio;
using Sandbox.Currency;
using Sandbox.Levels;
using Sandbox.UI;

namespace Game.Tests.LevelScreens;

/// <summary>
/// A headless world with what the menu and level screens lean on: the simulated ads on short
/// delays, local analytics, the coin balance, audio, a campaign of <c>levels</c> levels named
/// "Level 1".., and a no-ad notice. Scenes load with <see cref="Load"/>.
/// </summary>
public sealed class ScreenWorld : IDisposable
{
    private readonly AdsScene ads;
    private readonly LocalAnalyticsService analytics;

    public ScreenWorld(int levels = 5, AdLoadBehaviour adLoads = AdLoadBehaviour.Normal)
    {
        ads = new AdsScene(adLoads);
        analytics = ads.Host.Runtime.AddSystem(new LocalAnalyticsService(ads.Host.DataFolder));
        Localization = LocalizationSystem.Install(ads.Host.Runtime, GamePhrases.Tables);
        LevelKeys = Enumerable.Range(1, levels).Select(n => "Level " + n).ToArray();
    }

    public Engine.Hosting.HeadlessHost Host => ads.Host;

    public AdMediationService AdService => ads.Service;

    public string[] LevelKeys { get; }

    /// <summary>The game's phrases, English until a test picks another language.</summary>
    public LocalizationSystem Localization { get; }

    public GameObject NoAdPanel { get; private set; } = null!;

    private bool started;
    private int loads;

    /// <summary>Loads a scene built by <paramref name="build"/>, the first time with the kept managers it needs.</summary>
    public void Load(Action build, string? currentLevel = null)
    {
        if (started)
        {
            LevelsManager.Instance.currentLevelKey = currentLevel;
            Host.LoadScene("Scene " + ++loads, build);
            return;
        }
        started = true;
        ads.Start(() =>
        {
            new GameObject("Analytics").AddComponent<Mox.Analytics>().dntDestroyOnLoad = true;
            new GameObject("Currency").AddComponent<CurrencySystem>();
            var audio = new GameObject("Audio").AddComponent<AudioManager>();
            audio.sounds.Add(new AudioManager.Atributes { key = CurrencyView.AddCurrencySound, clip = new Engine.Audio.AudioClip("coins", new float[500], 1000) });
            var levels = new GameObject("Levels").AddComponent<LevelsManager>();
            levels.SetLevels(LevelKeys.Select(key => new LevelData(key, key, null)));
            levels.currentLevelKey = currentLevel;
            NoAdPanel = BuildNoAdNotice();
            build();
        });
    }

    /// <summary>Waits until a rewarded ad is ready.</summary>
    public void WaitForRewarded() => ads.StepUntil(AdsManager.IsRewardedAvailable, 3f);

    /// <summary>Watches the ad on screen to its end.</summary>
    public void WatchAd()
    {
        Assert.NotNull(ads.Service.ShowingAd);
        Host.StepSeconds(2.2f);
        Assert.True(ads.Service.ShowingAd?.Watched ?? true);
        ads.Service.CloseShowingAd();
        Host.Step(2);
    }

    /// <summary>The names of the analytics events written so far, in order.</summary>
    public List<string> Events() =>
        File.Exists(analytics.FilePath)
            ? File.ReadAllLines(analytics.FilePath).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToList()
            : [];

    public static void Click(Button? button) => button!.OnPointerClick(new PointerEvent());

    public static UINode Canvas() => UINode.Canvas("Canvas");

    private static GameObject BuildNoAdNotice()
    {
        var canvas = UINode.Canvas("Notice");
        var target = canvas.Child("Target").Place(new Vector2(0.5f, 0.5f), new Vector2(10f, 10f));
        var panel = canvas.Child("Panel").Place(new Vector2(0.5f, 0f), new Vector2(300f, 80f), new Vector2(0f, -100f));
        panel.GameObject.SetActive(false);
        var notice = canvas.Get<NoAdsConnection>();
        notice.noADSPanel = panel.GameObject;
        notice.targetMovement = target.GameObject;
        return panel.GameObject;
    }

    public void Dispose() => ads.Dispose();
}
