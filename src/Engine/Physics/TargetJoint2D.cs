using Body = nkast.Aether.Physics2D.Dynamics.Body;
using FixedMouseJoint = nkast.Aether.Physics2D.Dynamics.Joints.FixedMouseJoint;
using Joint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Engine.Physics;

/// <summary>
/// Pulls <see cref="Anchor"/> (this object's local space) toward <see cref="Target"/> (a world
/// point) like a spring of <see cref="Frequency"/> hertz and <see cref="DampingRatio"/>, with at most
/// <see cref="MaxForce"/> newtons. Until a target is set it is the anchor's place when the joint is built.
/// </summary>
public sealed class TargetJoint2D : Joint2D
{
    private Vector2 anchor;
    private Vector2? target;
    private float maxForce = 1000f;
    private float frequency = 5f;
    private float dampingRatio = 1f;

    public Vector2 Anchor
    {
        get => anchor;
        set
        {
            if (anchor == value) return;
            anchor = value;
            Rebuild();
        }
    }

    public Vector2 Target
    {
        get => target ?? Vector2.Zero;
        set
        {
            if (!AetherConvert.IsFinite(value)) return;
            target = value;
            if (Mouse is not { } joint) return;
            joint.WorldAnchorB = value.ToAether();
            joint.BodyA.Awake = true;
        }
    }

    public float MaxForce
    {
        get => maxForce;
        set
        {
            maxForce = MathF.Max(0f, value);
            if (Mouse is { } joint) joint.MaxForce = maxForce;
        }
    }

    public float Frequency
    {
        get => frequency;
        set
        {
            frequency = MathF.Max(0f, value);
            if (Mouse is { } joint) joint.Frequency = frequency;
        }
    }

    public float DampingRatio
    {
        get => dampingRatio;
        set
        {
            dampingRatio = MathF.Max(0f, value);
            if (Mouse is { } joint) joint.DampingRatio = dampingRatio;
        }
    }

    private FixedMouseJoint? Mouse => AetherJoint as FixedMouseJoint;

    private protected override Joint CreateJoint(Body own, Body other, Rigidbody2D ownBody)
    {
        var anchorWorld = WorldPoint(ownBody, anchor);
        target ??= anchorWorld;
        var joint = new FixedMouseJoint(own, anchorWorld.ToAether())
        {
            MaxForce = maxForce,
            Frequency = frequency,
            DampingRatio = dampingRatio,
        };
        joint.WorldAnchorB = target.Value.ToAether();
        return joint;
    }
}
