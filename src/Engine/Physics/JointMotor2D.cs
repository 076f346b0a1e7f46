namespace Engine.Physics;

/// <summary>A joint motor: the speed it drives toward, in degrees per second, and the most torque it may use, in newton-metres.</summary>
public record struct JointMotor2D(float MotorSpeed, float MaxMotorTorque);
