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
