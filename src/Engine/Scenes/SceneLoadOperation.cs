namespace Engine.Scenes;

/// <summary>
/// An asynchronous scene load: the scene is built a step a frame while the loaded one plays on, and
/// replaces it in the frame after the last step (see <see cref="SceneManager"/> for the progress).
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>0 to 1; 1 once the scene is in place.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>False when the load could not happen (an unknown scene name).</summary>
    public bool Succeeded { get; internal set; }

    /// <summary>Raised once when the load is done (also when it failed).</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void Finish(bool succeeded)
    {
        Succeeded = succeeded;
        Progress = succeeded ? 1f : Progress;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
