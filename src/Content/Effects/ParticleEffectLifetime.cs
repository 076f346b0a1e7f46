using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Effects;

/// <summary>
/// Plays a particle effect once and then removes it: a burst at the first frame, a steady stream
/// for <see cref="EmitSeconds"/>, and the object destroyed when the last particle has faded.
/// Its particles rest on the ground found below the effect (looked up again as it moves, since a
/// stream travels with a loose limb).
/// </summary>
public sealed class ParticleEffectLifetime : Behaviour
{
    public int Burst { get; set; }

    /// <summary>Particles per second while streaming.</summary>
    public float StreamRate { get; set; }

    public float EmitSeconds { get; set; }

    /// <summary>How far below the effect the ground is looked for, in world units.</summary>
    private const float FloorSearchDistance = 30f;

    private ParticleEmitter? emitter;
    private float age;

    /// <summary>Seconds from the first frame until the effect removes itself.</summary>
    public float TotalSeconds => EmitSeconds + (emitter?.Lifetime ?? 0f);

    protected override void OnStart()
    {
        emitter = GetComponent<ParticleEmitter>();
        if (emitter is null)
        {
            Destroy(GameObject);
            return;
        }
        FindFloor();
        if (Burst > 0) emitter.Emit(Burst);
        emitter.Rate = EmitSeconds > 0f ? StreamRate : 0f;
    }

    protected override void OnUpdate()
    {
        if (emitter is null) return;
        age += Time.DeltaTime;
        FindFloor();
        if (age >= EmitSeconds) emitter.Rate = 0f;
        if (age >= TotalSeconds) Destroy(GameObject);
    }

    private void FindFloor()
    {
        if (emitter is null || GameRuntime.Current.GetSystem<PhysicsWorld>() is null) return;
        var position = Transform.Position;
        var hit = Physics2D.Raycast(new Vector2(position.X, position.Y), -Vector2.UnitY, FloorSearchDistance, LayerMask.GetMask("Ground"));
        emitter.FloorHeight = hit ? hit.Point.Y : null;
    }
}
