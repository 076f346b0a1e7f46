using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Position, rotation and scale of a game object and its place in the hierarchy.
/// <para>
/// Rotation is about z in degrees. Following the convention the game's numbers were tuned for,
/// a world rotation is the sum of the local rotations above it whatever the scale signs; a
/// negative scale mirrors the object and shows in <see cref="LossyScale"/>. World positions come
/// from the full matrix of the hierarchy, so points move with mirrored parents as drawn.
/// </para>
/// <para>
/// <see cref="Version"/> changes whenever the world pose changes, also through a parent, so that
/// systems (physics bodies, renderers) can tell that an object was moved.
/// </para>
/// <para>
/// World values are worked out when read. A change marks the transform and its subtree stale, but
/// the walk stops at a transform already stale, whose subtree is stale too (a stale transform
/// never has a fresh one below it: a read refreshes its ancestors first). So the physics write-back,
/// which sets every bone of a nested rig in turn, touches each object once per step instead of
/// once per bone above it. A new version is taken when a stale transform is read.
/// </para>
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = new();
    private Transform? parent;
    private Vector3 localPosition;
    private Vector3 localEuler; // x and y are kept for data that sets them; z is the 2D rotation
    private Vector3 localScale = Vector3.One;

    /// <summary>Versions come from one counter, so a version once seen is never handed out again.</summary>
    private static long versionCounter;

    private bool worldDirty = true;
    private long version;
    private Matrix3x2 localToWorld;
    private float worldRotation;
    private float worldZ;
    private Vector3 lossyScale = Vector3.One;

    /// <summary>Raised after the parent changed.</summary>
    internal event Action<Transform>? ParentChanged;

    /// <summary>Changes whenever any transform gets a new parent or loses one, so that systems can skip hierarchy walks while it stays.</summary>
    internal static long HierarchyVersion { get; private set; }

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public IReadOnlyList<Transform> Children => children;
    public Transform GetChild(int index) => children[index];

    /// <summary>Changes whenever the world pose of this transform changes.</summary>
    public long Version
    {
        get
        {
            Refresh();
            return version;
        }
    }

    /// <summary>
    /// True when <see cref="Version"/> no longer reads <paramref name="seen"/>. Tells without working
    /// out the world pose: a stale transform always takes a new version when read.
    /// </summary>
    internal bool ChangedSince(long seen) => worldDirty || version != seen;

    public Transform Root
    {
        get
        {
            var current = this;
            while (current.parent is not null) current = current.parent;
            return current;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    /// <summary>Local rotation about z, in degrees.</summary>
    public float LocalRotation
    {
        get => localEuler.Z;
        set { localEuler.Z = value; MarkDirty(); }
    }

    /// <summary>Local Euler angles in degrees; only z turns anything in 2D.</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEuler;
        set { localEuler = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(localToWorld.M31, localToWorld.M32, worldZ);
        }
        set
        {
            if (parent is null)
            {
                localPosition = value;
            }
            else
            {
                parent.Refresh();
                Matrix3x2.Invert(parent.localToWorld, out var inverse);
                var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
                localPosition = new Vector3(local, value.Z - parent.worldZ);
            }
            MarkDirty();
        }
    }

    /// <summary>World rotation about z in degrees: the sum of the local rotations up the hierarchy.</summary>
    public float Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set
        {
            localEuler.Z = parent is null ? value : value - parent.Rotation;
            MarkDirty();
        }
    }

    /// <summary>World Euler angles; x and y are the local ones.</summary>
    public Vector3 EulerAngles
    {
        get => new(localEuler.X, localEuler.Y, Rotation);
        set
        {
            localEuler.X = value.X;
            localEuler.Y = value.Y;
            Rotation = value.Z;
        }
    }

    /// <summary>The product of the scales up the hierarchy, signs included.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return lossyScale;
        }
    }

    /// <summary>The local-to-world matrix (row vectors, as <see cref="Vector2.Transform(Vector2, Matrix3x2)"/> expects).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    /// <summary>The object's local x axis in world space, normalised.</summary>
    public Vector2 Right
    {
        get
        {
            float radians = Rotation * MathF.PI / 180f;
            return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        }
    }

    /// <summary>The object's local y axis in world space, normalised.</summary>
    public Vector2 Up
    {
        get
        {
            float radians = Rotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        var point = Vector2.Transform(new Vector2(local.X, local.Y), localToWorld);
        return new Vector3(point, worldZ + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        Matrix3x2.Invert(localToWorld, out var inverse);
        var point = Vector2.Transform(new Vector2(world.X, world.Y), inverse);
        return new Vector3(point, world.Z - worldZ);
    }

    public Vector2 TransformDirection(Vector2 local)
    {
        Refresh();
        return Vector2.TransformNormal(local, localToWorld);
    }

    public Vector2 InverseTransformDirection(Vector2 world)
    {
        Refresh();
        Matrix3x2.Invert(localToWorld, out var inverse);
        return Vector2.TransformNormal(world, inverse);
    }

    /// <summary>Sets the local x, y and z rotation in one change (the physics write-back, once per body and step).</summary>
    internal void SetLocalPose2D(Vector2 position, float rotationZ)
    {
        localPosition = new Vector3(position, localPosition.Z);
        localEuler.Z = rotationZ;
        MarkDirty();
    }

    /// <summary>Sets world position and rotation together.</summary>
    public void SetPositionAndRotation(Vector3 position, float rotationZ)
    {
        Position = position;
        Rotation = rotationZ;
    }

    public void Translate(Vector3 delta) => Position += delta;

    public void Rotate(float degrees) => LocalRotation += degrees;

    /// <summary>
    /// Puts this transform under <paramref name="newParent"/> (none makes it a root). With
    /// <paramref name="worldPositionStays"/> the world pose is kept; otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var ancestor = newParent; ancestor is not null; ancestor = ancestor.parent)
        {
            if (ancestor == this) throw new InvalidOperationException($"Cannot parent '{Name}' under its own child '{newParent!.Name}'.");
        }

        Vector3 worldPosition = Position;
        float worldRotationNow = Rotation;
        Vector3 worldScale = LossyScale;

        bool wasActive = GameObject.ActiveInHierarchy;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);

        if (worldPositionStays)
        {
            Vector3 parentScale = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
            MarkDirty();
            Position = worldPosition;
            Rotation = worldRotationNow;
        }
        else
        {
            MarkDirty();
        }

        HierarchyVersion++;
        ParentChanged?.Invoke(this);
        GameObject.OnParentChanged(wasActive);
    }

    /// <summary>Finds a direct child by name, or a descendant by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Walked segment by segment without splitting the path: creation code and animator binding call this often.
        Transform current = this;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (part.SequenceEqual(child.GameObject.Name)) { next = child; break; }
            }
            if (next is null) return null;
            current = next;
            if (slash < 0) return current;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>Finds a descendant (any depth, depth first) by name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.GameObject.Name == name) return child;
            var found = child.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Drops a child without callbacks; used when the child is destroyed.</summary>
    internal void DetachChild(Transform child)
    {
        if (!children.Remove(child)) return;
        child.parent = null;
        HierarchyVersion++;
    }

    public bool IsChildOf(Transform other)
    {
        for (var current = this; current is not null; current = current.parent)
        {
            if (current == other) return true;
        }
        return false;
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? GameObject.Scene?.IndexOfRoot(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent is null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    private static float SafeDivide(float value, float by) => MathF.Abs(by) < 1e-12f ? value : value / by;

    /// <summary>
    /// Scale, then rotation, then translation as one matrix: the library's rotation with its rows
    /// scaled and the translation set, the same numbers as multiplying the three without the two
    /// products. Every stale transform read works this out, a few dozen a character each step.
    /// </summary>
    private static Matrix3x2 LocalMatrix(float scaleX, float scaleY, float radians, float x, float y)
    {
        var matrix = Matrix3x2.CreateRotation(radians);
        matrix.M11 *= scaleX;
        matrix.M12 *= scaleX;
        matrix.M21 *= scaleY;
        matrix.M22 *= scaleY;
        matrix.M31 = x;
        matrix.M32 = y;
        return matrix;
    }

    private void MarkDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        foreach (var child in CollectionsMarshal.AsSpan(children)) child.MarkDirty();
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        var local = LocalMatrix(localScale.X, localScale.Y, localEuler.Z * MathF.PI / 180f, localPosition.X, localPosition.Y);
        if (parent is null)
        {
            localToWorld = local;
            worldRotation = localEuler.Z;
            worldZ = localPosition.Z;
            lossyScale = localScale;
        }
        else
        {
            parent.Refresh();
            localToWorld = local * parent.localToWorld;
            worldRotation = parent.worldRotation + localEuler.Z;
            worldZ = parent.worldZ + localPosition.Z;
            lossyScale = parent.lossyScale * localScale;
        }
        version = ++versionCounter;
        worldDirty = false;
    }
}
