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
    private bool spriteMirrored;
    private GameObject? twinObject;
    private Transform? twin;

    protected override void OnStart()
    {
        rb2d = GetComponent<Rigidbody2D>();
        sprite = GetComponent<SpriteRenderer>();
        if (sprite is not null) spriteMirrored = sprite.FlipX;
    }

    protected override void OnFixedUpdate()
    {
        // This runs for every bone of every character each step: the twin's transform is kept (it
        // dies with its object), and its pose is read once for its angle and its mirroring.
        if (target != twinObject)
        {
            twinObject = target;
            twin = target?.Transform;
        }
        if (!twin.IsAlive() || !rb2d.IsAlive()) return;
        var pose = twin.LocalToWorld;
        targetRot = Wrap360(AngleOf(pose, twin));
        if (!rb2d.Simulated) Transform.Rotation = targetRot;
        else TurnToward(rb2d, targetRot, Math.Clamp(force * Time.DeltaTime, 0f, 1f));
        // Only this follower sets its sprite's mirroring, so the sprite is written only when that changes.
        bool mirrored = IsMirrored(pose);
        if (mirrored != spriteMirrored && sprite.IsAlive())
        {
            sprite.FlipX = mirrored;
            spriteMirrored = mirrored;
        }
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
    public static float WorldAngleOf(Transform transform) => AngleOf(transform.LocalToWorld, transform);

    public static bool IsMirrored(Transform transform) => IsMirrored(transform.LocalToWorld);

    /// <summary>The drawn angle of a pose: its local up axis (the matrix's second row) less 90; a pose with no up axis (scaled to nothing) gives the transform's rotation.</summary>
    private static float AngleOf(in Matrix3x2 pose, Transform transform)
    {
        var up = new Vector2(pose.M21, pose.M22);
        if (up.LengthSquared() < 1e-12f) return transform.Rotation;
        return MathF.Atan2(-up.X, up.Y) * 180f / MathF.PI;
    }

    private static bool IsMirrored(in Matrix3x2 pose) => pose.M11 * pose.M22 - pose.M12 * pose.M21 < 0f;

    private static float Wrap360(float angle) => angle - MathF.Floor(angle / 360f) * 360f;
}
