/*
 * Builds the user interface a campaign level shows over its play, on a canvas of its own. Build
 * makes the play screen, then the finish and lose screens through a helper each, and finally gives
 * the activator on the canvas both screens plus the objects to disable. The helpers create the
 * widgets first and then assign them to the screen's components, which do the work at run time.
 * Both end screens are left inactive, and the finished set is returned and also kept in Last.
 */
using Content.Art;
using Content.Art.Menu;
using Content.Phrases;
using Content.Scenes.Menu;
using Engine;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Sandbox.Analytics;
using Sandbox.Currency;
using Sandbox.Limes;
using Sandbox.UI;
using static Content.Scenes.Menu.MenuWidgets;

namespace Content.Scenes.Levels;

/// <summary>
/// The screens every campaign level carries over its play: restart and menu buttons while
/// playing; the finish screen with the level's coins, the double-for-an-ad offer, its own coin
/// display and next, restart and menu; the lose screen with the revive offer and its countdown;
/// the no-ad notice; the level's start and win analytics and its play-time counter.
/// </summary>
public static class LevelScreensBuilder
{
    /// <summary>Coins for finishing a level and for each lime picked up in the play.</summary>
    public const int RewardForLevel = 50;
    /// <summary>
    /// By these figures a finish with three limes pays 50 + 3 × 100 = 350 coins, and 700 once the
    /// ad has been watched.
    /// </summary>
    public const int RewardForLime = 100;

    /// <summary>The watched ad brings the level's payout to this many times the reward.</summary>
    public const int RewardMultiplier = 2;

    /// <summary>Limes a level holds, and lime slots the finish screen shows.</summary>
    public const int LimesPerLevel = 3;

    /// <summary>Seconds the revive offer waits before its countdown moves, and the countdown's length.</summary>
    public const float ReviveDelay = 1f;
    /// <summary>
    /// The countdown follows the delay, so the offer lasts 1 + 6 = 7 seconds in all.
    /// </summary>
    public const float ReviveDuration = 6f;

    /// <summary>The screens of the level built last, for tools and tests.</summary>
    public static Parts? Last { get; private set; }

    /// <summary>
    /// Finish and Revive are the components that run the screens, while FinishScreen and LoseScreen
    /// are the objects switched on and off.
    /// </summary>
    public sealed record Parts(GameScreenActivator Activator, FinishScreen Finish, RewardForLevel Reward, ReviveUI Revive, GameObject FinishScreen, GameObject LoseScreen);

    /// <param name="playControls">The play controls hidden at the finish (sticks, buttons).</param>
    public static Parts Build(params GameObject[] playControls)
    {
        // This one log is handed on to the finish screen, so the level's start and its win go
        // through the same instance. The play-time counter below needs no such link and works from
        // its own object.
        var analytics = new GameObject("Level Analytics").AddComponent<AnalyticsLog>();
        var counter = new GameObject("Play Time").AddComponent<TimeCounter>();
        counter.type = TimeCounterType.InCampagn;

        // Sorting order 10 draws these screens over canvases with a lower order, such as one that
        // holds the play controls.
        var canvas = UINode.Canvas("Level Screens", sortingOrder: 10);
        var play = canvas.Child("Play Screen").Stretch();
        var gameScreen = play.Get<GameScreen>();
        // Both buttons hang from the top right corner. They are 120 wide and 150 apart, which
        // leaves a gap of 30 between them.
        gameScreen.menuButton = IconButton(play, "Menu", MenuArt.Home, new Vector2(1f, 1f), new Vector2(-40f, -120f), 120f).Get<Button>();
        gameScreen.restartButton = IconButton(play, "Restart", MenuArt.Restart, new Vector2(1f, 1f), new Vector2(-190f, -120f), 120f).Get<Button>();

        var (finishScreen, finish, reward) = BuildFinishScreen(canvas, analytics);
        var (loseScreen, revive) = BuildLoseScreen(canvas);
        NoAdNotice(canvas);

        // The activator lives on the canvas, which stays active, because a component on one of the
        // hidden screens could not be relied on to switch that screen on.
        var activator = canvas.Get<GameScreenActivator>();
        activator.finishScreen = finishScreen.GameObject;
        activator.loseScreen = loseScreen.GameObject;
        // The play screen's own buttons go together with the caller's controls. With no arguments
        // playControls is an empty array, and the play screen is the single entry.
        activator.disableObjects = [play.GameObject, .. playControls];
        // Last is replaced by each call and not cleared in between, so after a level is gone it
        // still refers to that level's parts until the next build.
        return Last = new Parts(activator, finish, reward, revive, finishScreen.GameObject, loseScreen.GameObject);
    }

    /// <summary>
    /// Lays out the panel from top to bottom, hides the screen, then wires its components. The log
    /// is passed in because the finish screen needs it, while the coin display is made here and
    /// given to the reward component.
    /// </summary>
    private static (UINode Screen, FinishScreen Finish, RewardForLevel Reward) BuildFinishScreen(UINode canvas, AnalyticsLog analytics)
    {
        var screen = canvas.Child("Finish Screen").Stretch().Image(Color.FromHex("#15243a").WithAlpha(0.7f));
        var panel = screen.Child("Panel").Place(new Vector2(0.5f, 0.5f), new Vector2(1100f, 760f), pivot: new Vector2(0.5f, 0.5f)).Image(ArtKit.Panel, ImageType.Sliced);
        // Anchor and pivot are both at the top edge, so the offset of 60 lifts the 140-high plate
        // 60 above the panel and leaves 80 of it inside.
        var title = panel.Child("Title").Place(new Vector2(0.5f, 1f), new Vector2(820f, 140f), new Vector2(0f, 60f), new Vector2(0.5f, 1f)).Image(MenuArt.TitlePlate, ImageType.Sliced);
        Phrase(title.Child("Label").Stretch(), PhraseKeys.LevelComplete, 70f, MenuArt.Cream);

        BuildLimeRow(screen, panel);
        var amount = panel.Child("Reward").Place(new Vector2(0.5f, 0.62f), new Vector2(600f, 130f), pivot: new Vector2(0.5f, 0.5f));
        amount.Child("Coin").Place(new Vector2(0f, 0.5f), new Vector2(120f, 120f), new Vector2(40f, 0f)).Image(ArtKit.Coin).PassThrough();
        var text = amount.Child("Amount").Place(new Vector2(0f, 0.5f), new Vector2(400f, 120f), new Vector2(180f, 0f)).Label("+ 0", 96f, MenuArt.Gold, TextAlignment.MiddleLeft).Get<Text>();

        var doubleOffer = PhraseButton(panel.Child("Double").Place(new Vector2(0.5f, 0.40f), new Vector2(640f, 130f), pivot: new Vector2(0.5f, 0.5f)), PhraseKeys.DoubleCoins, 50f, MenuArt.VioletButton, 100f);
        doubleOffer.Child("Icon").Place(new Vector2(0f, 0.5f), new Vector2(100f, 100f), new Vector2(20f, 0f)).Image(MenuArt.Ad).PassThrough();

        var next = PhraseButton(panel.Child("Next").Place(new Vector2(0.5f, 0f), new Vector2(440f, 130f), new Vector2(0f, 70f), new Vector2(0.5f, 0f)), PhraseKeys.NextLevel, 54f);
        var restart = IconButton(panel, "Restart", MenuArt.Restart, new Vector2(0f, 0f), new Vector2(60f, 70f), 130f);
        var menu = IconButton(panel, "Menu", MenuArt.Home, new Vector2(1f, 0f), new Vector2(-60f, 70f), 130f);

        // The reward row must exist by now, since the display hangs the starting point of its
        // coins under it.
        var coins = BuildCoinDisplay(screen, amount);
        // The screen is hidden before its finish and reward components are wired, and their fields
        // are filled before anything can show it.
        screen.GameObject.SetActive(false);

        var finish = screen.Get<FinishScreen>();
        finish.nextButton = next.Get<Button>();
        finish.restartButton = restart.Get<Button>();
        finish.menuButton = menu.Get<Button>();
        finish.analyticsLog = analytics;
        var reward = screen.Get<RewardForLevel>();
        // RewardForLevel names both a component type and this class's constant: as a type argument
        // above it means the component, here as a value it means the 50 coins.
        reward.rewardForLevel = RewardForLevel;
        reward.rewardForLime = RewardForLime;
        reward.multiplier = RewardMultiplier;
        reward.moneyText = text;
        reward.increasedRewardButton = doubleOffer.Get<Button>();
        reward.currencyAnimation = coins;
        return (screen, finish, reward);
    }

    /// <summary>The level's saved limes, lit from the left once the finish has saved this play's.</summary>
    private static void BuildLimeRow(UINode screen, UINode panel)
    {
        // The 3 in the width stands for the number of slots and has to follow LimesPerLevel. Slots
        // of 100 start at 0, 110 and 220, so the last ends at 320 in a row of 330.
        var row = panel.Child("Limes").Place(new Vector2(0.5f, 0.80f), new Vector2(3 * 110f, 100f), pivot: new Vector2(0.5f, 0.5f));
        var lit = new GameObject[LimesPerLevel];
        for (int i = 0; i < LimesPerLevel; i++)
        {
            var slot = row.Child($"Slot {i + 1}").Place(new Vector2(0f, 0.5f), new Vector2(100f, 100f), new Vector2(i * 110f, 0f)).Image(MenuArt.LimeSlot).PassThrough();
            lit[i] = slot.Child("Lime").Stretch().Image(ArtKit.Lime).PassThrough().GameObject;
            // The empty slot stays visible while its lime starts hidden. The array runs from left
            // to right, so index 0 is the leftmost lime, and that order must hold for limes to
            // light from the left.
            lit[i].SetActive(false);
        }
        screen.Get<FinishLimeActivator>().limesIconOn = lit;
    }

    /// <summary>The finish screen's coin counter at the top right; its coins fly from the reward's amount.</summary>
    private static CurrencyView BuildCoinDisplay(UINode screen, UINode from)
    {
        var display = screen.Child("Coin Display").Place(new Vector2(1f, 1f), new Vector2(420f, 110f), new Vector2(-40f, -40f)).Image(ArtKit.Panel, ImageType.Sliced);
        var icon = display.Child("Coin").Place(new Vector2(0f, 0.5f), new Vector2(84f, 84f), new Vector2(16f, 0f)).Image(ArtKit.Coin).PassThrough();
        var amount = display.Child("Amount").Place(new Vector2(0f, 0.5f), new Vector2(300f, 90f), new Vector2(112f, 0f)).Label("0", 56f, alignment: TextAlignment.MiddleLeft);
        var view = display.Get<CurrencyView>();
        view.currencyText = amount.Get<Text>();
        view.target = icon.GameObject;
        view.currencyAnimatedPrefab = MenuScene.FlyingCoin;
        // An empty node in the middle of the reward row marks where the coins appear, and the
        // display's coin icon is their target. The two have different parents, so moving the panel
        // shifts the start and not the end.
        view.placeCreation = from.Child("Coin Burst").Place(new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), pivot: new Vector2(0.5f, 0.5f)).GameObject;
        view.maxMoney = 12;
        view.minAnimDuration = 0.6f;
        view.maxAnimDuration = 1.3f;
        view.easeType = Ease.InOutQuad;
        return view;
    }

    /// <summary>
    /// Follows the same order as the finish screen: widgets, then hiding, then wiring. The revive
    /// component also receives the screen it sits on, along with the offer button and the countdown
    /// bar.
    /// </summary>
    private static (UINode Screen, ReviveUI Revive) BuildLoseScreen(UINode canvas)
    {
        var screen = canvas.Child("Lose Screen").Stretch().Image(Color.FromHex("#3a1020").WithAlpha(0.65f));
        var panel = screen.Child("Panel").Place(new Vector2(0.5f, 0.5f), new Vector2(1000f, 700f), pivot: new Vector2(0.5f, 0.5f)).Image(ArtKit.Panel, ImageType.Sliced);
        var title = panel.Child("Title").Place(new Vector2(0.5f, 1f), new Vector2(760f, 140f), new Vector2(0f, 60f), new Vector2(0.5f, 1f)).Image(MenuArt.TitlePlate, ImageType.Sliced);
        Phrase(title.Child("Label").Stretch(), PhraseKeys.YouDied, 70f, MenuArt.Cream);

        var offer = PhraseButton(panel.Child("Revive").Place(new Vector2(0.5f, 0.58f), new Vector2(620f, 150f), pivot: new Vector2(0.5f, 0.5f)), PhraseKeys.Revive, 56f, MenuArt.VioletButton, 110f);
        offer.Child("Heart").Place(new Vector2(0f, 0.5f), new Vector2(110f, 110f), new Vector2(20f, 0f)).Image(MenuArt.Heart).PassThrough();
        offer.Child("Ad").Place(new Vector2(1f, 0.5f), new Vector2(90f, 90f), new Vector2(-20f, 0f)).Image(MenuArt.Ad).PassThrough();
        // The bar belongs to the offer button, so it moves and hides with it. It hangs beneath:
        // its lower edge is 50 below the button's, and with a height of 26 its upper edge is 24
        // below.
        var bar = offer.Child("Countdown").Place(new Vector2(0.5f, 0f), new Vector2(560f, 26f), new Vector2(0f, -50f), new Vector2(0.5f, 0f)).Image(ArtKit.Outline);
        var fill = bar.Child("Fill").Stretch(4f, 4f, 4f, 4f).Image(MenuArt.Violet);
        // A pivot in the lower left corner keeps the left end in place when the fill's size
        // changes, so the bar shortens or grows at its right end.
        fill.Rect.Pivot = Vector2.Zero;
        var slider = bar.Get<Slider>();
        slider.FillRect = fill.Rect;
        // The slider is a display of remaining time, so the player must not be able to drag it.
        slider.Interactable = false;

        // The two buttons are 400 wide with centres 220 to either side of the middle, which leaves
        // 40 between them.
        var restart = PhraseButton(panel.Child("Restart").Place(new Vector2(0.5f, 0f), new Vector2(400f, 130f), new Vector2(-220f, 70f), new Vector2(0.5f, 0f)), PhraseKeys.Restart, 54f, MenuArt.BlueButton);
        var menu = PhraseButton(panel.Child("Menu").Place(new Vector2(0.5f, 0f), new Vector2(400f, 130f), new Vector2(220f, 70f), new Vector2(0.5f, 0f)), PhraseKeys.ToMenu, 54f, MenuArt.BlueButton);
        screen.GameObject.SetActive(false);

        var lose = screen.Get<LoseScreen>();
        lose.restartButton = restart.Get<Button>();
        lose.menuButton = menu.Get<Button>();
        var revive = screen.Get<ReviveUI>();
        revive.loseScreen = screen.GameObject;
        revive.reviveButton = offer.Get<Button>();
        revive.reviveSlider = slider;
        revive.delay = ReviveDelay;
        revive.duration = ReviveDuration;
        return (screen, revive);
    }
}
