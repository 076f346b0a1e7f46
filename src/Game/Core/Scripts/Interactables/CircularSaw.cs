using Engine;
using Engine.Physics;
using Sandbox.Character;

namespace Sandbox.Traps;

/// <summary>A motor-driven circular saw blade: any body part it touches is cut off on first contact.</summary>
public class CircularSaw : Behaviour
{
    public string characterLayerName = "CharacterParts";

    /// <summary>Speed given to the blade's hinge motor, in degrees per second.</summary>
    public float motorSpeed = 100f;

    public HingeJoint2D? wj;
    public JointMotor2D motor;

    protected override void OnCreate()
    {
        wj = GetComponentInParent<HingeJoint2D>();
        if (!wj.IsAlive()) return;
        // Whether the motor runs is the hinge's own setting; the saw sets only its speed.
        motor = new JointMotor2D(motorSpeed, wj.Motor.MaxMotorTorque);
        wj.Motor = motor;
    }

    protected override void OnCollisionEnter(Collision2D collision)
    {
        var other = collision.GameObject;
        if (other.Layer != Layers.NameToLayer(characterLayerName)) return;
        other.GetComponent<CharacterPart>()?.ForceBreakJoint();
    }
}
