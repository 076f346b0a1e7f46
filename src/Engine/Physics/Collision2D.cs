namespace Engine.Physics;

/// <summary>
/// What a collision callback learns about the contact. <see cref="Collider"/>, <see cref="Rigidbody"/>
/// and <see cref="GameObject"/> are the other side's; <see cref="OwnCollider"/> is the receiver's.
/// The engine reuses this object between steps: read it during the callback, do not keep it.
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPair pair;
    private readonly bool forFirst;

    internal Collision2D(ContactPair pair, bool forFirst)
    {
        this.pair = pair;
        this.forFirst = forFirst;
    }

    /// <summary>The other collider.</summary>
    public Collider2D Collider => forFirst ? pair.Second : pair.First;

    /// <summary>The receiver's own collider.</summary>
    public Collider2D OwnCollider => forFirst ? pair.First : pair.Second;

    /// <summary>The other collider's body, or none for a collider fixed in the world.</summary>
    public Rigidbody2D? Rigidbody => Live(forFirst ? pair.SecondBody : pair.FirstBody);

    public Rigidbody2D? OwnRigidbody => Live(forFirst ? pair.FirstBody : pair.SecondBody);

    /// <summary>The other body's object, or the other collider's object when it has no body.</summary>
    public GameObject GameObject => Rigidbody?.GameObject ?? Collider.GameObject;

    public Transform Transform => GameObject.Transform;

    public string Tag => GameObject.Tag;

    /// <summary>The layer of <see cref="GameObject"/>.</summary>
    public int Layer => GameObject.Layer;

    /// <summary>Contact points of the last step (none in an exit).</summary>
    public int ContactCount => pair.PointCount;

    /// <summary>Contact point <paramref name="index"/>, its normal pointing toward the receiver.</summary>
    public ContactPoint2D GetContact(int index) => pair.GetPoint(index, forFirst);

    /// <summary>The other body's velocity minus the receiver's, as they met (before the step), in metres per second.</summary>
    private static Rigidbody2D? Live(Rigidbody2D? body) => body.IsAlive() ? body : null;

    public Vector2 RelativeVelocity => forFirst ? pair.SecondVelocity - pair.FirstVelocity : pair.FirstVelocity - pair.SecondVelocity;
}
