namespace Engine.Rendering;

/// <summary>
/// Simple particles for blood, sparks, muzzle flashes and explosions: bursts of round dots that
/// fly out, fall with gravity, shrink and fade from <see cref="StartColor"/> to <see cref="EndColor"/>.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private readonly List<Particle> particles = new();

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public float MinSpeed { get; set; } = 1f;
    public float MaxSpeed { get; set; } = 4f;
    public float Lifetime { get; set; } = 0.6f;

    /// <summary>Diameter in world units at birth.</summary>
    public float StartSize { get; set; } = 0.12f;

    /// <summary>World units per second squared, downwards.</summary>
    public float Gravity { get; set; } = 9.8f;

    /// <summary>Half-angle in degrees of the cone the particles fly in, around the object's right direction; 180 for all round.</summary>
    public float SpreadAngle { get; set; } = 180f;

    /// <summary>Particles per second emitted continuously (0 for bursts only).</summary>
    public float Rate { get; set; }

    /// <summary>
    /// World height of the ground under the effect, if any: falling particles come to rest on it
    /// (blood pools) instead of sinking through the ground they are drawn over.
    /// </summary>
    public float? FloorHeight { get; set; }

    private float emitDebt;

    public IReadOnlyList<Particle> Particles => particles;

    public void Emit(int count)
    {
        var random = GameRuntime.Current.Random;
        float baseAngle = Transform.Rotation * MathF.PI / 180f;
        var origin = new Vector2(Transform.Position.X, Transform.Position.Y);
        for (int i = 0; i < count; i++)
        {
            float angle = baseAngle + (float)(random.NextDouble() * 2 - 1) * SpreadAngle * MathF.PI / 180f;
            float speed = MinSpeed + (float)random.NextDouble() * (MaxSpeed - MinSpeed);
            particles.Add(new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = Lifetime * (0.7f + 0.3f * (float)random.NextDouble()),
                Size = StartSize,
            });
        }
    }

    public Color ColorOf(in Particle particle) => Color.Lerp(StartColor, EndColor, particle.Age / particle.Lifetime);

    public float SizeOf(in Particle particle) => particle.Size * (1f - 0.5f * particle.Age / particle.Lifetime);

    protected internal override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        if (Rate > 0f)
        {
            emitDebt += Rate * dt;
            int whole = (int)emitDebt;
            emitDebt -= whole;
            Emit(whole);
        }
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            if (FloorHeight is { } floor && p.Position.Y < floor && p.Velocity.Y < 0f)
            {
                p.Position.Y = floor;
                p.Velocity = Vector2.Zero;
            }
            particles[i] = p;
        }
    }
}
