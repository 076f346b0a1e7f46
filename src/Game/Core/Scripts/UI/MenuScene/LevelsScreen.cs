using Engine;
using Engine.Scenes;
using Engine.UI;
using Sandbox.Levels;

namespace Sandbox.UI;

/// <summary>
/// The campaign level list: one button per level in play order, the first "UnlockedLevel" of
/// them open. Choosing one makes it the current level and loads its scene. The list is built
/// once per visit of the menu scene, at the screen's first opening.
/// </summary>
public class LevelsScreen : Behaviour
{
    public Template? buttonLevelViewPrefab;
    public GameObject? viewsParent;
    public Button? closeButton;
    public int unlockedLevel;

    private readonly List<ButtonLevelView> buttons = new();

    /// <summary>The level buttons built, in list order.</summary>
    public IReadOnlyList<ButtonLevelView> Buttons => buttons;

    protected override void OnCreate()
    {
        closeButton?.OnClick.AddListener(Close);
        unlockedLevel = LevelsManager.Instance.GetUnlockedLevels();
        AdsManager.ShowInterstitial(false);
    }

    protected override void OnStart() => CreateButtons();

    private void CreateButtons()
    {
        if (buttonLevelViewPrefab is null) return;
        var levels = LevelsManager.Instance.GetLevelsDatas;
        for (int i = 0; i < levels.Count; i++)
        {
            var view = buttonLevelViewPrefab.Instantiate(viewsParent?.Transform).GetComponent<ButtonLevelView>();
            if (view is null) continue;
            view.Init(i + 1, levels[i].TitleText, levels[i].Key, levels[i].LevelIcon, LoadLevel);
            view.CloseView();
            buttons.Add(view);
        }
        for (int i = 0; i < Math.Min(unlockedLevel, buttons.Count); i++) buttons[i].OpenView();
    }

    private void Close() => ScreenManager.Instance?.ShowScreen(ScreenType.LEVEL_SELECT, ScreenType.MAIN);

    private void LoadLevel(string key)
    {
        LevelsManager.Instance.currentLevelKey = key;
        LoadingScreen.Instance.LoadScene(key);
    }
}
