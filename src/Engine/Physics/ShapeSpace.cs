namespace Engine.Physics;

/// <summary>
/// Maps a collider's local points into the frame of the body it belongs to: the collider's scale
/// along its own axes, then its axes (mirrored when the scale says so) and its place on the body.
/// </summary>
internal readonly struct ShapeSpace
{
    private readonly Vector2 xAxis;
    private readonly Vector2 yAxis;
    private readonly Vector2 origin;

    private ShapeSpace(Vector2 xAxis, Vector2 yAxis, Vector2 scale, Vector2 origin)
    {
        this.xAxis = xAxis;
        this.yAxis = yAxis;
        Scale = scale;
        this.origin = origin;
        Mirrored = xAxis.X * yAxis.Y - xAxis.Y * yAxis.X < 0f;
    }

    /// <summary>The collider's absolute scale along its own x and y axes.</summary>
    public Vector2 Scale { get; }

    /// <summary>True when the mapping mirrors, so polygon windings must be reversed.</summary>
    public bool Mirrored { get; }

    /// <summary>The largest absolute scale, for radii.</summary>
    public float MaxScale => MathF.Max(Scale.X, Scale.Y);

    /// <summary>The mapping from <paramref name="collider"/>'s local space to the frame of a body at <paramref name="bodyPosition"/>, turned by <paramref name="bodyRotation"/> degrees.</summary>
    public static ShapeSpace Between(Transform collider, Vector2 bodyPosition, float bodyRotation)
    {
        var toBody = collider.LocalToWorld
                     * Matrix3x2.CreateTranslation(-bodyPosition)
                     * Matrix3x2.CreateRotation(-bodyRotation * AetherConvert.DegToRad);
        var x = new Vector2(toBody.M11, toBody.M12);
        var y = new Vector2(toBody.M21, toBody.M22);
        float sx = x.Length();
        float sy = y.Length();
        // A zero scale keeps the unit axis so that the shape collapses to a sliver rather than NaN.
        var xUnit = sx > 1e-12f ? x / sx : Vector2.UnitX;
        var yUnit = sy > 1e-12f ? y / sy : Vector2.UnitY;
        return new ShapeSpace(xUnit, yUnit, new Vector2(sx, sy), new Vector2(toBody.M31, toBody.M32));
    }

    /// <summary>A point of the collider's local space, in the body's frame.</summary>
    public Vector2 FromLocal(Vector2 local) => FromScaled(local * Scale);

    /// <summary>A point already scaled along the collider's axes, in the body's frame.</summary>
    public Vector2 FromScaled(Vector2 scaled) => origin + scaled.X * xAxis + scaled.Y * yAxis;

    public bool SameAs(in ShapeSpace other)
        => Near(xAxis, other.xAxis) && Near(yAxis, other.yAxis) && Near(Scale, other.Scale) && Near(origin, other.origin);

    private static bool Near(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;
}
