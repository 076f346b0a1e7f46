using Body = nkast.Aether.Physics2D.Dynamics.Body;
using Joint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using WheelJoint = nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint;

namespace Engine.Physics;

/// <summary>
/// Holds a wheel (the connected body) on this body (the chassis): the wheel turns freely and slides
/// along the suspension axis against a spring. The motor drives the wheel's turning speed relative
/// to the chassis in degrees per second; negative turns clockwise, which rolls a wheel to the right.
/// </summary>
public sealed class WheelJoint2D : AnchoredJoint2D
{
    private JointSuspension2D suspension = new(2f, 0.7f, 90f);
    private bool useMotor;
    private JointMotor2D motor = new(0f, 10000f);

    public JointSuspension2D Suspension
    {
        get => suspension;
        set
        {
            bool axisChanged = suspension.Angle != value.Angle;
            suspension = value;
            if (axisChanged) Rebuild();
            else if (Wheel is { } joint) ApplySpring(joint);
        }
    }

    public bool UseMotor
    {
        get => useMotor;
        set
        {
            useMotor = value;
            if (Wheel is not { } joint) return;
            joint.MotorEnabled = value;
            joint.BodyB.Awake = true;
        }
    }

    public JointMotor2D Motor
    {
        get => motor;
        set
        {
            motor = value;
            if (Wheel is not { } joint) return;
            ApplyMotor(joint);
            joint.BodyA.Awake = true;
            joint.BodyB.Awake = true;
        }
    }

    /// <summary>The wheel's turning speed relative to the chassis, in degrees per second.</summary>
    public float JointSpeed => Wheel is { } joint ? joint.JointSpeed * AetherConvert.RadToDeg : 0f;

    private WheelJoint? Wheel => AetherJoint as WheelJoint;

    private protected override Joint CreateJoint(Body own, Body other, Rigidbody2D ownBody)
    {
        float axisAngle = (suspension.Angle + ownBody.Transform.Rotation) * AetherConvert.DegToRad;
        var axis = new Vector2(MathF.Cos(axisAngle), MathF.Sin(axisAngle));
        var joint = new WheelJoint(own, other, WorldAnchor(ownBody).ToAether(), axis.ToAether(), true);
        joint.LocalAnchorB = other.GetLocalPoint(WorldConnectedAnchor(ownBody).ToAether());
        joint.MotorEnabled = useMotor;
        ApplyMotor(joint);
        ApplySpring(joint);
        return joint;
    }

    private void ApplyMotor(WheelJoint joint)
    {
        joint.MotorSpeed = motor.MotorSpeed * AetherConvert.DegToRad;
        joint.MaxMotorTorque = MathF.Max(0f, motor.MaxMotorTorque);
    }

    private void ApplySpring(WheelJoint joint)
    {
        joint.Frequency = MathF.Max(0f, suspension.Frequency);
        joint.DampingRatio = MathF.Max(0f, suspension.DampingRatio);
    }
}
