using Engine;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// Pose follower on a physics bone: each physics step it turns its body toward the world angle of
/// its animated twin, the shorter way round, by a share of <see cref="force"/> × step length (1
/// reaches the twin in one step). The twin's angle is read as drawn, so a twin mirrored to face
/// left gives the mirrored angle, and the bone's sprite is mirrored with it. A bone whose body is
/// not simulated (the hands while they hold a weapon) takes the twin's angle on its transform at
/// once, since no rotation move turns such a body.
/// </summary>
public class copyAnim : Behaviour
{
    /// <summary>The animated twin bone.</summary>
    public GameObject? target;

    /// <summary>Follow strength per second; times the step length, clamped to 0..1.</summary>
    public float force = 500f;

    /// <summary>The twin's angle (degrees, 0..360) taken in the last physics step.</summary>
    public float targetRot;

    private Rigidbody2D? rb2d;
    private SpriteRenderer? sprite;

    protected override void OnStart()
    {
        rb2d = GetComponent<Rigidbody2D>();
        sprite = GetComponent<SpriteRenderer>();
    }

    protected override void OnFixedUpdate()
    {
        if (!target.IsAlive() || !rb2d.IsAlive()) return;
        targetRot = Wrap360(WorldAngleOf(target.Transform));
        if (!rb2d.Simulated) Transform.Rotation = targetRot;
        else TurnToward(rb2d, targetRot, Math.Clamp(force * Time.DeltaTime, 0f, 1f));
        if (sprite.IsAlive()) sprite.FlipX = IsMirrored(target.Transform);
    }

    /// <summary>Moves the body's rotation during the next step by <paramref name="share"/> of the shorter turn to <paramref name="targetAngle"/>.</summary>
    public static void TurnToward(Rigidbody2D body, float targetAngle, float share)
    {
        float current = body.Rotation;
        float d = Math.Clamp(Wrap360(targetAngle - current), 0f, 360f);
        if (d > 180f) d -= 360f;
        body.MoveRotation(current + d * share);
    }

    /// <summary>The angle (degrees) at which the transform is drawn: that of its local up axis, less 90.</summary>
    public static float WorldAngleOf(Transform transform)
    {
        var up = transform.TransformDirection(Vector2.UnitY);
        if (up.LengthSquared() < 1e-12f) return transform.Rotation;
        return MathF.Atan2(-up.X, up.Y) * 180f / MathF.PI;
    }

    public static bool IsMirrored(Transform transform)
    {
        var m = transform.LocalToWorld;
        return m.M11 * m.M22 - m.M12 * m.M21 < 0f;
    }

    private static float Wrap360(float angle) => angle - MathF.Floor(angle / 360f) * 360f;
}
