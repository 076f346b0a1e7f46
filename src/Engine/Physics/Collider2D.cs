namespace Engine.Physics;

/// <summary>A shape that takes part in contacts and queries. The physics layer gives the concrete shapes.</summary>
public abstract class Collider2D : Behaviour
{
}
