using Engine;

namespace Sandbox.Character;

/// <summary>The older rig's per-part joint settings: normal and mirrored limits and break force.</summary>
public partial class CharacterPart
{
    public PartJoints? normalJoints;
    public PartJoints? flippedJoints;
    public PartJoints? currentPartJoints;
    public Vector3 currentPos;

    public void SetJointsData(PartJoints? normal, PartJoints? flipped)
    {
        normalJoints = normal;
        flippedJoints = flipped;
        UpdateJoints();
    }

    public void Flip()
    {
        isFlippedFlag = !isFlippedFlag;
        UpdateJoints();
    }

    /// <summary>Applies the settings of the present facing, and the creation angles (negated when mirrored).</summary>
    private void UpdateJoints()
    {
        currentPos = Transform.LocalPosition;
        currentPartJoints = isFlippedFlag ? flippedJoints : normalJoints;
        SetFollowing(false);
        if (!isRootBone && partJoint.IsAlive() && currentPartJoints is { } joints)
        {
            partJoint.UseLimits = joints.useLimits;
            if (joints.useLimits) partJoint.Limits = new Engine.Physics.JointAngleLimits2D(joints.limits.X, joints.limits.Y);
            if (joints.hasBreakForce) partJoint.BreakForce = joints.breakForce;
        }
        SetFollowing(true);
        if (!isRootBone) Transform.LocalPosition = currentPos;
        var sign = isFlippedFlag ? -1f : 1f;
        Transform.LocalEulerAngles = initialRot * sign;
    }
}
