using Content.Samples;
using Content.Samples.Animation;
using Content.Scenes.Boot;
using Content.Scenes.Campaign;
using Content.Scenes.Menu;
using Content.Scenes.SandboxMaps;
using Content.Scenes.Survival;
using Content.Scenes.TestMap;
using Engine.Scenes;

namespace Content.Setup;

/// <summary>Every scene the game can load, registered by name, and the one it opens with.</summary>
public static class SceneCatalog
{
    /// <summary>The scene the executable opens when none is named: the boot scene, which loads "Menu".</summary>
    public static string StartScene => BootScene.SceneName;

    /// <summary>The developer scenes, reachable by name on the command line.</summary>
    public static readonly string[] DeveloperScenes = [TestMapScene.SceneName, Content.Scenes.DevSandbox.DevSandboxScene.SceneName, Scenes.WeaponsRange.WeaponsRangeScene.SceneName, AnimationSample.SceneName, PresentationSample.SceneName];

    /// <summary>
    /// Opens the game at a registered scene (the start scene, or one a developer named), always
    /// through the boot scene, whose loader then opens the one asked for: a scene opened by name
    /// has the services, the coins and the way back to the menu on Escape that it has when it is
    /// opened from the menu.
    /// </summary>
    public static void Open(SceneManager scenes, string scene)
    {
        scenes.LoadNow(StartScene);
        if (scene != StartScene && scenes.FindFirstActive<StartGame>() is { } start) start.sceneName = scene;
    }

    public static void RegisterAll(SceneManager scenes)
    {
        BootScene.Register(scenes);
        MenuScene.Register(scenes);
        TestMapScene.Register(scenes);
        SurvivalScene.Register(scenes);
        Scenes.WeaponsRange.WeaponsRangeScene.Register(scenes);
        scenes.Register(PresentationSample.SceneName, PresentationSample.Build);
        AnimationSample.Register(scenes);
        Content.Scenes.DevSandbox.DevSandboxScene.Register(scenes);
        CampaignLevels.Register(scenes);
        SandboxMaps.Register(scenes);
    }
}
