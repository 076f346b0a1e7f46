namespace Engine.Physics;

/// <summary>Motions a body is not allowed to make.</summary>
[Flags]
public enum RigidbodyConstraints2D
{
    None = 0,
    FreezeRotation = 4,
}
