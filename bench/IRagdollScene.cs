namespace Bench;

/// <summary>One side of the physics comparison: a built ragdoll scene that advances one 0.02 s physics step per call.</summary>
internal interface IRagdollScene : IDisposable
{
    void Step();
}
