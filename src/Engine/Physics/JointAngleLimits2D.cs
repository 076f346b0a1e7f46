namespace Engine.Physics;

/// <summary>The range of a hinge's joint angle, in degrees.</summary>
public record struct JointAngleLimits2D(float Min, float Max);
