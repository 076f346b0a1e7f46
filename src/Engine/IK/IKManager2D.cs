using Engine.Animation;

namespace Engine.IK;

/// <summary>
/// Solves its limb solvers, in list order, every frame right after the animators have posed the
/// skeleton (see <see cref="AnimationSystem"/>). Disabling the manager leaves the limbs on their
/// animated pose.
/// </summary>
public sealed class IKManager2D : Behaviour
{
    public List<LimbSolver2D> Solvers { get; } = new();

    public IKManager2D AddSolver(LimbSolver2D solver)
    {
        if (!Solvers.Contains(solver)) Solvers.Add(solver);
        return this;
    }

    protected internal override void OnEnable() => AnimationSystem.Of(GameRuntime.Current).Register(this);

    protected internal override void OnDisable()
    {
        if (GameRuntime.IsRunning) GameRuntime.Current.GetSystem<AnimationSystem>()?.Unregister(this);
    }

    internal void Solve()
    {
        foreach (var solver in Solvers)
        {
            if (solver.IsAlive() && solver.IsActiveAndEnabled) solver.Solve();
        }
    }
}
