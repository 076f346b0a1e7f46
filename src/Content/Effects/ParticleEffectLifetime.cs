using Engine;
using Engine.Rendering;

namespace Content.Effects;

/// <summary>
/// Plays a particle effect once and then removes it: a burst at the first frame, a steady stream
/// for <see cref="EmitSeconds"/>, and the object destroyed when the last particle has faded.
/// </summary>
public sealed class ParticleEffectLifetime : Behaviour
{
    public int Burst { get; set; }

    /// <summary>Particles per second while streaming.</summary>
    public float StreamRate { get; set; }

    public float EmitSeconds { get; set; }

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
        if (Burst > 0) emitter.Emit(Burst);
        emitter.Rate = EmitSeconds > 0f ? StreamRate : 0f;
    }

    protected override void OnUpdate()
    {
        if (emitter is null) return;
        age += Time.DeltaTime;
        if (age >= EmitSeconds) emitter.Rate = 0f;
        if (age >= TotalSeconds) Destroy(GameObject);
    }
}
