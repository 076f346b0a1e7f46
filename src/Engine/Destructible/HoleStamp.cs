namespace Engine.Destructible;

/// <summary>
/// A hole effect: stamps a hole of its <see cref="Size"/> and <see cref="Shape"/> at its object's
/// position into the destructible sprites of its <see cref="Layers"/>, at a random angle when
/// asked. It stamps once at its first frame, or each time it is enabled when
/// <see cref="StampOnEnable"/> is set (then a size set right after creating it comes too late).
/// </summary>
public sealed class HoleStamp : Behaviour
{
    /// <summary>Width and height of the hole in world units.</summary>
    public Vector2 Size { get; set; } = new(0.3f, 0.3f);

    public HoleShape Shape { get; set; } = HoleShape.Ellipse;

    public LayerMask Layers { get; set; } = LayerMask.Everything;

    /// <summary>Degrees the hole is turned by, when <see cref="RandomAngle"/> is clear.</summary>
    public float Angle { get; set; }

    public bool RandomAngle { get; set; }

    public bool StampOnEnable { get; set; }

    /// <summary>Stamps now; returns how many sprites changed.</summary>
    public int Stamp()
    {
        float angle = RandomAngle ? GameRandom.Range(0f, 360f) : Angle;
        return DestructibleSprite.StampAll(Transform.Position.ToVector2(), Size, angle, Shape, Layers);
    }

    protected internal override void OnEnable()
    {
        if (StampOnEnable) Stamp();
    }

    protected internal override void OnStart()
    {
        if (!StampOnEnable) Stamp();
    }
}
