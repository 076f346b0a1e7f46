using Content.Art.Characters;

namespace Content.Characters.Rig;

/// <summary>
/// One physics bone of the human rig, in the art's units (the builder scales them): its part, the
/// capsule along the bone (centre, width, length), its mass (kg), its hinge's limits (degrees) and
/// break force (newtons), and whether the ragdoll switch keeps those limits on.
/// </summary>
internal sealed record BoneLayout(
    CharacterBodyPart Part,
    PartType Type,
    Vector2 ColliderCentre,
    float ColliderWidth,
    float ColliderLength,
    float Mass,
    float LowerLimit,
    float UpperLimit,
    float BreakForce,
    bool KeepsLimits);
