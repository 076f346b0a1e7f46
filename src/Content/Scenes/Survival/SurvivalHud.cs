/*
 * Builds the user interface of the survival mode and returns the references that the scene needs
 * to drive it. Build makes the canvas, fills the game screen with the help of BuildSupplies and
 * BuildCounters, makes two overlay screens with BuildChoiceScreen and adds the no-ad notice last.
 * Text that changes during a run starts empty, while fixed captions are bound to phrase keys.
 * Nothing here reacts to clicks or game events: the caller must pass the returned Parts on to the
 * components that do.
 */
using Content.Phrases;
using Content.Art;
using Content.Scenes.Shared;
using Engine;
using Engine.UI;
using Sandbox.Survival;
using Sandbox.UI;

namespace Content.Scenes.Survival;

/// <summary>
/// The survival screens on one canvas: the game screen (health bar, bullets, wave and zombie
/// counts, restart, the countdown with its skip button, the wave title and the control sticks),
/// the air-drop screen and the boosters screen (shown first), and the no-ad notice over them all.
/// </summary>
public static class SurvivalHud
{
    /// <summary>
    /// Laid over the full screen behind both choice panels, so the scene stays visible but darker.
    /// </summary>
    private static readonly Color Dim = Color.Black.WithAlpha(0.55f);
    private static readonly Color Caption = Color.FromHex("#f3e6c8");

    /// <summary>
    /// The handles that the scene wiring reads instead of searching the canvas by child name.
    /// Several neighbouring members share a type, such as WaveText and EnemiesText, so swapping two
    /// arguments in Build still compiles and puts the values in the wrong places. Keep the order
    /// here and in Build the same.
    /// </summary>
    public sealed record Parts(
        UINode Canvas,
        GameObject GameScreen,
        GameObject AirDropScreen,
        GameObject BoostersScreen,
        HpBar HpBar,
        GameObject BulletsPanel,
        Text BulletsText,
        Text WaveText,
        Text EnemiesText,
        Button RestartButton,
        GameObject TimerPanel,
        Text TimerText,
        Button SkipButton,
        GameObject Title,
        Text TitleText,
        GameObject AirDropViews,
        Button AirDropClose,
        GameObject BoosterViews,
        Button BoostersStart,
        GameObject NoAdPanel);

    /// <summary>
    /// The order of the children matters: the choice screens come after the game screen and the
    /// no-ad notice after both, so that each lies over what was added before it. The game screen
    /// and the air-drop screen are switched off before returning, which leaves the boosters screen
    /// as the one in view.
    /// </summary>
    public static Parts Build()
    {
        // The top row (health, counters, restart) spans the reference's width: kept whole in narrow windows.
        var canvas = UINode.Canvas("Survival UI", sortingOrder: 10).With<WholeReferenceInView>();
        var game = canvas.Child("Game Screen").Stretch();
        var (hpBar, bulletsPanel, bulletsText) = BuildSupplies(game);
        var (waveText, enemiesText) = BuildCounters(game);
        var restart = SurvivalTemplates.KitButton(game.Child("Restart").Place(new Vector2(1f, 1f), new Vector2(300f, 100f), new Vector2(-30f, -30f), new Vector2(1f, 1f)), PhraseKeys.SurvivalRestart, ArtKit.Button);

        // The seconds and the skip button share one row without touching. In a panel 620 wide
        // their centres are at 186 and 434, so the seconds cover 86 to 286 and the button 304 to
        // 564.
        var timer = game.Child("Countdown").Place(new Vector2(0.5f, 0.72f), new Vector2(620f, 250f), pivot: new Vector2(0.5f, 0.5f)).Image(ArtKit.Panel, ImageType.Sliced);
        timer.Child("Caption").Place(new Vector2(0.5f, 1f), new Vector2(600f, 60f), new Vector2(0f, -20f), new Vector2(0.5f, 1f)).Phrase(PhraseKeys.SurvivalNextWave, 40f, Caption);
        var timerText = timer.Child("Seconds").Place(new Vector2(0.3f, 0.38f), new Vector2(200f, 120f), pivot: new Vector2(0.5f, 0.5f)).Label("", 96f, SurvivalArt.Hazard);
        var skip = SurvivalTemplates.KitButton(timer.Child("Skip").Place(new Vector2(0.7f, 0.38f), new Vector2(260f, 96f), pivot: new Vector2(0.5f, 0.5f)), PhraseKeys.SurvivalSkip, ArtKit.Button);
        // Hidden within the game screen as well, so showing that screen does not by itself show
        // the countdown. The panel is returned as TimerPanel for the countdown component to
        // control.
        timer.GameObject.SetActive(false);

        var title = game.Child("Wave Title").Place(new Vector2(0.5f, 0.6f), new Vector2(900f, 260f), pivot: new Vector2(0.5f, 0.5f)).PassThrough();
        title.Child("Caption").Place(new Vector2(0.5f, 1f), new Vector2(900f, 80f), pivot: new Vector2(0.5f, 1f)).Phrase(PhraseKeys.SurvivalWave, 64f, Caption);
        var titleText = title.Child("Number").Place(new Vector2(0.5f, 0f), new Vector2(900f, 180f), pivot: new Vector2(0.5f, 0f)).Label("", 160f, SurvivalArt.Hazard);

        // The air-drop screen passes null for the hint and so gets no hint line. The last argument
        // is the height allowed for the tiles, and BuildChoiceScreen adds 20 to it for padding.
        var (airDrop, airDropViews, airDropClose) = BuildChoiceScreen(canvas, "Air Drop Screen", PhraseKeys.SurvivalAirDropTitle, null, PhraseKeys.SurvivalClose, 400f);
        var (boosters, boosterViews, start) = BuildChoiceScreen(canvas, "Boosters Screen", PhraseKeys.SurvivalBoostersTitle, PhraseKeys.SurvivalBoostersHint, PhraseKeys.SurvivalStart, 360f);
        game.GameObject.SetActive(false);
        airDrop.SetActive(false);

        var noAd = BuildNoAdNotice(canvas);
        return new Parts(canvas, game.GameObject, airDrop, boosters, hpBar, bulletsPanel, bulletsText, waveText, enemiesText, restart.Get<Button>(),
            timer.GameObject, timerText.Get<Text>(), skip.Get<Button>(), title.GameObject, titleText.Get<Text>(), airDropViews, airDropClose, boosterViews, start, noAd);
    }

    /// <summary>
    /// Builds the top left corner: the health bar and, below it, the bullet counter. The bar ends
    /// 100 units below the top edge (30 offset plus 70 height) and the counter starts at 115,
    /// leaving a gap of 15. Changing the height of one means moving the other.
    /// </summary>
    private static (HpBar Bar, GameObject BulletsPanel, Text BulletsText) BuildSupplies(UINode game)
    {
        var frame = game.Child("Health").Place(new Vector2(0f, 1f), new Vector2(520f, 70f), new Vector2(30f, -30f), new Vector2(0f, 1f)).Image(ArtKit.Panel, ImageType.Sliced);
        frame.Child("Back").Stretch(14f, 14f, 14f, 14f).Image(Color.Black.WithAlpha(0.5f)).PassThrough();
        // Has the same 14-unit inset as the dark back, so the back shows exactly where the fill
        // has been emptied. The points label is added after it and therefore stays readable on
        // top.
        var fill = frame.Child("Fill").Stretch(14f, 14f, 14f, 14f).Image(SurvivalArt.Bar).PassThrough();
        var image = fill.Get<UIImage>();
        image.Color = SurvivalArt.HealthRed;
        // The bar is shortened by a fill amount, which only has an effect on an image of the
        // Filled type. HpBar receives this image below and is the one to change it.
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        var text = frame.Child("Points").Stretch().Label("", 40f);
        var bar = frame.Get<HpBar>();
        bar.imageCurrent = image;
        bar.hpText = text.Get<Text>();

        var bullets = game.Child("Bullets").Place(new Vector2(0f, 1f), new Vector2(240f, 90f), new Vector2(30f, -115f), new Vector2(0f, 1f)).Image(ArtKit.Panel, ImageType.Sliced);
        bullets.Child("Icon").Place(new Vector2(0f, 0.5f), new Vector2(70f, 70f), new Vector2(12f, 0f), new Vector2(0f, 0.5f)).Image(SurvivalArt.Icon("Ammo")).PassThrough();
        // Starts at 92 because the icon ends at 82 (12 offset plus 70 width), which leaves 10
        // units between them.
        var bulletsText = bullets.Child("Count").Place(new Vector2(0f, 0.5f), new Vector2(140f, 80f), new Vector2(92f, 0f), new Vector2(0f, 0.5f)).Label("", 48f, alignment: TextAlignment.MiddleLeft);
        return (bar, bullets.GameObject, bulletsText.Get<Text>());
    }

    /// <summary>
    /// Places two pairs of caption and number in one panel, the first measured from the left edge
    /// and the second from the centre. Each number starts where its caption ends: 20 + 170 = 190
    /// for the wave and 20 + 190 = 210 for the zombies. A wider caption therefore needs its number
    /// moved by the same amount.
    /// </summary>
    private static (Text Wave, Text Enemies) BuildCounters(UINode game)
    {
        var panel = game.Child("Counters").Place(new Vector2(0.5f, 1f), new Vector2(620f, 90f), new Vector2(0f, -30f), new Vector2(0.5f, 1f)).Image(ArtKit.Panel, ImageType.Sliced);
        panel.Child("Wave Caption").Place(new Vector2(0f, 0.5f), new Vector2(170f, 70f), new Vector2(20f, 0f), new Vector2(0f, 0.5f)).Phrase(PhraseKeys.SurvivalWave, 38f, Caption, TextAlignment.MiddleLeft);
        var wave = panel.Child("Wave").Place(new Vector2(0f, 0.5f), new Vector2(90f, 70f), new Vector2(190f, 0f), new Vector2(0f, 0.5f)).Label("", 44f, SurvivalArt.Hazard, TextAlignment.MiddleLeft);
        panel.Child("Enemies Caption").Place(new Vector2(0.5f, 0.5f), new Vector2(190f, 70f), new Vector2(20f, 0f), new Vector2(0f, 0.5f)).Phrase(PhraseKeys.SurvivalZombies, 38f, Caption, TextAlignment.MiddleLeft);
        var enemies = panel.Child("Enemies").Place(new Vector2(0.5f, 0.5f), new Vector2(90f, 70f), new Vector2(210f, 0f), new Vector2(0f, 0.5f)).Label("", 44f, SurvivalArt.Hazard, TextAlignment.MiddleLeft);
        return (wave.Get<Text>(), enemies.Get<Text>());
    }

    /// <summary>A dimmed full screen with a panel: title, optional hint, a row for the choices and a closing button.</summary>
    private static (GameObject Screen, GameObject Views, Button Close) BuildChoiceScreen(UINode canvas, string name, string titleKey, string? hintKey, string closeKey, float tileHeight)
    {
        var screen = canvas.Child(name).Stretch().Image(Dim);
        var panel = screen.Child("Panel").Place(new Vector2(0.5f, 0.5f), new Vector2(1600f, 860f), pivot: new Vector2(0.5f, 0.5f)).Image(ArtKit.Panel, ImageType.Sliced);
        panel.Child("Title").Place(new Vector2(0.5f, 1f), new Vector2(1500f, 100f), new Vector2(0f, -30f), new Vector2(0.5f, 1f)).Phrase(titleKey, 72f, SurvivalArt.Hazard);
        if (hintKey is not null) panel.Child("Hint").Place(new Vector2(0.5f, 1f), new Vector2(1500f, 60f), new Vector2(0f, -130f), new Vector2(0.5f, 1f)).Phrase(hintKey, 38f, Caption);
        // The row starts empty, and the tiles are added under it at run time. Four booster tiles
        // of 330 with three gaps of 40 and 20 of padding take 1460 units, which fits the 1600-wide
        // panel; a fifth would not fit.
        var views = panel.Child("Choices").Place(new Vector2(0.5f, 0.55f), new Vector2(1520f, tileHeight + 20f), pivot: new Vector2(0.5f, 0.5f)).With<HorizontalLayoutGroup>(row =>
        {
            row.Spacing = 40f;
            // Tiles keep the height of their own template instead of being stretched to that of
            // the row.
            row.ControlCrossSize = false;
            row.Padding = new Vector4(10f, 10f, 10f, 10f);
            // Sized to its choices around its centre, so the row stays centred however many are left.
            row.FitContent = true;
        });
        var close = SurvivalTemplates.KitButton(panel.Child("Close").Place(new Vector2(0.5f, 0f), new Vector2(420f, 120f), new Vector2(0f, 40f), new Vector2(0.5f, 0f)), (closeKey), ArtKit.Button, 52f);
        return (screen.GameObject, views.GameObject, close.Get<Button>());
    }

    /// <summary>
    /// Builds the message shown when no ad can be played and gives its parts to the NoAdsConnection
    /// on the canvas. The panel is returned as well, so that it becomes part of Parts.
    /// </summary>
    private static GameObject BuildNoAdNotice(UINode canvas)
    {
        // An empty marker in the middle of the screen. It draws nothing and only gives the notice
        // a position to move to.
        var target = canvas.Child("No Ad Target").Place(new Vector2(0.5f, 0.5f), new Vector2(10f, 10f));
        // Anchored to the bottom edge with an offset of -160, so the notice rests out of sight
        // below the screen until it is moved.
        var panel = canvas.Child("No Ad Notice").Place(new Vector2(0.5f, 0f), new Vector2(1000f, 120f), new Vector2(0f, -160f)).Image(ArtKit.Panel, ImageType.Sliced).PassThrough();
        panel.Child("Text").Stretch(20f, 0f, 20f, 0f).Phrase(PhraseKeys.NoAdReady, 40f);
        panel.GameObject.SetActive(false);
        var notice = canvas.Get<NoAdsConnection>();
        notice.noADSPanel = panel.GameObject;
        notice.targetMovement = target.GameObject;
        notice.durationMovement = 1f;
        return panel.GameObject;
    }
}
