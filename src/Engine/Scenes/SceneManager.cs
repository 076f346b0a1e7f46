using Engine.Diagnostics;

namespace Engine.Scenes;

/// <summary>
/// The scenes of the game, registered by name, and the one loaded now. Loading replaces the
/// loaded scene at the end of the frame: every object that is not kept across loads is disabled
/// and destroyed with its callbacks, then the new scene is built and activated.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Frames an asynchronous load spreads over before the scene is replaced.</summary>
    public const int AsyncLoadFrames = 4;

    private readonly GameRuntime runtime;
    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> asyncLoads = new();
    private readonly Dictionary<SceneLoadOperation, int> asyncFrames = new();
    private string? pendingLoad;

    internal SceneManager(GameRuntime runtime)
    {
        this.runtime = runtime;
        ActiveScene = new Scene("Untitled");
        KeptScene = new Scene("KeptAcrossLoads");
    }

    /// <summary>The loaded scene, where new objects go.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects kept across scene loads.</summary>
    public Scene KeptScene { get; }

    /// <summary>Raised before the loaded scene is torn down for another one.</summary>
    public event Action<Scene>? SceneUnloading;

    /// <summary>Raised after a scene was built and activated.</summary>
    public event Action<Scene>? SceneLoaded;

    public IEnumerable<string> RegisteredNames => builders.Keys;

    /// <summary>Registers the builder of a scene; it makes the scene's objects when the scene is loaded.</summary>
    public void Register(string name, Action build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Loads the scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!CheckRegistered(name)) return;
        pendingLoad = name;
    }

    /// <summary>Starts an asynchronous load whose progress advances once a frame.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var operation = new SceneLoadOperation(name);
        if (!CheckRegistered(name))
        {
            operation.Finish(false);
            return operation;
        }
        asyncLoads.Add(operation);
        asyncFrames[operation] = 0;
        return operation;
    }

    /// <summary>Replaces the loaded scene now; for hosts starting the game and for tests.</summary>
    public void LoadNow(string name)
    {
        if (!CheckRegistered(name)) return;
        Replace(name);
    }

    public T? FindFirstActive<T>() where T : class
    {
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.Roots.ToArray())
            {
                var found = FindFirstActive<T>(root);
                if (found is not null) return found;
            }
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var found = new List<T>();
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.Roots.ToArray()) root.CollectInChildren(found, includeInactive);
        }
        return found;
    }

    /// <summary>Finds a live object by name among the loaded scenes (active objects only).</summary>
    public GameObject? FindObject(string name)
    {
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.Roots)
            {
                if (!root.ActiveInHierarchy) continue;
                if (root.Name == name) return root;
                var child = root.Transform.FindDeep(name);
                if (child is not null && child.GameObject.ActiveInHierarchy) return child.GameObject;
            }
        }
        return null;
    }

    internal IEnumerable<Scene> LoadedScenes()
    {
        yield return ActiveScene;
        yield return KeptScene;
    }

    internal void AddLiveRoot(GameObject gameObject)
    {
        ActiveScene.AddRoot(gameObject);
        gameObject.RefreshActivation();
    }

    internal void Keep(GameObject root)
    {
        if (root.Scene == KeptScene) return;
        root.Scene?.RemoveRoot(root);
        KeptScene.AddRoot(root);
    }

    /// <summary>Advances asynchronous loads and performs a pending load; called at the very end of a frame.</summary>
    internal void ProcessPendingLoads()
    {
        foreach (var operation in asyncLoads.ToArray())
        {
            int frames = ++asyncFrames[operation];
            if (frames < AsyncLoadFrames)
            {
                operation.Progress = 0.9f * frames / (AsyncLoadFrames - 1);
                continue;
            }
            asyncLoads.Remove(operation);
            asyncFrames.Remove(operation);
            Replace(operation.SceneName);
            operation.Finish(true);
        }

        if (pendingLoad is not null)
        {
            string name = pendingLoad;
            pendingLoad = null;
            Replace(name);
        }
    }

    /// <summary>Destroys everything in the loaded scene and the kept scene; used when the world shuts down.</summary>
    internal void UnloadAll()
    {
        TearDown(ActiveScene);
        TearDown(KeptScene);
    }

    private bool CheckRegistered(string name)
    {
        if (builders.ContainsKey(name)) return true;
        Log.Error($"Scene '{name}' is not registered; it cannot be loaded.");
        return false;
    }

    private void Replace(string name)
    {
        var old = ActiveScene;
        SceneUnloading?.Invoke(old);
        TearDown(old);
        old.IsLoaded = false;

        var scene = new Scene(name);
        ActiveScene = scene;
        var roots = runtime.Build(builders[name]);
        foreach (var root in roots) scene.AddRoot(root);
        Lifecycle.ActivateTrees(roots);
        SceneLoaded?.Invoke(scene);
    }

    private static void TearDown(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) DestructionQueue.DestroyNow(root);
    }

    private static T? FindFirstActive<T>(GameObject gameObject) where T : class
    {
        if (!gameObject.ActiveInHierarchy) return null;
        foreach (var component in gameObject.Components)
        {
            if (component is T match && !component.IsDestroyed && (component is not Behaviour behaviour || behaviour.Enabled)) return match;
        }
        foreach (var child in gameObject.Transform.Children)
        {
            var found = FindFirstActive<T>(child.GameObject);
            if (found is not null) return found;
        }
        return null;
    }
}
