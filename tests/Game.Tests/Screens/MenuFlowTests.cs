/*
 * Drives the real menu and campaign scenes in a headless host, clicking buttons in code and
 * checking which screen, scene and saved values result. Boot has to come first in a test, because
 * it installs the services, registers the scenes and waits until the menu is up. From there the
 * tests reach the menu through MenuScene.Last and change scene by a click or through
 * LoadingScreen, with WaitForScene stepping frames until the change has landed. xUnit creates a
 * new instance per test, so no host is shared between them.
 */
using Content.Scenes.Campaign;
using Content.Scenes.Menu;
using Content.Setup;
using Engine;
using Engine.Hosting;
using Engine.Storage;
using Engine.UI;
using Sandbox.Finish;
using Sandbox.UI;

namespace Game.Tests.Screens;

/// <summary>The game's own menu and level scenes, booted as the executable boots them.</summary>
public sealed class MenuFlowTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private void Boot()
    {
        GameSetup.Install(host.Runtime, host.DataFolder);
        GameServices.Install(host.Runtime, host.DataFolder);
        SceneCatalog.RegisterAll(host.Runtime.Scenes);
        host.Runtime.Scenes.LoadNow(SceneCatalog.StartScene);
        WaitForScene(MenuScene.SceneName);
    }

    private void WaitForScene(string name)
    {
        // The name alone is not enough: a level that restarts itself already has the wanted name,
        // so the loading flag keeps the loop going. The 240-frame cap turns a scene that never
        // arrives into a failed assertion instead of a hang.
        for (int i = 0; i < 240 && (host.Runtime.Scenes.ActiveScene.Name != name || LoadingScreen.Instance.IsLoading); i++) host.Step();
        Assert.Equal(name, host.Runtime.Scenes.ActiveScene.Name);
        host.Step(2);
    }

    /// <summary>
    /// Calls the handler directly, so no pointer position or hit test is involved; a null button
    /// throws here.
    /// </summary>
    private static void Click(Button? button) => button!.OnPointerClick(new PointerEvent());

    [Fact]
    public void Each_main_screen_button_opens_its_screen_and_its_close_button_comes_back()
    {
        Boot();
        var menu = MenuScene.Last!;
        var opens = new (Button? Button, Behaviour Screen, Button? Close)[]
        {
            (menu.Main.settingsButton, menu.Settings, menu.Settings.closeButton),
            (menu.Main.dailyButton, menu.Daily, menu.Daily.closeButton),
            (menu.Main.levelSelectButton, menu.Levels, menu.Levels.closeButton),
            (menu.Main.sandboxButton, menu.Maps, menu.Maps.closeButton),
        };
        foreach (var (button, screen, close) in opens)
        {
            Click(button);
            host.Step();
            Assert.True(screen.IsActiveAndEnabled, screen.GetType().Name);
            Assert.False(menu.Main.IsActiveAndEnabled);
            Click(close);
            Assert.True(menu.Main.IsActiveAndEnabled);
        }
        // The survival yard is registered, so its card opens it instead of saying it is coming.
        Assert.False(menu.Main.survivalComingSoon!.ActiveSelf);
    }

    [Fact]
    public void The_first_level_chosen_from_the_list_finishes_pays_and_opens_the_second_in_the_list()
    {
        Boot();
        Click(MenuScene.Last!.Main.levelSelectButton);
        host.Step();
        var buttons = MenuScene.Last.Levels.Buttons;
        Assert.Equal([true, false, false, false, false], buttons.Select(b => b.levelSelect!.Interactable));

        Click(buttons[0].levelSelect);
        WaitForScene(CampaignLevels.All[0].Key);
        // Raises the finish event by hand in place of playing the level; its handlers do the
        // paying and unlocking.
        FinishLevel.OnFinishLevel?.Invoke();
        host.Step(2);
        Assert.Equal(50, Prefs.GetInt("Money"));
        // The value counts from 1: at 2, the first two of the five level buttons are usable, as
        // the last assertion checks.
        Assert.Equal(2, Prefs.GetInt("UnlockedLevel"));

        LoadingScreen.Instance.LoadScene(MenuScene.SceneName);
        WaitForScene(MenuScene.SceneName);
        Click(MenuScene.Last.Main.levelSelectButton);
        host.Step();
        Assert.Equal([true, true, false, false, false], MenuScene.Last.Levels.Buttons.Select(b => b.levelSelect!.Interactable));
    }

    [Fact]
    public void A_level_opened_by_name_restarts_itself_from_the_lose_screen()
    {
        Boot();
        LoadingScreen.Instance.LoadScene(CampaignLevels.All[2].Key);
        WaitForScene(CampaignLevels.All[2].Key);
        // Kept so that the check after the restart can tell a rebuilt level from this one, since
        // both have the same scene name.
        var built = Content.Scenes.Levels.LevelScreensBuilder.Last!;
        EngineObject.FindAllOfType<global::Sandbox.Character.CharacterBehaviour>().Single(c => c.ControlType == global::Sandbox.Character.CharacterControlType.Player).SetDead();
        host.StepSeconds(3.5f);
        Assert.True(built.LoseScreen.ActiveInHierarchy);
        var lose = built.LoseScreen.GetComponent<LoseScreen>()!;

        Click(lose.restartButton);
        WaitForScene(CampaignLevels.All[2].Key);

        Assert.NotSame(built, Content.Scenes.Levels.LevelScreensBuilder.Last);
        Assert.DoesNotContain(host.LogLines.Entries, e => e.Level >= Engine.Diagnostics.LogLevel.Error);
    }
}
