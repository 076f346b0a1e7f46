using FixedArray2Points = nkast.Aether.Physics2D.Common.FixedArray2<nkast.Aether.Physics2D.Common.Vector2>;
using Contact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Engine.Physics;

/// <summary>
/// The contact state of two colliders, however many shape contacts they share, with the points of
/// the last step. <see cref="First"/> has the lower instance id; normals are kept as seen by it.
/// </summary>
internal sealed class ContactPair
{
    private ContactPoint2D[] points = new ContactPoint2D[4];

    public ContactPair()
    {
        ForFirst = new Collision2D(this, true);
        ForSecond = new Collision2D(this, false);
    }

    public Collider2D First { get; private set; } = null!;
    public Collider2D Second { get; private set; } = null!;
    public long Key { get; private set; }
    public bool IsTrigger { get; private set; }
    public int Stamp { get; set; }
    public bool Entered { get; set; }
    public int PointCount { get; private set; }
    /// <summary>The bodies the colliders belonged to in the last touching step (kept for the exit of a detached collider).</summary>
    public Rigidbody2D? FirstBody { get; private set; }
    public Rigidbody2D? SecondBody { get; private set; }
    public Vector2 FirstVelocity { get; private set; }
    public Vector2 SecondVelocity { get; private set; }
    public Collision2D ForFirst { get; }
    public Collision2D ForSecond { get; }

    public void Start(Collider2D first, Collider2D second, long key)
    {
        First = first;
        Second = second;
        Key = key;
        Entered = false;
        Stamp = -1;
        PointCount = 0;
    }

    /// <summary>Begins this step's record: trigger or not, velocities as the bodies met, no points yet.</summary>
    public void BeginStep(int stamp)
    {
        Stamp = stamp;
        PointCount = 0;
        IsTrigger = First.IsTrigger || Second.IsTrigger;
        FirstBody = First.AttachedRigidbody;
        SecondBody = Second.AttachedRigidbody;
        FirstVelocity = FirstBody?.VelocityBeforeStep ?? Vector2.Zero;
        SecondVelocity = SecondBody?.VelocityBeforeStep ?? Vector2.Zero;
        var first = First.Listeners(FirstBody, stamp);
        var second = Second.Listeners(SecondBody, stamp);
        FirstListens = IsTrigger ? first.Triggers : first.Collisions;
        SecondListens = IsTrigger ? second.Triggers : second.Collisions;
    }

    /// <summary>Whether the first side's objects have behaviours that hear this kind of contact (as of the last touching step).</summary>
    public bool FirstListens { get; private set; }

    public bool SecondListens { get; private set; }

    /// <summary>Adds the manifold points of one shape contact; <paramref name="firstIsB"/> says which side the library's normal starts from.</summary>
    public void AddPoints(Contact contact, bool firstIsB)
    {
        int count = contact.Manifold.PointCount;
        if (count == 0) return;
        contact.GetWorldManifold(out var normal, out FixedArray2Points worldPoints);
        // The library's normal points from its fixture A to B; ours points toward the receiver (First).
        var towardFirst = firstIsB ? normal.ToNumerics() : -normal.ToNumerics();
        if (PointCount + count > points.Length) Array.Resize(ref points, points.Length * 2);
        for (int i = 0; i < count; i++)
        {
            var manifoldPoint = contact.Manifold.Points[i];
            points[PointCount++] = new ContactPoint2D(worldPoints[i].ToNumerics(), towardFirst, manifoldPoint.NormalImpulse, manifoldPoint.TangentImpulse);
        }
    }

    public void ClearPoints() => PointCount = 0;

    public ContactPoint2D GetPoint(int index, bool forFirst)
    {
        if ((uint)index >= (uint)PointCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"The collision has {PointCount} contact points.");
        var point = points[index];
        return forFirst ? point : point with { Normal = -point.Normal };
    }

    public void Release()
    {
        First = null!;
        Second = null!;
        FirstBody = null;
        SecondBody = null;
        PointCount = 0;
    }
}
