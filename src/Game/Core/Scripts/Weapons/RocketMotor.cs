using Engine;
using Engine.Physics;
using Sandbox.Character;

namespace Sandbox.Weapons;

/// <summary>
/// Flies a rocket (an <see cref="Explosive2D"/> on a body without gravity) along its own x axis
/// at <see cref="Speed"/>. Each physics step it sweeps a circle of its <see cref="Radius"/> over
/// the coming step's flight, so that it cannot pass through a thin limb between two steps, and
/// blows up at the first solid thing it would meet there; player-controlled characters are
/// passed through, as bullets pass them. A rocket that meets nothing blows up after
/// <see cref="Reach"/> units.
/// </summary>
public class RocketMotor : Behaviour
{
    /// <summary>Units per second; kept under the physics layer's 100.</summary>
    public float Speed = 30f;

    /// <summary>Sign of the flight along the rocket's own x axis.</summary>
    public int moveDirection = 1;

    public float Radius = 0.1f;

    public float Reach = 120f;

    public LayerMask SweepMask = LayerMask.Everything;

    private Explosive2D? explosive;
    private Rigidbody2D? body;
    private float travelled;
    private readonly List<RaycastHit2D> sweep = new();

    protected override void OnStart()
    {
        explosive = GetComponent<Explosive2D>();
        body = GetComponent<Rigidbody2D>();
    }

    protected override void OnFixedUpdate()
    {
        if (!body.IsAlive()) return;
        var direction = Transform.Right * moveDirection;
        float step = Speed * Time.FixedDeltaTime;
        sweep.Clear();
        Physics2D.CircleCast(body.Position, Radius, direction, new ContactFilter2D(SweepMask, useTriggers: false), sweep, step);
        foreach (var hit in sweep)
        {
            if (hit.Collider is not { } collider || collider.AttachedRigidbody == body) continue;
            var character = collider.GetComponentInParent<CharacterBehaviour>();
            if (character is not null && character.ControlType == CharacterControlType.Player) continue;
            Transform.Position += new Vector3(direction * hit.Distance, 0f);
            Detonate();
            return;
        }
        body.Velocity = direction * Speed;
        travelled += step;
        if (travelled >= Reach) Detonate();
    }

    private void Detonate()
    {
        if (explosive.IsAlive()) explosive.Explosion();
        else Destroy(GameObject);
    }
}
