namespace Engine.Physics;

/// <summary>
/// Colliders that never touch each other, whatever their layers and <see cref="PhysicsWorld.IgnoreCollision"/>
/// (the parts of one ragdoll); each still touches every collider outside the group as usual. A
/// collider joins with <see cref="Collider2D.Group"/>. Cheaper than ignoring every pair of
/// members: the physics library drops such pairs itself, before they reach the contact filter,
/// and makes no contact for them even when the colliders first appear overlapping.
/// </summary>
public sealed class ColliderGroup
{
    /// <summary>The library's collision group of the members in <see cref="World"/> (negative: never collide), or 0 while none is handed out.</summary>
    internal short LibraryGroup { get; set; }

    /// <summary>The world that handed out <see cref="LibraryGroup"/>.</summary>
    internal PhysicsWorld? World { get; set; }

    /// <summary>Members whose shapes are in <see cref="World"/>.</summary>
    internal int AttachedMembers { get; set; }
}
