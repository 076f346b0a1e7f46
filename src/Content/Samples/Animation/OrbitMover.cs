using Engine;

namespace Content.Samples.Animation;

/// <summary>Moves its object around an ellipse: a target that wanders without input.</summary>
public sealed class OrbitMover : Behaviour
{
    private float angle;

    public Vector2 Centre { get; set; }

    public Vector2 Radius { get; set; } = new(1f, 1f);

    /// <summary>Degrees per second.</summary>
    public float Speed { get; set; } = 60f;

    protected override void OnUpdate()
    {
        angle += Speed * Time.DeltaTime;
        var offset = GameMath.Direction(angle) * Radius;
        Transform.Position = new Vector3(Centre + offset, Transform.Position.Z);
    }
}
