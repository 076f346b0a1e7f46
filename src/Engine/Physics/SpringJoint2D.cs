using Body = nkast.Aether.Physics2D.Dynamics.Body;
using DistanceJoint = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;
using Joint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Engine.Physics;

/// <summary>
/// A spring between the two anchors that pulls them toward <see cref="Distance"/> metres apart, with
/// <see cref="Frequency"/> in hertz (0: a rigid rod) and <see cref="DampingRatio"/> (0 none, 1 critical).
/// With <see cref="AutoConfigureDistance"/> the distance is the anchors' distance when the joint is built.
/// </summary>
public sealed class SpringJoint2D : AnchoredJoint2D
{
    private float distance = 1f;
    private bool autoConfigureDistance = true;
    private float frequency = 1f;
    private float dampingRatio;

    public float Distance
    {
        get => distance;
        set
        {
            distance = MathF.Max(0.005f, value);
            if (Spring is { } joint && !autoConfigureDistance) joint.Length = distance;
        }
    }

    public bool AutoConfigureDistance
    {
        get => autoConfigureDistance;
        set
        {
            if (autoConfigureDistance == value) return;
            autoConfigureDistance = value;
            if (value) Rebuild();
        }
    }

    public float Frequency
    {
        get => frequency;
        set
        {
            frequency = MathF.Max(0f, value);
            if (Spring is { } joint) joint.Frequency = frequency;
        }
    }

    public float DampingRatio
    {
        get => dampingRatio;
        set
        {
            dampingRatio = MathF.Max(0f, value);
            if (Spring is { } joint) joint.DampingRatio = dampingRatio;
        }
    }

    private DistanceJoint? Spring => AetherJoint as DistanceJoint;

    private protected override Joint CreateJoint(Body own, Body other, Rigidbody2D ownBody)
    {
        var from = WorldAnchor(ownBody);
        var to = WorldConnectedAnchor(ownBody);
        var joint = new DistanceJoint(own, other, from.ToAether(), to.ToAether(), true);
        if (autoConfigureDistance) distance = MathF.Max(0.005f, Vector2.Distance(from, to));
        joint.Length = distance;
        joint.Frequency = frequency;
        joint.DampingRatio = dampingRatio;
        return joint;
    }
}
