using Engine.Diagnostics;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Engine.Physics;

/// <summary>
/// A rigid body: the colliders on its object and below it (down to the next body) move with it.
/// Units: metres, kilograms, seconds; angles in degrees, angular velocity in degrees per second.
/// The mass is 1 kg unless set, whatever the size of the shapes (<see cref="UseAutoMass"/> takes it
/// from the colliders' densities instead). After each physics step the body's pose is written to
/// its transform; moving the transform from code moves the body. A kinematic or unsimulated body
/// under a moving object follows that object.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    private readonly List<Collider2D> colliders = new();
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private bool simulated = true;
    private bool sleepingAllowed = true;
    private float mass = 1f;
    private bool useAutoMass;
    private float gravityScale = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private RigidbodyConstraints2D constraints;
    private Vector2 velocity;
    private float angularVelocity;
    private Vector2 pendingForce;
    private float pendingTorque;
    private Vector2? moveTarget;
    private float? rotationTarget;
    private Vector2 velocityBeforeMove;
    private float angularVelocityBeforeMove;
    private bool moving;
    private bool movedByCode;
    private Vector2 writtenPosition;
    private float writtenRotation;
    private PhysicsWorld? world;
    private Body? body;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (body is null) return;
            body.BodyType = ToAether(value);
            ApplyMass();
            if (value != RigidbodyType2D.Static) body.Awake = true;
        }
    }

    /// <summary>An unsimulated body takes part in no contacts and no queries, and follows its transform.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated == value) return;
            simulated = value;
            RefreshEnabled();
        }
    }

    /// <summary>Kilograms; must be above 0.</summary>
    public float Mass
    {
        get => body is not null && useAutoMass ? body.Mass : mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Warning($"Rigidbody2D on '{Name}': mass {value} ignored; a mass is above 0 kg.");
                return;
            }
            mass = value;
            ApplyMass();
        }
    }

    /// <summary>Take the mass from the colliders' areas and densities instead of <see cref="Mass"/>.</summary>
    public bool UseAutoMass
    {
        get => useAutoMass;
        set
        {
            useAutoMass = value;
            ApplyMass();
        }
    }

    /// <summary>Multiplies the world's gravity for this body (0: floats, 1: falls normally).</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            if (body is not null) body.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>Linear damping per second (0: none).</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = MathF.Max(0f, value);
            if (body is not null) body.LinearDamping = drag;
        }
    }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = MathF.Max(0f, value);
            if (body is not null) body.AngularDamping = angularDrag;
        }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (body is null) return;
            body.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
            ApplyMass();
        }
    }

    /// <summary>Metres per second.</summary>
    public Vector2 Velocity
    {
        get => body is null ? velocity : body.LinearVelocity.ToNumerics();
        set
        {
            if (!AetherConvert.IsFinite(value)) return;
            velocity = value;
            if (body is not null && bodyType != RigidbodyType2D.Static) body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => body is null ? angularVelocity : body.AngularVelocity * AetherConvert.RadToDeg;
        set
        {
            if (!float.IsFinite(value)) return;
            angularVelocity = value;
            if (body is not null && bodyType != RigidbodyType2D.Static) body.AngularVelocity = value * AetherConvert.DegToRad;
        }
    }

    /// <summary>
    /// The body's origin (its object's position) in world space; setting it teleports the body and
    /// its object. An object moved by code since the last step reads where it was put, even before
    /// the body is taken there at the next step.
    /// </summary>
    public Vector2 Position
    {
        get
        {
            if (body is not null && !TransformMovedSinceSync) return body.Position.ToNumerics();
            var position = Transform.Position;
            return new Vector2(position.X, position.Y);
        }
        set
        {
            if (!AetherConvert.IsFinite(value)) return;
            var position = Transform.Position;
            Transform.Position = new Vector3(value, position.Z);
            SyncFromTransform();
        }
    }

    /// <summary>The body's rotation in degrees; setting it turns the body and its object at once.</summary>
    public float Rotation
    {
        get => body is not null && !TransformMovedSinceSync ? body.Rotation * AetherConvert.RadToDeg : Transform.Rotation;
        set
        {
            if (!float.IsFinite(value)) return;
            Transform.Rotation = value;
            SyncFromTransform();
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector2 WorldCenterOfMass => body is not null ? body.WorldCenter.ToNumerics() : Position;

    /// <summary>
    /// Resistance to turning about the centre of mass, kg·m²; 0 where the body cannot turn (not
    /// dynamic, rotation frozen, not in a world).
    /// </summary>
    public float Inertia
    {
        get
        {
            if (body is null || bodyType != RigidbodyType2D.Dynamic || body.FixedRotation) return 0f;
            var centre = body.LocalCenter;
            return MathF.Max(0f, body.Inertia - body.Mass * (centre.X * centre.X + centre.Y * centre.Y));
        }
    }

    /// <summary>True while the body is in the world and simulated (on an active object, enabled, with a physics world).</summary>
    public bool IsSimulating => body is not null && body.Enabled;

    /// <summary>
    /// False while the body sleeps: a body (with the bodies it touches or is jointed to) that has
    /// stayed almost still for half a second stops being simulated until something wakes it: a
    /// contact from an awake body, a force, a velocity, a move or <see cref="WakeUp"/>.
    /// </summary>
    public bool IsAwake => body is not null && body.Enabled && body.Awake;

    /// <summary>Whether the body may fall asleep when it rests (true by default); false wakes it and keeps it awake.</summary>
    public bool SleepingAllowed
    {
        get => sleepingAllowed;
        set
        {
            sleepingAllowed = value;
            if (body is not null) body.SleepingAllowed = value;
        }
    }

    public void WakeUp()
    {
        if (body is not null && bodyType != RigidbodyType2D.Static) body.Awake = true;
    }

    /// <summary>Puts the body to sleep now, stopping it; touching an awake body or any push wakes it again.</summary>
    public void Sleep()
    {
        if (body is not null && bodyType != RigidbodyType2D.Static) body.Awake = false;
    }

    internal Body? Body => body;

    /// <summary>Seconds this awake body has stayed still by the library's sleep test; 0 while it moves, sleeps or may not sleep.</summary>
    internal float RestedFor { get; private set; }

    /// <summary>Marks the body as visited by the group sleeper's current pass.</summary>
    internal int RestStamp { get; set; }

    /// <summary>
    /// Adds the step to <see cref="RestedFor"/> while the body stays still. A move or a placement by
    /// code breaks the rest even though a move gives back the velocity it lent, so that a bone a
    /// pose turns slowly is never taken for a resting one.
    /// </summary>
    internal float TrackRest(float deltaTime)
    {
        var b = body;
        bool moved = movedByCode;
        movedByCode = false;
        if (moved || b is null || !b.Enabled || !b.Awake || !b.SleepingAllowed || bodyType == RigidbodyType2D.Static
            || b.LinearVelocity.LengthSquared() > nkast.Aether.Physics2D.Settings.LinearSleepTolerance * nkast.Aether.Physics2D.Settings.LinearSleepTolerance
            || MathF.Abs(b.AngularVelocity) > nkast.Aether.Physics2D.Settings.AngularSleepTolerance)
        {
            return RestedFor = 0f;
        }
        return RestedFor += deltaTime;
    }

    internal bool IsRemoving { get; private set; }

    internal long SyncedVersion { get; set; }

    /// <summary>
    /// The object was moved by code (or carried by a parent) since the body last took its pose;
    /// the body follows at the next step. Readers then see the new pose, so that a rotation move
    /// asked for now starts from the angle the body will have, not the one it is leaving.
    /// </summary>
    private bool TransformMovedSinceSync => Transform.ChangedSince(SyncedVersion);

    internal int Depth { get; set; }

    /// <summary>The instance id of the root of this body's hierarchy: the physics world keeps each hierarchy's bodies together.</summary>
    internal int RootId { get; set; }

    /// <summary>Place in the physics world's body list, or -1.</summary>
    internal int WorldIndex { get; set; } = -1;

    internal Vector2 VelocityBeforeStep { get; private set; }

    internal IReadOnlyList<Collider2D> Colliders => colliders;

    /// <summary>Pushes the body: a force (newtons) acting over the next step, or an impulse (newton-seconds) at once, through its centre of mass.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!AetherConvert.IsFinite(force)) return;
        if (body is null)
        {
            if (mode == ForceMode2D.Force) pendingForce += force;
            else velocity += force / mass;
            return;
        }
        if (mode == ForceMode2D.Force) body.ApplyForce(force.ToAether());
        else body.ApplyLinearImpulse(force.ToAether());
    }

    /// <summary>Pushes the body at a world point, which also turns it.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!AetherConvert.IsFinite(force) || !AetherConvert.IsFinite(position)) return;
        if (body is null)
        {
            AddForce(force, mode);
            return;
        }
        if (mode == ForceMode2D.Force) body.ApplyForce(force.ToAether(), position.ToAether());
        else body.ApplyLinearImpulse(force.ToAether(), position.ToAether());
    }

    /// <summary>Turns the body: a torque (newton-metres, counter-clockwise positive) over the next step, or an angular impulse at once.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!float.IsFinite(torque)) return;
        if (body is null)
        {
            if (mode == ForceMode2D.Force) pendingTorque += torque;
            return;
        }
        if (mode == ForceMode2D.Force) body.ApplyTorque(torque);
        else body.ApplyAngularImpulse(torque);
    }

    /// <summary>Moves the body to <paramref name="position"/> during the next step, pushing what lies in its way.</summary>
    public void MovePosition(Vector2 position)
    {
        if (AetherConvert.IsFinite(position)) moveTarget = position;
    }

    /// <summary>Turns the body to <paramref name="angle"/> degrees during the next step (no wrapping: from 350 to 10 turns back 340 degrees).</summary>
    public void MoveRotation(float angle)
    {
        if (float.IsFinite(angle)) rotationTarget = angle;
    }

    /// <summary>True when one of this body's colliders touches a collider that <paramref name="filter"/> admits.</summary>
    public bool IsTouching(ContactFilter2D filter)
    {
        if (body is null || !body.Enabled) return false;
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (!contact.IsTouching || !contact.Enabled) continue;
            var other = contact.FixtureA.Body == body ? contact.FixtureB : contact.FixtureA;
            if (other.Tag is Collider2D collider && filter.Admits(collider)) return true;
        }
        return false;
    }

    protected internal override void OnEnable()
    {
        if (EnsureBody() is null) return;
        SyncFromTransform();
        RefreshEnabled();
        world!.AddBody(this);
        AdoptColliders();
    }

    protected internal override void OnDisable()
    {
        if (body is null) return;
        velocity = body.LinearVelocity.ToNumerics();
        angularVelocity = body.AngularVelocity * AetherConvert.RadToDeg;
        body.Enabled = false;
        world!.RemoveBody(this);
    }

    protected internal override void OnDestroy()
    {
        IsRemoving = true;
        if (body is null) return;
        // The colliders move to the body now above them (or to a holder of their own) while this
        // body is still in the library's world to give their shapes back to.
        foreach (var collider in colliders.ToArray())
        {
            if (!collider.IsDestroyed) collider.Reattach();
        }
        colliders.Clear();
        world!.RemoveBody(this);
        world.BodyRemoved(this);
        world.Aether.Remove(body);
        // The library's island lists keep spent bodies until they are overwritten; untagged, they no longer hold this one.
        body.Tag = null;
        body = null;
    }

    /// <summary>The library body, made on first need (a collider or joint may ask before this body's own enable).</summary>
    internal Body? EnsureBody()
    {
        if (body is not null) return body;
        if (IsRemoving) return null;
        world ??= PhysicsWorld.Find(this);
        if (world is null) return null;
        var position = Transform.Position;
        body = world.Aether.CreateBody(new Vector2(position.X, position.Y).ToAether(), Transform.Rotation * AetherConvert.DegToRad, ToAether(bodyType));
        body.Tag = this;
        body.Enabled = false;
        body.LinearDamping = drag;
        body.AngularDamping = angularDrag;
        body.IgnoreGravity = gravityScale != 1f;
        body.SleepingAllowed = sleepingAllowed;
        body.FixedRotation = (constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        ApplyMass();
        if (bodyType != RigidbodyType2D.Static)
        {
            body.LinearVelocity = velocity.ToAether();
            body.AngularVelocity = angularVelocity * AetherConvert.DegToRad;
        }
        if (pendingForce != Vector2.Zero) body.ApplyForce(pendingForce.ToAether());
        if (pendingTorque != 0f) body.ApplyTorque(pendingTorque);
        pendingForce = Vector2.Zero;
        pendingTorque = 0f;
        SyncedVersion = Transform.Version;
        return body;
    }

    internal void CollidersChanged(Collider2D collider, bool attached)
    {
        if (attached)
        {
            if (!colliders.Contains(collider)) colliders.Add(collider);
        }
        else
        {
            colliders.Remove(collider);
        }
        ApplyMass();
    }

    /// <summary>Before the step: follow a transform moved by code, and set up gravity scale and moves.</summary>
    internal void BeforeStep(float deltaTime, Vector2 gravity)
    {
        var b = body!;
        if (TransformMovedSinceSync) SyncFromTransform();
        if (!b.Enabled) return;
        VelocityBeforeStep = b.LinearVelocity.ToNumerics();
        if (bodyType == RigidbodyType2D.Dynamic && gravityScale != 1f && gravityScale != 0f && b.Awake)
        {
            b.ApplyForce((gravity * (gravityScale * b.Mass)).ToAether());
        }
        moving = false;
        if (bodyType == RigidbodyType2D.Static) return;
        if (moveTarget is { } target)
        {
            velocityBeforeMove = b.LinearVelocity.ToNumerics();
            b.LinearVelocity = ((target - b.Position.ToNumerics()) / deltaTime).ToAether();
            moving = true;
        }
        if (rotationTarget is { } angle)
        {
            angularVelocityBeforeMove = b.AngularVelocity;
            b.AngularVelocity = (angle * AetherConvert.DegToRad - b.Rotation) / deltaTime;
            moving = true;
        }
        if (moving) b.Awake = true;
    }

    /// <summary>After the step: undo the velocity a move lent the body, then write the pose (or follow a moved parent).</summary>
    internal void AfterStep()
    {
        var b = body!;
        if (moving)
        {
            // A moved body gets back exactly the velocity it had before the move. What the solver
            // added during the step is its answer to the lent velocity (joints pulling against the
            // move); kept, it would pile up step after step while a pose drives the body and be
            // released all at once when the moves stop, whipping the limbs off a ragdoll.
            if (moveTarget is { } target)
            {
                b.LinearVelocity = velocityBeforeMove.ToAether();
                if (bodyType == RigidbodyType2D.Kinematic) b.Position = target.ToAether();
            }
            if (rotationTarget is { } angle)
            {
                b.AngularVelocity = angularVelocityBeforeMove;
                if (bodyType == RigidbodyType2D.Kinematic) b.Rotation = angle * AetherConvert.DegToRad;
            }
            moving = false;
            movedByCode = true;
        }
        moveTarget = null;
        rotationTarget = null;

        bool solverMoves = b.Enabled && bodyType == RigidbodyType2D.Dynamic;
        // A parent written before this body left its transform stale; telling so works out no world pose that the write would replace.
        bool carried = TransformMovedSinceSync;
        if (!solverMoves && carried)
        {
            // A kinematic, static or unsimulated body under a moving object goes where that object takes it.
            SyncFromTransform();
            return;
        }
        // A sleeping body is written too when a parent's write carried its transform along.
        if (b.Enabled && bodyType != RigidbodyType2D.Static && (b.Awake || carried) && (carried || MovedSinceWrite(b))) WritePose();
        SyncedVersion = Transform.Version;
    }

    /// <summary>Moves below a micrometre and a ten-thousandth of a degree are not written, so resting bodies leave their transforms alone.</summary>
    private bool MovedSinceWrite(Body b)
        => Vector2.DistanceSquared(b.Position.ToNumerics(), writtenPosition) > 1e-12f || MathF.Abs(b.Rotation - writtenRotation) > 1e-6f;

    private void WritePose()
    {
        var position = body!.Position.ToNumerics();
        writtenPosition = position;
        writtenRotation = body.Rotation;
        float rotation = body.Rotation * AetherConvert.RadToDeg;
        var transform = Transform;
        var parent = transform.Parent;
        if (parent is null)
        {
            transform.SetLocalPose2D(position, rotation);
            return;
        }
        Matrix3x2.Invert(parent.LocalToWorld, out var toParent);
        transform.SetLocalPose2D(Vector2.Transform(position, toParent), rotation - parent.Rotation);
    }

    /// <summary>Puts the library body where the transform is now (joints are built from transform poses).</summary>
    internal void PlaceBodyAtTransform() => SyncFromTransform();

    private void SyncFromTransform()
    {
        if (body is null) return;
        var transform = Transform;
        var position = transform.Position;
        var place = new Vector2(position.X, position.Y).ToAether();
        float angle = transform.Rotation * AetherConvert.DegToRad;
        // The library looks for new contacts across the whole world on every placement: skip the ones that change nothing.
        if (body.Position != place || body.Rotation != angle)
        {
            body.SetTransform(place, angle);
            // The library leaves a sleeping body asleep where it was put: one placed in the air would hang there.
            if (bodyType != RigidbodyType2D.Static) body.Awake = true;
        }
        writtenPosition = body.Position.ToNumerics();
        writtenRotation = body.Rotation;
        SyncedVersion = transform.Version;
        movedByCode = true;
        // A rebuild detaches the collider and attaches it again, which moves it to the end of the
        // list: walked from the end, each collider is reached once, and no copy is made (a carried
        // body is placed every step).
        for (int i = colliders.Count - 1; i >= 0; i--)
        {
            if (i < colliders.Count && colliders[i].OnOwnerObject) colliders[i].RebuildIfReshaped();
        }
    }

    private void RefreshEnabled()
    {
        if (body is null) return;
        bool enable = simulated && IsActiveAndEnabled;
        if (body.Enabled == enable) return;
        body.Enabled = enable;
        if (enable) SyncFromTransform();
    }

    private void ApplyMass()
    {
        if (body is null) return;
        if (bodyType != RigidbodyType2D.Dynamic) return;
        body.ResetMassData();
        if (useAutoMass) return;
        float shapeMass = body.Mass;
        float inertia = body.Inertia;
        body.Mass = mass;
        // Turning resistance keeps the shapes' distribution, scaled to the set mass.
        if (shapeMass > 0f && inertia > 0f && !body.FixedRotation) body.Inertia = inertia * (mass / shapeMass);
    }

    private void AdoptColliders() => AdoptColliders(GameObject);

    /// <summary>
    /// Takes over the attached colliders of <paramref name="gameObject"/> and below it that now belong
    /// to this body. Below an object with a body of its own they belong to that body (or a nearer one),
    /// so the walk stops there: a ragdoll's root bone does not search the whole ragdoll.
    /// </summary>
    private void AdoptColliders(GameObject gameObject)
    {
        if (!gameObject.ActiveInHierarchy && gameObject.IsLive) return;
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider2D { IsDestroyed: false } collider && collider.AttachedRigidbody != this && collider.IsAttached && collider.FindOwner() == this) collider.Reattach();
        }
        foreach (var child in gameObject.Transform.Children)
        {
            if (child.GameObject.GetComponent<Rigidbody2D>() is { IsRemoving: false }) continue;
            AdoptColliders(child.GameObject);
        }
    }

    private static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };
}
