namespace Engine.Cameras;

/// <summary>
/// A follow camera: its object's position is the centre of its view, and every frame, in the late
/// phase, it moves toward its <see cref="Follow"/> target plus <see cref="FollowOffset"/>. Inside
/// the <see cref="DeadZone"/> (a box in world units around the view's centre) the target moves
/// freely; beyond it the camera chases the zone's edge with <see cref="Damping"/>: the gap shrinks
/// by a factor e every Damping seconds per axis (0 follows at once). Without a target it stays
/// where it is, and its position may be written freely.
/// <para>Inside a <see cref="StateDrivenCamera"/> a camera without its own target follows the
/// state-driven camera's.</para>
/// </summary>
public sealed class VirtualCamera : VirtualCameraBase
{
    private Transform? follow;

    public override Transform? Follow
    {
        get => follow;
        set => follow = value;
    }

    public Vector2 FollowOffset { get; set; }

    /// <summary>Seconds per axis; see the class summary.</summary>
    public Vector2 Damping { get; set; } = new(0.3f, 0.3f);

    /// <summary>Width and height, in world units, of the box around the centre in which the target moves without moving the camera.</summary>
    public Vector2 DeadZone { get; set; }

    /// <summary>The lens: half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public override Vector2 ViewPosition => Transform.Position.ToVector2();

    public override float ViewOrthographicSize => OrthographicSize;

    /// <summary>The target actually followed: its own, else that of the state-driven camera above.</summary>
    public Transform? EffectiveFollow
    {
        get
        {
            if (follow.IsAlive()) return follow;
            var owner = Transform.Parent?.GameObject.GetComponentInParent<StateDrivenCamera>(includeInactive: true);
            return owner is not null && owner.Follow.IsAlive() ? owner.Follow : null;
        }
    }

    internal override void UpdateShot(float deltaTime)
    {
        var target = EffectiveFollow;
        if (target is null) return;
        var position = Transform.Position;
        var goal = target.Position.ToVector2() + FollowOffset;
        float x = Approach(position.X, goal.X, DeadZone.X, Damping.X, deltaTime);
        float y = Approach(position.Y, goal.Y, DeadZone.Y, Damping.Y, deltaTime);
        if (x != position.X || y != position.Y) Transform.Position = new Vector3(x, y, position.Z);
    }

    private static float Approach(float current, float goal, float deadZone, float damping, float deltaTime)
    {
        float half = Math.Max(0f, deadZone) * 0.5f;
        float gap = goal - current;
        if (MathF.Abs(gap) <= half) return current;
        float desired = goal - MathF.Sign(gap) * half;
        if (damping <= 0f) return desired;
        float kept = MathF.Exp(-deltaTime / damping);
        return desired + (current - desired) * kept;
    }
}
