namespace Engine;

/// <summary>
/// The activation rules: creation at first activation, enable and disable on every change of
/// being active and enabled, and the stop of routines and timed calls when an object leaves the
/// active hierarchy.
/// </summary>
internal static class Lifecycle
{
    private static readonly Action<Behaviour> CallCreate = b => b.OnCreate();
    private static readonly Action<Behaviour> CallEnable = b => b.OnEnable();
    private static readonly Action<Behaviour> CallDisable = b => b.OnDisable();
    private static readonly Action<Behaviour> CallDestroy = b => b.OnDestroy();

    /// <summary>Brings every object of the subtree that should be active into the active hierarchy, parents first.</summary>
    public static void ActivateTree(GameObject root) => ActivateTrees(new[] { root });

    /// <summary>
    /// Marks every object of the trees that should be active as active first, and only then runs
    /// creation and enable callbacks, so that a callback already finds the rest of its scene or
    /// instantiation (its children included) in the active hierarchy.
    /// </summary>
    public static void ActivateTrees(IReadOnlyList<GameObject> roots)
    {
        var order = new List<GameObject>();
        foreach (var root in roots) CollectPreOrder(root, order);
        var activated = new List<GameObject>(order.Count);
        foreach (var gameObject in order)
        {
            if (gameObject.ActiveInHierarchy || !gameObject.ShouldBeActive) continue;
            gameObject.SetActiveInHierarchy(true);
            activated.Add(gameObject);
        }
        foreach (var gameObject in activated)
        {
            foreach (var component in gameObject.Components.ToArray())
            {
                // A callback may have deactivated the object; the rest waits for the next activation.
                if (!gameObject.ActiveInHierarchy) break;
                if (component is Behaviour behaviour && !behaviour.IsDestroyed) Activate(behaviour);
            }
        }
    }

    /// <summary>Takes every object of the subtree that should no longer be active out of the active hierarchy, parents first.</summary>
    public static void DeactivateTree(GameObject root)
    {
        var order = new List<GameObject>();
        CollectPreOrder(root, order);
        var runtime = GameRuntime.Current;
        foreach (var gameObject in order)
        {
            if (!gameObject.ActiveInHierarchy || gameObject.ShouldBeActive) continue;
            gameObject.SetActiveInHierarchy(false);
            foreach (var component in gameObject.Components.ToArray())
            {
                if (component is not Behaviour behaviour) continue;
                Disable(behaviour);
                runtime.Routines.StopAll(behaviour);
                runtime.Invokes.Cancel(behaviour, null);
            }
        }
    }

    /// <summary>Creation (once) and enable of a behaviour whose object is active.</summary>
    public static void Activate(Behaviour behaviour)
    {
        if (!behaviour.Created)
        {
            behaviour.Created = true;
            CallbackGuard.Run(behaviour, CallCreate, nameof(Behaviour.OnCreate));
        }
        if (behaviour.Enabled && !behaviour.IsDestroyed && behaviour.GameObject.ActiveInHierarchy) Enable(behaviour);
    }

    public static void Enable(Behaviour behaviour)
    {
        if (behaviour.EnableApplied || !behaviour.Created) return;
        behaviour.EnableApplied = true;
        GameRuntime.Current.Behaviours.Register(behaviour);
        CallbackGuard.Run(behaviour, CallEnable, nameof(Behaviour.OnEnable));
    }

    public static void Disable(Behaviour behaviour)
    {
        if (!behaviour.EnableApplied) return;
        behaviour.EnableApplied = false;
        GameRuntime.Current.Behaviours.Unregister(behaviour);
        CallbackGuard.Run(behaviour, CallDisable, nameof(Behaviour.OnDisable));
    }

    /// <summary>Destroys one component now: disable, destroy callback, removal from its object.</summary>
    public static void DestroyComponent(Component component)
    {
        if (component.IsDestroyed) return;
        if (component is Behaviour behaviour)
        {
            Disable(behaviour);
            var runtime = GameRuntime.Current;
            runtime.Routines.StopAll(behaviour);
            runtime.Invokes.Cancel(behaviour, null);
            if (behaviour.Created) CallbackGuard.Run(behaviour, CallDestroy, nameof(Behaviour.OnDestroy));
        }
        component.IsDestroyed = true;
        component.GameObject.RemoveComponent(component);
    }

    /// <summary>Destroys an object and its children now: disable callbacks, then destroy callbacks, then removal.</summary>
    public static void DestroyTree(GameObject root)
    {
        if (root.IsDestroyed) return;
        var order = new List<GameObject>();
        CollectPreOrder(root, order);
        var runtime = GameRuntime.Current;

        foreach (var gameObject in order)
        {
            if (gameObject.IsDestroyed) continue;
            gameObject.SetActiveInHierarchy(false);
            foreach (var component in gameObject.Components.ToArray())
            {
                if (component is not Behaviour behaviour) continue;
                Disable(behaviour);
                runtime.Routines.StopAll(behaviour);
                runtime.Invokes.Cancel(behaviour, null);
            }
        }
        foreach (var gameObject in order)
        {
            if (gameObject.IsDestroyed) continue;
            foreach (var component in gameObject.Components.ToArray())
            {
                if (component is Behaviour { Created: true } behaviour && !behaviour.IsDestroyed)
                {
                    CallbackGuard.Run(behaviour, CallDestroy, nameof(Behaviour.OnDestroy));
                }
                component.IsDestroyed = true;
            }
            gameObject.IsDestroyed = true;
        }

        root.Transform.Parent?.GameObject.Transform.DetachChild(root.Transform);
        root.Scene?.RemoveRoot(root);
        foreach (var gameObject in order) gameObject.Scene = null;
    }

    private static void CollectPreOrder(GameObject root, List<GameObject> into)
    {
        into.Add(root);
        foreach (var child in root.Transform.Children) CollectPreOrder(child.GameObject, into);
    }
}
