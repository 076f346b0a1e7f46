namespace Engine.Scenes;

/// <summary>An asynchronous scene load: its progress advances once a frame and the scene replaces the loaded one at the end.</summary>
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
