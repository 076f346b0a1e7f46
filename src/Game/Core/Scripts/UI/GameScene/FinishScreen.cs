using Engine;
using Engine.UI;
using Sandbox.Analytics;
using Sandbox.Levels;

namespace Sandbox.UI;

/// <summary>
/// The screen of a finished level, created when the finish first activates it: it saves the
/// progress the finish earns (a first completion marks the level finished and opens the next one;
/// the last level is marked finished too), logs the win, and offers next level (not on the last
/// level), restart and menu.
/// </summary>
public class FinishScreen : Behaviour
{
    public Button? nextButton;
    public Button? restartButton;
    public Button? menuButton;
    public AnalyticsLog? analyticsLog;

    protected override void OnCreate()
    {
        nextButton?.OnClick.AddListener(NextLevel);
        restartButton?.OnClick.AddListener(RestartGame);
        menuButton?.OnClick.AddListener(Menu);
        CheckLastLevel();
        analyticsLog?.ShowFinishLog();
    }

    private void CheckLastLevel()
    {
        var levels = LevelsManager.Instance;
        if (levels.IsLastLevel() && nextButton.IsAlive()) nextButton.GameObject.SetActive(false);
        levels.SaveFinishProgress();
    }

    private void NextLevel()
    {
        var levels = LevelsManager.Instance;
        string key = levels.GetNextLevelKey();
        levels.currentLevelKey = key;
        LoadingScreen.Instance.LoadScene(key);
    }

    private void RestartGame() => LoadingScreen.Instance.LoadScene(LevelsManager.LevelToRestart);

    private void Menu() => LoadingScreen.Instance.LoadScene(GameScreen.MenuSceneName);
}
