using Engine.Diagnostics;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using Joint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Engine.Physics;

/// <summary>
/// A constraint between the <see cref="Rigidbody2D"/> on this object and <see cref="ConnectedBody"/>
/// (or the world when there is none). A joint whose reaction force passes <see cref="BreakForce"/>
/// (newtons) or whose reaction torque passes <see cref="BreakTorque"/> (newton-metres) after a step
/// breaks: it is removed, its object's behaviours get <see cref="Behaviour.OnJointBreak"/> once,
/// and the component then reads as destroyed. A disabled joint constrains nothing.
/// </summary>
public abstract class Joint2D : Behaviour
{
    private Rigidbody2D? connectedBody;
    private bool enableCollision;
    private float breakForce = float.PositiveInfinity;
    private float breakTorque = float.PositiveInfinity;
    private Joint? joint;
    private PhysicsWorld? world;
    private Rigidbody2D? builtOwn;
    private bool warned;

    /// <summary>The other body, or none to hold this body to the world. Changing it rebuilds the joint.</summary>
    public Rigidbody2D? ConnectedBody
    {
        get => connectedBody;
        set
        {
            if (connectedBody == value) return;
            connectedBody = value;
            Rebuild();
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other (off by default).</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            enableCollision = value;
            if (joint is not null) joint.CollideConnected = value;
        }
    }

    /// <summary>Newtons of reaction force above which the joint breaks; infinity never breaks.</summary>
    public float BreakForce
    {
        get => breakForce;
        set => breakForce = float.IsNaN(value) ? float.PositiveInfinity : value;
    }

    /// <summary>Newton-metres of reaction torque above which the joint breaks; infinity never breaks.</summary>
    public float BreakTorque
    {
        get => breakTorque;
        set => breakTorque = float.IsNaN(value) ? float.PositiveInfinity : value;
    }

    /// <summary>The body on this object that the joint holds.</summary>
    public Rigidbody2D? AttachedRigidbody => GetComponent<Rigidbody2D>();

    /// <summary>The force the joint applied in the last step, in newtons.</summary>
    public Vector2 ReactionForce => joint is null || world is null ? Vector2.Zero : joint.GetReactionForce(world.InverseDeltaTime).ToNumerics();

    /// <summary>The torque the joint applied in the last step, in newton-metres.</summary>
    public float ReactionTorque => joint is null || world is null ? 0f : joint.GetReactionTorque(world.InverseDeltaTime);

    /// <summary>True while the joint constrains its bodies.</summary>
    public bool IsActive => joint is not null;

    internal Joint? AetherJoint => joint;

    internal Rigidbody2D? BuiltOwn => builtOwn;

    internal bool CanBreak => float.IsFinite(breakForce) || float.IsFinite(breakTorque);

    internal bool PassedLimits(float inverseDeltaTime)
    {
        if (joint is null) return false;
        if (float.IsFinite(breakForce) && joint.GetReactionForce(inverseDeltaTime).Length() > breakForce) return true;
        return float.IsFinite(breakTorque) && MathF.Abs(joint.GetReactionTorque(inverseDeltaTime)) > breakTorque;
    }

    /// <summary>Makes the library's joint between the own body (A) and the other (B); both bodies already stand where their transforms are.</summary>
    private protected abstract Joint CreateJoint(Body own, Body other, Rigidbody2D ownBody);

    protected internal override void OnEnable() => Build();

    protected internal override void OnDisable() => Drop();

    protected internal override void OnDestroy() => Drop();

    /// <summary>Makes the joint anew with the current settings; subclasses call it when a setting needs a new library joint.</summary>
    private protected void Rebuild()
    {
        Drop();
        if (IsActiveAndEnabled) Build();
    }

    /// <summary>The point <paramref name="local"/> of <paramref name="body"/>'s object (or a world point for none), in world space.</summary>
    private protected static Vector2 WorldPoint(Rigidbody2D? body, Vector2 local)
    {
        if (body is null) return local;
        var point = body.Transform.TransformPoint(new Vector3(local, 0f));
        return new Vector2(point.X, point.Y);
    }

    /// <summary>The world point <paramref name="world"/> in the local space of <paramref name="body"/>'s object (or unchanged for none).</summary>
    private protected static Vector2 LocalPoint(Rigidbody2D? body, Vector2 world)
    {
        if (body is null) return world;
        var point = body.Transform.InverseTransformPoint(new Vector3(world, 0f));
        return new Vector2(point.X, point.Y);
    }

    /// <summary>The connected body when it is alive, else none (the world).</summary>
    private protected Rigidbody2D? LiveConnectedBody => connectedBody.IsAlive() && !connectedBody.IsRemoving ? connectedBody : null;

    /// <summary>Removes the library joint when one of its bodies leaves the world (the library drops it with the body).</summary>
    internal void BodyRemoved(Rigidbody2D body)
    {
        if (builtOwn != body && connectedBody != body) return;
        Drop();
    }

    /// <summary>Removes the joint after it passed its limits, reports the break to its object's behaviours and destroys the component.</summary>
    internal void Break()
    {
        Drop();
        var components = GameObject.Components;
        var listeners = new List<Behaviour>();
        foreach (var component in components)
        {
            if (component is Behaviour behaviour && behaviour.IsActiveAndEnabled && ContactCallbacks.Of(behaviour.GetType()).HearsJointBreaks) listeners.Add(behaviour);
        }
        foreach (var listener in listeners)
        {
            if (!listener.IsActiveAndEnabled) continue;
            try
            {
                listener.OnJointBreak(this);
            }
            catch (Exception exception)
            {
                CallbackGuard.Report(exception, listener, nameof(Behaviour.OnJointBreak));
            }
        }
        Lifecycle.DestroyComponent(this);
    }

    private void Build()
    {
        if (joint is not null || IsDestroyed) return;
        world ??= PhysicsWorld.Find(this);
        if (world is null) return;
        var own = GetComponent<Rigidbody2D>();
        var ownBody = own?.EnsureBody();
        if (own is null || ownBody is null)
        {
            WarnOnce($"{GetType().Name} on '{Name}' needs a Rigidbody2D on its object and does nothing.");
            return;
        }
        Body? otherBody;
        var other = LiveConnectedBody;
        if (connectedBody is not null && other is null) return; // the connected body is gone: the joint holds nothing
        if (other is null)
        {
            otherBody = world.Ground;
        }
        else
        {
            otherBody = other.EnsureBody();
            if (otherBody is null) return;
        }
        if (otherBody == ownBody)
        {
            WarnOnce($"{GetType().Name} on '{Name}' is connected to its own body and does nothing.");
            return;
        }
        own.PlaceBodyAtTransform();
        other?.PlaceBodyAtTransform();
        joint = CreateJoint(ownBody, otherBody, own);
        joint.CollideConnected = enableCollision;
        joint.Tag = this;
        world.Aether.Add(joint);
        builtOwn = own;
        world.AddJoint(this);
    }

    private void Drop()
    {
        if (joint is null) return;
        world!.RemoveJoint(this);
        if (joint.World is not null) world.Aether.Remove(joint);
        // The library's island lists keep spent joints until they are overwritten; untagged, they no longer hold this one.
        joint.Tag = null;
        joint = null;
        builtOwn = null;
    }

    private void WarnOnce(string message)
    {
        if (warned) return;
        warned = true;
        Log.Warning(message);
    }
}
