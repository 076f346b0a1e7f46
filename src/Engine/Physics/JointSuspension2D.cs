namespace Engine.Physics;

/// <summary>
/// A wheel's suspension: spring frequency in hertz, damping ratio (0 none, 1 critical), and the
/// angle of the travel axis in degrees in the frame of the joint's own body (90: straight up).
/// </summary>
public record struct JointSuspension2D(float Frequency, float DampingRatio, float Angle);
