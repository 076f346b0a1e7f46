namespace Sandbox.Character;

/// <summary>
/// The older rig's joint settings per kind of body part, one entry per kind. With
/// <see cref="forceBreakForce"/> every entry without its own break force breaks at
/// <see cref="jointsBreakForce"/>.
/// </summary>
public sealed class CharacterJointsData
{
    public bool forceBreakForce = true;

    /// <summary>Newtons.</summary>
    public float jointsBreakForce = 500f;

    public List<PartJoints> characterJoints = new();

    public CharacterJointsData() => InitDefaultValues();

    public void InitDefaultValues()
    {
        characterJoints.Clear();
        for (var type = PartType.Head; type <= PartType.RightLowerLeg; type++) characterJoints.Add(new PartJoints(type));
    }

    /// <summary>
    /// The settings of one kind, with the forced break force applied, or none. The result is a
    /// copy: an asset is shared by every character that uses it, so a lookup must not change it.
    /// </summary>
    public PartJoints? GetJointsDataByType(PartType type)
    {
        var entry = characterJoints.Find(joints => joints.partType == type);
        if (entry is null) return null;
        var result = entry.Copy();
        if (forceBreakForce && !result.customBreakForce) result.breakForce = jointsBreakForce;
        return result;
    }
}
