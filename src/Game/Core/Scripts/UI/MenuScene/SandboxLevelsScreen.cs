using Engine;
using Engine.Scenes;
using Engine.UI;
using Sandbox.Audio;
using Sandbox.SandboxLevels;

namespace Sandbox.UI;

/// <summary>The sandbox map list: one button per map record, built at the screen's first opening; choosing an open map loads its scene.</summary>
public class SandboxLevelsScreen : Behaviour
{
    public Template? sandboxLevelViewPrefab;
    public GameObject? viewsParent;
    public List<SandboxLevelData> sandboxLevelDatas = new();
    public Button? closeButton;

    private readonly List<SandboxLevelView> views = new();

    /// <summary>The map buttons built, in record order.</summary>
    public IReadOnlyList<SandboxLevelView> Views => views;

    protected override void OnCreate() => closeButton?.OnClick.AddListener(Close);

    protected override void OnStart()
    {
        if (sandboxLevelViewPrefab is null) return;
        foreach (var record in sandboxLevelDatas)
        {
            var view = sandboxLevelViewPrefab.Instantiate(viewsParent?.Transform).GetComponent<SandboxLevelView>();
            if (view is null) continue;
            view.Init(record, LoadLevel);
            views.Add(view);
        }
    }

    private void Close() => ScreenManager.Instance?.ShowScreen(ScreenType.SANDBOX_LEVELS, ScreenType.MAIN);

    private void LoadLevel(string key)
    {
        AudioManager.PlayDefault(AudioManager.TAP_BUTTON);
        LoadingScreen.Instance.LoadScene(key);
    }
}
