using Engine;
using Content.Phrases;
using Engine.Input;
using Engine.Localization;
using Engine.Physics;
using Engine.Reactive;
using Engine.Storage;
using Engine.Tweening;

namespace Content.Setup;

/// <summary>
/// Prepares a running world for the game: its layers, the preference store, the phrases in the
/// chosen language, physics, tweens, timer streams and the keys of its named buttons (and F9, the
/// developer's language switch). The window host adds input, UI, audio and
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
        var localization = runtime.GetSystem<LocalizationSystem>() ?? LocalizationSystem.Install(runtime, GamePhrases.Tables, GamePhrases.SystemLanguage());
        if (runtime.GetSystem<InputSystem>() is { } input)
        {
            GameInput.Bind(input);
            runtime.AddSystem(new DeveloperLanguageKey(localization));
        }
    }
}
