using System.Collections;
using Engine.Diagnostics;

namespace Engine.Scenes;

/// <summary>
/// The scenes of the game, registered by name, and the one loaded now. Loading replaces the
/// loaded scene at the end of the frame: every object that is not kept across loads is disabled
/// and destroyed with its callbacks, then the new scene is built and activated.
/// <para>A scene is built by a plain builder or by a stepped one, an iterator that yields between
/// pieces of work (optionally the fraction built so far, a float from 0 to 1). A synchronous load
/// runs every step at once. An asynchronous load runs one step at the end of each frame, with the
/// new objects held dormant while the loaded scene plays on, and replaces the scene in the frame
/// after the last step; its progress is 0.9 times the fraction built while it builds, 0.9 once
/// built and 1 once the scene is in place. A plain builder is one step.</para>
/// </summary>
public sealed class SceneManager
{
    /// <summary>The progress of an asynchronous load whose scene is built but not yet in place.</summary>
    public const float BuiltProgress = 0.9f;

    private readonly GameRuntime runtime;
    private readonly Dictionary<string, Func<IEnumerator>> builders = new(StringComparer.Ordinal);
    private readonly List<AsyncLoad> asyncLoads = new();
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
    public void Register(string name, Action build) => builders[name] = () => Once(build);

    /// <summary>
    /// Registers a stepped builder: an iterator that makes the scene's objects, yielding between
    /// pieces of work so that an asynchronous load spreads them over frames. A yielded float (0 to 1)
    /// is the fraction built so far; anything else leaves the reported progress as it was.
    /// </summary>
    public void Register(string name, Func<IEnumerator> buildInSteps) => builders[name] = buildInSteps;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Loads the scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!CheckRegistered(name)) return;
        pendingLoad = name;
    }

    /// <summary>Starts an asynchronous load: one building step at the end of each frame, then the scene is placed.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var operation = new SceneLoadOperation(name);
        if (!CheckRegistered(name))
        {
            operation.Finish(false);
            return operation;
        }
        asyncLoads.Add(new AsyncLoad(operation, builders[name]()));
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
        foreach (var load in asyncLoads.ToArray())
        {
            if (!load.Built)
            {
                BuildStep(load);
                continue;
            }
            asyncLoads.Remove(load);
            Replace(load.Operation.SceneName, load.Roots);
            load.Operation.Finish(true);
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
        foreach (var load in asyncLoads)
        {
            foreach (var root in load.Roots) DestructionQueue.DestroyNow(root);
        }
        asyncLoads.Clear();
    }

    private bool CheckRegistered(string name)
    {
        if (builders.ContainsKey(name)) return true;
        Log.Error($"Scene '{name}' is not registered; it cannot be loaded.");
        return false;
    }

    /// <summary>Replaces the loaded scene with one built now, or with the roots an asynchronous load built.</summary>
    private void Replace(string name, List<GameObject>? builtRoots = null)
    {
        var old = ActiveScene;
        SceneUnloading?.Invoke(old);
        TearDown(old);
        old.IsLoaded = false;

        var scene = new Scene(name);
        ActiveScene = scene;
        var roots = builtRoots ?? runtime.Build(() => RunAll(builders[name]()));
        // A step may have parented, placed or destroyed a root made by an earlier step.
        roots.RemoveAll(g => g.Transform.Parent is not null || g.IsLive || g.IsDestroyed);
        foreach (var root in roots) scene.AddRoot(root);
        Lifecycle.ActivateTrees(roots);
        SceneLoaded?.Invoke(scene);
    }

    private void BuildStep(AsyncLoad load)
    {
        bool more = false;
        try
        {
            load.Roots.AddRange(runtime.Build(() => more = load.Steps.MoveNext()));
        }
        catch (Exception exception)
        {
            // The load still completes, with what the builder made before it failed.
            Log.Exception(exception, "building scene '" + load.Operation.SceneName + "'");
        }
        if (more && load.Steps.Current is float fraction)
        {
            load.Operation.Progress = Math.Max(load.Operation.Progress, BuiltProgress * Math.Clamp(fraction, 0f, 1f));
        }
        else if (!more)
        {
            load.Built = true;
            load.Operation.Progress = BuiltProgress;
        }
    }

    private static IEnumerator Once(Action build)
    {
        build();
        yield break;
    }

    private static void RunAll(IEnumerator steps)
    {
        while (steps.MoveNext())
        {
        }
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

    private sealed class AsyncLoad(SceneLoadOperation operation, IEnumerator steps)
    {
        public SceneLoadOperation Operation { get; } = operation;
        public IEnumerator Steps { get; } = steps;
        public List<GameObject> Roots { get; } = new();
        public bool Built { get; set; }
    }
}
