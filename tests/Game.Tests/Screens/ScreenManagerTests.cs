/*
 * Checks how ScreenManager swaps screens and how the Escape key walks back through ads, popups and
 * screens. The constructor builds one small scene whose objects the tests share through fields:
 * three screens, a coin display with its plus icon, two closed popups and a BackButton. Tests then
 * either call ShowScreen with the screen to leave and the screen to enter, or press Escape through
 * scripted input and step frames. MAIN starts as the visible screen, so the first switch in a test
 * leaves from it.
 */
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Services.Ads;
using Engine.UI;
using Sandbox.UI;

namespace Game.Tests.Screens;

public sealed class ScreenManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Dictionary<ScreenType, GameObject> objects = new();
    private ScreenManager manager = null!;
    private GameObject display = null!;
    private GameObject plus = null!;
    private Button plusButton = null!;
    private QuitPopup quit = null!;
    private Popup other = null!;

    public ScreenManagerTests()
    {
        host.LoadScene("Menu", () =>
        {
            display = new GameObject("Coins");
            plus = new GameObject("Plus");
            plusButton = display.AddComponent<Button>();
            manager = new GameObject("Screens").AddComponent<ScreenManager>();
            manager.moneyDisplay = display;
            manager.plusIcon = plus;
            manager.moneyDisplayButton = plusButton;
            // These calls need the manager created above, since Add appends to its list. The null
            // back type makes MAIN the end of the way back, where Escape turns to the quit popup.
            Add(ScreenType.MAIN, showMoney: true, plusActive: true, back: null);
            Add(ScreenType.SETTINGS, showMoney: false, plusActive: false, back: ScreenType.MAIN);
            Add(ScreenType.SKINS, showMoney: true, plusActive: false, back: ScreenType.MAIN);
            // A second SKINS record with both flags opposite to the first, so a test can tell
            // which record supplied which value. It is added directly because Add would replace
            // the first object in the dictionary.
            manager.screens.Add(new ScreenManager.Screen { screenType = ScreenType.SKINS, screenObject = new GameObject("Skins copy"), isShowMoneyDisplay = false, isPlusButtonActive = true });
            objects[ScreenType.SETTINGS].SetActive(false);
            objects[ScreenType.SKINS].SetActive(false);

            var quitObject = new GameObject("Quit");
            quit = quitObject.AddComponent<QuitPopup>();
            quitObject.SetActive(false);
            var otherObject = new GameObject("Other popup");
            other = otherObject.AddComponent<Popup>();
            otherObject.SetActive(false);
            new GameObject("Back").AddComponent<BackButton>().quitPopup = quit;
        });
    }

    public void Dispose() => host.Dispose();

    private void Add(ScreenType type, bool showMoney, bool plusActive, ScreenType? back)
    {
        var screen = new GameObject(type.ToString());
        objects[type] = screen;
        manager.screens.Add(new ScreenManager.Screen { screenType = type, screenObject = screen, isShowMoneyDisplay = showMoney, isPlusButtonActive = plusActive, backScreenType = back });
    }

    [Fact]
    public void Switching_shows_one_screen_and_sets_the_coin_display_from_its_record()
    {
        manager.ShowScreen(ScreenType.MAIN, ScreenType.SETTINGS);
        Assert.False(objects[ScreenType.MAIN].ActiveSelf);
        Assert.True(objects[ScreenType.SETTINGS].ActiveSelf);
        Assert.False(display.ActiveSelf);
        Assert.True(plus.ActiveSelf, "a hidden display leaves the plus icon as it was");

        // Two records of one type: the first gives the object and the display flag, the last the plus state.
        manager.ShowScreen(ScreenType.SETTINGS, ScreenType.SKINS);
        // The first record has money on and plus off, the copy money off and plus on. Both being
        // active here shows the display flag came from the first and the plus state from the
        // second.
        Assert.True(objects[ScreenType.SKINS].ActiveSelf);
        Assert.True(display.ActiveSelf);
        Assert.True(plus.ActiveSelf);
        Assert.True(plusButton.Enabled);
        Assert.Equal(ScreenType.SKINS, manager.CurrentScreenType());

        // Leaving and entering the same type must end with the object shown, so hiding the old
        // screen may not come after showing the new one.
        manager.ShowScreen(ScreenType.SKINS, ScreenType.SKINS);
        Assert.True(objects[ScreenType.SKINS].ActiveSelf);
    }

    [Fact]
    public void A_type_without_a_record_is_logged_and_its_half_skipped()
    {
        manager.ShowScreen(ScreenType.MAIN, ScreenType.DAILY);
        Assert.False(objects[ScreenType.MAIN].ActiveSelf);
        // The old screen is already hidden, yet the current type stays MAIN because no record was
        // found to enter. For such a type the money display counts as shown and the screen object
        // is null.
        Assert.Equal(ScreenType.MAIN, manager.currentScreenType);
        Assert.True(manager.IsShowMoneyDisplay(ScreenType.DAILY));
        Assert.Null(manager.GetScreenObject(ScreenType.DAILY));
    }

    [Fact]
    public void Escape_closes_the_top_popup_then_goes_back_a_screen_then_asks_to_quit()
    {
        var keys = host.UseScriptedInput();
        // One full press: the release gets its own frame so that the next call counts as a new
        // press.
        void Escape()
        {
            keys.KeyDown(Key.Escape);
            host.Step();
            keys.KeyUp(Key.Escape);
            host.Step();
        }

        manager.ShowScreen(ScreenType.MAIN, ScreenType.SETTINGS);
        other.Open();
        Escape();
        Assert.False(other.GameObject.ActiveSelf);
        Assert.True(objects[ScreenType.SETTINGS].ActiveSelf);

        Escape();
        Assert.True(objects[ScreenType.MAIN].ActiveSelf);
        Assert.False(quit.GameObject.ActiveSelf);

        // MAIN has no screen to go back to, so this press opens the quit popup. The next one
        // closes it again as the top popup, without requesting a quit.
        Escape();
        Assert.True(quit.GameObject.ActiveSelf);
        Escape();
        Assert.False(quit.GameObject.ActiveSelf);
        Assert.False(Application.IsQuitRequested);
    }

    [Fact]
    public void Escape_closes_a_rewarded_ad_on_screen_before_anything_else()
    {
        var keys = host.UseScriptedInput();
        // With both delays at zero, the two frames stepped below are enough to initialise and load
        // the ad.
        var service = host.Runtime.AddSystem(new AdMediationService(host.Runtime, new AdServiceSettings { InitialisationDelay = 0f, LoadDelay = 0f }));
        service.Initialize();
        service.LoadRewarded("r");
        host.Step(2);
        service.ShowRewarded("r");
        other.Open();

        keys.KeyDown(Key.Escape);
        host.Step();
        // One press closes only the ad; the popup opened after it stays open, which shows the ad
        // is handled first.
        Assert.Null(service.ShowingAd);
        Assert.True(other.GameObject.ActiveSelf);
    }
}
