namespace Content.Art.Characters;

/// <summary>
/// The bones of the character body, one sprite each. The body faces right; the right-hand limbs
/// are the near ones and the left-hand limbs the far ones, painted a little darker. Hands and
/// feet are part of the lower arms and legs.
/// </summary>
public enum CharacterBodyPart
{
    Head,
    UpperBody,
    LowerBody,
    LeftUpperArm,
    LeftLowerArm,
    RightUpperArm,
    RightLowerArm,
    LeftUpperLeg,
    LeftLowerLeg,
    RightUpperLeg,
    RightLowerLeg,
}
