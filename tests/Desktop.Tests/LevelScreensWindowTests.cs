/*
 * Plays one continuous session, in which every step relies on the money, open levels and scene
 * left by the step before. The helpers turn a click into a settled state by running frames until
 * the scene, the ad or the list is ready. Screens and ads are reached through static holders such
 * as LevelScreensBuilder.Last and AdMediationService.Current, so these are read after the scene
 * that fills them has loaded. Pictures are saved along the way.
 */
using Content.Scenes.Campaign;
using Content.Scenes.Levels;
using Content.Scenes.Menu;
using Content.Setup;
using Engine;
using Engine.Desktop;
using Engine.Input;
using Engine.Rendering;
using Engine.Services.Ads;
using Engine.Storage;
using Engine.UI;
using Sandbox.Character;
using Sandbox.Finish;
using Sandbox.UI;
using EngineImage = Engine.Rendering.Image;

using static Desktop.Tests.WindowSteps;

namespace Desktop.Tests;

/// <summary>
/// The campaign's screens in a real window, chosen with the pointer: the first level from the
/// list, its finish with the reward and the doubling ad, the second level open in the list, a death
/// there and the revive by ad. The finish is reported and the death dealt directly, so the test
/// does not depend on playing a level through.
/// </summary>
public class LevelScreensWindowTests
{
    private static readonly string shots = Path.Combine(AppContext.BaseDirectory, "LevelScreenShots");

    [SkippableFact]
    public void A_level_from_the_list_finishes_pays_doubles_opens_the_next_and_a_death_there_is_revived_by_an_ad()
    {
        string? reason = VirtualDisplay.Ensure();
        Skip.If(reason is not null, reason);
        Directory.CreateDirectory(shots);
        using var dataFolder = new TemporaryDataFolder();
        var device = new ScriptedInputDevice();
        using var host = new DesktopHost(input: device) { FixedFrameDelta = 1f / 60f };
        GameSetup.Install(host.Runtime, dataFolder.Path);
        // Short ad times keep the waits within the frame limits of the helpers: a rewarded ad of 1
        // s fits well into the 180 frames, or 3 s, that WatchAd allows.
        GameServices.Install(host.Runtime, dataFolder.Path, new AdServiceSettings { InitialisationDelay = 0.2f, LoadDelay = 0.3f, RewardedLength = 1f, InterstitialLength = 0.5f });
        SceneCatalog.RegisterAll(host.Runtime.Scenes);
        host.Runtime.Scenes.LoadNow(SceneCatalog.StartScene);
        WaitForScene(host, MenuScene.SceneName);

        OpenLevel(host, device, 0);
        FinishLevel.OnFinishLevel?.Invoke();
        host.Run(maxSeconds: 2.0);
        var screens = LevelScreensBuilder.Last!;
        Capture(host, Path.Combine(shots, "1-finish.png"));
        Assert.Equal(50, Prefs.GetInt("Money"));

        // Waits at most 120 frames, 2 s of game time, for a rewarded ad to load. Running out is
        // not reported here; the click then shows no ad and WatchAd fails.
        for (int i = 0; i < 120 && !AdsManager.IsRewardedAvailable(); i++) host.RunFrame();
        Click(host, device, screens.Reward.increasedRewardButton!.GameObject);
        WatchAd(host);
        host.Run(maxSeconds: 1.6);
        Capture(host, Path.Combine(shots, "2-doubled.png"));
        // The ad adds a second 50 to the 50 already paid, and the label shows the total of both.
        Assert.Equal(100, Prefs.GetInt("Money"));
        Assert.Equal("+ 100", screens.Reward.moneyText!.Value);

        Click(host, device, screens.Finish.menuButton!.GameObject);
        WaitForScene(host, MenuScene.SceneName);
        OpenLevelList(host, device);
        Capture(host, Path.Combine(shots, "3-second-level-open.png"));
        Assert.True(MenuScene.Last!.Levels.Buttons[1].levelSelect!.Interactable);

        // The list is already on screen from the step above, so the menu button must not be
        // clicked again.
        OpenLevel(host, device, 1, listOpen: true);
        EngineObject.FindAllOfType<CharacterBehaviour>().Single(c => c.ControlType == CharacterControlType.Player).SetDead();
        host.Run(maxSeconds: 3.3);
        // The second level has its own screens; the earlier reference belongs to the first level.
        screens = LevelScreensBuilder.Last!;
        Assert.True(screens.LoseScreen.ActiveSelf);
        Capture(host, Path.Combine(shots, "4-lose.png"));

        for (int i = 0; i < 120 && !AdsManager.IsRewardedAvailable(); i++) host.RunFrame();
        Click(host, device, screens.Revive.reviveButton!.GameObject);
        WatchAd(host);
        host.Run(maxSeconds: 1.0);
        Capture(host, Path.Combine(shots, "5-revived.png"));
        Assert.False(screens.LoseScreen.ActiveSelf);
        Assert.Contains(EngineObject.FindAllOfType<CharacterBehaviour>(), c => c.ControlType == CharacterControlType.Player && c.Status == CharacterStatus.Alive);
    }

    /// <summary>
    /// Needs the menu scene to be active. An interstitial may follow the click and is closed first,
    /// so that it does not stand in the way of the next one.
    /// </summary>
    private static void OpenLevelList(DesktopHost host, ScriptedInputDevice device)
    {
        Click(host, device, MenuScene.Last!.Main.levelSelectButton!.GameObject);
        CloseAnyAd(host);
        host.Run(maxSeconds: 0.3);
    }

    private static void OpenLevel(DesktopHost host, ScriptedInputDevice device, int index, bool listOpen = false)
    {
        if (!listOpen) OpenLevelList(host, device);
        Click(host, device, MenuScene.Last!.Levels.Buttons[index].GameObject);
        WaitForScene(host, CampaignLevels.All[index].Key);
        CloseAnyAd(host);
    }

    /// <summary>Closes an interstitial the screens asked for, once it may be closed.</summary>
    private static void CloseAnyAd(DesktopHost host)
    {
        // The close request is repeated on each frame because it may be refused while the ad is
        // too young. The limit of 120 frames is 2 s, against an interstitial length of 0.5 s.
        for (int i = 0; i < 120 && AdMediationService.Current!.ShowingAd is not null; i++)
        {
            AdMediationService.Current.CloseShowingAd();
            host.RunFrame();
        }
    }

    private static void WatchAd(DesktopHost host)
    {
        // The ad is kept in a local so that its Watched flag can be followed frame by frame.
        // Closing must succeed, and one more frame runs before the caller looks at the result.
        var ad = AdMediationService.Current!.ShowingAd;
        Assert.NotNull(ad);
        for (int i = 0; i < 180 && !ad!.Watched; i++) host.RunFrame();
        Assert.True(AdMediationService.Current.CloseShowingAd());
        host.RunFrame();
    }

    private static void WaitForScene(DesktopHost host, string name)
    {
        // The name alone is not enough: the scene can be active while the loading screen is still
        // up. The limit of 600 frames is 10 s of game time, after which the assertion reports a
        // scene that never came.
        for (int i = 0; i < 600 && (host.Runtime.Scenes.ActiveScene.Name != name || LoadingScreen.Instance.IsLoading); i++) host.RunFrame();
        Assert.Equal(name, host.Runtime.Scenes.ActiveScene.Name);
        host.Run(maxSeconds: 0.3);
    }

}
