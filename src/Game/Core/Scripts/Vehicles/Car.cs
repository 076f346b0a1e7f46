using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using Sandbox.Audio;
using Sandbox.Character;

namespace Sandbox.Vehicle;

/// <summary>
/// A drivable car. A player-controlled character standing in the car's zone can get in with the
/// take button; the move stick drives every wheel with one shared motor speed; the get-out button
/// lets the driver out; the car is wrecked when one of its joints breaks, and lets its driver out.
/// Getting in and out each take 0.3 s with the door open and the body held still. The wheels go
/// with the body: to its sorting layer (keeping their own order, in front of it) and to its
/// physics layer, so that a driven car's wheels are drawn and hit like its body.
/// <para>
/// <see cref="OnCarInteraction"/> is shared by all cars and names no car, so a car raises it only
/// for its own driver: true when the driver is in, false when the driver gets out (a wreck
/// included). An empty car's wreck raises nothing, so it never frees the driver of another car.
/// </para>
/// </summary>
public class Car : Behaviour
{
    public const string PlayerTag = "Player";
    public const string OccupiedSortingLayer = "Foreground";
    public const string OccupiedPhysicsLayer = "Default";
    public const string EmptyPhysicsLayer = "Vehicle";

    /// <summary>Seconds the door stays open while a driver gets in or out.</summary>
    public const float DoorTime = 0.3f;

    /// <summary>X scale of the open door's picture.</summary>
    public const float OpenDoorScale = 0.15f;

    /// <summary>How far above the car the take button floats, in world units.</summary>
    public const float ButtonHeight = 3f;

    /// <summary>Where the driver comes out, below the sit point.</summary>
    public static readonly Vector3 ExitOffset = new(0f, -0.5f, 0f);

    /// <summary>How far a standing driver's body (its waist) is above its soles; the car's template sets the characters' own.</summary>
    public float driverStandingHeight = 2.4f;

    /// <summary>The standing rotation of a character's main body (its local x points up).</summary>
    public const float DriverStandingRotation = 90f;

    /// <summary>A driver got in (true) or out (false), in any car.</summary>
    public static Action<bool>? OnCarInteraction;

    static Car() => WorldStatics.ResetOnWorldEnd(() => OnCarInteraction = null);

    public bool isDead;
    public bool engineStarted;

    /// <summary>Largest motor speed (degrees per second) and its change per second at full stick.</summary>
    public float engineRPM = 600f;

    /// <summary>Motor speed change per second toward 0 without input.</summary>
    public float speedStopRate = 1200f;

    public WheelJoint2D?[] wheelJoints = Array.Empty<WheelJoint2D?>();
    public GameObject? uiContainer;
    public Button? takeItemButton;
    public GameObject? characterSitPoint;
    public SpriteRenderer? carSprite;
    public SpriteRenderer? doorSprite;
    public Rigidbody2D? carRB;
    public AudioClip? stopEngineSound;
    public AudioClip? engineWorkSound;

    /// <summary>The move stick's horizontal value, −1 to 1.</summary>
    public float userInput;

    /// <summary>The shared motor; its speed carries over from one drive to the next.</summary>
    public JointMotor2D tmpMotor;

    /// <summary>The candidate or seated driver's body: the parent of its "Player" collider.</summary>
    public Transform? player;

    public Transform? playerInitialParent;
    public AudioSource? aSource;
    public string initialSortingLayerName = "Default";
    public PlayerMobileInputAdapter? pmia;

    private readonly CarSeat seat = new();
    private readonly WaitForSeconds doorWait = new(DoorTime);
    private Routine? enterRoutine;
    private Routine? leaveRoutine;
    private CharacterBehaviour? driverCharacter;
    private readonly List<(SpriteRenderer Picture, string SortingLayer)> wheelPictures = new();

    /// <summary>The character in the seat, if any.</summary>
    public CharacterBehaviour? Driver => seat.Driver is not null ? driverCharacter : null;

    protected override void OnCreate()
    {
        if (uiContainer.IsAlive()) takeItemButton ??= uiContainer.GetComponentInChildren<Button>(includeInactive: true);
        aSource = GameObject.AddComponent<AudioSource>();
        if (!doorSprite.IsAlive()) doorSprite = GetComponent<SpriteRenderer>();
        if (doorSprite.IsAlive()) initialSortingLayerName = doorSprite.SortingLayerName;
        foreach (var wheel in WheelBodies())
        {
            foreach (var picture in wheel.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
                wheelPictures.Add((picture, picture.SortingLayerName));
        }
        if (uiContainer.IsAlive())
        {
            // Free of the car, so that the button does not turn with it.
            uiContainer.Transform.SetParent(null, worldPositionStays: true);
            uiContainer.Transform.LocalEulerAngles = new Vector3(1f, 1f, 1f);
            uiContainer.SetActive(false);
        }
    }

    protected override void OnStart()
    {
        pmia = PlayerMobileInputAdapter.Instance;
        takeItemButton?.OnClick.AddListener(GetIn);
    }

    protected override void OnDestroy()
    {
        if (uiContainer.IsAlive()) Destroy(uiContainer);
        UnfollowDriver();
        seat.Release();
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (isDead || !other.CompareTag(PlayerTag) || engineStarted) return;
        // Only a living player-controlled character may take the wheel; a bystander or an enemy
        // walking in must not become the driver while the player is elsewhere.
        var character = other.GetComponentInParent<CharacterBehaviour>();
        if (!IsPlayersLiving(character)) return;
        Log.Info("Enter Car Position: " + Name);
        if (uiContainer.IsAlive()) uiContainer.SetActive(true);
        player = other.Transform.Parent;
        driverCharacter = character;
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        if (seat.Driver is null && seat.IsIgnoring(other)) seat.Release();
        if (engineStarted || player != other.Transform.Parent) return;
        if (uiContainer.IsAlive()) uiContainer.SetActive(false);
        player = null;
        driverCharacter = null;
    }

    protected override void OnUpdate()
    {
        if (!isDead && engineStarted && pmia.IsAlive()) userInput = pmia.GetMoveValues().X;
    }

    protected override void OnLateUpdate()
    {
        if (uiContainer.IsAlive() && uiContainer.ActiveSelf) uiContainer.Transform.Position = Transform.Position + new Vector3(0f, ButtonHeight, 0f);
    }

    protected override void OnFixedUpdate()
    {
        if (!engineStarted) return;
        float dt = Time.FixedDeltaTime;
        float speed = tmpMotor.MotorSpeed;
        if (userInput == 0f || isDead) speed = MoveTowards(speed, 0f, speedStopRate * dt);
        else speed = Math.Clamp(speed - engineRPM * userInput * dt, -engineRPM, engineRPM);
        foreach (var wheel in wheelJoints)
        {
            if (!wheel.IsAlive()) continue;
            tmpMotor = new JointMotor2D(speed, wheel.Motor.MaxMotorTorque);
            wheel.Motor = tmpMotor;
        }
        tmpMotor = tmpMotor with { MotorSpeed = speed };
    }

    protected override void OnJointBreak(Joint2D joint)
    {
        bool firstBreak = !isDead;
        isDead = true;
        if (aSource.IsAlive() && stopEngineSound is not null) aSource.PlayOneShot(stopEngineSound);
        HideDriveButtons();
        // Later breaks of the same wreck must not run the way out again.
        if (!firstBreak) return;
        if (uiContainer.IsAlive()) uiContainer.SetActive(false);
        if (enterRoutine is { IsFinished: false }) StopCoroutine(enterRoutine);
        GetOut();
    }

    /// <summary>The take button's action.</summary>
    public void GetIn()
    {
        if (engineStarted || seat.Driver is not null || leaveRoutine is { IsFinished: false }) return;
        if (!player.IsAlive() || !IsPlayersLiving(driverCharacter)) return;
        enterRoutine = StartCoroutine(EnterCar());
    }

    /// <summary>The get-out button's action, and the wreck's.</summary>
    public void GetOut()
    {
        if (leaveRoutine is { IsFinished: false }) return;
        leaveRoutine = StartCoroutine(LeaveCar());
    }

    private IEnumerator EnterCar()
    {
        engineStarted = true;
        OnCarInteraction?.Invoke(true);
        SetWheelMotors(true);
        if (carRB.IsAlive()) carRB.BodyType = RigidbodyType2D.Kinematic;
        SetSortingLayers(occupied: true);
        SetPhysicsLayer(OccupiedPhysicsLayer);
        if (takeItemButton.IsAlive()) takeItemButton.GameObject.SetActive(false);
        SetDoor(OpenDoorScale);
        playerInitialParent = player!.Parent;
        seat.Seat(player, characterSitPoint.IsAlive() ? characterSitPoint.Transform : Transform, CarColliders());
        FollowDriver();
        yield return doorWait;

        SetDoor(1f);
        if (carRB.IsAlive()) carRB.BodyType = RigidbodyType2D.Dynamic;
        EquipAndDropButtons.Instance?.GetoutCarButtonActive(true, GetOut);
        if (aSource.IsAlive() && engineWorkSound is not null && AudioManager.GetStateSound)
        {
            aSource.Clip = engineWorkSound;
            aSource.Loop = true;
            aSource.Play();
        }
    }

    private IEnumerator LeaveCar()
    {
        // A car that never had a driver (an empty wreck) concerns nobody.
        bool hadDriver = engineStarted || seat.Driver is not null;
        engineStarted = false;
        if (hadDriver) OnCarInteraction?.Invoke(false);
        SetWheelMotors(false);
        if (carRB.IsAlive()) carRB.BodyType = RigidbodyType2D.Kinematic;
        HideDriveButtons();
        if (aSource.IsAlive())
        {
            aSource.Stop();
            aSource.Clip = null;
            aSource.Loop = false;
        }
        SetDoor(OpenDoorScale);
        if (seat.Driver is { } driver && driver.IsAlive())
        {
            driver.LocalPosition = ExitOffset;
            driver.SetParent(playerInitialParent.IsAlive() ? playerInitialParent : null, worldPositionStays: true);
            driver.LocalEulerAngles = new Vector3(0f, 0f, DriverStandingRotation);
            StandOnTheGround(driver);
            ReleaseBones(driverCharacter);
        }
        seat.Unseat();
        UnfollowDriver();
        player = null;
        driverCharacter = null;
        SetSortingLayers(occupied: false);
        SetPhysicsLayer(EmptyPhysicsLayer);
        yield return doorWait;

        SetDoor(1f);
        if (takeItemButton.IsAlive()) takeItemButton.GameObject.SetActive(true);
        if (carRB.IsAlive()) carRB.BodyType = RigidbodyType2D.Dynamic;
    }

    /// <summary>
    /// The way out of a tipped or upside-down car can lie in the road: the driver came out standing
    /// in it, or fell through the ground out of the world. Its body is lifted so that its soles rest
    /// on the ground below the way out, looked for from the way out or the car's middle, whichever is
    /// higher (so a ledge over the car is never taken for it).
    /// </summary>
    private void StandOnTheGround(Transform driver)
    {
        var body = driver.Position;
        float top = MathF.Max(body.Y, Transform.Position.Y) + GroundProbeLift;
        float reach = top - (body.Y - driverStandingHeight);
        var ground = Physics2D.Raycast(new Vector2(body.X, top), -Vector2.UnitY, reach, LayerMask.GetMask("Ground"));
        if (!ground || ground.Distance <= 0f) return;
        float standing = ground.Point.Y + driverStandingHeight;
        if (body.Y < standing) driver.Position = body with { Y = standing };
    }

    /// <summary>How far above the higher of the way out and the car's middle the ground is looked for.</summary>
    private const float GroundProbeLift = 0.1f;

    /// <summary>
    /// A driver who is no longer the player's (it died at the wheel) did not hear the way out, which
    /// the character's own components answer only for the player: give its bones back to physics,
    /// so that the body falls out instead of hanging frozen where the seat was.
    /// </summary>
    private static void ReleaseBones(CharacterBehaviour? character)
    {
        if (!character.IsAlive() || character.ControlType == CharacterControlType.Player) return;
        character.GetComponent<RagdollScript>()?.SetKinematic(false);
    }

    private void FollowDriver()
    {
        if (driverCharacter.IsAlive()) driverCharacter.OnControlChange += OnDriverControlChange;
    }

    private void UnfollowDriver()
    {
        if (driverCharacter.IsAlive()) driverCharacter.OnControlChange -= OnDriverControlChange;
    }

    /// <summary>The car drives only for the player: a driver who dies or is handed over gets out.</summary>
    private void OnDriverControlChange(CharacterControlType controlType)
    {
        if (controlType == CharacterControlType.Player || seat.Driver is null) return;
        if (enterRoutine is { IsFinished: false }) StopCoroutine(enterRoutine);
        GetOut();
    }

    private static bool IsPlayersLiving(CharacterBehaviour? character) =>
        character.IsAlive() && character.ControlType == CharacterControlType.Player && character.Status == CharacterStatus.Alive;

    private void HideDriveButtons()
    {
        var buttons = EquipAndDropButtons.Instance;
        if (!buttons.IsAlive()) return;
        buttons.GetoutCarButtonActive(false, null);
        buttons.BeepButtonActive(false, null);
    }

    private void SetWheelMotors(bool on)
    {
        foreach (var wheel in wheelJoints)
        {
            if (!wheel.IsAlive()) continue;
            wheel.UseMotor = on;
            tmpMotor = tmpMotor with { MaxMotorTorque = wheel.Motor.MaxMotorTorque };
        }
    }

    private void SetSortingLayers(bool occupied)
    {
        string layer = occupied ? OccupiedSortingLayer : initialSortingLayerName;
        if (carSprite.IsAlive()) carSprite.SortingLayerName = layer;
        if (doorSprite.IsAlive()) doorSprite.SortingLayerName = layer;
        foreach (var (picture, own) in wheelPictures)
        {
            if (picture.IsAlive()) picture.SortingLayerName = occupied ? OccupiedSortingLayer : own;
        }
    }

    private void SetPhysicsLayer(string layerName)
    {
        int layer = Layers.NameToLayer(layerName);
        if (carSprite.IsAlive()) carSprite.GameObject.Layer = layer;
        foreach (var wheel in WheelBodies()) wheel.GameObject.Layer = layer;
    }

    private IEnumerable<Rigidbody2D> WheelBodies()
    {
        foreach (var wheel in wheelJoints)
        {
            if (wheel.IsAlive() && wheel.ConnectedBody is { } body && body.IsAlive() && body != carRB) yield return body;
        }
    }

    private void SetDoor(float scaleX)
    {
        if (!doorSprite.IsAlive()) return;
        var scale = doorSprite.Transform.LocalScale;
        doorSprite.Transform.LocalScale = new Vector3(scaleX, scale.Y, scale.Z);
    }

    private Collider2D[] CarColliders() => (carRB.IsAlive() ? carRB.GameObject : GameObject).GetComponentsInChildren<Collider2D>();

    private static float MoveTowards(float value, float target, float maxStep) =>
        MathF.Abs(target - value) <= maxStep ? target : value + MathF.Sign(target - value) * maxStep;
}
