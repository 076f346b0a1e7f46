using Content.Characters;
using Content.Setup;
using Engine;
using Engine.Animation;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Sandbox.Character;
using Sandbox.Player;

namespace Game.Tests.Locomotion;

/// <summary>
/// A world with flat ground (top at y = 0), a HUD move stick driven by a scripted pointer, and a
/// character reduced to what the locomotion touches: the root's state, hub and held weapon, a
/// 90 kg main body standing at 2.42 on its foot capsule, the main state machine and a camera
/// point. One physics step of 0.02 s per frame.
/// </summary>
public abstract class LocomotionScene : IDisposable
{
    protected const float Step = 0.02f;
    protected const float BodyMass = 90f;

    /// <summary>The main body's height standing: its foot capsule, 0.84 long, is centred 2 below it.</summary>
    protected const float StandingHeight = 2.42f;

    /// <summary>Velocity set at a step, less the ground's friction over that step.</summary>
    protected static void AssertSpeed(float expected, float actual) => Assert.InRange(actual, expected - 0.1f, expected + 0.1f);

    private Vector2 stickCentre;

    protected LocomotionScene()
    {
        Screen.Width = 1920;
        Screen.Height = 1080;
        Host = new HeadlessHost(frameDelta: Step);
        Device = Host.UseScriptedInput();
        GameSetup.Install(Host.Runtime, Host.DataFolder);
        BuildGround();
        BuildHud();
        CameraAttacher = new GameObject("Camera attacher").AddComponent<CameraAttacher>();
    }

    protected HeadlessHost Host { get; }
    protected ScriptedInputDevice Device { get; }
    protected Joystick MoveStick { get; private set; } = null!;
    protected CameraAttacher CameraAttacher { get; }

    public void Dispose()
    {
        Host.Dispose();
        Screen.Width = 1280;
        Screen.Height = 720;
    }

    private static void BuildGround()
    {
        var ground = new GameObject("Ground") { Layer = GameLayers.Ground };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(400f, 1f);
    }

    private void BuildHud()
    {
        var canvas = new GameObject("HUD");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var stick = new GameObject("Move stick");
        stick.Transform.SetParent(canvas.Transform, false);
        stick.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(200f, 200f), new Vector2(200f, 200f));
        stick.AddComponent<UIImage>();
        MoveStick = stick.AddComponent<Joystick>();
        canvas.AddComponent<PlayerMobileInputAdapter>().moveJoystick = MoveStick;
        Host.Step();
        stickCentre = stick.GetComponent<RectTransform>()!.ScreenRect.Center;
    }

    /// <summary>Holds the move stick at a deflection given in hundredths of its radius (exact in floats).</summary>
    protected void HoldStick(int xHundredths, int yHundredths)
    {
        var point = stickCentre + new Vector2(xHundredths, yHundredths);
        if (Device.PointerHeld) Device.PointerMove(point);
        else Device.PointerDown(point);
    }

    protected void ReleaseStick() => Device.PointerUp();

    /// <summary>Holds Space (the "Jump" button) for one frame.</summary>
    protected void PressJump()
    {
        Device.KeyDown(Key.Space);
        Host.Step();
        Device.KeyUp(Key.Space);
    }

    protected Hero Spawn(CharacterControlType controlType, float x = 0f, Vector2? templateOffset = null)
    {
        var root = new GameObject("Hero");
        root.SetActive(false);
        var character = root.AddComponent<CharacterBehaviour>();
        character.ControlType = controlType;
        var weapon = root.AddComponent<CharacterWeapon>();
        var hub = root.AddComponent<PlayerInteractionController>();

        var main = new GameObject("Main body") { Layer = GameLayers.CharacterParts };
        main.Transform.SetParent(root.Transform, false);
        main.Transform.Position = new Vector3(x, StandingHeight, 0f);
        main.Transform.LocalRotation = 90f;
        var body = main.AddComponent<Rigidbody2D>();
        body.Mass = BodyMass;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var capsule = main.AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(0.84f, 0.8f);
        capsule.Direction = CapsuleDirection2D.Horizontal;
        capsule.Offset = templateOffset ?? new Vector2(-2f, -0.1f);

        var twin = new GameObject("Twin");
        twin.Transform.SetParent(root.Transform, false);
        var animator = twin.AddComponent<Animator>();
        animator.Controller = CharacterAnimations.PlayerController;
        var swing = new GameObject("Swing");
        swing.Transform.SetParent(twin.Transform, false);
        var swingAnimator = swing.AddComponent<Animator>();
        swingAnimator.Controller = CharacterAnimations.SwingController;

        var point = new GameObject("Camera point");
        point.Transform.SetParent(main.Transform, false);
        var cameraPoint = point.AddComponent<PlayerCameraTarget>();
        cameraPoint.followTarget = main.Transform;

        hub.characterBehaviour = character;
        hub.characterWeapon = weapon;
        hub.mainCharacterCollider = capsule;
        hub.cameraTarget = point;
        var locomotion = main.AddComponent<PlayerScript>();
        locomotion.characterInteractionController = hub;
        locomotion.animator = animator;
        locomotion.animatorSkeleton = swingAnimator;
        locomotion.flipTransform = main.Transform;
        locomotion.cameraPoint = cameraPoint;
        locomotion.contactFilter = new ContactFilter2D(LayerMask.GetMask("Default", "Ground"));
        locomotion.playerController = CharacterAnimations.PlayerController;
        locomotion.zombieController = CharacterAnimations.ZombieController;
        hub.playerScript = locomotion;

        root.SetActive(true);
        return new Hero(character, locomotion, body, capsule, animator, swingAnimator, weapon, cameraPoint);
    }

    /// <summary>The full human template, soles on the ground at <paramref name="x"/>, announced as <paramref name="controlType"/>.</summary>
    protected Human SpawnHuman(CharacterControlType controlType, float x = 0f)
    {
        var root = HumanCharacter.Player(0).Instantiate(new Vector3(x, 0f, 0f), 0f);
        var character = root.GetComponent<CharacterBehaviour>()!;
        character.ControlType = controlType;
        return new Human(character, root.GetComponentInChildren<PlayerScript>()!);
    }

    protected sealed record Human(CharacterBehaviour Character, PlayerScript Locomotion)
    {
        public Rigidbody2D Body => Locomotion.GetComponent<Rigidbody2D>()!;

        public CapsuleCollider2D Foot => Locomotion.GetComponent<CapsuleCollider2D>()!;

        public RagdollScript Rig => Character.GetComponent<RagdollScript>()!;

        /// <summary>Alive, with all 11 hinges in place.</summary>
        public bool IsWhole => Character.Status == CharacterStatus.Alive && Character.GetComponentsInChildren<HingeJoint2D>().Count(j => j.Enabled) == 11;

        public string State => Locomotion.animator!.GetNextStateInfo()?.Name ?? Locomotion.animator.GetCurrentStateInfo().Name;
    }

    protected sealed record Hero(
        CharacterBehaviour Character,
        PlayerScript Locomotion,
        Rigidbody2D Body,
        CapsuleCollider2D Capsule,
        Animator Animator,
        Animator Swing,
        CharacterWeapon Weapon,
        PlayerCameraTarget CameraPoint)
    {
        /// <summary>The state last asked for: the one faded to, else the one playing.</summary>
        public string State => Animator.GetNextStateInfo()?.Name ?? Animator.GetCurrentStateInfo().Name;

        public float Height => Body.Position.Y;
    }
}
