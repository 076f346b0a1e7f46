using Engine;
using Engine.UI;

namespace Sandbox.Survival;

/// <summary>The in-play screen of a run; its restart button reloads the survival scene directly, without the loading overlay.</summary>
public class SurvivalGameScreen : Behaviour
{
    public Button? restartButton;

    protected override void OnCreate() => restartButton?.OnClick.AddListener(Restart);

    public void Restart()
    {
        var scenes = GameRuntime.Current.Scenes;
        scenes.LoadScene(scenes.ActiveScene.Name);
    }
}
