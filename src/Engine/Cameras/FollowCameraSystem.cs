namespace Engine.Cameras;

/// <summary>
/// Runs the follow cameras in the late phase of the frame (after the late per-frame callbacks, so
/// that follow points placed there are current): every enabled shot moves toward its target,
/// then each <see cref="CameraBrain"/> shows the live one. Adds itself to the running world when
/// the first shot or brain is enabled.
/// </summary>
public sealed class FollowCameraSystem : EngineSystem
{
    private readonly List<VirtualCameraBase> shots = new();
    private readonly List<CameraBrain> brains = new();
    private long enableCounter;

    public static FollowCameraSystem Of(GameRuntime runtime)
        => runtime.GetSystem<FollowCameraSystem>() ?? runtime.AddSystem(new FollowCameraSystem());

    public override void LateUpdate()
    {
        float deltaTime = Time.DeltaTime;
        for (int i = 0; i < shots.Count; i++) shots[i].UpdateShot(deltaTime);
        var live = Live();
        for (int i = 0; i < brains.Count; i++) brains[i].Apply(live);
    }

    /// <summary>The shot of highest priority (last enabled on a tie), leaving out the children of state-driven cameras.</summary>
    public VirtualCameraBase? Live()
    {
        VirtualCameraBase? best = null;
        foreach (var shot in shots)
        {
            if (shot.Transform.Parent?.GameObject.GetComponentInParent<StateDrivenCamera>() is not null) continue;
            if (best is null || shot.Priority > best.Priority || shot.Priority == best.Priority && shot.EnableOrder > best.EnableOrder) best = shot;
        }
        return best;
    }

    internal void Register(VirtualCameraBase shot)
    {
        shot.EnableOrder = ++enableCounter;
        if (!shots.Contains(shot)) shots.Add(shot);
    }

    internal void Unregister(VirtualCameraBase shot) => shots.Remove(shot);

    internal void Register(CameraBrain brain)
    {
        if (!brains.Contains(brain)) brains.Add(brain);
    }

    internal void Unregister(CameraBrain brain) => brains.Remove(brain);
}
