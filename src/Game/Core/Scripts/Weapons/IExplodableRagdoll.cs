namespace Sandbox.Weapons;

/// <summary>A ragdoll that an explosion can tear apart (the character's rig).</summary>
public interface IExplodableRagdoll
{
    void ExplodeRagdoll();
}
