using System.Collections;
using Engine.Physics;
using Engine.Routines;

namespace Engine;

/// <summary>
/// A component with an <see cref="Enabled"/> switch and the engine's lifecycle callbacks.
/// <para>Lifecycle, in the order the engine calls it:</para>
/// <list type="number">
/// <item><see cref="OnCreate"/>: once, when the object is first active in the hierarchy (also for a
/// disabled behaviour). In one instantiation every component's creation runs before any first frame.</item>
/// <item><see cref="OnEnable"/>: after creation and whenever the behaviour becomes enabled on an active object.</item>
/// <item><see cref="OnStart"/>: once, before the first physics step or frame callback that reaches it,
/// never inside the call that created it (so a spawner can set values first).</item>
/// <item>Each physics step (0.02 s of game time): <see cref="OnFixedUpdate"/>, routines waiting for
/// the step, the physics world step, then collision, trigger and joint-break callbacks.</item>
/// <item>Each frame: <see cref="OnUpdate"/>, then routines, timed calls and tweens, then
/// <see cref="OnLateUpdate"/>, then drawing and end-of-frame routines.</item>
/// <item><see cref="OnDisable"/>: when disabled, when its object leaves the active hierarchy, and before destruction.</item>
/// <item><see cref="OnDestroy"/>: once, when the component or its object is destroyed (only if it was created).</item>
/// </list>
/// <para>Routines and timed calls stop when the object is deactivated or destroyed, not when the
/// behaviour is disabled. An exception thrown by a callback is logged and the frame goes on.</para>
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool Created;
    internal bool Started;
    internal bool EnableApplied; // OnEnable ran and OnDisable has not since
    internal int UpdateSlot = -1;
    internal int FixedUpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal bool StartQueued;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsDestroyed) return;
            GameObject.ApplyBehaviourState(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFixedUpdate() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnCollisionEnter(Collision2D collision) { }
    protected internal virtual void OnCollisionStay(Collision2D collision) { }
    protected internal virtual void OnCollisionExit(Collision2D collision) { }
    protected internal virtual void OnTriggerEnter(Collider2D other) { }
    protected internal virtual void OnTriggerStay(Collider2D other) { }
    protected internal virtual void OnTriggerExit(Collider2D other) { }
    protected internal virtual void OnJointBreak(Joint2D joint) { }

    /// <summary>Starts a routine on this behaviour; it runs at once up to its first wait.</summary>
    public Routine StartCoroutine(IEnumerator routine) => GameRuntime.Current.Routines.Start(this, routine, null);

    /// <summary>Starts the routine returned by this behaviour's method of that name (with at most one argument).</summary>
    public Routine StartCoroutine(string methodName, object? argument = null) => GameRuntime.Current.Routines.StartByName(this, methodName, argument);

    public void StopCoroutine(Routine? routine) => GameRuntime.Current.Routines.Stop(routine);

    /// <summary>Stops the routines of this behaviour that were started by that method name.</summary>
    public void StopCoroutine(string methodName) => GameRuntime.Current.Routines.StopByName(this, methodName);

    public void StopAllCoroutines() => GameRuntime.Current.Routines.StopAll(this);

    /// <summary>Calls this behaviour's method of that name after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => GameRuntime.Current.Invokes.Schedule(this, methodName, delay, -1f);

    /// <summary>Calls the method after <paramref name="delay"/> seconds and then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) => GameRuntime.Current.Invokes.Schedule(this, methodName, delay, repeatRate);

    public void CancelInvoke() => GameRuntime.Current.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => GameRuntime.Current.Invokes.Cancel(this, methodName);

    public bool IsInvoking() => GameRuntime.Current.Invokes.IsInvoking(this, null);

    public bool IsInvoking(string methodName) => GameRuntime.Current.Invokes.IsInvoking(this, methodName);
}
