using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Engine.Physics;

/// <summary>
/// A shape that takes part in contacts and queries. It belongs to the nearest <see cref="Rigidbody2D"/>
/// on its object or above it; without one it is fixed in the world where its object stands. Its
/// shape takes the object's scale (a negative scale mirrors it). A disabled collider takes part in
/// nothing; a trigger reports overlaps instead of pushing back.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private readonly List<Fixture> fixtures = new();
    private readonly List<DistanceProxy[]> proxies = new();
    private readonly List<Shape> shapeBuffer = new();
    private bool isTrigger;
    private Vector2 offset;
    private float friction = 0.4f;
    private float bounciness;
    private float density = 1f;
    private LayerMask excludeLayers = LayerMask.Nothing;
    private Rigidbody2D? owner;
    private Body? holder;
    private PhysicsWorld? world;
    private Body? builtOn;
    private ShapeSpace builtSpace;
    private bool hooked;
    private int listenerStamp = -1;
    private int listenerOwnCount = -1;
    private int listenerOtherCount = -1;
    private GameObject? listenerOther;
    private (bool Collisions, bool Triggers) listeners;
    private List<Collider2D>? ignoredPartners;
    private PhysicsWorld? ignoredIn;
    private ColliderGroup? group;
    private ColliderGroup? joinedGroup;

    /// <summary>A trigger reports overlaps (trigger callbacks) and never pushes.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            Rebuild();
        }
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset == value) return;
            offset = value;
            Rebuild();
        }
    }

    /// <summary>Friction coefficient, 0 (ice) and up; contacts use the geometric mean of both colliders.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = MathF.Max(0f, value);
            foreach (var fixture in fixtures) fixture.Friction = friction;
        }
    }

    /// <summary>Restitution, 0 (no bounce) to 1 (full bounce); contacts use the larger of both colliders.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = Math.Clamp(value, 0f, 1f);
            foreach (var fixture in fixtures) fixture.Restitution = bounciness;
        }
    }

    /// <summary>Kilograms per square metre, used only by bodies that take their mass from their shapes.</summary>
    public float Density
    {
        get => density;
        set
        {
            density = MathF.Max(0f, value);
            Rebuild();
        }
    }

    /// <summary>Layers this collider never touches, on top of the layer collision matrix.</summary>
    public LayerMask ExcludeLayers
    {
        get => excludeLayers;
        set
        {
            if (excludeLayers == value) return;
            excludeLayers = value;
            Refilter();
        }
    }

    /// <summary>The group whose members this collider never touches, or none.</summary>
    public ColliderGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group = value;
            if (builtOn is null) return;
            short libraryGroup = JoinGroup();
            foreach (var fixture in fixtures) fixture.CollisionGroup = libraryGroup;
            Refilter();
        }
    }

    /// <summary>True when both are members of one <see cref="ColliderGroup"/>, so they never touch.</summary>
    internal bool SharesGroupWith(Collider2D other) => group is not null && group == other.group;

    /// <summary>The body this collider belongs to, or none for a collider fixed in the world.</summary>
    public Rigidbody2D? AttachedRigidbody => owner.IsAlive() ? owner : null;

    /// <summary>True while the collider has shapes in the world (enabled on an active object with a physics world).</summary>
    public bool IsAttached => builtOn is not null;

    internal IReadOnlyList<Fixture> Fixtures => fixtures;

    /// <summary>The distance proxies of a fixture's children, made once when the shapes are built (the library makes new ones, with garbage, on every test).</summary>
    internal DistanceProxy[] ProxiesOf(Fixture fixture)
    {
        for (int i = 0; i < fixtures.Count; i++)
        {
            if (fixtures[i] == fixture) return proxies[i];
        }
        return Array.Empty<DistanceProxy>();
    }

    internal Body? Body => builtOn;

    internal bool OnOwnerObject => owner is not null && owner.GameObject == GameObject;

    internal long SyncedVersion { get; set; }

    /// <summary>
    /// Whether behaviours on this collider's object or its body's object listen to collisions or
    /// triggers; found again only when either object's component count changes, so steady contacts
    /// of silent colliders cost no look-ups.
    /// </summary>
    internal (bool Collisions, bool Triggers) Listeners(Rigidbody2D? body, int stamp)
    {
        if (stamp == listenerStamp) return listeners;
        listenerStamp = stamp;
        var own = GameObject;
        var other = body.IsAlive() && body.GameObject != own ? body.GameObject : null;
        int ownCount = own.Components.Count;
        int otherCount = other?.Components.Count ?? -1;
        if (ownCount != listenerOwnCount || otherCount != listenerOtherCount || other != listenerOther)
        {
            listenerOwnCount = ownCount;
            listenerOtherCount = otherCount;
            listenerOther = other;
            listeners = (false, false);
            Scan(own);
            if (other is not null) Scan(other);
        }
        return listeners;

        void Scan(GameObject gameObject)
        {
            var components = gameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not Behaviour behaviour) continue;
                var callbacks = ContactCallbacks.Of(behaviour.GetType());
                listeners = (listeners.Collisions || callbacks.HearsCollisions, listeners.Triggers || callbacks.HearsTriggers);
            }
        }
    }

    /// <summary>True when the collider has a static body of its own because no body is above it.</summary>
    internal bool HasHolder => holder is not null;

    /// <summary>Place in the physics world's collider list, or -1.</summary>
    internal int WorldIndex { get; set; } = -1;

    /// <summary>Place in the physics world's list of colliders that follow their transforms before each step, or -1.</summary>
    internal int FollowerIndex { get; set; } = -1;

    /// <summary>True when this collider touches <paramref name="other"/> now (after the last step).</summary>
    public bool IsTouching(Collider2D other) => HasContactWith(other, touchingOnly: true);

    /// <summary>True when the library holds a contact between the two, touching or only near.</summary>
    internal bool HasContactWith(Collider2D other) => HasContactWith(other, touchingOnly: false);

    private bool HasContactWith(Collider2D other, bool touchingOnly)
    {
        foreach (var fixture in fixtures)
        {
            for (var edge = fixture.Body.ContactList; edge is not null; edge = edge.Next)
            {
                var contact = edge.Contact;
                if (touchingOnly && (!contact.IsTouching || !contact.Enabled)) continue;
                if ((contact.FixtureA == fixture && contact.FixtureB.Tag == other)
                    || (contact.FixtureB == fixture && contact.FixtureA.Tag == other)) return true;
            }
        }
        return false;
    }

    /// <summary>Adds this collider's shapes, in the body's frame given by <paramref name="space"/>.</summary>
    private protected abstract void BuildShapes(in ShapeSpace space, float shapeDensity, List<Shape> into);


    protected internal override void OnCreate()
    {
        if (hooked) return;
        hooked = true;
        GameObject.LayerChanged += OnLayerChanged;
        Transform.ParentChanged += OnParentChanged;
    }

    protected internal override void OnEnable() => Attach();

    protected internal override void OnDisable() => Detach();

    protected internal override void OnDestroy()
    {
        Detach();
        if (ignoredPartners is { Count: > 0 }) ignoredIn!.ForgetIgnoredPairs(this, ignoredPartners);
        GameObject.LayerChanged -= OnLayerChanged;
        Transform.ParentChanged -= OnParentChanged;
    }

    /// <summary>Rebuilds the shapes after a change of size or form; subclasses call it from their setters.</summary>
    private protected void Rebuild()
    {
        if (builtOn is null) return;
        Detach();
        Attach();
    }

    /// <summary>Finds the body this collider belongs to again (its parent or the bodies above it changed).</summary>
    internal void Reattach()
    {
        if (!IsActiveAndEnabled) return;
        Detach();
        Attach();
    }

    internal Rigidbody2D? FindOwner()
    {
        for (var current = Transform; current is not null; current = current.Parent)
        {
            var body = current.GameObject.GetComponent<Rigidbody2D>();
            if (body is not null && !body.IsRemoving) return body;
        }
        return null;
    }

    /// <summary>Moves a world-fixed collider's holder to where its object stands now.</summary>
    internal void SyncHolder()
    {
        if (holder is null) return;
        var position = Transform.Position;
        holder.SetTransform(new Vector2(position.X, position.Y).ToAether(), Transform.Rotation * AetherConvert.DegToRad);
        SyncedVersion = Transform.Version;
        RebuildIfReshaped();
    }

    /// <summary>Rebuilds when the object's scale, or its place on its body, no longer matches the built shapes.</summary>
    internal void RebuildIfReshaped()
    {
        SyncedVersion = Transform.Version;
        if (builtOn is null) return;
        var space = SpaceFor(builtOn);
        if (space.SameAs(builtSpace)) return;
        Detach();
        Attach();
    }

    private void Attach()
    {
        if (builtOn is not null || IsDestroyed) return;
        world ??= PhysicsWorld.Find(this);
        if (world is null) return;

        owner = FindOwner();
        Body? body = owner?.EnsureBody();
        if (body is null)
        {
            owner = null;
            var position = Transform.Position;
            holder = world.Aether.CreateBody(new Vector2(position.X, position.Y).ToAether(), Transform.Rotation * AetherConvert.DegToRad, BodyType.Static);
            holder.Tag = this;
            body = holder;
        }

        builtSpace = SpaceFor(body);
        shapeBuffer.Clear();
        BuildShapes(builtSpace, isTrigger ? 0f : density, shapeBuffer);
        short libraryGroup = JoinGroup();
        foreach (var shape in shapeBuffer)
        {
            var fixture = body.CreateFixture(shape);
            fixture.Tag = this;
            fixture.IsSensor = isTrigger;
            fixture.Friction = friction;
            fixture.Restitution = bounciness;
            // In time: the library looks for a new shape's contacts only at the next step or placement.
            if (libraryGroup != 0) fixture.CollisionGroup = libraryGroup;
            fixtures.Add(fixture);
            var childProxies = new DistanceProxy[shape.ChildCount];
            for (int child = 0; child < childProxies.Length; child++) childProxies[child] = new DistanceProxy(shape, child);
            proxies.Add(childProxies);
        }
        shapeBuffer.Clear();
        builtOn = body;
        SyncedVersion = Transform.Version;
        world.AddCollider(this);
        owner?.CollidersChanged(this, attached: true);
    }

    private void Detach()
    {
        if (builtOn is null) return;
        world!.RemoveCollider(this);
        if (holder is not null)
        {
            world.Aether.Remove(holder);
            holder.Tag = null;
            holder = null;
        }
        else
        {
            foreach (var fixture in fixtures) builtOn.Remove(fixture);
        }
        // The library keeps spent fixtures in its free broad-phase nodes and contact pool: untagged,
        // they no longer hold this collider and the object tree it belongs to.
        foreach (var fixture in fixtures) fixture.Tag = null;
        fixtures.Clear();
        proxies.Clear();
        builtOn = null;
        LeaveGroup();
        var formerOwner = owner;
        owner = null;
        if (formerOwner is not null && !formerOwner.IsDestroyed) formerOwner.CollidersChanged(this, attached: false);
    }

    /// <summary>Counts this collider's shapes in its group's world; returns the library group they take (0 without one).</summary>
    private short JoinGroup()
    {
        LeaveGroup();
        if (group is null) return 0;
        joinedGroup = group;
        return world!.JoinGroup(group);
    }

    private void LeaveGroup()
    {
        if (joinedGroup is null) return;
        world!.LeaveGroup(joinedGroup);
        joinedGroup = null;
    }

    private ShapeSpace SpaceFor(Body body)
    {
        if (holder is not null && body == holder)
        {
            var position = Transform.Position;
            return ShapeSpace.Between(Transform, new Vector2(position.X, position.Y), Transform.Rotation);
        }
        var bodyTransform = owner!.Transform;
        var bodyPosition = bodyTransform.Position;
        return ShapeSpace.Between(Transform, new Vector2(bodyPosition.X, bodyPosition.Y), bodyTransform.Rotation);
    }

    private void Refilter()
    {
        // Changing the group flags the fixture's contacts so the world asks the contact filter again.
        foreach (var fixture in fixtures)
        {
            short group = fixture.CollisionGroup;
            fixture.CollisionGroup = (short)(group == short.MaxValue ? group - 1 : group + 1);
            fixture.CollisionGroup = group;
        }
    }

    internal void RefilterContacts() => Refilter();

    /// <summary>Keeps the partners of this collider's ignored pairs, so that its pairs can be dropped when it is destroyed.</summary>
    internal void IgnoredPairChanged(PhysicsWorld inWorld, Collider2D partner, bool ignore)
    {
        if (ignore)
        {
            ignoredIn = inWorld;
            (ignoredPartners ??= new List<Collider2D>()).Add(partner);
        }
        else
        {
            ignoredPartners?.Remove(partner);
        }
    }

    private void OnLayerChanged(GameObject _) => Refilter();

    private void OnParentChanged(Transform _)
    {
        if (builtOn is not null) Reattach();
    }
}
