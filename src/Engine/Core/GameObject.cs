using Engine.Scenes;

namespace Engine;

/// <summary>
/// An object in a scene: a name, tag and layer, an active switch, a <see cref="Transform"/> and an
/// ordered list of components. An object made while a scene or template is being built stays
/// dormant (no callbacks) until the build is placed; otherwise it is live at once in the active scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();
    private string name;
    private bool activeSelf = true;
    private int layer;

    /// <summary>Raised after the layer changed (physics refilters contacts on it).</summary>
    internal event Action<GameObject>? LayerChanged;

    public GameObject(string name = "GameObject")
    {
        this.name = name;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        var runtime = GameRuntime.Current;
        if (runtime.IsBuilding)
        {
            runtime.Building.Add(this);
        }
        else
        {
            runtime.Scenes.AddLiveRoot(this);
        }
    }

    public override string Name
    {
        get => name;
        set => name = value;
    }

    public Transform Transform { get; }

    public string Tag { get; set; } = Untagged;

    /// <summary>The object's layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
            if (layer == value) return;
            layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every parent active, and placed in a scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The scene the object belongs to, or none while it is dormant in a build.</summary>
    public Scene? Scene { get; internal set; }

    internal bool IsLive => Scene is not null;

    internal IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActivation();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
        {
            throw new ArgumentException($"{type.Name} cannot be added as a component.", nameof(type));
        }
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to the destroyed object '{name}'.");
        component.Attach(this);
        components.Add(component);
        if (ActiveInHierarchy && component is Behaviour behaviour)
        {
            Lifecycle.Activate(behaviour);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed) return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        CollectOwn(found);
        return found.ToArray();
    }

    /// <summary>The first component of the type on this object or the nearest parent that has one.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var current = Transform; current is not null; current = current.Parent)
        {
            var owner = current.GameObject;
            if (!includeInactive && !owner.ActiveInHierarchy && owner.IsLive) continue;
            var match = owner.GetComponent<T>();
            if (match is not null) return match;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        for (var current = Transform; current is not null; current = current.Parent)
        {
            var owner = current.GameObject;
            if (!includeInactive && !owner.ActiveInHierarchy && owner.IsLive) continue;
            owner.CollectOwn(found);
        }
        return found.ToArray();
    }

    /// <summary>The first component of the type on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && IsLive) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var match = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (match is not null) return match;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    /// <summary>
    /// Calls the method of that name (public or not, with no parameter or one) on every component
    /// of this object, in component order. Inactive objects receive nothing.
    /// </summary>
    public void SendMessage(string methodName, object? argument = null, bool requireReceiver = false)
    {
        if (IsDestroyed || (IsLive && !ActiveInHierarchy)) return;
        bool received = false;
        foreach (var component in components.ToArray())
        {
            if (component.IsDestroyed) continue;
            received |= MessageDispatcher.Deliver(component, methodName, argument);
        }
        if (!received && requireReceiver)
        {
            Diagnostics.Log.Error($"SendMessage '{methodName}' on '{name}' has no receiver.");
        }
    }

    internal void CollectOwn<T>(List<T> into) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed) into.Add(match);
        }
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && IsLive) return;
        CollectOwn(into);
        foreach (var child in Transform.Children)
        {
            child.GameObject.CollectInChildren(into, includeInactive);
        }
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void ApplyBehaviourState(Behaviour behaviour)
    {
        if (!ActiveInHierarchy) return;
        if (behaviour.Enabled) Lifecycle.Enable(behaviour);
        else Lifecycle.Disable(behaviour);
    }

    /// <summary>Called by the transform after a parent change: the object may join or leave the active hierarchy and another scene.</summary>
    internal void OnParentChanged(bool wasActive)
    {
        var newParent = Transform.Parent;
        if (IsLive)
        {
            if (newParent is null)
            {
                Scene!.AddRoot(this);
            }
            else
            {
                Scene!.RemoveRoot(this);
                if (newParent.GameObject.IsLive) SetSceneRecursive(newParent.GameObject.Scene!);
            }
        }
        else if (newParent is not null && newParent.GameObject.IsLive)
        {
            // A dormant build placed under a live object: it goes live now.
            GameRuntime.Current.Building.Remove(this);
            SetSceneRecursive(newParent.GameObject.Scene!);
        }
        RefreshActivation(wasActive);
    }

    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.GameObject.SetSceneRecursive(scene);
    }

    /// <summary>Recomputes <see cref="ActiveInHierarchy"/> for this subtree and runs the callbacks of the change.</summary>
    internal void RefreshActivation() => RefreshActivation(ActiveInHierarchy);

    private void RefreshActivation(bool wasActive)
    {
        var parent = Transform.Parent;
        bool nowActive = IsLive && activeSelf && !IsDestroyed && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (nowActive == wasActive && nowActive == ActiveInHierarchy) return;
        if (nowActive) Lifecycle.ActivateTree(this);
        else Lifecycle.DeactivateTree(this);
    }

    /// <summary>Sets the flag for this object only; the lifecycle walks the tree.</summary>
    internal void SetActiveInHierarchy(bool value) => ActiveInHierarchy = value;

    /// <summary>Whether this object should be active given its own switch and its parent.</summary>
    internal bool ShouldBeActive
        => IsLive && activeSelf && !IsDestroyed && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);
}
