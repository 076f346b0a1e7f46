using Content.Phrases;
using Content.Scenes.Survival;
using Content.Setup;
using Engine;
using Engine.Hosting;
using Engine.Localization;
using Engine.UI;
using Sandbox.Character;
using Sandbox.Survival;

namespace Game.Tests.Survival;

/// <summary>The survival scene loaded headless, with a rewarded-ad back end the test answers by hand.</summary>
public sealed class SurvivalRun : IDisposable
{
    public SurvivalRun(int seed = 1, string language = GamePhrases.English)
    {
        Host = new HeadlessHost(randomSeed: seed);
        GameSetup.Install(Host.Runtime, Host.DataFolder);
        Localization.System!.SetLanguage(language);
        SurvivalScene.Register(Host.Runtime.Scenes);
        var services = new GameObject("Test Ads");
        Ads = services.AddComponent<HandAnsweredAds>();
        EngineObject.KeepAcrossLoads(services);
        AdsManager.InitAds(Ads);
        Host.Runtime.Scenes.LoadNow(SurvivalScene.SceneName);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public HandAnsweredAds Ads { get; }

    public SurvivalScene.SurvivalObjects Scene => SurvivalScene.Last!;

    public static void Click(Button button) => button.OnPointerClick(new PointerEvent());

    /// <summary>Closes the boosters screen (starting the run) and skips the first countdown.</summary>
    public void StartAndSkip()
    {
        Click(Scene.Hud.BoostersStart);
        Host.Step();
        Click(Scene.Hud.SkipButton);
    }

    /// <summary>Replaces the scene's waves with waves of these sizes (same zombie).</summary>
    public void UseWaves(params int[] sizes)
    {
        var zombie = Scene.Waves.waveManager!.waves[0].enemyPrefab;
        Scene.Waves.waveManager.waves = sizes.Select(n => new WaveManager.Wave { numberEnemies = n, enemyPrefab = zombie }).ToList();
    }

    public List<CharacterBehaviour> Zombies() => EngineObject.FindAllOfType<CharacterBehaviour>().Where(c => c != Scene.Character).ToList();

    public List<CharacterBehaviour> LivingZombies() => Zombies().Where(z => z.Status == CharacterStatus.Alive).ToList();

    public List<T> All<T>() where T : class => EngineObject.FindAllOfType<T>();

    /// <summary>Skips the countdown, waits out the title and the enemies' making, and kills them all.</summary>
    public void PlayWave()
    {
        if (Scene.Hud.TimerPanel.ActiveInHierarchy) Click(Scene.Hud.SkipButton);
        int wave = Scene.Waves.indexWave;
        StepUntil(() => Scene.Waves.enemiesToCreate == 0 && Scene.Waves.numberEnemies > 0, 3f);
        foreach (var zombie in LivingZombies()) zombie.SetDead();
        Assert.Equal(wave + 1, Scene.Waves.indexWave);
    }

    /// <summary>Lets the newest big box fall to the ground, then takes it.</summary>
    public AirDropBox TakeNewestBox(AirDropBoxType type = AirDropBoxType.BIG)
    {
        Host.StepSeconds(2.5f);
        var box = All<AirDropBox>().Last(b => b.airDropBoxType == type);
        box.Take();
        Host.Step();
        return box;
    }

    public List<AirDropButtonUIView> Choices() => Scene.Hud.AirDropViews.GetComponentsInChildren<AirDropButtonUIView>().ToList();

    public void StepUntil(Func<bool> condition, float seconds)
    {
        int frames = Host.FramesFor(seconds);
        for (int i = 0; i < frames && !condition(); i++) Host.Step();
        Assert.True(condition(), $"the condition did not hold within {seconds} s");
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>A rewarded-ad back end whose readiness and outcome the test decides.</summary>
public sealed class HandAnsweredAds : IAds
{
    public bool Ready = true;
    public readonly List<Action?> Shown = new();

    public override void InitAds() { }
    public override void ShowBanner() { }
    public override void HideBanner() { }
    public override bool ShowInterstitial() => false;
    public override bool IsInterstitialAvailable() => false;
    public override bool IsRewardedAvailable() => Ready;
    public override void ShowRewarded(Action? rewardCallback) => Shown.Add(rewardCallback);

    /// <summary>The last ad shown was watched to the end.</summary>
    public void Pay()
    {
        var reward = Shown[^1];
        Shown.RemoveAt(Shown.Count - 1);
        reward?.Invoke();
    }

    /// <summary>The last ad shown was closed early.</summary>
    public void Abandon() => Shown.RemoveAt(Shown.Count - 1);
}
