/*
 * Builds and wires the UI of a sandbox map, leaving the behaviour to the components it attaches.
 * Build makes the picker, the play screen and the in-game menu under one root, then registers each
 * with a ScreenManager on that root, along with the screen its back action leads to. The private
 * builders hand their buttons out through out parameters, and Build gathers them in an Objects
 * record for the caller. The screen named as current must be the one whose object stays active, so
 * the other two are switched off at the end.
 */
using Content.Art;
using Content.Phrases;
using Content.Scenes.Menu;
using Content.Shop;
using Engine;
using Engine.UI;
using Sandbox.SandboxProduct;
using Sandbox.UI;

namespace Content.Scenes.SandboxMaps;

/// <summary>
/// The sandbox map's screens on one canvas: the item picker down the right side (three tabs, each
/// a scrolling grid of tiles, and the close, menu and delete buttons), the play screen (the button
/// that opens the picker and the pause toggle), the in-game menu (continue, leave for the menu),
/// the coin display, the no-ad notice and the back button. The picker is open when the map starts;
/// the world stays free to the left of it for spawning.
/// </summary>
public static class SandboxScreens
{
    /// <summary>
    /// Height kept free along the bottom edge: the picker starts 10 above it and the play screen
    /// ends at it.
    /// </summary>
    private const float BannerSpace = 100f;
    private const float PickerWidth = 700f;
    /// <summary>
    /// The order is a contract: TabPhrases, the tab buttons and the creators share these indexes,
    /// and BuildPicker takes 0, 1 and 2 as characters, weapons and objects.
    /// </summary>
    private static readonly string[] TabNames = ["Characters", "Weapons", "Objects"];
    private static readonly string[] TabPhrases = [PhraseKeys.TabCharacters, PhraseKeys.TabWeapons, PhraseKeys.TabObjects];

    /// <summary>
    /// Handles to the built parts for the caller; Tabs[i] belongs to TabButtons[i].
    /// </summary>
    public sealed record Objects(
        GameObject Root, ScreenManager Screens, SelectProductScreen Picker, SandboxProductCreator[] Tabs, Button[] TabButtons,
        GameObject Selector, Button ClosePicker, Button OpenMenu, Button OpenPicker, Button PauseButton, PauseGame Pause,
        Button Continue, Button Exit, GameObject NoAdPanel);

    /// <param name="root">The UI object to build into (the map's free-mode root); a canvas of its own when not given.</param>
    public static Objects Build(ProductManager productManager, UINode? root = null)
    {
        // The name and order 10 apply only to a canvas made here. A given root keeps its own, and
        // also receives the ScreenManager and BackButton below.
        var canvas = root ?? UINode.Canvas("Sandbox UI", sortingOrder: 10);
        var picker = BuildPicker(canvas, productManager, out var tabs, out var tabButtons, out var selector, out var close, out var menu);
        var play = BuildPlayScreen(canvas, out var openPicker, out var pauseButton, out var pause);
        var inGameMenu = BuildMenu(canvas, out var continueButton, out var exit);

        var (display, _, plusIcon, plusButton) = MenuScene.BuildCoinDisplay(canvas);
        display.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(420f, 110f), new Vector2(40f, -40f), new Vector2(0f, 1f));
        var noAd = MenuWidgets.NoAdNotice(canvas);

        var screens = canvas.Get<ScreenManager>();
        screens.moneyDisplay = display;
        screens.plusIcon = plusIcon;
        screens.moneyDisplayButton = plusButton;
        // Back from the picker leads to the menu, while play and the menu both lead back to the
        // picker.
        screens.screens.Add(Record(ScreenType.SANDBOX_PRODUCT_SCREEN, picker, ScreenType.SANDBOX_MENU_SCREEN));
        screens.screens.Add(Record(ScreenType.SANDBOX_GAME_SCREEN, play.GameObject, ScreenType.SANDBOX_PRODUCT_SCREEN));
        screens.screens.Add(Record(ScreenType.SANDBOX_MENU_SCREEN, inGameMenu, ScreenType.SANDBOX_PRODUCT_SCREEN));
        screens.currentScreenType = ScreenType.SANDBOX_PRODUCT_SCREEN;
        // Matches isPlusButtonActive = false in each record, so the plus is already off before the
        // manager changes any screen.
        plusIcon.SetActive(false);
        plusButton.Enabled = false;
        canvas.Get<BackButton>();

        play.GameObject.SetActive(false);
        inGameMenu.SetActive(false);
        return new Objects(canvas.GameObject, screens, picker.GetComponent<SelectProductScreen>()!, tabs, tabButtons, selector, close, menu,
            openPicker, pauseButton, pause, continueButton, exit, noAd);
    }

    private static ScreenManager.Screen Record(ScreenType type, GameObject screen, ScreenType back) =>
        new() { screenType = type, screenObject = screen, isShowMoneyDisplay = true, isPlusButtonActive = false, backScreenType = back };

    private static GameObject BuildPicker(UINode canvas, ProductManager productManager, out SandboxProductCreator[] tabs, out Button[] tabButtons, out GameObject selector, out Button close, out Button menu)
    {
        var panel = canvas.Child("Item Picker").Place(new Vector2(1f, 0f), new Vector2(PickerWidth, 0f), new Vector2(-20f, BannerSpace + 10f), new Vector2(1f, 0f));
        // Place pins both anchors to the bottom right corner; raising the upper one makes the
        // height follow the canvas, so SizeDelta.Y turns into a difference from the parent's
        // height. It is -110 - 170 = -280: on a canvas 1080 high the panel is 800 high, from 110
        // above the bottom to 170 below the top.
        panel.Rect.AnchorMax = new Vector2(1f, 1f);
        panel.Rect.SizeDelta = new Vector2(PickerWidth, -(BannerSpace + 10f) - 170f);
        panel.Image(ArtKit.Panel, ImageType.Sliced);

        var row = panel.Child("Tabs").StretchTop(110f, 20f, 20f, 20f);
        var marker = row.Child("Selector").Place(new Vector2(0.5f, 0f), new Vector2(200f, 12f), new Vector2(-(PickerWidth - 40f) / 3f, -8f), new Vector2(0.5f, 0.5f)).Image(Color.FromHex("#ffd21f")).PassThrough();
        tabButtons = new Button[TabNames.Length];
        for (int i = 0; i < TabNames.Length; i++)
        {
            // Centred for three tabs: the step is 660 / 3 = 220, so x is -220, 0 and 220, and the
            // 200-wide tabs have gaps of 20.
            float x = (i - 1) * (PickerWidth - 40f) / 3f;
            var tab = MenuWidgets.PhraseButton(row.Child(TabNames[i] + " Tab").Place(new Vector2(0.5f, 0.5f), new Vector2(200f, 96f), new Vector2(x, 6f), new Vector2(0.5f, 0.5f)), TabPhrases[i], 32f);
            tabButtons[i] = tab.Get<Button>();
        }
        // The marker is placed with the same anchors as the tabs, so moving it to a tab's x puts it under that tab.
        marker.Rect.AnchorMin = marker.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        // Replaces the offset from the row's bottom edge given above, as the anchors are now
        // central. The tabs' lower edge is at 6 - 48 = -42 and the 12-high marker's upper edge at
        // -44, just beneath it.
        marker.Rect.AnchoredPosition = new Vector2(-(PickerWidth - 40f) / 3f, -50f);
        selector = marker.GameObject;

        tabs = new SandboxProductCreator[TabNames.Length];
        for (int i = 0; i < TabNames.Length; i++) tabs[i] = BuildTab(panel, TabNames[i]);

        var bottom = panel.Child("Buttons").Place(new Vector2(0.5f, 0f), new Vector2(PickerWidth - 40f, 100f), new Vector2(0f, 20f), new Vector2(0.5f, 0f));
        close = SmallButton(bottom, "Close", PhraseKeys.PickerHide, 0);
        menu = SmallButton(bottom, "Menu", PhraseKeys.PickerMenu, 1);
        var deleteObjects = SmallButton(bottom, "Delete Objects", PhraseKeys.ClearItems, 2);
        var deleteCharacters = SmallButton(bottom, "Delete Characters", PhraseKeys.ClearPeople, 3);

        var screen = panel.Get<SelectProductScreen>();
        screen.charactersButton = tabButtons[0];
        screen.weaponsButton = tabButtons[1];
        screen.objectsButton = tabButtons[2];
        screen.menuButton = menu;
        screen.closeButton = close;
        screen.deleteObjectsButton = deleteObjects;
        screen.deleteCharactersButton = deleteCharacters;
        screen.selector = selector;
        screen.productManager = productManager;
        screen.productCreators = tabs;
        return panel.GameObject;
    }

    /// <summary>One tab: a scrolling grid of tiles, three to a row, built the first time the tab opens.</summary>
    private static SandboxProductCreator BuildTab(UINode panel, string name)
    {
        // Leaves 130 at the bottom for the button row (20 up, 100 high) and 150 at the top for the
        // tab row (20 down, 110 high).
        var view = panel.Child(name + " Items").Stretch(20f, 130f, 20f, 150f);
        var viewport = view.Child("Viewport").Stretch();
        var content = viewport.Child("Content").StretchTop(0f);
        var grid = content.Get<GridLayoutGroup>();
        grid.CellSize = CatalogueTile.Size;
        grid.Spacing = new Vector2(16f, 16f);
        grid.Columns = 3;
        grid.Padding = new Vector4(10f, 10f, 0f, 10f);
        grid.FitContent = true;
        var scroll = view.Get<ScrollView>();
        scroll.Viewport = viewport.Rect;
        scroll.Content = content.Rect;
        var creator = view.Get<SandboxProductCreator>();
        creator.productViewPrefab = CatalogueTile.Product;
        creator.viewsParent = content.GameObject;
        // The three grids fill the same area of the panel, so each starts hidden and opening a tab
        // has to activate its view.
        view.GameObject.SetActive(false);
        return creator;
    }

    private static Button SmallButton(UINode row, string name, string phraseKey, int slot)
    {
        // Four equal widths with three gaps of 12 inside 660: (660 - 36) / 4 = 156. Slots 0 to 3
        // start at 0, 168, 336 and 504, and the last ends exactly at 660.
        float width = (PickerWidth - 40f - 3 * 12f) / 4f;
        var node = MenuWidgets.PhraseButton(row.Child(name).Place(new Vector2(0f, 0.5f), new Vector2(width, 90f), new Vector2(slot * (width + 12f), 0f), new Vector2(0f, 0.5f)), phraseKey, 26f);
        return node.Get<Button>();
    }

    private static UINode BuildPlayScreen(UINode canvas, out Button openPicker, out Button pauseButton, out PauseGame pause)
    {
        var screen = canvas.Child("Play Screen").Stretch(0f, BannerSpace, 0f, 0f);
        var open = MenuWidgets.PhraseButton(screen.Child("Open Picker").Place(new Vector2(1f, 1f), new Vector2(260f, 110f), new Vector2(-40f, -190f), new Vector2(1f, 1f)), PhraseKeys.OpenPicker, 44f);
        var pauseNode = screen.Child("Pause").Place(new Vector2(1f, 1f), new Vector2(110f, 110f), new Vector2(-320f, -190f), new Vector2(1f, 1f)).Image(ArtKit.Pause).Button();
        openPicker = open.Get<Button>();
        pauseButton = pauseNode.Get<Button>();
        screen.Get<SandBoxScreen>().openTabMenuButton = openPicker;
        // Sits on the play screen's own object, so it is active only while that screen is. It gets
        // both icons to swap between, and the picker button's object besides its own button.
        pause = screen.Get<PauseGame>();
        pause.pauseButton = pauseButton;
        pause.pauseImage = pauseNode.Get<UIImage>();
        pause.playIcon = ArtKit.Play;
        pause.pauseIcon = ArtKit.Pause;
        pause.tabButton = open.GameObject;
        return screen;
    }

    private static GameObject BuildMenu(UINode canvas, out Button continueButton, out Button exit)
    {
        // The panel is a child of this dimming cover, so switching the returned object on or off
        // takes the whole menu with it.
        var cover = canvas.Child("In-game Menu").Stretch().Image(Color.Black.WithAlpha(0.55f));
        var panel = cover.Child("Panel").Place(new Vector2(0.5f, 0.5f), new Vector2(760f, 520f), pivot: new Vector2(0.5f, 0.5f)).Image(ArtKit.Panel, ImageType.Sliced);
        panel.Child("Title").Place(new Vector2(0.5f, 1f), new Vector2(700f, 120f), new Vector2(0f, -30f), new Vector2(0.5f, 1f)).Phrase(PhraseKeys.MenuTitle, 72f, Color.FromHex("#ffe27a"));
        continueButton = MenuWidgets.PhraseButton(panel.Child("Continue").Place(new Vector2(0.5f, 0.5f), new Vector2(520f, 110f), new Vector2(0f, -10f), new Vector2(0.5f, 0.5f)), PhraseKeys.Continue, 48f).Get<Button>();
        // Continue spans 45 to -65 around the panel's centre and this button -95 to -205: a gap of
        // 30, and still inside the panel's lower edge at -260.
        exit = MenuWidgets.PhraseButton(panel.Child("Exit").Place(new Vector2(0.5f, 0.5f), new Vector2(520f, 110f), new Vector2(0f, -150f), new Vector2(0.5f, 0.5f)), PhraseKeys.LeaveToMenu, 44f).Get<Button>();
        var menu = cover.Get<SandboxMenuScreen>();
        menu.continueButton = continueButton;
        menu.exitButton = exit;
        return cover.GameObject;
    }
}
