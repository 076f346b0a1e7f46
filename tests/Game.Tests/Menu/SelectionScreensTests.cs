/*
 * Checks the menu's level list and map list: which buttons are open, what a tap does, and how a
 * rewarded ad unlocks a map. A test that needs stored progress writes it into Prefs first, then
 * OpenLevels or OpenMaps loads a menu scene into the ScreenWorld, registers empty scenes for the
 * buttons to lead to and steps one frame, after which the views can be read. Taps go through
 * ScreenWorld.Click, and simulated time is stepped afterwards so that a scene change or an ad can
 * run its course.
 */
using Engine;
using Engine.Scenes;
using Engine.Services.Ads;
using Engine.Storage;
using Engine.UI;
using Game.Tests.LevelScreens;
using Sandbox.Levels;
using Sandbox.SandboxLevels;
using Sandbox.UI;
using PriceType = Sandbox.SandboxProduct.ProductViewData.EnPriceType;

namespace Game.Tests.Menu;

public sealed class SelectionScreensTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the test without ads disposes this world and puts another in its
    /// place; Dispose then closes whichever world is current.
    /// </summary>
    private ScreenWorld world = new(levels: 5);
    private readonly List<string> registeredScenes = new();

    public void Dispose() => world.Dispose();

    private static readonly Template LevelButton = new("Level Button", () =>
    {
        var node = UINode.Of(new GameObject("Level Button")).Image(Color.White).Button();
        var view = node.Get<ButtonLevelView>();
        view.titleText = node.Child("Title").Label("", 30f).Get<Text>();
        view.background = node.Get<UIImage>();
        view.limesPanel = node.Child("Limes").GameObject;
        view.limesIconOn = [.. Enumerable.Range(0, 3).Select(i => UINode.Of(view.limesPanel).Child("Lime " + i).GameObject)];
        return node.GameObject;
    });

    /// <summary>
    /// The cover is a button of its own inside the map's button, so a tap on the map (levelSelect)
    /// and a tap on the cover (adsButton) can be tested apart.
    /// </summary>
    private static readonly Template MapButton = new("Map Button", () =>
    {
        var node = UINode.Of(new GameObject("Map Button")).Image(Color.White).Button();
        var view = node.Get<SandboxLevelView>();
        var cover = node.Child("Ad Cover").Image(Color.Black).Button();
        view.adsContainer = cover.GameObject;
        view.adsButton = cover.Get<Button>();
        return node.GameObject;
    });

    private LevelsScreen OpenLevels()
    {
        LevelsScreen screen = null!;
        world.Load(() =>
        {
            var canvas = UINode.Canvas("Menu");
            screen = canvas.Get<LevelsScreen>();
            screen.buttonLevelViewPrefab = LevelButton;
            screen.viewsParent = canvas.Child("Buttons").GameObject;
        });
        // The scenes are empty but have to be registered under the level keys, since the test
        // reads the active scene's name after a tap.
        foreach (string key in world.LevelKeys) world.Host.Runtime.Scenes.Register(key, () => { });
        world.Host.Step();
        return screen;
    }

    [Fact]
    public void With_two_levels_unlocked_of_five_the_first_two_open_the_rest_are_closed_and_take_no_taps()
    {
        Prefs.SetInt("UnlockedLevel", 2);
        Prefs.SetInt("Level 1 CollectedLimes", 2);
        // Level 4 has three limes stored but is still locked, so its limes panel is expected to be
        // off: the lock wins over the stored count.
        Prefs.SetInt("Level 4 CollectedLimes", 3);
        var buttons = OpenLevels().Buttons;

        Assert.Equal(["Level 1", "Level 2", "Level 3", "Level 4", "Level 5"], buttons.Select(b => b.titleText!.Value));
        world.Localization.SetLanguage(Content.Phrases.GamePhrases.Russian);
        // The label is read after the button was switched off and on again, so what is checked is
        // that enabling a button picks up the language set in the meantime.
        buttons[0].GameObject.SetActive(false);
        buttons[0].GameObject.SetActive(true);
        Assert.Equal("Уровень 1", buttons[0].titleText!.Value);
        Assert.Equal([true, true, false, false, false], buttons.Select(b => b.levelSelect!.Interactable));
        Assert.Equal([true, true, false, false, false], buttons.Select(b => b.limesPanel!.ActiveSelf));
        Assert.Equal([true, true, false], buttons[0].limesIconOn.Select(i => i.ActiveSelf));

        // The closed button is tapped first, while currentLevelKey is still null; after the tap on
        // level 2 a wrongly accepted tap could no longer be told apart.
        ScreenWorld.Click(buttons[2].levelSelect);
        Assert.Null(LevelsManager.Instance.currentLevelKey);
        ScreenWorld.Click(buttons[1].levelSelect);
        Assert.Equal("Level 2", LevelsManager.Instance.currentLevelKey);
        world.Host.StepSeconds(0.2f);
        Assert.Equal("Level 2", world.Host.Runtime.Scenes.ActiveScene?.Name);
    }

    private static SandboxLevelData Map(int index, PriceType priceType) =>
        new() { index = index, sceneKey = "Map " + index, priceType = priceType, analitycsKey = "Map_" + index };

    private SandboxLevelsScreen OpenMaps()
    {
        SandboxLevelsScreen screen = null!;
        world.Load(() =>
        {
            var canvas = UINode.Canvas("Menu");
            screen = canvas.Get<SandboxLevelsScreen>();
            screen.sandboxLevelViewPrefab = MapButton;
            screen.viewsParent = canvas.Child("Buttons").GameObject;
            // Each price type appears, and AD twice, so that one ad map can be unlocked through
            // Prefs while the other stays covered. Views count from 0 and maps from 1: map 4 is
            // views[3].
            screen.sandboxLevelDatas =
            [
                Map(1, PriceType.FREE),
                Map(2, PriceType.MONEY),
                Map(3, PriceType.DAILY),
                Map(4, PriceType.AD),
                Map(5, PriceType.AD),
            ];
        });
        for (int i = 1; i <= 5; i++) world.Host.Runtime.Scenes.Register("Map " + i, () => { });
        world.Host.Step();
        return screen;
    }

    [Fact]
    public void Only_an_ad_map_not_yet_unlocked_is_covered_and_a_covered_map_does_not_open()
    {
        Prefs.SetInt("SandboxForAds_5", 1);
        var views = OpenMaps().Views;

        Assert.Equal([false, false, false, true, false], views.Select(v => v.adsContainer!.ActiveSelf));
        ScreenWorld.Click(views[3].levelSelect);
        world.Host.StepSeconds(0.2f);
        Assert.NotEqual("Map 4", world.Host.Runtime.Scenes.ActiveScene?.Name);

        ScreenWorld.Click(views[4].levelSelect);
        world.Host.StepSeconds(0.2f);
        Assert.Equal("Map 5", world.Host.Runtime.Scenes.ActiveScene?.Name);
    }

    [Fact]
    public void Watching_the_ad_for_map_4_unlocks_it_for_good_sends_its_event_and_removes_the_cover_at_once()
    {
        var views = OpenMaps().Views;
        // An ad has to be ready before the cover is tapped, otherwise the tap ends in the notice
        // instead of an ad.
        world.WaitForRewarded();

        ScreenWorld.Click(views[3].adsButton);
        world.WatchAd();

        Assert.Equal(1, Prefs.GetInt("SandboxForAds_4"));
        Assert.Equal("Map_4", world.Events()[^1]);
        Assert.False(views[3].adsContainer!.ActiveSelf);
        Assert.False(views[3].IsCovered);
    }

    [Fact]
    public void A_map_paid_for_by_an_ad_stays_unlocked_even_when_the_reward_arrives_after_the_list_is_gone()
    {
        var views = OpenMaps().Views;
        world.WaitForRewarded();
        ScreenWorld.Click(views[3].adsButton);

        // The tap has already started the ad. Loading another scene removes the list, and the 2.2
        // s let the reward arrive afterwards, so the unlock must be stored without help from the
        // view.
        world.Host.LoadScene("Elsewhere", () => { });
        world.Host.StepSeconds(2.2f);

        Assert.Equal(1, Prefs.GetInt("SandboxForAds_4"));
    }

    [Fact]
    public void With_no_ad_ready_the_cover_stays_and_the_notice_slides_in()
    {
        // The field initializer has already built a world with working ads. It is closed before
        // the new one is built, and both happen before OpenMaps, which loads into the current
        // world.
        world.Dispose();
        world = new ScreenWorld(adLoads: AdLoadBehaviour.FailLoad);
        var views = OpenMaps().Views;

        ScreenWorld.Click(views[3].adsButton);

        Assert.True(world.NoAdPanel.ActiveSelf);
        Assert.True(views[3].adsContainer!.ActiveSelf);
        Assert.Equal(0, Prefs.GetInt("SandboxForAds_4"));
    }
}
