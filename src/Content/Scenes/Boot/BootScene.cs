using Content.Phrases;
using Content.Art;
using Content.Sounds;
using Engine;
using Engine.Scenes;
using Engine.UI;
using Sandbox.Audio;
using Sandbox.Currency;
using Sandbox.MobileNotification;
using Content.Scenes.Menu;
using Sandbox.UI;
using EngineCamera = Engine.Rendering.Camera;

namespace Content.Scenes.Boot;

/// <summary>
/// The scene the game starts in: the managers that live for the whole run (ads, analytics and
/// crash reports, the comeback notification, developer screenshots on F12, audio, coins, the loader with its overlay and progress bar, and Escape back to the menu from scenes without screens) and <see cref="StartGame"/>,
/// which hands "Menu" to the loader at the first frame.
/// </summary>
public static class BootScene
{
    public const string SceneName = "Boot";

    /// <summary>The ad units of the simulated service; any names do, they are not secrets.</summary>
    public const string BannerUnit = "banner-bottom";
    public const string InterstitialUnit = "interstitial-main";
    public const string RewardedUnit = "rewarded-main";

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = EngineCamera.MainCameraTag };
        var camera = cameraObject.AddComponent<EngineCamera>();
        camera.BackgroundColor = LoadingBackground;

        BuildServices();
        new GameObject("Currency").AddComponent<CurrencySystem>();
        BuildAudio();
        BuildLoader();
        new GameObject("Start Game").AddComponent<StartGame>().sceneName = MenuScene.SceneName;
    }

    public static readonly Color LoadingBackground = Color.FromHex("#1b2232");

    private static void BuildServices()
    {
        var services = new GameObject("Services");
        var ads = services.AddComponent<AdsManager>();
        ads.dntDestroyOnLoad = true;
        ads.useLogging = true;
        ads.useNormalBanner = true;
        ads.useInterstitialBanner = true;
        ads.useRewardBasedVideo = true;
        ads.timeBetweenIntBanner = 60f;
        ads.bannerID = BannerUnit;
        ads.interstitialID = InterstitialUnit;
        ads.rewardedID = RewardedUnit;
        services.AddComponent<MediationManager>();
        var analytics = services.AddComponent<Mox.Analytics>();
        analytics.dntDestroyOnLoad = true;
        services.AddComponent<Mox.CrashReporter>();
        services.AddComponent<ScreenShots>();

        // Its own object: the comeback notice keeps it across loads by itself.
        var notifications = new GameObject("Notifications");
        var controller = notifications.AddComponent<NotificationController>();
        var comeback = notifications.AddComponent<GameNotification>();
        comeback.notificationController = controller;
        comeback.textKey = PhraseKeys.ComebackNotification;
    }

    private static void BuildAudio()
    {
        var audio = new GameObject("Audio").AddComponent<AudioManager>();
        audio.tapButton = SoundKit.Get(SoundKit.TapButton);
        audio.tapButtonBack = SoundKit.Get(SoundKit.TapButtonBack);
        audio.actionNotPossible = SoundKit.Get(SoundKit.ActionNotPossible);
        foreach (string key in new[] { SoundKit.AddCurrency, SoundKit.TakeCurrency, SoundKit.MenuMusic, SoundKit.LevelMusic })
            audio.sounds.Add(new AudioManager.Atributes { key = key, clip = SoundKit.Get(key) });
    }

    /// <summary>The loader's overlay: a full-screen cover with the title and a progress bar, drawn over every scene.</summary>
    private static void BuildLoader()
    {
        var root = UINode.Canvas("Loading Screen", sortingOrder: 900);
        var loader = root.Get<LoadingScreen>();
        root.Get<BackToMenu>().menuScene = MenuScene.SceneName;
        var overlay = root.Child("Overlay").Stretch().Image(LoadingBackground).With<CanvasGroup>();
        overlay.Child("Title").Place(new Vector2(0.5f, 0.62f), new Vector2(1400f, 160f)).Label("Ragdoll Sandbox", 110f, Color.FromHex("#ffe27a"));
        overlay.Child("Loading").Place(new Vector2(0.5f, 0.42f), new Vector2(800f, 70f)).Phrase(PhraseKeys.Loading, 44f);

        var bar = overlay.Child("Progress").Place(new Vector2(0.5f, 0.33f), new Vector2(900f, 44f)).Image(ArtKit.Outline);
        var fill = bar.Child("Fill").Stretch(0f, 4f, 0f, 4f).Image(ArtKit.ButtonTop);
        fill.Rect.Pivot = Vector2.Zero;
        fill.Rect.AnchoredPosition = new Vector2(0f, 4f);
        var slider = bar.Get<Slider>();
        slider.FillRect = fill.Rect;
        slider.Interactable = false;
        loader.slider = slider;
    }
}
