namespace Engine.Physics;

/// <summary>
/// What a ray or shape cast met. <see cref="Collider"/> is empty when nothing was hit (the hit then
/// reads false). <see cref="Distance"/> is in metres along the cast, <see cref="Fraction"/> the share
/// of the cast's length; a cast that starts inside a collider hits it at distance 0.
/// </summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    public Transform? Transform => Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
