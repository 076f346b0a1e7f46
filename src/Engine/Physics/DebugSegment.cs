namespace Engine.Physics;

/// <summary>A line of the physics debug view, in world space.</summary>
public readonly record struct DebugSegment(Vector2 From, Vector2 To, Color Color);
