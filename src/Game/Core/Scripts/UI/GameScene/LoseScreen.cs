using Engine;
using Engine.UI;
using Sandbox.Levels;

namespace Sandbox.UI;

/// <summary>The screen shown after the player's death: restart the level or go to the menu, both through the loader.</summary>
public class LoseScreen : Behaviour
{
    public Button? menuButton;
    public Button? restartButton;

    protected override void OnCreate()
    {
        restartButton?.OnClick.AddListener(RestartGame);
        menuButton?.OnClick.AddListener(Menu);
    }

    public void RestartGame() => LoadingScreen.Instance.LoadScene(LevelsManager.LevelToRestart);

    public void Menu() => LoadingScreen.Instance.LoadScene(GameScreen.MenuSceneName);
}
