using Content.Art;
using Engine;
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
/// scenes through the loader; the no-ad notice, the quit question and the back button.
/// </summary>
public static class MenuScene
{
    public const string SceneName = "Menu";

    public const int CoinsForAd = 100;

    /// <summary>The developer scenes the menu's developer row opens, set by the scene catalogue.</summary>
    public static IReadOnlyList<string> DeveloperScenes { get; set; } = [];

    /// <summary>The objects of the last built menu, for tools and tests.</summary>
    public static MenuObjects? Last { get; private set; }

    public sealed record MenuObjects(Button AdButton, CurrencyView Coins, Text CoinText, GameObject NoAdPanel, QuitPopup QuitPopup, IReadOnlyList<Button> DeveloperButtons);

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = EngineCamera.MainCameraTag };
        cameraObject.AddComponent<EngineCamera>().BackgroundColor = Color.FromHex("#2e4a6b");

        var canvas = SceneUi.Canvas("Menu UI");
        var main = SceneUi.Child(canvas, "Main Screen").Stretch().GameObject;
        SceneUi.Label(main, "Title", "Ragdoll Sandbox", 120f, new Vector2(0.5f, 0.82f), new Vector2(1400f, 170f), color: Color.FromHex("#ffe27a"));

        var adButton = SceneUi.Button(main, "Coins For Ad", "Watch an ad: +" + CoinsForAd + " coins", new Vector2(0.5f, 0.56f), new Vector2(720f, 140f), fontSize: 46f);
        var moneyForAd = adButton.GameObject.AddComponent<MoneyForAd>();
        moneyForAd.reward = CoinsForAd;

        var developerButtons = BuildDeveloperRow(main);
        var (display, coinView, coinText, plusIcon, plusButton) = BuildCoinDisplay(canvas);
        var noAdPanel = BuildNoAdNotice(canvas);
        var quit = BuildQuitPopup(canvas);

        // Coins start from the ad button and are drawn over everything else of the menu.
        var burst = SceneUi.Child(canvas, "Coin Burst").Place(new Vector2(0.5f, 0.56f), new Vector2(10f, 10f));
        coinView.placeCreation = burst.GameObject;
        plusButton.OnClick.AddListener(moneyForAd.ButtonAd);

        var screens = canvas.AddComponent<ScreenManager>();
        screens.moneyDisplay = display;
        screens.plusIcon = plusIcon;
        screens.moneyDisplayButton = plusButton;
        screens.screens.Add(new ScreenManager.Screen { screenType = ScreenType.MAIN, screenObject = main, isShowMoneyDisplay = true, isPlusButtonActive = true });
        canvas.AddComponent<BackButton>().quitPopup = quit;

        Last = new MenuObjects(adButton, coinView, coinText, noAdPanel, quit, developerButtons);
    }

    private static List<Button> BuildDeveloperRow(GameObject main)
    {
        var row = SceneUi.Child(main, "Developer Row").Place(new Vector2(0.5f, 0.3f), new Vector2(1500f, 220f));
        SceneUi.Panel(row).Color = Color.White.WithAlpha(0.85f);
        SceneUi.Label(row.GameObject, "Heading", "Developer scenes", 36f, new Vector2(0.5f, 1f), new Vector2(1400f, 70f), new Vector2(0f, -45f), Color.FromHex("#c9d4e6"));
        var buttons = new List<Button>();
        int count = DeveloperScenes.Count;
        for (int i = 0; i < count; i++)
        {
            string scene = DeveloperScenes[i];
            float x = (i - (count - 1) / 2f) * 470f;
            var button = SceneUi.Button(row.GameObject, scene, scene, new Vector2(0.5f, 0.4f), new Vector2(440f, 100f), new Vector2(x, 0f), 36f);
            button.OnClick.AddListener(() => LoadingScreen.Instance.LoadScene(scene));
            buttons.Add(button);
        }
        return buttons;
    }

    private static (GameObject Display, CurrencyView View, Text Text, GameObject PlusIcon, Button PlusButton) BuildCoinDisplay(GameObject canvas)
    {
        var display = SceneUi.Child(canvas, "Coin Display").Place(new Vector2(1f, 1f), new Vector2(400f, 110f), new Vector2(-40f, -40f));
        SceneUi.Panel(display);
        var icon = SceneUi.Child(display.GameObject, "Coin").Place(new Vector2(0f, 0.5f), new Vector2(84f, 84f), new Vector2(16f, 0f));
        var iconImage = icon.GameObject.AddComponent<UIImage>();
        iconImage.Sprite = ArtKit.Coin;
        iconImage.RaycastTarget = false;
        var text = SceneUi.Label(display.GameObject, "Amount", "0", 56f, new Vector2(0f, 0.5f), new Vector2(200f, 90f), new Vector2(112f, 0f));
        text.Alignment = TextAlignment.MiddleLeft;
        var plus = SceneUi.Button(display.GameObject, "Plus", "+", new Vector2(1f, 0.5f), new Vector2(84f, 84f), new Vector2(-14f, 0f), 60f);

        var view = display.GameObject.AddComponent<CurrencyView>();
        view.currencyText = text;
        view.target = icon.GameObject;
        view.currencyAnimatedPrefab = FlyingCoin;
        view.maxMoney = 12;
        view.minAnimDuration = 0.6f;
        view.maxAnimDuration = 1.3f;
        view.easeType = Ease.InOutQuad;
        return (display.GameObject, view, text, plus.GameObject, plus);
    }

    /// <summary>One flying coin of the display's shower.</summary>
    public static readonly Template FlyingCoin = new("Flying Coin", () =>
    {
        var coin = new GameObject("Flying Coin");
        var rect = coin.AddComponent<RectTransform>();
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(64f, 64f));
        var image = coin.AddComponent<UIImage>();
        image.Sprite = ArtKit.Coin;
        image.RaycastTarget = false;
        return coin;
    });

    private static GameObject BuildNoAdNotice(GameObject canvas)
    {
        var target = SceneUi.Child(canvas, "No Ad Target").Place(new Vector2(0.5f, 0.42f), new Vector2(10f, 10f));
        var panel = SceneUi.Child(canvas, "No Ad Notice").Place(new Vector2(0.5f, 0f), new Vector2(1000f, 120f), new Vector2(0f, -160f));
        SceneUi.Panel(panel).RaycastTarget = false;
        SceneUi.Label(panel.GameObject, "Text", "No ad is ready right now. Try again in a moment.", 40f, new Vector2(0.5f, 0.5f), new Vector2(960f, 100f));
        panel.GameObject.SetActive(false);
        var notice = canvas.AddComponent<NoAdsConnection>();
        notice.noADSPanel = panel.GameObject;
        notice.targetMovement = target.GameObject;
        notice.durationMovement = 1f;
        return panel.GameObject;
    }

    private static QuitPopup BuildQuitPopup(GameObject canvas)
    {
        var cover = SceneUi.Child(canvas, "Quit Popup").Stretch();
        SceneUi.Panel(cover, Color.Black.WithAlpha(0.6f));
        var panel = SceneUi.Child(cover.GameObject, "Panel").Place(new Vector2(0.5f, 0.5f), new Vector2(860f, 420f));
        SceneUi.Panel(panel);
        SceneUi.Label(panel.GameObject, "Question", "Quit the game?", 64f, new Vector2(0.5f, 0.7f), new Vector2(800f, 110f));
        var popup = cover.GameObject.AddComponent<QuitPopup>();
        popup.yesButton = SceneUi.Button(panel.GameObject, "Yes", "Quit", new Vector2(0.5f, 0.28f), new Vector2(320f, 110f), new Vector2(-190f, 0f));
        popup.noButton = SceneUi.Button(panel.GameObject, "No", "Stay", new Vector2(0.5f, 0.28f), new Vector2(320f, 110f), new Vector2(190f, 0f));
        cover.GameObject.SetActive(false);
        return popup;
    }
}
