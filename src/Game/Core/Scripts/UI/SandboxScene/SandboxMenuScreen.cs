using Engine;
using Engine.UI;
using Sandbox.Audio;

namespace Sandbox.UI;

/// <summary>The sandbox map's in-game menu: back to the item picker, or leave for the menu scene.</summary>
public class SandboxMenuScreen : Behaviour
{
    public const string MENU_SCENE_KEY = "Menu";

    public Button? continueButton;
    public Button? exitButton;

    protected override void OnCreate()
    {
        continueButton?.OnClick.AddListener(Continue);
        exitButton?.OnClick.AddListener(Exit);
    }

    private void Continue()
    {
        AudioManager.PlayDefault(AudioManager.TAP_BUTTON);
        ScreenManager.Instance?.ShowScreen(ScreenType.SANDBOX_MENU_SCREEN, ScreenType.SANDBOX_PRODUCT_SCREEN);
    }

    private void Exit()
    {
        AudioManager.PlayDefault(AudioManager.TAP_BUTTON);
        LoadingScreen.Instance.LoadScene(MENU_SCENE_KEY);
    }
}
