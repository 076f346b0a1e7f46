using Body = nkast.Aether.Physics2D.Dynamics.Body;
using Joint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using RevoluteJoint = nkast.Aether.Physics2D.Dynamics.Joints.RevoluteJoint;

namespace Engine.Physics;

/// <summary>
/// Lets the two bodies turn about a shared point. The joint angle (degrees) is the connected body's
/// rotation relative to this body, less the difference they had when the joint was built; the
/// limits bound it and the motor drives its speed (degrees per second, counter-clockwise positive).
/// </summary>
public sealed class HingeJoint2D : AnchoredJoint2D
{
    private bool useLimits;
    private JointAngleLimits2D limits;
    private bool useMotor;
    private JointMotor2D motor = new(0f, 10000f);

    public bool UseLimits
    {
        get => useLimits;
        set
        {
            useLimits = value;
            if (Revolute is { } joint) joint.LimitEnabled = value;
        }
    }

    /// <summary>Lower and upper joint angle in degrees.</summary>
    public JointAngleLimits2D Limits
    {
        get => limits;
        set
        {
            limits = value;
            ApplyLimits();
        }
    }

    public bool UseMotor
    {
        get => useMotor;
        set
        {
            useMotor = value;
            if (Revolute is { } joint) joint.MotorEnabled = value;
        }
    }

    public JointMotor2D Motor
    {
        get => motor;
        set
        {
            motor = value;
            ApplyMotor();
        }
    }

    /// <summary>The current joint angle in degrees (0 while the joint is not active).</summary>
    public float JointAngle => Revolute is { } joint ? joint.JointAngle * AetherConvert.RadToDeg : 0f;

    /// <summary>The current joint speed in degrees per second.</summary>
    public float JointSpeed => Revolute is { } joint ? joint.JointSpeed * AetherConvert.RadToDeg : 0f;

    private RevoluteJoint? Revolute => AetherJoint as RevoluteJoint;

    private protected override Joint CreateJoint(Body own, Body other, Rigidbody2D ownBody)
    {
        var joint = new RevoluteJoint(own, other, WorldAnchor(ownBody).ToAether(), WorldConnectedAnchor(ownBody).ToAether(), true)
        {
            LimitEnabled = useLimits,
            MotorEnabled = useMotor,
        };
        SetLimits(joint);
        joint.MotorSpeed = motor.MotorSpeed * AetherConvert.DegToRad;
        joint.MaxMotorTorque = MathF.Max(0f, motor.MaxMotorTorque);
        return joint;
    }

    private void ApplyLimits()
    {
        if (Revolute is { } joint) SetLimits(joint);
    }

    private void SetLimits(RevoluteJoint joint)
    {
        float low = MathF.Min(limits.Min, limits.Max) * AetherConvert.DegToRad;
        float high = MathF.Max(limits.Min, limits.Max) * AetherConvert.DegToRad;
        joint.SetLimits(low, high);
    }

    private void ApplyMotor()
    {
        if (Revolute is not { } joint) return;
        joint.MotorSpeed = motor.MotorSpeed * AetherConvert.DegToRad;
        joint.MaxMotorTorque = MathF.Max(0f, motor.MaxMotorTorque);
        joint.BodyA.Awake = true;
        joint.BodyB.Awake = true;
    }
}
