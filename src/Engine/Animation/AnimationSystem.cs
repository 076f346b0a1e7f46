using Engine.IK;

namespace Engine.Animation;

/// <summary>
/// Poses animated skeletons in frame phase 4 (the systems' update, after per-frame callbacks,
/// routines and timed calls): first every enabled <see cref="Animator"/>, in the order they were
/// enabled, then every enabled <see cref="IKManager2D"/>. So late callbacks see the final pose,
/// and physics bones that follow it read it in the next frame's physics steps. The system adds
/// itself to the running world when the first animator or IK manager is enabled.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<Animator> animators = new();
    private readonly List<IKManager2D> ikManagers = new();

    public static AnimationSystem Of(GameRuntime runtime)
        => runtime.GetSystem<AnimationSystem>() ?? runtime.AddSystem(new AnimationSystem());

    public override void Update()
    {
        float deltaTime = Time.DeltaTime;
        for (int i = 0; i < animators.Count; i++) animators[i].Advance(deltaTime);
        for (int i = 0; i < ikManagers.Count; i++) ikManagers[i].Solve();
    }

    internal void Register(Animator animator)
    {
        if (!animators.Contains(animator)) animators.Add(animator);
    }

    internal void Unregister(Animator animator) => animators.Remove(animator);

    internal void Register(IKManager2D manager)
    {
        if (!ikManagers.Contains(manager)) ikManagers.Add(manager);
    }

    internal void Unregister(IKManager2D manager) => ikManagers.Remove(manager);
}
