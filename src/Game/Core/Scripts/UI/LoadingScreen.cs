using System.Collections;
using Engine;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Sandbox.UI;

/// <summary>
/// The one loader of scene changes, kept across loads: it stops every tween, raises its overlay
/// (which takes every press), loads the scene asynchronously with the progress on its slider,
/// and lowers the overlay in the first frame the load reports done. A name that is not a scene
/// is logged and leaves the overlay down; a request while a load runs is logged and ignored.
/// A copy that arrives with a later scene destroys itself without showing its overlay.
/// </summary>
public class LoadingScreen : Singleton<LoadingScreen>
{
    public Slider? slider;
    public CanvasGroup? canvasGroup;

    private Routine? loading;

    /// <summary>A load is running.</summary>
    public bool IsLoading => loading is { IsFinished: false };

    protected override void OnCreate()
    {
        canvasGroup = GameObject.GetComponentInChildren<CanvasGroup>(includeInactive: true);
        SetDontDestroy();
        if (canvasGroup is not null) SetCanvasGroupEnabled(canvasGroup, false);
    }

    public void LoadScene(string _nameScene)
    {
        if (IsLoading)
        {
            Log.Warning($"LoadingScreen: '{_nameScene}' was asked for while another scene loads; ignored.");
            return;
        }
        if (!GameRuntime.Current.Scenes.IsRegistered(_nameScene))
        {
            Log.Error($"LoadingScreen: there is no scene named '{_nameScene}'; staying in this one.");
            if (canvasGroup is not null) SetCanvasGroupEnabled(canvasGroup, false);
            return;
        }
        loading = StartCoroutine(LoadingSceneProcess(_nameScene));
    }

    public static void SetCanvasGroupEnabled(CanvasGroup group, bool enabled)
    {
        group.Alpha = enabled ? 1f : 0f;
        group.Interactable = enabled;
        group.BlocksRaycasts = enabled;
    }

    private IEnumerator LoadingSceneProcess(string _nameScene)
    {
        Tweens.KillAll();
        if (canvasGroup is not null) SetCanvasGroupEnabled(canvasGroup, true);
        if (slider is not null) slider.Value = 0f;
        SceneLoadOperation operation = GameRuntime.Current.Scenes.LoadSceneAsync(_nameScene);
        while (true)
        {
            if (operation.IsDone)
            {
                if (slider is not null) slider.Value = operation.Progress;
                if (canvasGroup is not null) SetCanvasGroupEnabled(canvasGroup, false);
                if (!operation.Succeeded) Log.Error($"LoadingScreen: '{_nameScene}' could not be loaded; staying in this scene.");
                yield break;
            }
            if (slider is not null) slider.Value = operation.Progress;
            yield return null;
        }
    }
}
