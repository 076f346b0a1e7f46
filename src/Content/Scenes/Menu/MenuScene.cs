using System.Collections;
using Content.Art;
using Content.Art.Menu;
using Content.Data;
using Content.Scenes.Campaign;
using Content.Scenes.Shared;
using Content.Phrases;
using Engine;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Sandbox.Currency;
using Sandbox.Levels;
using Sandbox.UI;
using static Content.Scenes.Menu.MenuWidgets;
using EngineCamera = Engine.Rendering.Camera;

namespace Content.Scenes.Menu;

/// <summary>
/// The menu: a scrolling tiled background, the main screen (campaign, sandbox maps, survival,
/// skins, daily rewards, settings, coins for an ad) and the screens it opens, the coin display,
/// the no-ad notice, the quit question and the back button. The campaign's level list is authored
/// here. It is built in steps, so the loader's bar moves while it builds. Developer scenes are
/// opened by name on the command line.
/// </summary>
public static class MenuScene
{
    public const string SceneName = "Menu";

    public const int CoinsForAd = 100;

    /// <summary>The survival mode's scene; the main screen says the mode is coming while no scene has this name.</summary>
    public const string SurvivalSceneName = "Survival";

    /// <summary>Height of the banner strip kept free at the bottom (reference units).</summary>
    private const float BannerSpace = 100f;

    /// <summary>Seconds the background takes to scroll by one tile.</summary>
    private const float BackgroundTileSeconds = 6f;

    /// <summary>The objects of the last built menu, for tools and tests.</summary>
    public static MenuObjects? Last { get; private set; }

    public sealed record MenuObjects(Button AdButton, CurrencyView Coins, Text CoinText, GameObject NoAdPanel, QuitPopup QuitPopup,
        MainScreen Main, SettingsScreen Settings, DailyRewardsScreen Daily, LevelsScreen Levels, SandboxLevelsScreen Maps, SkinsScreenBuilder.Objects Skins);

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, BuildInSteps);

    public static IEnumerator BuildInSteps()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = EngineCamera.MainCameraTag };
        cameraObject.AddComponent<EngineCamera>().BackgroundColor = Color.FromHex("#2b4466");
        new GameObject("Campaign").AddComponent<LevelsManager>().SetLevels(CampaignLevels.All);
        var canvas = UINode.Canvas("Menu UI").With<WholeReferenceInView>();
        var background = BuildBackground(canvas);
        var area = canvas.Child("Screens").Stretch(0f, BannerSpace, 0f, 0f).With<NotchClient>();
        new GameObject("Notch").AddComponent<NotchManager>().canvasScaler = canvas.Get<Canvas>();
        new GameObject("Banner").AddComponent<Sandbox.AD.ShowBanner>();
        var main = MainScreenBuilder.Build(area, SurvivalSceneName, CoinsForAd);
        var moneyForAd = main.AdButton.Get<MoneyForAd>();
        moneyForAd.reward = CoinsForAd;
        yield return 0.2f;

        var (settingsScreen, settings) = SettingsScreenBuilder.Build(area);
        var (dailyScreen, daily) = DailyScreenBuilder.Build(area);
        yield return 0.4f;

        var (levelsScreen, levels) = LevelListBuilder.Build(area);
        var (mapsScreen, maps) = MapListBuilder.Build(area);
        var skins = SkinsScreenBuilder.Build(area, 0f);
        // The skins screen's model stands in the world behind the interface: the background steps aside for it.
        background.Get<ShownWhileInactive>().watched = skins.Screen;
        yield return 0.6f;

        var (display, coinView, plusIcon, plusButton) = BuildCoinDisplay(canvas);
        yield return 0.75f;

        var noAdPanel = NoAdNotice(canvas);
        var quit = BuildQuitPopup(canvas);
        yield return 0.85f;

        // Coins start from the ad button and are drawn over everything else of the menu.
        var burst = canvas.Child("Coin Burst").Stretch(0f, BannerSpace, 0f, 0f).Child("From Ad Button").Place(new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), new Vector2(290f, -290f), new Vector2(0.5f, 0.5f));
        coinView.placeCreation = burst.GameObject;
        plusButton.OnClick.AddListener(moneyForAd.ButtonAd);

        var screens = canvas.Get<ScreenManager>();
        screens.moneyDisplay = display;
        screens.plusIcon = plusIcon;
        screens.moneyDisplayButton = plusButton;
        screens.screens.Add(new ScreenManager.Screen { screenType = ScreenType.MAIN, screenObject = main.Screen.GameObject, isShowMoneyDisplay = true, isPlusButtonActive = true });
        AddScreen(screens, ScreenType.SETTINGS, settingsScreen, showCoins: false);
        AddScreen(screens, ScreenType.DAILY, dailyScreen, showCoins: true);
        AddScreen(screens, ScreenType.LEVEL_SELECT, levelsScreen, showCoins: true);
        AddScreen(screens, ScreenType.SANDBOX_LEVELS, mapsScreen, showCoins: true);
        AddScreen(screens, ScreenType.SKINS, UINode.Of(skins.Screen), showCoins: true);
        canvas.Get<BackButton>().quitPopup = quit;

        Last = new MenuObjects(main.AdButton.Get<Button>(), coinView, coinView.currencyText!, noAdPanel, quit, main.Main, settings, daily, levels, maps, skins);
    }

    private static void AddScreen(ScreenManager screens, ScreenType type, UINode screen, bool showCoins) =>
        screens.screens.Add(new ScreenManager.Screen { screenType = type, screenObject = screen.GameObject, isShowMoneyDisplay = showCoins, isPlusButtonActive = showCoins, backScreenType = ScreenType.MAIN });

    /// <summary>The tiled pattern over the whole window, drifting diagonally for ever.</summary>
    private static UINode BuildBackground(UINode canvas)
    {
        // One tile is 128 pixels; the rectangle repeats it about every 128 reference units.
        var background = canvas.Child("Background").Stretch().With<RawImage>(raw =>
        {
            raw.Texture = MenuArt.BackgroundTile;
            raw.UvRect = new Engine.UI.Rect(0f, 0f, 1920f / 160f, 1080f / 160f);
            raw.RaycastTarget = false;
        });
        background.Get<TiledBackground>().duration = BackgroundTileSeconds;
        return background;
    }

    internal static (GameObject Display, CurrencyView View, GameObject PlusIcon, Button PlusButton) BuildCoinDisplay(UINode canvas)
    {
        var display = canvas.Child("Coin Display").Place(new Vector2(1f, 1f), new Vector2(420f, 110f), new Vector2(-40f, -40f)).Image(ArtKit.Panel, ImageType.Sliced);
        var icon = display.Child("Coin").Place(new Vector2(0f, 0.5f), new Vector2(84f, 84f), new Vector2(16f, 0f)).Image(ArtKit.Coin).PassThrough();
        var amount = display.Child("Amount").Place(new Vector2(0f, 0.5f), new Vector2(210f, 90f), new Vector2(112f, 0f)).Label("0", 56f, alignment: TextAlignment.MiddleLeft);
        var plus = KitButton(display.Child("Plus").Place(new Vector2(1f, 0.5f), new Vector2(84f, 84f), new Vector2(-14f, 0f)), "+", 60f);

        var view = display.Get<CurrencyView>();
        view.currencyText = amount.Get<Text>();
        view.target = icon.GameObject;
        view.currencyAnimatedPrefab = FlyingCoin;
        view.maxMoney = 12;
        view.minAnimDuration = 0.6f;
        view.maxAnimDuration = 1.3f;
        view.easeType = Ease.InOutQuad;
        return (display.GameObject, view, plus.GameObject, plus.Get<Button>());
    }

    /// <summary>One flying coin of the display's shower.</summary>
    public static readonly Template FlyingCoin = new("Flying Coin", () =>
        UINode.Of(new GameObject("Flying Coin")).Place(new Vector2(0.5f, 0.5f), new Vector2(64f, 64f)).Image(ArtKit.Coin).PassThrough().GameObject);

    private static QuitPopup BuildQuitPopup(UINode canvas)
    {
        var cover = canvas.Child("Quit Popup").Stretch().Image(Color.Black.WithAlpha(0.6f));
        var panel = cover.Child("Panel").Place(new Vector2(0.5f, 0.5f), new Vector2(860f, 420f), pivot: new Vector2(0.5f, 0.5f)).Image(ArtKit.Panel, ImageType.Sliced);
        panel.Child("Question").Place(new Vector2(0.5f, 0.7f), new Vector2(800f, 110f), pivot: new Vector2(0.5f, 0.5f)).Phrase(PhraseKeys.QuitQuestion, 64f);
        var popup = cover.Get<QuitPopup>();
        popup.yesButton = PhraseButton(panel.Child("Yes").Place(new Vector2(0.5f, 0.28f), new Vector2(320f, 110f), new Vector2(-190f, 0f), new Vector2(0.5f, 0.5f)), PhraseKeys.Quit, 44f).Get<Button>();
        popup.noButton = PhraseButton(panel.Child("No").Place(new Vector2(0.5f, 0.28f), new Vector2(320f, 110f), new Vector2(190f, 0f), new Vector2(0.5f, 0.5f)), PhraseKeys.Stay, 44f).Get<Button>();
        cover.GameObject.SetActive(false);
        return popup;
    }
}
