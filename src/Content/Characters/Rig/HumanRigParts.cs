using Engine;
using Engine.Animation;
using Engine.IK;
using Sandbox.Character;

namespace Content.Characters.Rig;

/// <summary>What <see cref="HumanRig.Build"/> made, for the one who assembles the full character around it.</summary>
public sealed record HumanRigParts(
    CharacterBehaviour Character,
    RagdollScript Ragdoll,
    Skin Skin,
    CharacterBloodController Blood,
    noSelfColl SelfCollision,
    GameObject Twin,
    Animator TwinAnimator,
    GameObject PhysicsRoot,
    IReadOnlyDictionary<PartType, CharacterPart> Bones,
    IKManager2D ArmIK,
    LimbSolver2D RightArmSolver,
    LimbSolver2D LeftArmSolver,
    Transform RightHandTarget,
    Transform LeftHandTarget)
{
    /// <summary>The twin bone of a part, as its pose follower targets it.</summary>
    public GameObject TwinOf(PartType type) => Bones[type].GetComponent<copyAnim>()!.target!;
}
