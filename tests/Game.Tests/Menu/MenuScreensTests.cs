/*
 * Checks the menu's settings screen, scrolling background and main screen by building small
 * canvases in a ScreenWorld and clicking their buttons. The constructor swaps the static link
 * launcher for a list, so a link test reads the addresses that would have been opened and no
 * browser starts. OpenSettings builds the settings screen with its buttons, icons and addresses
 * for the sound and link tests; the other two tests load their own canvas. Results are read from
 * sprites, stored preferences, the list, the log and the active flags of screens.
 */
using Engine;
using Engine.Rendering;
using Engine.Services.Links;
using Engine.Storage;
using Engine.UI;
using Game.Tests.LevelScreens;
using Sandbox.Audio;
using Sandbox.UI;

namespace Game.Tests.Menu;

public sealed class MenuScreensTests : IDisposable
{
    private readonly ScreenWorld world = new();
    private readonly List<string> opened = new();
    /// <summary>
    /// The pictures' content does not matter; the two sprites only have to be distinguishable in
    /// the asserts.
    /// </summary>
    private static readonly Sprite On = new("On", new Image(1, 1));
    private static readonly Sprite Off = new("Off", new Image(1, 1));

    public MenuScreensTests() => LinkOpener.Launcher = opened.Add;

    public void Dispose() => world.Dispose();

    private SettingsScreen OpenSettings()
    {
        // Assigned inside the load callback, which must have run before the fields are used or the
        // screen is returned.
        SettingsScreen settings = null!;
        world.Load(() =>
        {
            var canvas = UINode.Canvas("Menu");
            settings = canvas.Get<SettingsScreen>();
            settings.buttonSound = canvas.Child("Sound").Image(Color.White).Button().Get<Button>();
            settings.buttonMusic = canvas.Child("Music").Image(Color.White).Button().Get<Button>();
            settings.buttonRate = canvas.Child("Rate").Image(Color.White).Button().Get<Button>();
            settings.buttonMoreGames = canvas.Child("More").Image(Color.White).Button().Get<Button>();
            settings.buttonPrivacyPolicy = canvas.Child("Privacy").Image(Color.White).Button().Get<Button>();
            // Only the two icons are set; the second pictures are optional.
            settings.iconSound = canvas.Child("Sound Icon").Get<UIImage>();
            settings.iconMusic = canvas.Child("Music Icon").Get<UIImage>();
            (settings.soundOn, settings.soundOff, settings.musicOn, settings.musicOff) = (On, Off, On, Off);
            settings.storeAppDetailsAddress = "https://store.example/store/apps/details";
            settings.linkMoreGamesAndroid = "https://games.example/more";
            settings.linkPrivacyPolicyAndroid = "http://games.example/privacy";
        });
        // One step lets the new screen run its first frame, so the icons already show the stored
        // state before a test clicks.
        world.Host.Step();
        return settings;
    }

    [Fact]
    public void Sound_and_music_switch_off_and_on_with_their_icons_and_are_stored_each_time()
    {
        var settings = OpenSettings();
        Assert.Equal((On, On), (settings.iconSound!.Sprite, settings.iconMusic!.Sprite));

        ScreenWorld.Click(settings.buttonSound);
        Assert.Equal((Off, On), (settings.iconSound.Sprite, settings.iconMusic.Sprite));
        // The default of -1 tells a value that was not stored from a stored 0. Music already reads
        // 1 although only Sound was clicked, so both values are in storage by now.
        Assert.Equal((0, 1), (Prefs.GetInt("Sound", -1), Prefs.GetInt("Music", -1)));

        ScreenWorld.Click(settings.buttonMusic);
        Assert.Equal((0, 0), (Prefs.GetInt("Sound", -1), Prefs.GetInt("Music", -1)));

        ScreenWorld.Click(settings.buttonSound);
        ScreenWorld.Click(settings.buttonMusic);
        Assert.Equal((On, On), (settings.iconSound.Sprite, settings.iconMusic.Sprite));
        Assert.Equal((1, 1), (Prefs.GetInt("Sound", -1), Prefs.GetInt("Music", -1)));
        Assert.True(AudioManager.GetStateSound && AudioManager.GetStateMusic);
    }

    [Fact]
    public void The_three_links_open_the_store_page_with_the_games_identifier_and_the_two_set_addresses()
    {
        var settings = OpenSettings();
        ScreenWorld.Click(settings.buttonRate);
        ScreenWorld.Click(settings.buttonMoreGames);
        ScreenWorld.Click(settings.buttonPrivacyPolicy);

        // The list is compared in click order. The store address gains the game's identifier as an
        // id query, while the other two pass through unchanged.
        Assert.Equal(["https://store.example/store/apps/details?id=com.ragdollsandbox.game", "https://games.example/more", "http://games.example/privacy"], opened);
    }

    /// <summary>
    /// A null second value means the address must be refused. Accepted addresses arrive in normal
    /// form: a space becomes %20, and the scheme and host become lower case. Other schemes, a
    /// missing scheme, an option-like word and empty text are refused.
    /// </summary>
    [Theory]
    [InlineData("https://games.example/a?b=c d", "https://games.example/a?b=c%20d")]
    [InlineData("HTTP://Games.Example/x", "http://games.example/x")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    [InlineData("games.example/no-scheme", null)]
    [InlineData("ftp://games.example/", null)]
    [InlineData("", null)]
    public void Only_http_and_https_addresses_reach_the_browser(string address, string? launched)
    {
        var settings = OpenSettings();
        // Set after the screen has started, so the click must use the address as it stands at that
        // moment.
        settings.linkMoreGamesAndroid = address;
        ScreenWorld.Click(settings.buttonMoreGames);

        Assert.Equal(launched is null ? [] : [launched], opened);
        // Only the end of the message is compared, and a refusal must leave this line in the log
        // as well as an empty list.
        if (launched is null) Assert.Contains(world.Host.LogLines.Entries, e => e.PlainMessage.EndsWith("is not an http or https address; not opened.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_raw_image_background_scrolls_one_fixed_step_over_its_duration_per_drawn_frame_and_a_bare_one_does_nothing()
    {
        TiledBackground raw = null!, bare = null!;
        world.Load(() =>
        {
            var canvas = UINode.Canvas("Menu");
            var picture = canvas.Child("Tiles").With<RawImage>(r => r.UvRect = new Rect(0f, 0f, 4f, 2f));
            raw = picture.Get<TiledBackground>();
            raw.duration = 2f;
            bare = canvas.Child("Bare").Get<TiledBackground>();
        });
        // The start is measured because loading may already have drawn frames. Each step then adds
        // 0.02 / 2 = 0.01 to both axes, so ten steps add 0.1, and the tile counts of 4 and 2 stay
        // as they were.
        var start = raw.GetComponent<RawImage>()!.UvRect;
        world.Host.Step(10);

        var uv = raw.GetComponent<RawImage>()!.UvRect;
        Assert.Equal(10 * 0.02f / 2f, uv.X - start.X, 4);
        Assert.Equal(10 * 0.02f / 2f, uv.Y - start.Y, 4);
        Assert.Equal((4f, 2f), (uv.Width, uv.Height));
        Assert.False(bare.runRawAnimation);
    }

    [Fact]
    public void The_main_screen_opens_each_menu_screen_and_says_survival_is_coming_until_its_scene_exists()
    {
        MainScreen main = null!;
        var screens = new Dictionary<ScreenType, GameObject>();
        world.Load(() =>
        {
            var canvas = UINode.Canvas("Menu");
            var manager = canvas.Get<ScreenManager>();
            foreach (var type in new[] { ScreenType.MAIN, ScreenType.SETTINGS, ScreenType.DAILY, ScreenType.SKINS, ScreenType.LEVEL_SELECT, ScreenType.SANDBOX_LEVELS })
            {
                screens[type] = canvas.Child(type.ToString()).GameObject;
                screens[type].SetActive(type == ScreenType.MAIN);
                manager.screens.Add(new ScreenManager.Screen { screenType = type, screenObject = screens[type] });
            }
            main = UINode.Of(screens[ScreenType.MAIN]).Get<MainScreen>();
            main.survivalButton = UINode.Of(screens[ScreenType.MAIN]).Child("Survival").Image(Color.White).Button().Get<Button>();
            main.survivalComingSoon = UINode.Of(screens[ScreenType.MAIN]).Child("Coming soon").GameObject;
        });
        world.Host.Step();

        var opens = new (Action Open, ScreenType Screen)[]
        {
            (main.OpenSettings, ScreenType.SETTINGS), (main.OpenDaily, ScreenType.DAILY), (main.OpenSkins, ScreenType.SKINS),
            (main.OpenLevels, ScreenType.LEVEL_SELECT), (main.OpenSandboxButton, ScreenType.SANDBOX_LEVELS),
        };
        foreach (var (open, screen) in opens)
        {
            // The previous pass left the main screen hidden, so it is opened again; otherwise the
            // check that opening a screen hides it would prove nothing.
            ScreenManager.Instance!.OpenScreen(ScreenType.MAIN);
            open();
            Assert.True(screens[screen].ActiveSelf, screen.ToString());
            Assert.False(screens[ScreenType.MAIN].ActiveSelf);
            screens[screen].SetActive(false);
        }

        Assert.True(main.survivalComingSoon!.ActiveSelf);
        string before = world.Host.Runtime.Scenes.ActiveScene.Name;
        ScreenWorld.Click(main.survivalButton);
        // The wait gives a scene change started by the click time to show before the names are
        // compared.
        world.Host.StepSeconds(0.2f);
        Assert.Equal(before, world.Host.Runtime.Scenes.ActiveScene.Name);
    }
}
