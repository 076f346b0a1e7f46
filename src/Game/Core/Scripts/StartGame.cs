using Engine;
using Sandbox.UI;

/// <summary>The boot scene's hand-over: at its first frame it asks the loader for <see cref="sceneName"/>.</summary>
public class StartGame : Behaviour
{
    public string sceneName = "Menu";

    protected override void OnStart() => Singleton<LoadingScreen>.Instance.LoadScene(sceneName);
}
