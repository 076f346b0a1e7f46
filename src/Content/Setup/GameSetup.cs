using Engine;
using Engine.Input;
using Engine.Physics;
using Engine.Reactive;
using Engine.Storage;
using Engine.Tweening;

namespace Content.Setup;

/// <summary>
/// Prepares a running world for the game: its layers, the preference store, physics, tweens,
/// timer streams and the keys of its named buttons. The window host adds input, UI, audio and
/// drawing itself (before this runs); tests call this on their own hosts where they need the
/// game's set-up, after adding their scripted input.
/// </summary>
public static class GameSetup
{
    /// <param name="dataFolder">Where the preference store keeps its file; the user's data folder when not given.</param>
    public static void Install(GameRuntime runtime, string? dataFolder = null)
    {
        GameLayers.Define();
        if (runtime.GetSystem<PreferenceStore>() is null) PreferenceStore.Install(runtime, dataFolder);
        PhysicsWorld.AddTo(runtime);
        if (runtime.GetSystem<TweenSystem>() is null) runtime.AddSystem(new TweenSystem(runtime));
        if (runtime.GetSystem<FrameStreamSystem>() is null) runtime.AddSystem(new FrameStreamSystem(runtime));
        if (runtime.GetSystem<InputSystem>() is { } input) GameInput.Bind(input);
    }
}
