using Content.Art.Characters;
using Content.Effects;
using Content.Setup;
using Engine;
using Engine.Animation;
using Engine.IK;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skins;
using Sandbox.Character;

namespace Content.Characters.Rig;

/// <summary>
/// Builds a human character's body under a given root, about 4.4 units tall (the art's layout
/// scaled by <see cref="Scale"/>):
/// <code>
/// root            CharacterBehaviour, Skin, CharacterBloodController, noSelfColl, RagdollScript
///  ├ main body    (the caller's: Rigidbody2D, main capsule, PlayerScript; its local x points up)
///  ├ Skeleton     the animated twin: Animator, SpriteLibrary, resolvers (not drawn), arm IK, RigAnchor
///  └ Ragdoll      rigObject: SpriteLibrary; the 11 physics bones, drawn, on layer "CharacterParts"
///     └ LowerBody       the physics root bone, hinged at the waist to the main body
///        ├ UpperBody ── Head, RightUpperArm ── RightLowerArm, LeftUpperArm ── LeftLowerArm
///        └ RightUpperLeg ── RightLowerLeg, LeftUpperLeg ── LeftLowerLeg
/// </code>
/// The main body's position is the waist joint: it stands <see cref="WaistHeight"/> above the soles,
/// so its main capsule should reach down to <see cref="WaistHeight"/> below it (the drawn soles
/// then rest on the ground). Each bone carries a Rigidbody2D,
/// a capsule along the bone, a hinge at its own pivot to its parent bone (the main body for the
/// lower body), a <see cref="copyAnim"/> following its twin, a <see cref="CharacterPart"/> and
/// bleed points. The twin follows the main body's position and faces left when its scale x is -1;
/// the bones then follow the mirrored pose and mirror their sprites.
/// </summary>
public static class HumanRig
{
    public const string PartsLayerName = "CharacterParts";

    /// <summary>Art units (1.85 tall) to world units: a 4.4-unit body.</summary>
    public const float Scale = 4.4f / 1.85f;

    /// <summary>Height of the waist joint (the main body's position) above the soles, in world units.</summary>
    public const float WaistHeight = CharacterRigLayout.WaistHeight * Scale;

    /// <summary>Kilograms of the main body, so that with the bones the character weighs 45 kg.</summary>
    public const float MainBodyMass = 5.75f;

    /// <summary>
    /// Gravity scale of every body of the character. The body is 4.4 units tall, so at plain
    /// gravity it would fall like a giant: at 4 g (with 45 kg) the jump impulse of 850 lifts it
    /// about its own height (4.5) and it lands about a second later.
    /// </summary>
    public const float GravityScale = 4f;

    /// <summary>Turning strength of the pose followers (× 0.02 s step: reaches the twin in one step).</summary>
    public const float FollowForce = 500f;

    /// <summary>
    /// The bones, parents before children. Masses follow a person's proportions (39.25 kg with the
    /// 5.75 kg main body: 45 kg). Break forces (newtons) are about 1.5 to 2.5 times the peak reaction
    /// each joint saw in random play of the test map's ordinary keys (16 runs of 10,000 frames of
    /// running, jumping, crouching, going limp in the air and falling from a jump's height, standing
    /// up: waist to main body 25 kN, waist 19 kN, neck 11 kN at worst and 5 kN commonly, shoulder
    /// 3.6 kN, elbow 3.7 kN, hip 14 kN at worst and 8.8 kN commonly, knee 5.1 kN), so that only a
    /// hard blow tears a part off.
    /// </summary>
    internal static readonly BoneLayout[] Bones =
    {
        new(CharacterBodyPart.LowerBody, PartType.LowerBody, new(0f, -0.1f), 0.30f, 0.30f, 7.5f, -30f, 30f, 60000f, KeepsLimits: false),
        new(CharacterBodyPart.UpperBody, PartType.UpperBody, new(0f, 0.25f), 0.32f, 0.50f, 11f, -50f, 50f, 30000f, KeepsLimits: true),
        new(CharacterBodyPart.Head, PartType.Head, new(0f, 0.25f), 0.30f, 0.36f, 3.25f, -40f, 40f, 16000f, KeepsLimits: true),
        new(CharacterBodyPart.RightUpperArm, PartType.RightUpperHand, new(0f, -0.14f), 0.12f, 0.36f, 1.25f, -160f, 160f, 6000f, KeepsLimits: false),
        new(CharacterBodyPart.RightLowerArm, PartType.RightLowerHand, new(0f, -0.17f), 0.11f, 0.38f, 1f, -150f, 5f, 6000f, KeepsLimits: false),
        new(CharacterBodyPart.LeftUpperArm, PartType.LeftUpperHand, new(0f, -0.14f), 0.12f, 0.36f, 1.25f, -160f, 160f, 6000f, KeepsLimits: false),
        new(CharacterBodyPart.LeftLowerArm, PartType.LeftLowerHand, new(0f, -0.17f), 0.11f, 0.38f, 1f, -150f, 5f, 6000f, KeepsLimits: false),
        new(CharacterBodyPart.RightUpperLeg, PartType.RightUpperLeg, new(0f, -0.17f), 0.16f, 0.42f, 4.25f, -100f, 60f, 22000f, KeepsLimits: false),
        new(CharacterBodyPart.RightLowerLeg, PartType.RightLowerLeg, new(0f, -0.235f), 0.15f, 0.49f, 2.25f, -5f, 150f, 9000f, KeepsLimits: false),
        new(CharacterBodyPart.LeftUpperLeg, PartType.LeftUpperLeg, new(0f, -0.17f), 0.16f, 0.42f, 4.25f, -100f, 60f, 22000f, KeepsLimits: false),
        new(CharacterBodyPart.LeftLowerLeg, PartType.LeftLowerLeg, new(0f, -0.235f), 0.15f, 0.49f, 2.25f, -5f, 150f, 9000f, KeepsLimits: false),
    };

    /// <summary>
    /// Builds the body under <paramref name="root"/>, hanging from <paramref name="mainBody"/>, in the
    /// player looks (or the zombie looks) showing skin <paramref name="skin"/>. Call it while building
    /// a template: the components come alive when the template is instantiated.
    /// </summary>
    public static HumanRigParts Build(GameObject root, Rigidbody2D mainBody, bool zombie = false, int skin = 0)
    {
        // The game's layers are named at start-up; a rig built before that (a tool, a test) names them itself.
        if (Layers.NameToLayer(PartsLayerName) < 0) GameLayers.Define();
        int layer = Layers.NameToLayer(PartsLayerName);
        // Painted with as many more pixels as the body is bigger than its layout, so it stays sharp.
        var playerLibrary = CharacterArt.Scaled(CharacterArt.Painted(zombies: false, Scale), Scale);
        var zombieLibrary = CharacterArt.Scaled(CharacterArt.Painted(zombies: true, Scale), Scale);
        var library = zombie ? zombieLibrary : playerLibrary;
        var waist = mainBody.Transform.Position;
        mainBody.Mass = MainBodyMass;
        mainBody.GravityScale = GravityScale;

        var character = root.GetComponent<CharacterBehaviour>() ?? root.AddComponent<CharacterBehaviour>();
        var looks = root.AddComponent<Skin>();
        looks.charactersLibraryAsset = playerLibrary;
        looks.enemiesLibraryAsset = zombieLibrary;
        var blood = root.AddComponent<CharacterBloodController>();
        blood.onHitBloolPrefab = BloodEffects.HitSplash;
        blood.onPartBreakBloodPrefabs = BloodEffects.PartBreakStreams.Cast<Engine.Scenes.Template?>().ToList();
        blood.bloodType = zombie ? BloodType.More : BloodType.Normal;
        var selfCollision = root.AddComponent<noSelfColl>();
        selfCollision.characterBehaviour = character;
        int bulletLayer = Layers.NameToLayer(CharacterPart.BulletLayer);
        selfCollision.playerIgnoreBullets = bulletLayer >= 0 ? new LayerMask(1 << bulletLayer) : LayerMask.Nothing;

        var twin = CharacterSkeleton.Build("Skeleton", library, skin, Scale);
        twin.Transform.SetParent(root.Transform, worldPositionStays: false);
        twin.Transform.Position = waist;
        foreach (var renderer in twin.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) renderer.Enabled = false;
        var twinAnimator = twin.AddComponent<Animator>();
        twin.AddComponent<RigAnchor>().Follow = mainBody.Transform;
        var (ik, rightSolver, leftSolver, rightTarget, leftTarget) = ArmIK(twin);

        var rig = new GameObject("Ragdoll");
        rig.Transform.SetParent(root.Transform, worldPositionStays: false);
        rig.Transform.Position = waist;
        rig.AddComponent<SpriteLibrary>().Asset = library;

        var bones = new Dictionary<PartType, CharacterPart>();
        var ignoreLimits = new List<HingeJoint2D>();
        foreach (var layout in Bones)
        {
            var twinBone = twin.Transform.Find(CharacterSkeleton.PathOf(layout.Part))!;
            var parent = ParentOf(layout.Part) is { } parentPart ? bones[TypeOf(parentPart)].GameObject : rig;
            var part = Bone(layout, parent, twinBone, parentBody: parent == rig ? mainBody : parent.GetComponent<Rigidbody2D>()!, library, skin, layer);
            bones[layout.Type] = part;
            if (layout.KeepsLimits) ignoreLimits.Add(part.GetComponent<HingeJoint2D>()!);
        }

        var ragdoll = root.AddComponent<RagdollScript>();
        ragdoll.rigObject = rig;
        ragdoll.rigAnimator = twinAnimator;
        ragdoll.jointsToIgnoreUseLimits = ignoreLimits;

        return new HumanRigParts(character, ragdoll, looks, blood, selfCollision, twin, twinAnimator, rig, bones, ik, rightSolver, leftSolver, rightTarget, leftTarget);
    }

    private static CharacterBodyPart? ParentOf(CharacterBodyPart part) => part switch
    {
        CharacterBodyPart.LowerBody => null,
        CharacterBodyPart.UpperBody or CharacterBodyPart.RightUpperLeg or CharacterBodyPart.LeftUpperLeg => CharacterBodyPart.LowerBody,
        CharacterBodyPart.Head or CharacterBodyPart.RightUpperArm or CharacterBodyPart.LeftUpperArm => CharacterBodyPart.UpperBody,
        CharacterBodyPart.RightLowerArm => CharacterBodyPart.RightUpperArm,
        CharacterBodyPart.LeftLowerArm => CharacterBodyPart.LeftUpperArm,
        CharacterBodyPart.RightLowerLeg => CharacterBodyPart.RightUpperLeg,
        _ => CharacterBodyPart.LeftUpperLeg,
    };

    private static PartType TypeOf(CharacterBodyPart part) => Bones.First(b => b.Part == part).Type;

    private static CharacterPart Bone(BoneLayout layout, GameObject parent, Transform twinBone, Rigidbody2D parentBody, SpriteLibraryAsset library, int skin, int layer)
    {
        var bone = new GameObject(layout.Part.ToString()) { Layer = layer };
        bone.Transform.SetParent(parent.Transform, worldPositionStays: false);
        bone.Transform.LocalPosition = twinBone.LocalPosition;

        var renderer = bone.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = CharacterSkeleton.SortingLayer;
        renderer.SortingOrder = CharacterRigLayout.SortingOrder(layout.Part);
        string category = CharacterRigLayout.Category(layout.Part);
        var labels = library.GetCategoryLabelNames(category);
        var resolver = bone.AddComponent<SpriteResolver>();
        if (labels.Count > 0) resolver.SetCategoryAndLabel(category, labels[skin >= 0 && skin < labels.Count ? skin : 0]);

        var body = bone.AddComponent<Rigidbody2D>();
        body.Mass = layout.Mass;
        body.GravityScale = GravityScale;
        body.AngularDrag = 0.5f;
        var capsule = bone.AddComponent<CapsuleCollider2D>();
        capsule.Direction = CapsuleDirection2D.Vertical;
        capsule.Size = new Vector2(layout.ColliderWidth, layout.ColliderLength) * Scale;
        capsule.Offset = layout.ColliderCentre * Scale;
        capsule.Friction = 0.6f;
        if (layout.Part is CharacterBodyPart.RightLowerLeg or CharacterBodyPart.LeftLowerLeg) AddShoe(bone);

        var hinge = bone.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = parentBody;
        hinge.Limits = new JointAngleLimits2D(layout.LowerLimit, layout.UpperLimit);
        hinge.UseLimits = true;
        hinge.BreakForce = layout.BreakForce;
        hinge.Motor = new JointMotor2D(0f, LimpJointFriction(layout));
        hinge.UseMotor = false;

        var follower = bone.AddComponent<copyAnim>();
        follower.target = twinBone.GameObject;
        follower.force = FollowForce;

        var part = bone.AddComponent<CharacterPart>();
        part.type = layout.Type;
        part.isRootBone = layout.Type == PartType.LowerBody;
        part.bleedPoints.Add(BleedPoint(bone, "Bleed Point", Vector2.Zero));
        if (layout.Part == CharacterBodyPart.UpperBody) part.bleedPoints.Add(BleedPoint(bone, "Neck Bleed Point", CharacterRigLayout.Neck * Scale));
        return part;
    }

    /// <summary>
    /// Newton-metres of friction in a limp joint: <see cref="LimpFrictionShare"/> of the most torque
    /// the bone's own weight puts on its pivot, so that a hanging limb swings out in a few swings and
    /// stops within a few degrees of hanging straight instead of swinging on for many seconds.
    /// </summary>
    private static float LimpJointFriction(BoneLayout layout)
    {
        float pivotToCentre = layout.ColliderCentre.Length() * Scale;
        return LimpFrictionShare * layout.Mass * 9.81f * GravityScale * pivotToCentre;
    }

    /// <summary>Share of a bone's own weight torque that its limp joint resists by friction.</summary>
    public const float LimpFrictionShare = 0.05f;

    /// <summary>
    /// The shoe, wider than the shin, so that a limp foot rests on its drawn sole. It is centred on
    /// the shin: the sprite mirrors when the body faces left, the bone does not.
    /// </summary>
    private static void AddShoe(GameObject lowerLeg)
    {
        var shoe = lowerLeg.AddComponent<CapsuleCollider2D>();
        shoe.Direction = CapsuleDirection2D.Horizontal;
        shoe.Size = ShoeSize * Scale;
        shoe.Offset = ShoeCentre * Scale;
        shoe.Friction = 0f;
    }

    /// <summary>The shoe's collider below the knee, in the art's units: its bottom just above the drawn sole.</summary>
    private static readonly Vector2 ShoeCentre = new(0f, -0.41f);
    private static readonly Vector2 ShoeSize = new(0.30f, 0.13f);

    private static CharacterBleedPoint BleedPoint(GameObject bone, string name, Vector2 at)
    {
        var point = new GameObject(name);
        point.Transform.SetParent(bone.Transform, worldPositionStays: false);
        point.Transform.LocalPosition = new Vector3(at, 0f);
        var bleedPoint = point.AddComponent<CharacterBleedPoint>();
        bleedPoint.bloodMaterials.AddRange(BloodEffects.Materials);
        return bleedPoint;
    }

    /// <summary>Two-bone IK on the twin's arms, aiming at targets beside the twin; off (weight 0) until aiming asks for it.</summary>
    private static (IKManager2D, LimbSolver2D, LimbSolver2D, Transform, Transform) ArmIK(GameObject twin)
    {
        var manager = twin.AddComponent<IKManager2D>();
        var right = Solver(twin, "Right", manager, out var rightTarget);
        var left = Solver(twin, "Left", manager, out var leftTarget);
        return (manager, right, left, rightTarget, leftTarget);
    }

    private static LimbSolver2D Solver(GameObject twin, string side, IKManager2D manager, out Transform target)
    {
        var hand = twin.Transform.Find($"UpperBody/{side}UpperArm/{side}LowerArm/{side}Hand")!;
        var targetObject = new GameObject($"{side}HandTarget");
        targetObject.Transform.SetParent(twin.Transform, worldPositionStays: false);
        targetObject.Transform.Position = hand.Position;
        target = targetObject.Transform;
        var solver = hand.GameObject.AddComponent<LimbSolver2D>();
        solver.Effector = hand;
        solver.Target = target;
        solver.Flip = true;
        solver.Weight = 0f;
        manager.AddSolver(solver);
        return solver;
    }
}
