using Engine;

/// <summary>Reloads the active scene directly, without the loader's overlay or tween stop (bound to a button in scene data).</summary>
public class RestartScene : Behaviour
{
    public void ReloadCurretnScene()
    {
        var scenes = GameRuntime.Current.Scenes;
        scenes.LoadScene(scenes.ActiveScene.Name);
    }
}
