using Engine;
using Engine.Input;

namespace Sandbox.UI;

/// <summary>
/// Escape in a scene that has no <see cref="BackButton"/> of its own (the developer scenes):
/// after what <see cref="BackButton.CloseTopmost"/> closes, it goes back to the menu through the
/// loader, so a scene opened from the menu is never a dead end. Kept across loads with the loader.
/// </summary>
public class BackToMenu : Behaviour
{
    public string menuScene = "";

    protected override void OnUpdate()
    {
        if (!Input.BackPressed || EngineObject.FindFirstOfType<BackButton>() is not null) return;
        if (BackButton.CloseTopmost()) return;
        if (menuScene.Length == 0 || GameRuntime.Current.Scenes.ActiveScene.Name == menuScene) return;
        if (LoadingScreen.HasInstance) LoadingScreen.Instance.LoadScene(menuScene);
    }
}
