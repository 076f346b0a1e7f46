using Engine;
using Engine.UI;

namespace Sandbox.UI;

/// <summary>The sandbox play screen: its button opens the item picker (the screen manager sounds the tap).</summary>
public class SandBoxScreen : Behaviour
{
    public Button? openTabMenuButton;

    protected override void OnCreate() => openTabMenuButton?.OnClick.AddListener(OpenSelectProductScreen);

    private void OpenSelectProductScreen() =>
        ScreenManager.Instance?.ShowScreen(ScreenType.SANDBOX_GAME_SCREEN, ScreenType.SANDBOX_PRODUCT_SCREEN);
}
