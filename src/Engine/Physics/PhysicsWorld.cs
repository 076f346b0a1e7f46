using Engine.Diagnostics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using World = nkast.Aether.Physics2D.Dynamics.World;

namespace Engine.Physics;

/// <summary>
/// The 2D physics of the running world, on the physics library's world. Composition roots and
/// tests add one with <see cref="AddTo"/>; game code reaches it through <see cref="Physics2D"/>.
/// <para>Each physics step: bodies follow transforms that code moved, gravity scale and moves are
/// set up, the library steps, poses are written back to transforms (parents before children), then
/// collision and trigger callbacks run, then joints that passed their break limits break.</para>
/// <para>Limits of the library: a body moves at most 2 m per step (100 m/s at the 0.02 s step);
/// faster pushes are capped there.</para>
/// <para>Layers: a collision matrix (all layers touch by default), each collider's excluded layers
/// and ignored collider pairs, all applied by the library's contact filter.</para>
/// </summary>
public sealed class PhysicsWorld : EngineSystem
{
    /// <summary>Default gravity in metres per second squared.</summary>
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly List<Collider2D> followers = new();
    private readonly List<Collider2D> moved = new();
    private readonly List<Joint2D> joints = new();
    private readonly List<Joint2D> breaking = new();
    private readonly HashSet<long> ignoredPairs = new();
    private readonly Stack<short> freeLibraryGroups = new();
    private short nextLibraryGroup = -1;
    private readonly int[] layerCollisionMasks = new int[32];
    private readonly ContactTracker contacts = new();
    private readonly RestingGroupSleeper sleeper = new();
    private bool orderDirty;
    private long hierarchyVersion = -1;
    private Body? ground;

    public PhysicsWorld()
    {
        Aether = new World(DefaultGravity.ToAether());
        Array.Fill(layerCollisionMasks, -1);
        Aether.ContactManager.ContactFilter = ShouldCollide;
        Queries = new PhysicsQueries(this);
    }

    /// <summary>Metres per second squared.</summary>
    public Vector2 Gravity
    {
        get => Aether.Gravity.ToNumerics();
        set
        {
            if (AetherConvert.IsFinite(value)) Aether.Gravity = value.ToAether();
        }
    }

    /// <summary>Whether queries report triggers when their filter does not say (true by default).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Bodies in the world (enabled, on active objects).</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Collider pairs touching after the last step that have a listening behaviour on either side.</summary>
    public int ContactPairCount => contacts.PairCount;

    /// <summary>Collider pairs told not to touch through <see cref="IgnoreCollision"/>; a destroyed collider's pairs are dropped.</summary>
    public int IgnoredPairCount => ignoredPairs.Count;

    /// <summary>Collider groups with members attached in this world; a group whose members are all gone is dropped.</summary>
    public int ColliderGroupCount { get; private set; }

    internal World Aether { get; }

    internal PhysicsQueries Queries { get; }

    internal float InverseDeltaTime { get; private set; } = 50f;

    internal IReadOnlyList<Rigidbody2D> Bodies => bodies;

    internal IReadOnlyList<Collider2D> Colliders => colliders;

    internal IReadOnlyList<Joint2D> Joints => joints;

    internal ContactTracker Contacts => contacts;

    /// <summary>A static body at the origin that joints without a connected body hold on to.</summary>
    internal Body Ground => ground ??= Aether.CreateBody(AVector2.Zero, 0f, BodyType.Static);

    /// <summary>Adds a physics world to <paramref name="runtime"/> and returns it.</summary>
    public static PhysicsWorld AddTo(GameRuntime runtime) => runtime.GetSystem<PhysicsWorld>() ?? runtime.AddSystem(new PhysicsWorld());

    /// <summary>The running world's physics, or an error when it has none.</summary>
    public static PhysicsWorld Current => GameRuntime.Current.RequireSystem<PhysicsWorld>();

    /// <summary>The running world's physics for a component that needs it; logs once and returns none when there is no physics.</summary>
    internal static PhysicsWorld? Find(Component requester)
    {
        if (!GameRuntime.IsRunning) return null;
        var runtime = GameRuntime.Current;
        var world = runtime.GetSystem<PhysicsWorld>();
        if (world is not null) return world;
        if (reportedMissingFor != runtime)
        {
            reportedMissingFor = runtime;
            Log.Error($"'{requester.Name}' has a {requester.GetType().Name} but the engine has no PhysicsWorld; physics does nothing.");
        }
        return null;
    }

    private static GameRuntime? reportedMissingFor;

    /// <summary>Sets whether colliders on layers <paramref name="a"/> and <paramref name="b"/> touch (both ways); existing contacts are filtered again.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore)
        {
            layerCollisionMasks[a] &= ~(1 << b);
            layerCollisionMasks[b] &= ~(1 << a);
        }
        else
        {
            layerCollisionMasks[a] |= 1 << b;
            layerCollisionMasks[b] |= 1 << a;
        }
        foreach (var collider in colliders) collider.RefilterContacts();
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (layerCollisionMasks[a] & (1 << b)) == 0;
    }

    /// <summary>The layers that colliders on <paramref name="layer"/> touch.</summary>
    public LayerMask GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return new LayerMask(layerCollisionMasks[layer]);
    }

    /// <summary>Sets whether two colliders touch each other, whatever their layers.</summary>
    public void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true)
    {
        if (a == b) return;
        long key = ContactTracker.KeyOf(a, b);
        bool changed = ignore ? ignoredPairs.Add(key) : ignoredPairs.Remove(key);
        if (!changed) return;
        a.IgnoredPairChanged(this, b, ignore);
        b.IgnoredPairChanged(this, a, ignore);
        // A pair without a contact meets the filter when one is made: only existing contacts need asking again.
        if (ignore && !a.HasContactWith(b)) return;
        a.RefilterContacts();
        b.RefilterContacts();
    }

    /// <summary>A destroyed collider's ignored pairs go with it, so spawning and removing characters leaves no pairs behind.</summary>
    internal void ForgetIgnoredPairs(Collider2D collider, List<Collider2D> partners)
    {
        foreach (var partner in partners)
        {
            ignoredPairs.Remove(ContactTracker.KeyOf(collider, partner));
            partner.IgnoredPairChanged(this, collider, ignore: false);
        }
        partners.Clear();
    }

    /// <summary>True when the two never touch: ignored as a pair, or members of one <see cref="ColliderGroup"/>.</summary>
    public bool GetIgnoreCollision(Collider2D a, Collider2D b)
        => a.SharesGroupWith(b) || ignoredPairs.Contains(ContactTracker.KeyOf(a, b));

    /// <summary>
    /// A collider of <paramref name="group"/> attaches: returns the library's negative collision
    /// group its shapes take, handed out with the group's first member and taken back with its last.
    /// Past the library's 32768 groups, 0: the contact filter keeps such members apart instead.
    /// </summary>
    internal short JoinGroup(ColliderGroup group)
    {
        if (group.World != this)
        {
            group.World = this;
            group.AttachedMembers = 0;
            group.LibraryGroup = NewLibraryGroup();
            ColliderGroupCount++;
        }
        group.AttachedMembers++;
        return group.LibraryGroup;
    }

    internal void LeaveGroup(ColliderGroup group)
    {
        if (group.World != this || --group.AttachedMembers > 0) return;
        if (group.LibraryGroup != 0) freeLibraryGroups.Push(group.LibraryGroup);
        group.LibraryGroup = 0;
        group.World = null;
        ColliderGroupCount--;
    }

    private short NewLibraryGroup()
    {
        if (freeLibraryGroups.Count > 0) return freeLibraryGroups.Pop();
        short next = nextLibraryGroup;
        if (next != 0) nextLibraryGroup = next == short.MinValue ? (short)0 : (short)(next - 1);
        return next;
    }

    public override void FixedStep(float deltaTime)
    {
        if (deltaTime <= 0f) return;
        InverseDeltaTime = 1f / deltaTime;
        BeforeStep(deltaTime);
        Aether.Step(deltaTime);
        if (AfterStep(deltaTime)) sleeper.SleepRestingGroups(bodies);
        contacts.Update(Aether.ContactList);
        BreakJoints();
    }

    public override void Dispose()
    {
        contacts.Clear();
        bodies.Clear();
        colliders.Clear();
        followers.Clear();
        joints.Clear();
        ignoredPairs.Clear();
        Aether.Clear();
    }

    internal void AddBody(Rigidbody2D body)
    {
        if (body.WorldIndex >= 0) return;
        body.WorldIndex = bodies.Count;
        bodies.Add(body);
        orderDirty = true;
    }

    internal void RemoveBody(Rigidbody2D body)
    {
        int index = body.WorldIndex;
        if (index < 0) return;
        int last = bodies.Count - 1;
        bodies[index] = bodies[last];
        bodies[index].WorldIndex = index;
        bodies.RemoveAt(last);
        body.WorldIndex = -1;
        orderDirty = true;
    }

    /// <summary>A body leaves the world for good: joints on it or connected to it let go first.</summary>
    internal void BodyRemoved(Rigidbody2D body)
    {
        for (int i = joints.Count - 1; i >= 0; i--)
        {
            if (i < joints.Count) joints[i].BodyRemoved(body);
        }
    }

    /// <summary>
    /// A collider with shapes in the world. One fixed in the world, or on a child object of its
    /// body, also follows its transform before each step; one on its body's own object is moved
    /// and reshaped by the body, so the step does not look at it.
    /// </summary>
    internal void AddCollider(Collider2D collider)
    {
        if (collider.WorldIndex >= 0) return;
        collider.WorldIndex = colliders.Count;
        colliders.Add(collider);
        if (!collider.HasHolder && collider.OnOwnerObject) return;
        collider.FollowerIndex = followers.Count;
        followers.Add(collider);
    }

    internal void RemoveCollider(Collider2D collider)
    {
        int index = collider.WorldIndex;
        if (index < 0) return;
        int last = colliders.Count - 1;
        colliders[index] = colliders[last];
        colliders[index].WorldIndex = index;
        colliders.RemoveAt(last);
        collider.WorldIndex = -1;

        index = collider.FollowerIndex;
        if (index < 0) return;
        last = followers.Count - 1;
        followers[index] = followers[last];
        followers[index].FollowerIndex = index;
        followers.RemoveAt(last);
        collider.FollowerIndex = -1;
    }

    internal void AddJoint(Joint2D joint)
    {
        if (!joints.Contains(joint)) joints.Add(joint);
    }

    internal void RemoveJoint(Joint2D joint) => joints.Remove(joint);

    private void BeforeStep(float deltaTime)
    {
        // Colliders fixed in the world, and colliders on child objects of their body, follow their
        // transforms. A reshaped collider is rebuilt, which moves it in the list: the moved ones
        // are gathered first.
        moved.Clear();
        foreach (var collider in followers)
        {
            if (collider.Transform.ChangedSince(collider.SyncedVersion)) moved.Add(collider);
        }
        foreach (var collider in moved)
        {
            if (collider.HasHolder) collider.SyncHolder();
            else collider.RebuildIfReshaped();
        }
        moved.Clear();

        // Places in the hierarchy (for writing parents before children) change only with the hierarchy or the body list.
        if (orderDirty || hierarchyVersion != Transform.HierarchyVersion)
        {
            hierarchyVersion = Transform.HierarchyVersion;
            foreach (var body in bodies)
            {
                var (depth, root) = PlaceOf(body.Transform);
                if (depth == body.Depth && root == body.RootId) continue;
                body.Depth = depth;
                body.RootId = root;
                orderDirty = true;
            }
        }

        var gravity = Gravity;
        foreach (var body in bodies) body.BeforeStep(deltaTime, gravity);
    }

    /// <summary>Writes the poses back and, in the same pass, tracks each body's rest; true when a body has rested long enough for its group to be looked at.</summary>
    private bool AfterStep(float deltaTime)
    {
        if (orderDirty) SortParentsFirst();
        bool trackRest = RestingGroupSleeper.Active;
        bool anyRested = false;
        foreach (var body in bodies)
        {
            body.AfterStep();
            if (trackRest) anyRested |= RestingGroupSleeper.Rested(body, deltaTime);
        }
        return anyRested;
    }

    private void BreakJoints()
    {
        foreach (var joint in joints)
        {
            if (joint.CanBreak && joint.PassedLimits(InverseDeltaTime)) breaking.Add(joint);
        }
        if (breaking.Count == 0) return;
        foreach (var joint in breaking)
        {
            if (!joint.IsDestroyed) joint.Break();
        }
        breaking.Clear();
    }

    private bool ShouldCollide(Fixture a, Fixture b)
    {
        if (a.Tag is not Collider2D first || b.Tag is not Collider2D second) return true;
        // Members of one group normally never get here (the library drops their pairs by its collision group).
        if (first.SharesGroupWith(second)) return false;
        int layerA = first.GameObject.Layer;
        int layerB = second.GameObject.Layer;
        if ((layerCollisionMasks[layerA] & (1 << layerB)) == 0) return false;
        if ((first.ExcludeLayers.Value & (1 << layerB)) != 0 || (second.ExcludeLayers.Value & (1 << layerA)) != 0) return false;
        return ignoredPairs.Count == 0 || !ignoredPairs.Contains(ContactTracker.KeyOf(first, second));
    }

    /// <summary>
    /// Insertion sort by hierarchy root, then depth: stable and linear when the list is already
    /// nearly in order. Parents come before children, and each hierarchy's bodies (a character's)
    /// stay together, so that every pass over the list finishes one character's objects while they
    /// are in the cache instead of visiting every character once per depth.
    /// </summary>
    private void SortParentsFirst()
    {
        for (int i = 1; i < bodies.Count; i++)
        {
            var body = bodies[i];
            int j = i - 1;
            while (j >= 0 && (bodies[j].RootId > body.RootId || (bodies[j].RootId == body.RootId && bodies[j].Depth > body.Depth)))
            {
                bodies[j + 1] = bodies[j];
                bodies[j + 1].WorldIndex = j + 1;
                j--;
            }
            bodies[j + 1] = body;
            body.WorldIndex = j + 1;
        }
        orderDirty = false;
    }

    /// <summary>How many parents the transform has, and its hierarchy root's instance id.</summary>
    private static (int Depth, int RootId) PlaceOf(Transform transform)
    {
        int depth = 0;
        var root = transform;
        for (var parent = transform.Parent; parent is not null; parent = parent.Parent)
        {
            depth++;
            root = parent;
        }
        return (depth, root.InstanceId);
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
    }
}
