namespace Engine.Physics;

/// <summary>A ragdoll that an explosion can tear apart (the game's rig implements it).</summary>
public interface IExplodableRagdoll
{
    void ExplodeRagdoll();
}
