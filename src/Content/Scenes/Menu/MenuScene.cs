using System.Collections;
using Content.Art;
using Content.Phrases;
using Engine;
using Engine.Localization;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Sandbox.Currency;
using Sandbox.UI;
using EngineCamera = Engine.Rendering.Camera;

namespace Content.Scenes.Menu;

/// <summary>
/// The menu: the main screen with the coin display, a button that pays 100 coins for a watched
/// rewarded ad (coins fly from it to the display), and a developer row that opens the developer
/// scenes through the loader; the no-ad notice, the quit question and the back button. It is
/// built in steps, so the loader's bar moves while it builds.
/// </summary>
public static class MenuScene
{
    public const string SceneName = "Menu";

    public const int CoinsForAd = 100;

    /// <summary>Height of the banner strip kept free at the bottom (reference units).</summary>
    private const float BannerSpace = 100f;

    /// <summary>The developer scenes the menu's developer row opens, set by the scene catalogue.</summary>
    public static IReadOnlyList<string> DeveloperScenes { get; set; } = [];

    /// <summary>The objects of the last built menu, for tools and tests.</summary>
    public static MenuObjects? Last { get; private set; }

    public sealed record MenuObjects(Button AdButton, CurrencyView Coins, Text CoinText, GameObject NoAdPanel, QuitPopup QuitPopup, IReadOnlyList<Button> DeveloperButtons, Button SkinsButton, SkinsScreenBuilder.Objects Skins);

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, BuildInSteps);

    public static IEnumerator BuildInSteps()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = EngineCamera.MainCameraTag };
        cameraObject.AddComponent<EngineCamera>().BackgroundColor = Color.FromHex("#2e4a6b");
        var canvas = UINode.Canvas("Menu UI");
        var main = canvas.Child("Main Screen").Stretch(0f, BannerSpace, 0f, 0f).With<NotchClient>();
        new GameObject("Notch").AddComponent<NotchManager>().canvasScaler = canvas.Get<Canvas>();
        new GameObject("Banner").AddComponent<Sandbox.AD.ShowBanner>();
        main.Child("Title").Place(new Vector2(0.5f, 0.84f), new Vector2(1400f, 170f)).Label("Ragdoll Sandbox", 120f, Color.FromHex("#ffe27a"));
        yield return 0.2f;

        var adButton = PhraseButton(main.Child("Coins For Ad").Place(new Vector2(0.5f, 0.58f), new Vector2(760f, 140f)), PhraseKeys.CoinsForAd, 46f, CoinsForAd);
        var moneyForAd = adButton.Get<MoneyForAd>();
        moneyForAd.reward = CoinsForAd;
        yield return 0.35f;

        var developerButtons = BuildDeveloperRow(main);
        var skins = SkinsScreenBuilder.Build(canvas, BannerSpace);
        var skinsButton = PhraseButton(main.Child("Skins").Place(new Vector2(0.5f, 0.58f), new Vector2(360f, 140f), new Vector2(-600f, 0f), new Vector2(0.5f, 0.5f)), PhraseKeys.Skins, 52f).Get<Button>();
        skinsButton.OnClick.AddListener(() => ScreenManager.Instance?.ShowScreen(ScreenType.MAIN, ScreenType.SKINS));
        yield return 0.5f;

        var (display, coinView, plusIcon, plusButton) = BuildCoinDisplay(canvas);
        yield return 0.7f;

        var noAdPanel = BuildNoAdNotice(canvas);
        var quit = BuildQuitPopup(canvas);
        yield return 0.85f;

        // Coins start from the ad button and are drawn over everything else of the menu.
        var burst = canvas.Child("Coin Burst").Stretch(0f, BannerSpace, 0f, 0f).Child("From Ad Button").Place(new Vector2(0.5f, 0.58f), new Vector2(10f, 10f));
        coinView.placeCreation = burst.GameObject;
        plusButton.OnClick.AddListener(moneyForAd.ButtonAd);

        var screens = canvas.Get<ScreenManager>();
        screens.moneyDisplay = display;
        screens.plusIcon = plusIcon;
        screens.moneyDisplayButton = plusButton;
        screens.screens.Add(new ScreenManager.Screen { screenType = ScreenType.MAIN, screenObject = main.GameObject, isShowMoneyDisplay = true, isPlusButtonActive = true });
        screens.screens.Add(new ScreenManager.Screen { screenType = ScreenType.SKINS, screenObject = skins.Screen, isShowMoneyDisplay = true, isPlusButtonActive = true, backScreenType = ScreenType.MAIN });
        canvas.Get<BackButton>().quitPopup = quit;

        Last = new MenuObjects(adButton.Get<Button>(), coinView, coinView.currencyText!, noAdPanel, quit, developerButtons, skinsButton, skins);
    }

    /// <summary>A green kit button with a centred label that stands as it is (a scene's name, a sign).</summary>
    internal static UINode KitButton(UINode node, string label, float fontSize)
    {
        node.Image(ArtKit.Button, ImageType.Sliced).Button();
        node.Child("Label").Stretch(16f, 0f, 16f, 0f).Label(label, fontSize);
        return node;
    }

    /// <summary>A green kit button whose label is the phrase for <paramref name="key"/>, filled with <paramref name="arguments"/>.</summary>
    internal static UINode PhraseButton(UINode node, string key, float fontSize, params object[] arguments)
    {
        node.Image(ArtKit.Button, ImageType.Sliced).Button();
        node.Child("Label").Stretch(16f, 0f, 16f, 0f).Label("", fontSize).With<LocalizedText>(text =>
        {
            text.Arguments = arguments;
            text.Key = key;
        });
        return node;
    }

    private static List<Button> BuildDeveloperRow(UINode main)
    {
        // Five to a line, so the sandbox maps fit beside the developer scenes; lines are laid from
        // the heading down and the panel is as tall as they need, so none pokes out of it.
        const int perLine = 5;
        const float lineStep = 115f;
        int count = DeveloperScenes.Count;
        int lines = Math.Max(1, (count + perLine - 1) / perLine);
        var row = main.Child("Developer Row").Place(new Vector2(0.5f, 0.22f), new Vector2(1500f, 110f + lines * lineStep)).Image(ArtKit.Panel, ImageType.Sliced);
        row.Child("Heading").Place(new Vector2(0.5f, 1f), new Vector2(1400f, 70f), new Vector2(0f, -10f)).Phrase(PhraseKeys.DeveloperScenes, 36f, Color.FromHex("#c9d4e6"));
        var buttons = new List<Button>();
        for (int i = 0; i < count; i++)
        {
            string scene = DeveloperScenes[i];
            int inLine = Math.Min(perLine, count - i / perLine * perLine);
            float x = (i % perLine - (inLine - 1) / 2f) * 290f;
            float y = -135f - i / perLine * lineStep;
            var button = KitButton(row.Child(scene).Place(new Vector2(0.5f, 1f), new Vector2(275f, 100f), new Vector2(x, y), new Vector2(0.5f, 0.5f)), scene, 28f);
            button.Get<Button>().OnClick.AddListener(() => LoadingScreen.Instance.LoadScene(scene));
            buttons.Add(button.Get<Button>());
        }
        return buttons;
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

    public static GameObject BuildNoAdNotice(UINode canvas)
    {
        var target = canvas.Child("No Ad Target").Place(new Vector2(0.5f, 0.45f), new Vector2(10f, 10f));
        var panel = canvas.Child("No Ad Notice").Place(new Vector2(0.5f, 0f), new Vector2(1000f, 120f), new Vector2(0f, -160f)).Image(ArtKit.Panel, ImageType.Sliced).PassThrough();
        panel.Child("Text").Stretch(20f, 0f, 20f, 0f).Phrase(PhraseKeys.NoAdReady, 40f);
        panel.GameObject.SetActive(false);
        var notice = canvas.Get<NoAdsConnection>();
        notice.noADSPanel = panel.GameObject;
        notice.targetMovement = target.GameObject;
        notice.durationMovement = 1f;
        return panel.GameObject;
    }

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
