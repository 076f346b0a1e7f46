using Content.Characters;
using Content.Characters.Rig;
using Engine;
using Engine.Physics;
using Engine.Scenes;
using Sandbox.Character;
using Sandbox.Player;

namespace Content.Props;

/// <summary>
/// A character of the older rig for sandbox maps: the human body driven by the keyboard mover
/// (<see cref="PlayerMovement"/>) instead of the steered locomotion, with the older rig's
/// <see cref="RagdollController"/> on its bones, per-kind hinge settings for both facings, the
/// arm layer fader and the rotation marker:
/// <code>
/// root             CharacterBehaviour, CharacterWeapon, PlayerInteractionController, PlayerMovement (+ the rig's own)
///  ├ Main body     Rigidbody2D (rotation frozen, local x up), "Player" zone
///  │   └ Standing Collider   the capsule the older rig switches off when limp
///  ├ Facing        mirrored to face left (the older rig's root object), turned a quarter so that its y mirrors x
///  │   └ Skeleton  the animated twin: the older rig's machine, CharacterAnimation
///  ├ Ragdoll       the physics bones: RagdollController, CharacterRotation
///  └ Take Control  the icon
/// </code>
/// The bones are not mirrored (mirrored dynamic bodies would come apart): they follow the mirrored
/// twin, as the human rig's do, with the mirrored hinge limits of the flipped joint data.
/// </summary>
public static class OlderRigCharacter
{
    /// <summary>Horizontal speed 5 units a second: the mover sets velocity = input × force × step.</summary>
    private const float MovementForce = 250f;
    private const float JumpSpeed = 12f;

    public static Template Template(int skin) => new($"Older Rig {skin}", () => Build(skin));

    private static GameObject Build(int skin)
    {
        var root = new GameObject($"Older Rig {skin}");
        var character = root.AddComponent<CharacterBehaviour>();
        var weapon = root.AddComponent<CharacterWeapon>();
        var hub = root.AddComponent<PlayerInteractionController>();
        var movement = root.AddComponent<PlayerMovement>();

        var main = new GameObject("Main body");
        main.Transform.SetParent(root.Transform, worldPositionStays: false);
        main.Transform.LocalPosition = new Vector3(0f, HumanCharacter.StandingHeight, 0f);
        main.Transform.LocalRotation = 90f;
        var body = main.AddComponent<Rigidbody2D>();
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var standing = new GameObject("Standing Collider");
        standing.Transform.SetParent(main.Transform, worldPositionStays: false);
        var capsule = standing.AddComponent<CapsuleCollider2D>();
        capsule.Direction = CapsuleDirection2D.Horizontal;
        capsule.Size = HumanCharacter.FootCapsule;
        capsule.Offset = new Vector2(-2f, -0.1f);
        capsule.Friction = 0f;

        var rig = HumanRig.Build(root, body, zombie: false, skin);
        main.Layer = Layers.NameToLayer(HumanRig.PartsLayerName);
        standing.Layer = main.Layer;
        PlayerZone.AddTo(main);

        var facing = new GameObject("Facing");
        facing.Transform.SetParent(root.Transform, worldPositionStays: false);
        facing.Transform.LocalPosition = main.Transform.LocalPosition;
        facing.Transform.LocalRotation = 90f;
        rig.Twin.Transform.SetParent(facing.Transform, worldPositionStays: true);
        rig.TwinAnimator.Controller = CharacterAnimations.OlderRigController;
        var armFader = rig.Twin.AddComponent<CharacterAnimation>();
        armFader.animator = rig.TwinAnimator;
        armFader.armLayerIndex = CharacterAnimations.OlderRigArmLayer;

        var controller = rig.PhysicsRoot.AddComponent<RagdollController>();
        rig.PhysicsRoot.AddComponent<Sandbox.CharacterRotation.CharacterRotation>();
        controller.rootObject = facing;
        controller.animator = rig.TwinAnimator;
        controller.ikManager = rig.ArmIK;
        controller.characterInteractionController = hub;
        controller.characterWeapon = weapon;
        controller.playerCollider = standing;
        (controller.normalJointsData, controller.flippedJointsData) = JointsData();

        movement._rigidbody = body;
        movement._animator = rig.TwinAnimator;
        movement._movementForce = MovementForce;
        movement._jumpForce = JumpSpeed;
        movement.foots.Add(body);
        movement.contactFilter = new ContactFilter2D(LayerMask.GetMask("Default", "Ground"));
        movement.playerController = CharacterAnimations.OlderRigController;
        movement.zombieController = CharacterAnimations.OlderRigController;
        character.OnControlChange += movement.OnControlChange;

        hub.characterBehaviour = character;
        hub.characterWeapon = weapon;
        hub.ragdollScript = rig.Ragdoll;
        hub.ikManager = rig.ArmIK;
        hub.mainCharacterCollider = capsule;
        SandboxCharacters.AddTakeControlIcon(root);
        return root;
    }

    /// <summary>The human rig's hinge limits facing right, and mirrored for facing left; the rig keeps its own break forces.</summary>
    private static (CharacterJointsData Normal, CharacterJointsData Flipped) JointsData()
    {
        var normal = new CharacterJointsData { forceBreakForce = false };
        var flipped = new CharacterJointsData { forceBreakForce = false };
        foreach (var layout in HumanRig.Bones)
        {
            normal.characterJoints.Find(j => j.partType == layout.Type)!.limits = new Vector2(layout.LowerLimit, layout.UpperLimit);
            flipped.characterJoints.Find(j => j.partType == layout.Type)!.limits = new Vector2(-layout.UpperLimit, -layout.LowerLimit);
        }
        return (normal, flipped);
    }
}
