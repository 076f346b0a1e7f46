using Content.Art.Characters;
using Content.Characters.Rig;
using Engine;
using Engine.Physics;
using Sandbox.Character;
using Sandbox.Player;
using Sandbox.Weapons;

namespace Content.Characters;

/// <summary>
/// Wires a built character for held weapons: a mount in the front (right) lower arm at the hand,
/// turned so that a weapon's barrel runs along the forearm, the two arm solvers (right in front,
/// left behind), the arm's aim on the right hand's target, based on the main body, and the tag
/// "Player" on the main body, whose foot capsule is what a weapon's pickup trigger notices.
/// The four arm bones are the hands that stop simulating while a weapon is held: they then take
/// their twins' aimed pose on their transforms, with no joint to strain when the aim or the
/// facing swings them round.
/// </summary>
public static class CharacterHands
{
    public const string MountName = "Weapon Mount";

    /// <summary>The mount turns a weapon's art (barrel toward its +x, mirrored in the hand) onto the forearm, which runs along the bone's -y.</summary>
    public const float MountRotation = 90f;

    public static PlayerArmController Fit(HumanRigParts rig, CharacterWeapon weapon, PlayerInteractionController hub, Transform mainBody, PlayerScript locomotion)
    {
        var forearm = rig.Bones[PartType.RightLowerHand].Transform;
        var mount = new GameObject(MountName);
        mount.Transform.SetParent(forearm, worldPositionStays: false);
        mount.Transform.LocalPosition = new Vector3(CharacterRigLayout.Hand * HumanRig.Scale, 0f);
        mount.Transform.LocalRotation = MountRotation;
        mount.AddComponent<HandMount>().facing = locomotion;

        var arm = rig.RightHandTarget.GameObject.AddComponent<PlayerArmController>();
        arm.handLimbSolver = rig.RightArmSolver;
        arm.playerTransform = mainBody;
        arm.ps = locomotion;

        mainBody.GameObject.Tag = Weapon.PlayerTag;
        weapon.weaponMountParent = mount.Transform;
        weapon.frontHandLimbSolver = rig.RightArmSolver;
        weapon.backHandLimbSolver = rig.LeftArmSolver;
        weapon.playerArmController = arm;
        hub.playerArm = arm;
        foreach (var part in new[] { PartType.RightUpperHand, PartType.RightLowerHand, PartType.LeftUpperHand, PartType.LeftLowerHand })
        {
            if (rig.Bones[part].GetComponent<Rigidbody2D>() is { } body) hub.handsParts.Add(body);
        }
        return arm;
    }
}
