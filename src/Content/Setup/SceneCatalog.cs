using Content.Samples;
using Content.Samples.Animation;
using Content.Scenes.TestMap;
using Engine.Scenes;

namespace Content.Setup;

/// <summary>Every scene the game can load, registered by name, and the one it opens with.</summary>
public static class SceneCatalog
{
    /// <summary>The scene the executable opens when none is named: the developer test map, until the boot scene exists.</summary>
    public static string StartScene => TestMapScene.SceneName;

    public static void RegisterAll(SceneManager scenes)
    {
        TestMapScene.Register(scenes);
        scenes.Register(PresentationSample.SceneName, PresentationSample.Build);
        AnimationSample.Register(scenes);
        Content.Scenes.DevSandbox.DevSandboxScene.Register(scenes);
    }
}
