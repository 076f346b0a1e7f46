using Content.Samples;
using Content.Samples.Animation;
using Engine.Scenes;

namespace Content.Setup;

/// <summary>Every scene the game can load, registered by name, and the one it opens with.</summary>
public static class SceneCatalog
{
    /// <summary>The scene the executable opens when none is named.</summary>
    public static string StartScene => PresentationSample.SceneName;

    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(PresentationSample.SceneName, PresentationSample.Build);
        AnimationSample.Register(scenes);
    }
}
