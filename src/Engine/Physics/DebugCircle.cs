namespace Engine.Physics;

/// <summary>A circle outline of the physics debug view, in world space; <see cref="Angle"/> (degrees) gives a radius line to show turning.</summary>
public readonly record struct DebugCircle(Vector2 Centre, float Radius, float Angle, Color Color);
