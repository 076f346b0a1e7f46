using Engine.Physics;

namespace Sandbox.Weapons;

/// <summary>The push law shared by bullets and explosions.</summary>
public static class Rigidbody2DExt
{
    /// <summary>Force (newtons, or newton-seconds as an impulse) at or above which a given ragdoll is torn apart.</summary>
    public const float RagdollTearForce = 400f;

    /// <summary>
    /// Bodies nearer than this (world units) are pushed as if they were this far: one over the
    /// distance grows without bound near the centre (a body 0.01 away would get 100 times the
    /// strength and fly through walls). Tearing still reads the true distance.
    /// </summary>
    public const float MinPushDistance = 0.25f;

    /// <summary>The force the last call applied; valid only within one call's caller.</summary>
    public static float tmpExplosionForce { get; private set; }

    /// <summary>The offset from the explosion to the body of the last call.</summary>
    public static Vector2 tmpDistanceVector { get; private set; }

    /// <summary>
    /// Pushes <paramref name="rb"/> away from <paramref name="explosionPosition"/> with
    /// <paramref name="explosionForce"/> divided by the distance (at least <see cref="MinPushDistance"/>),
    /// with no cut-off radius; a body exactly at the centre gets nothing. A ragdoll whose strength
    /// over the true distance reaches <see cref="RagdollTearForce"/> is exploded first. Returns the
    /// force applied (0 when none).
    /// </summary>
    public static float AddExplosionForce(this Rigidbody2D rb, float explosionForce, Vector2 explosionPosition, IExplodableRagdoll? ragdoll = null, ForceMode2D mode = ForceMode2D.Force)
    {
        tmpDistanceVector = rb.Position - explosionPosition;
        float distance = tmpDistanceVector.Length();
        if (!(distance > 0f)) return 0f;
        if (ragdoll is not null && explosionForce / distance >= RagdollTearForce) ragdoll.ExplodeRagdoll();
        tmpExplosionForce = explosionForce / MathF.Max(distance, MinPushDistance);
        var direction = distance > 0.00001f ? tmpDistanceVector / distance : Vector2.Zero;
        rb.AddForce(direction * tmpExplosionForce, mode);
        return tmpExplosionForce;
    }
}
