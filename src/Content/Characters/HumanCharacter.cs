using Content.Characters.Rig;
using Engine;
using Engine.Physics;
using Engine.Scenes;
using Sandbox.Character;
using Sandbox.Player;

namespace Content.Characters;

/// <summary>
/// The full character template around the human rig:
/// <code>
/// root            CharacterBehaviour, CharacterWeapon, PlayerInteractionController (+ the rig's own)
///  ├ Main body    Rigidbody2D (rotation frozen, local x up), foot capsule, PlayerScript
///  ├ Skeleton     the twin: the main state machine; on its UpperBody the swing machine
///  │   └ ...RightHand target: PlayerArmController
///  ├ Ragdoll      the physics bones
///  └ Camera Target PlayerCameraTarget (leaves the body at its first frame)
/// </code>
/// The main body stands <see cref="StandingHeight"/> above the ground on a foot capsule whose
/// centre sits 2 below it (the standing offset); crouching moves the capsule up to the body's
/// position, so the body sinks 2 units into a deep squat.
/// </summary>
public static class HumanCharacter
{
    /// <summary>The main body's height above the ground while standing: the rig's waist, the drawn soles resting on the ground.</summary>
    public const float StandingHeight = HumanRig.WaistHeight + SoleClearance;

    /// <summary>How far the rig's soles stand above the ground: the drawn shoe reaches a little below them.</summary>
    private const float SoleClearance = 0.04f;

    /// <summary>The foot capsule: along the body from <see cref="StandingHeight"/> down to the ground at offset -2, 0.6 wide.</summary>
    public static readonly Vector2 FootCapsule = new(2f * (StandingHeight - 2f), 0.6f);

    public static Template Player(int skin = 0) => new($"Human {skin}", () => PlayerCampaignParts.AddTo(Build($"Human {skin}", zombie: false, skin)));

    /// <summary>Builds a character whose soles stand on y = 0 of its root.</summary>
    internal static GameObject Build(string name, bool zombie, int skin)
    {
        var root = new GameObject(name);
        var character = root.AddComponent<CharacterBehaviour>();
        var weapon = root.AddComponent<CharacterWeapon>();
        var hub = root.AddComponent<PlayerInteractionController>();

        var main = new GameObject("Main body");
        main.Transform.SetParent(root.Transform, worldPositionStays: false);
        main.Transform.LocalPosition = new Vector3(0f, StandingHeight, 0f);
        main.Transform.LocalRotation = 90f;
        var body = main.AddComponent<Rigidbody2D>();
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var capsule = main.AddComponent<CapsuleCollider2D>();
        capsule.Direction = CapsuleDirection2D.Horizontal;
        capsule.Size = FootCapsule;
        capsule.Offset = new Vector2(-2f, -0.1f);
        capsule.Friction = 0.4f;

        var rig = HumanRig.Build(root, body, zombie, skin);
        main.Layer = Layers.NameToLayer(HumanRig.PartsLayerName);
        rig.TwinAnimator.Controller = zombie ? CharacterAnimations.ZombieController : CharacterAnimations.PlayerController;
        var swingBone = rig.Twin.Transform.Find("UpperBody")!.GameObject;
        var swing = swingBone.AddComponent<Engine.Animation.Animator>();
        swing.Controller = CharacterAnimations.SwingController;

        var pointObject = new GameObject("Camera Target");
        pointObject.Transform.SetParent(root.Transform, worldPositionStays: false);
        pointObject.Transform.LocalPosition = main.Transform.LocalPosition;
        var cameraPoint = pointObject.AddComponent<PlayerCameraTarget>();
        // The hips, not the main body: a limp main body has no collider, and once an explosion
        // tears the waist off it would fall through the ground with the camera behind it.
        cameraPoint.followTarget = rig.Bones[PartType.LowerBody].Transform;
        cameraPoint.forwardOffset = 3f;

        hub.characterBehaviour = character;
        hub.characterWeapon = weapon;
        hub.ragdollScript = rig.Ragdoll;
        hub.ikManager = rig.ArmIK;
        hub.mainCharacterCollider = capsule;
        hub.cameraTarget = pointObject;

        var locomotion = main.AddComponent<PlayerScript>();
        locomotion.walkSpeed = 3f;
        locomotion.runSpeed = 5f;
        locomotion.crouchMultiplier = 0.6f;
        locomotion.attackDelay = 0.3f;
        locomotion.jumpForce = 850f;
        locomotion.jumpForceWithWeapon = 85f;
        locomotion.nextJumpDelay = 1f;
        locomotion.characterRagdollDelay = 3f;
        locomotion.animator = rig.TwinAnimator;
        locomotion.animatorSkeleton = swing;
        locomotion.ragdollScript = rig.Ragdoll;
        locomotion.flipTransform = main.Transform;
        locomotion.cameraPoint = cameraPoint;
        locomotion.characterInteractionController = hub;
        locomotion.contactFilter = new ContactFilter2D(LayerMask.GetMask("Default", "Ground"));
        locomotion.playerController = CharacterAnimations.PlayerController;
        locomotion.zombieController = CharacterAnimations.ZombieController;
        hub.playerScript = locomotion;
        CharacterHands.Fit(rig, weapon, hub, main.Transform, locomotion);
        return root;
    }
}
