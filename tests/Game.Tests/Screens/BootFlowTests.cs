/*
 * Runs the game from its start scene in a headless host and checks the boot, the ad reward, the
 * developer options, what Escape does in each place, and the screen layout. Most tests call Boot,
 * which leaves the menu active, then go on through Open and press keys or click controls directly.
 * PressEscape relies on the input device that Boot or the test itself has set up. The layout tests
 * gather controls with ScreenControls and compare their rectangles in pixels. Prefs, Screen and
 * the Last and Instance properties are static, so tests reach the running game through them.
 */
using Content.Scenes.Menu;
using Content.Scenes.SandboxMaps;
using Content.Setup;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Services.Ads;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Sandbox.Character;
using Sandbox.Currency;
using Sandbox.Game;
using Sandbox.UI;

namespace Game.Tests.Screens;

public sealed class BootFlowTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Screen is static and outlives the host, so the size a layout test chose is put back to 1280
    /// by 720 for the tests that follow.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        (Screen.Width, Screen.Height) = (1280, 720);
        Screen.SafeArea = (0, 0, 1280, 720);
    }

    /// <summary>
    /// Null until Boot or a test installs scripted input, which has to happen before PressEscape is
    /// called.
    /// </summary>
    private ScriptedInputDevice? keys;

    /// <summary>
    /// Installs input, set-up, services and the scene list before the start scene loads, so that
    /// they are there when its objects come up. The parameter decides how ad loads turn out; a
    /// rewarded ad lasts 2 seconds.
    /// </summary>
    private void Boot(AdLoadBehaviour ads = AdLoadBehaviour.Normal)
    {
        keys = host.UseScriptedInput();
        GameSetup.Install(host.Runtime, host.DataFolder);
        GameServices.Install(host.Runtime, host.DataFolder, new AdServiceSettings { Loads = ads, RewardedLength = 2f });
        SceneCatalog.RegisterAll(host.Runtime.Scenes);
        host.Runtime.Scenes.LoadNow(SceneCatalog.StartScene);
        // The limit of 120 steps keeps a boot that never reaches the menu from hanging the run.
        // The extra step after it gives the menu a frame of its own.
        for (int i = 0; i < 120 && host.Runtime.Scenes.ActiveScene.Name != MenuScene.SceneName; i++) host.Step();
        host.Step();
    }

    [Fact]
    public void The_game_boots_into_the_menu_with_its_managers_kept_and_the_overlay_down()
    {
        // Stored before the boot, so the balance is already there when the currency system and the
        // menu's coin text start up.
        Prefs.SetInt("Money", 250);
        Boot();

        Assert.Equal(MenuScene.SceneName, host.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(0f, LoadingScreen.Instance.canvasGroup!.Alpha);
        Assert.Equal(1f, LoadingScreen.Instance.slider!.Value);
        Assert.True(AdsManager.Instance.IsAlive() && Mox.Analytics.Instance.IsAlive() && CurrencySystem.HasInstance);
        Assert.Equal("250", MenuScene.Last!.CoinText.Value);
        Assert.True(MenuScene.Last.Main.IsActiveAndEnabled);
    }

    [Fact]
    public void In_the_menu_a_watched_ad_pays_100_coins_and_with_ads_that_fail_the_notice_shows()
    {
        Boot();
        // An ad takes some frames to load, so the click waits until one is available, for 300
        // steps at most.
        for (int i = 0; i < 300 && !AdsManager.IsRewardedAvailable(); i++) host.Step();
        MenuScene.Last!.AdButton.OnPointerClick(new Engine.UI.PointerEvent());
        // Just over the ad's 2 seconds, so it has been watched to the end when it is closed. The
        // payout is looked for only after a further 1.6 seconds.
        host.StepSeconds(2.1f);
        Assert.True(AdMediationService.Current!.CloseShowingAd());
        host.StepSeconds(1.6f);
        // The reward has to arrive in three places: the stored balance, the text on screen and the
        // analytics log.
        Assert.Equal(100, Prefs.GetInt("Money"));
        Assert.Equal("100", MenuScene.Last.CoinText.Value);
        Assert.Contains("\"AD_100_coins\"", File.ReadAllText(Path.Combine(host.DataFolder, "analytics.jsonl")));
    }

    [Fact]
    public void With_ads_that_fail_to_load_the_menu_shows_the_notice_and_pays_nothing()
    {
        Boot(AdLoadBehaviour.FailLoad);
        // Gives the loads time to fail before the button is clicked.
        host.StepSeconds(3f);
        MenuScene.Last!.AdButton.OnPointerClick(new Engine.UI.PointerEvent());
        Assert.True(MenuScene.Last.NoAdPanel.ActiveSelf);
        Assert.Null(AdMediationService.Current!.ShowingAd);
        Assert.Equal(0, Prefs.GetInt("Money"));
    }

    /// <summary>
    /// An argument without dashes names the scene. An unknown ads value such as "sometimes" counts
    /// as not given, and an unknown switch such as "--verbose" is not taken for a scene name.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, null)]
    [InlineData(new[] { "Test Map", "--ads=never" }, "Test Map", AdLoadBehaviour.NeverLoad)]
    [InlineData(new[] { "--ads=fail" }, null, AdLoadBehaviour.FailLoad)]
    [InlineData(new[] { "--ads=sometimes", "--verbose" }, null, null)]
    public void Developer_options_come_from_the_command_line(string[] args, string? scene, AdLoadBehaviour? ads)
    {
        var options = DeveloperOptions.Parse(args);
        Assert.Equal(scene, options.SceneName);
        Assert.Equal(ads, options.Ads);
        // Without a choice on the command line, and with no preference stored, the result falls
        // back to Normal.
        Assert.Equal(ads ?? AdLoadBehaviour.Normal, options.ResolveAds());
    }

    [Fact]
    public void The_ads_preference_applies_when_the_command_line_says_nothing()
    {
        // The stored "never" decides only while the command line is silent; an explicit
        // "--ads=normal" overrides it.
        Prefs.SetString(DeveloperOptions.AdsPreference, "never");
        Assert.Equal(AdLoadBehaviour.NeverLoad, DeveloperOptions.Parse([]).ResolveAds());
        Assert.Equal(AdLoadBehaviour.Normal, DeveloperOptions.Parse(["--ads=normal"]).ResolveAds());
    }

    /// <summary>
    /// Press and release each get a frame, so the game sees the key go down once and a second call
    /// counts as a new press.
    /// </summary>
    private void PressEscape()
    {
        keys!.KeyDown(Key.Escape);
        host.Step();
        keys.KeyUp(Key.Escape);
        host.Step();
    }

    /// <summary>
    /// Waits for the scene to be active and for the loader to finish, because the scene can be in
    /// place while the loader is still at work. After 600 steps it gives up, and the assertion
    /// reports a scene that never came.
    /// </summary>
    private void StepUntilIn(string scene)
    {
        for (int i = 0; i < 600 && (host.Runtime.Scenes.ActiveScene.Name != scene || LoadingScreen.Instance.IsLoading); i++) host.Step();
        Assert.Equal(scene, host.Runtime.Scenes.ActiveScene.Name);
    }

    /// <summary>Opens a scene through the loader, as the menu does, and runs its first frame.</summary>
    private void Open(string scene)
    {
        LoadingScreen.Instance.LoadScene(scene);
        StepUntilIn(scene);
        host.Step();
    }

    /// <summary>
    /// Taken from the catalog, so a developer scene added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> DeveloperScenes => new(SceneCatalog.DeveloperScenes);

    /// <summary>Scenes without screens of their own that handle Escape: the developer scenes and a campaign level.</summary>
    public static TheoryData<string> ScenesWithoutScreens => new(SceneCatalog.DeveloperScenes.Append(Content.Scenes.Campaign.MeadowLevel.Key));

    [Theory]
    [MemberData(nameof(ScenesWithoutScreens))]
    public void Escape_in_a_scene_without_screens_of_its_own_goes_back_to_the_menu(string scene)
    {
        Boot(AdLoadBehaviour.NeverLoad);
        Open(scene);

        PressEscape();
        StepUntilIn(MenuScene.SceneName);
        // The press that left the scene must not also count in the menu, where it would bring up
        // the question about quitting.
        Assert.False(MenuScene.Last!.QuitPopup.GameObject.ActiveSelf);
    }

    [Fact]
    public void Escape_while_steering_in_a_sandbox_map_hands_the_character_back_and_the_next_asks_before_leaving()
    {
        Boot(AdLoadBehaviour.NeverLoad);
        Open(AmusementParkMap.SceneKey);
        var map = SandboxMap.Last!;
        // Selects the first product of the first tab; the click in the world that follows places
        // it.
        map.Screens.Tabs[0].productViews[0].GetComponent<Button>()!.OnPointerClick(new PointerEvent());
        var spot = map.Camera.Transform.Position;
        // The point is chosen in world units, 4 left of the camera and 0.5 up, and turned into
        // pixels because the click works in screen coordinates.
        host.Click(keys!, map.Camera.WorldToScreenPoint(new Vector3(spot.X - 4f, 0.5f, 0f)));
        host.StepSeconds(1f);
        // Single fails unless exactly one character is in the scene, which confirms that the click
        // placed one.
        var character = EngineObject.FindAllOfType<CharacterBehaviour>().Single();
        map.Modes.SetCampagn(character);
        host.Step();

        PressEscape();
        host.StepSeconds(0.5f);
        Assert.Equal(AmusementParkMap.SceneKey, host.Runtime.Scenes.ActiveScene.Name);
        // The first Escape ends the steering only: the mode is Sandbox again, the character has no
        // controller and the exit menu is still hidden.
        Assert.Equal(GameMode.Sandbox, map.Modes.gameMode);
        Assert.Equal(CharacterControlType.None, character.ControlType);
        Assert.True(map.Screens.Picker.GameObject.ActiveInHierarchy);
        Assert.False(map.Screens.Exit.GameObject.ActiveInHierarchy);

        PressEscape();
        Assert.True(map.Screens.Exit.GameObject.ActiveInHierarchy, "the in-game menu asks before the map is left");
        Assert.Equal(AmusementParkMap.SceneKey, host.Runtime.Scenes.ActiveScene.Name);
    }

    [Theory]
    [MemberData(nameof(ScenesWithoutScreens))]
    public void A_scene_opened_by_name_on_the_command_line_goes_back_to_the_menu_on_Escape(string scene)
    {
        // Does the installing itself instead of calling Boot, because Boot would pass through the
        // start scene and the menu first. Here the named scene is opened directly.
        keys = host.UseScriptedInput();
        GameSetup.Install(host.Runtime, host.DataFolder);
        GameServices.Install(host.Runtime, host.DataFolder, new AdServiceSettings { Loads = AdLoadBehaviour.NeverLoad });
        SceneCatalog.RegisterAll(host.Runtime.Scenes);
        SceneCatalog.Open(host.Runtime.Scenes, scene);
        StepUntilIn(scene);
        host.Step();

        PressEscape();
        StepUntilIn(MenuScene.SceneName);
        Assert.True(AdsManager.Instance.IsAlive() && CurrencySystem.HasInstance, "the menu reached this way has the game's services");
    }

    [Fact]
    public void Escape_on_a_paused_sandbox_map_plays_on_before_it_goes_back_to_the_picker()
    {
        Boot(AdLoadBehaviour.NeverLoad);
        Open(AmusementParkMap.SceneKey);
        var screens = SandboxMap.Last!.Screens;
        // The picker is closed before pausing, so that the first Escape has only the pause to undo
        // and the second has a picker to bring back.
        screens.ClosePicker.OnPointerClick(new PointerEvent());
        host.Step();
        screens.PauseButton.OnPointerClick(new PointerEvent());
        host.Step();
        Assert.Equal(0f, Time.TimeScale);

        PressEscape();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(screens.Pause.isPaused);
        Assert.True(screens.OpenPicker.GameObject.ActiveInHierarchy, "the picker's button is back, the picker itself still closed");
        Assert.False(screens.Picker.GameObject.ActiveInHierarchy);

        PressEscape();
        Assert.True(screens.Picker.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Escape_with_the_language_list_open_closes_the_list_before_the_settings()
    {
        Boot(AdLoadBehaviour.NeverLoad);
        var menu = MenuScene.Last!;
        menu.Main.settingsButton!.OnPointerClick(new PointerEvent());
        host.Step();
        // Looked up after the settings have opened and had a frame.
        var languages = EngineObject.FindFirstOfType<Dropdown>()!;
        languages.OnPointerClick(new PointerEvent());
        host.Step();
        Assert.True(languages.IsOpen);

        // Each press closes one layer, the innermost first: the list, then the settings.
        PressEscape();
        Assert.False(languages.IsOpen);
        Assert.True(menu.Settings.IsActiveAndEnabled, "the settings stay open under the list");

        PressEscape();
        Assert.False(menu.Settings.IsActiveAndEnabled);
        Assert.True(menu.Main.IsActiveAndEnabled);
    }

    [Fact]
    public void Escape_over_an_ad_in_a_developer_scene_closes_the_ad_and_stays()
    {
        Boot();
        Open(SceneCatalog.DeveloperScenes[0]);
        for (int i = 0; i < 300 && !AdsManager.IsRewardedAvailable(); i++) host.Step();
        // The reward callback is empty because only the showing and closing of the ad matter here.
        AdsManager.ShowRewarded(() => { });
        host.Step();
        Assert.NotNull(AdMediationService.Current!.ShowingAd);

        PressEscape();
        // Half a second is allowed to pass, so that a return to the menu set off by the same key
        // press would have time to show.
        host.StepSeconds(0.5f);
        Assert.Null(AdMediationService.Current.ShowingAd);
        Assert.Equal(SceneCatalog.DeveloperScenes[0], host.Runtime.Scenes.ActiveScene.Name);
    }

    [Theory]
    [MemberData(nameof(DeveloperScenes))]
    public void No_text_or_control_of_a_developer_scene_lies_under_the_banner(string scene)
    {
        Boot();
        // The pattern also matches when there is no strip yet, so this waits for one that exists
        // and is visible.
        for (int i = 0; i < 300 && EngineObject.FindFirstOfType<BannerStrip>() is not { Visible: true }; i++) host.Step();
        Open(scene);

        float bannerTop = EngineObject.FindFirstOfType<BannerStrip>()!.GameObject.Transform.Find("Strip")!.GameObject.GetComponent<RectTransform>()!.ScreenRect.Max.Y;
        // Screen y grows upwards, so an element is covered when its lower edge lies below the
        // strip's top. Parts hidden by a mask do not count, and half a pixel is allowed: with a
        // top of 60, a lower edge at 59.6 passes and one at 59.4 fails.
        var covered = ScreenControls().Where(rect => Visible(rect) is { Width: > 0f, Height: > 0f } visible && visible.Min.Y < bannerTop - 0.5f).Select(rect => rect.GameObject.Name).ToList();
        Assert.True(covered.Count == 0, $"under the banner (top {bannerTop:0} px): {string.Join(", ", covered)}");
    }

    [Theory]
    [MemberData(nameof(DeveloperScenes))]
    public void The_texts_and_controls_of_a_developer_scene_do_not_overlap(string scene)
    {
        Boot(AdLoadBehaviour.NeverLoad);
        Open(scene);

        var controls = ScreenControls();
        // Comparing hash codes takes a pair in one order only and drops an element paired with
        // itself. Parent and child are left out because a label is meant to lie on its button.
        var overlaps = (from a in controls
                        from b in controls
                        where a.GetHashCode() < b.GetHashCode() && !a.Transform.IsChildOf(b.Transform) && !b.Transform.IsChildOf(a.Transform)
                        where Overlap(Visible(a), Visible(b))
                        select $"{a.GameObject.Name} / {b.GameObject.Name}").ToList();
        Assert.True(overlaps.Count == 0, string.Join(", ", overlaps));
    }

    /// <summary>The part of an element its masks (a scroll view's viewport) leave on screen.</summary>
    private static Rect Visible(RectTransform rect)
    {
        // Starts at the parent, so a mask on the element itself does not clip it. Nested masks
        // each cut the rectangle down further.
        var visible = rect.ScreenRect;
        for (var parent = rect.ParentRect; parent is not null; parent = parent.ParentRect)
        {
            if (parent.GameObject.GetComponent<RectMask>() is not null) visible = visible.Intersect(parent.ScreenRect);
        }
        return visible;
    }

    /// <summary>
    /// Rectangles must share more than half a pixel on both axes. If one ends at x = 100, another
    /// starting at 99.6 only touches it, while one starting at 99.4 overlaps.
    /// </summary>
    private static bool Overlap(Rect a, Rect b)
        => a.Min.X < b.Max.X - 0.5f && b.Min.X < a.Max.X - 0.5f && a.Min.Y < b.Max.Y - 0.5f && b.Min.Y < a.Max.Y - 0.5f;

    /// <summary>The active scene's labels, buttons and sticks on screen canvases (world-space ones move with the world).</summary>
    private List<RectTransform> ScreenControls() => EngineObject.FindAllOfType<RectTransform>()
        .Where(rect => rect.GameObject.Scene == host.Runtime.Scenes.ActiveScene)
        .Where(rect => rect.GameObject.GetComponent<Text>() is { Value.Length: > 0 } || rect.GameObject.GetComponent<Button>() is not null || rect.GameObject.GetComponent<Joystick>() is not null)
        .Where(rect => rect.GameObject.GetComponentInParent<Canvas>() is { RenderMode: CanvasRenderMode.ScreenSpace })
        .ToList();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void Every_button_of_the_menu_is_on_screen_and_inside_its_panel(int width, int height)
    {
        (Screen.Width, Screen.Height) = (width, height);
        // The size is set before the boot, so the menu is laid out for it from its first frame.
        Screen.SafeArea = (0, 0, width, height);
        Boot(AdLoadBehaviour.NeverLoad);

        // The screen edges are checked without any tolerance; the half pixel of leeway applies
        // only to the panel.
        var outside = ScreenControls().Where(rect => rect.GameObject.GetComponent<Button>() is not null)
            .Where(rect => rect.ScreenRect.Min.X < 0f || rect.ScreenRect.Max.X > width || rect.ScreenRect.Min.Y < 0f || rect.ScreenRect.Max.Y > height || !InsideItsPanel(rect))
            .Select(rect => rect.GameObject.Name).ToList();
        Assert.True(outside.Count == 0, $"at {width}x{height} outside the screen or their panel: {string.Join(", ", outside)}");
    }

    private static bool InsideItsPanel(RectTransform rect)
    {
        // An element without a parent rectangle, or directly on the canvas, has no panel to stay
        // within, so the caller's check against the screen is enough.
        if (rect.ParentRect is not { } panel || panel.GameObject.GetComponent<Canvas>() is not null) return true;
        var (inner, outer) = (rect.ScreenRect, panel.ScreenRect);
        return inner.Min.X >= outer.Min.X - 0.5f && inner.Max.X <= outer.Max.X + 0.5f && inner.Min.Y >= outer.Min.Y - 0.5f && inner.Max.Y <= outer.Max.Y + 0.5f;
    }
}
