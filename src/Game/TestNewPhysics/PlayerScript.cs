using System.Collections;
using Engine;
using Engine.Animation;
using Engine.IK;
using Engine.Input;
using Engine.Physics;
using Engine.Routines;
using Sandbox.Character;
using Sandbox.Player;
using Sandbox.Vehicle;

/// <summary>
/// The locomotion of one character, on its main body (a dynamic body whose local x axis points
/// up along the body). Each physics step it tests for ground, sets the horizontal velocity from
/// the direction input (the move stick for the player, the AI brain otherwise), turns the body
/// on the ground, picks the animation state, moves the main capsule for crouching, jumps and
/// starts attack swings. It is also the character's facade for whole-body requests: limp and
/// stand-up, break forces while dragged, the car seat and the speed booster.
/// <para>Units: world units and seconds; speeds in units per second; impulses in newton-seconds.</para>
/// </summary>
public partial class PlayerScript : Behaviour, ICharacterFacing
{
    public const string CHARACTER_IDLE = "idle";
    public const string CHARACTER_WALK = "walk";
    public const string CHARACTER_RUN = "run";
    public const string CHARACTER_CROUCH_IDLE = "crouch_idle";
    public const string CHARACTER_CROUCH = "crouch";
    public const string CHARACTER_JUMP = "jump";
    public const string CHARACTER_ATTACK = "attack";
    public const string CHARACTER_ATTACK_IDLE = "attack_idle";
    public const string CHARACTER_SITTING = "sitting";

    private const string DirectionParameter = "Direction";
    private const string JumpButton = "Jump";
    private const float GroundRayLength = 2.6f;
    private const float HeadroomRayLength = 4f;
    private const float MovingThreshold = 0.2f;
    private const float CrouchWalkThreshold = -0.5f;
    private const float CrouchIdleThreshold = -0.75f;
    private const float StateFadeSeconds = 0.25f;
    private const float SwingFade = 0.25f;
    private const float StandingOffsetX = -2f;
    private const float SameSizeSquared = 1e-10f;

    /// <summary>Falling faster than this (units per second) near the ground is landing, not standing.</summary>
    private const float LandingSpeed = 3f;

    /// <summary>The most recently created locomotion; set on creation, cleared when that one is destroyed.</summary>
    public static PlayerScript? Instance;

    static PlayerScript() => WorldStatics.ResetOnWorldEnd(() => Instance = null);

    public float walkSpeed = 3f;
    public float runSpeed = 5f;
    public float crouchMultiplier = 0.6f;
    public float attackDelay = 0.3f;
    public float jumpForce = 850f;
    public float jumpForceWithWeapon = 85f;
    public float nextJumpDelay = 1f;
    public float characterRagdollDelay = 3f;

    /// <summary>The main state machine: the locomotion states and the float "Direction".</summary>
    public Animator? animator;

    /// <summary>Plays the attack swing; off from creation, on from the first frame for enemies only.</summary>
    public Animator? animatorSkeleton;

    public RagdollScript? ragdollScript;

    /// <summary>Whose scale turns the body: y is -1 facing left.</summary>
    public Transform? flipTransform;

    public PlayerCameraTarget? cameraPoint;
    public PlayerInteractionController? characterInteractionController;

    /// <summary>Only its layer mask is used: the ground and headroom layers.</summary>
    public ContactFilter2D contactFilter;

    public AnimatorController? playerController;
    public AnimatorController? zombieController;

    public CharacterControlType controlType = CharacterControlType.None;

    public Vector3 flipTransformScale = new(1f, -1f, 1f);
    public Vector3 animatorlScale = new(-1f, 1f, 1f);
    public Vector3 scaleOne = Vector3.One;

    internal IKManager2D? ikManager;
    internal float xAxis;
    internal float yAxis;
    internal Rigidbody2D? rb2d;
    internal float currentSpeed;
    internal bool isJumpPressed;
    internal float nextJumpTimer;
    internal int groundMask;
    internal bool isGrounded;
    internal bool isSomethingOver;
    internal string? currentAnimaton;
    internal bool isAttackPressed;
    internal bool isAttacking;
    internal bool isRunPressed;
    internal bool canMove;
    internal bool canFlip = true;
    internal Vector2 vel;
    internal CharacterBehaviour? charController;
    internal PlayerArmController? playerArmController;
    internal CharacterWeapon? charWeapon;
    internal PlayerMobileInputAdapter? pmia;

    // Fixed in code: they only record which shape was asked for last; the collider's size never changes.
    private readonly Vector2 mcStandSize = new(4.3f, 0.5f);
    private readonly Vector2 mcCrouchSize = new(1.5f, 0.5f);
    private Vector2 targetMainColSize = Vector2.Zero;
    internal Vector2 currentMainColOffset = new(-2f, -0.1f);

    private readonly WaitForSeconds colliderWait = new(1f);

    public enum ColliderSize
    {
        Small = 0,
        Normal = 1,
    }

    /// <summary>+1 facing right, -1 facing left.</summary>
    public float Flip => flipTransform.IsAlive() ? flipTransform.LocalScale.Y : 1f;

    public bool IsGrounded => isGrounded;

    protected override void OnCreate()
    {
        Instance = this;
        currentSpeed = runSpeed;
        rb2d = GetComponent<Rigidbody2D>();
        groundMask = contactFilter.LayerMask;
        var hub = characterInteractionController;
        charController = hub?.characterBehaviour;
        if (charController.IsAlive())
        {
            charController.OnStatusChange += OnStatusChange;
            charController.OnControlChange += OnControlChange;
        }
        playerArmController = hub?.playerArm;
        if (playerArmController.IsAlive()) playerArmController.OnDirectionChange += OnCharacterWeaponDirectionChange;
        charWeapon = hub?.characterWeapon;
        ikManager = hub?.ikManager;
        canFlip = true;
        if (animatorSkeleton.IsAlive()) animatorSkeleton.Enabled = false;
    }

    protected override void OnStart()
    {
        pmia = PlayerMobileInputAdapter.Instance;
        if (controlType == CharacterControlType.AIAggresive && animatorSkeleton.IsAlive()) animatorSkeleton.Enabled = true;
    }

    protected override void OnEnable() => Car.OnCarInteraction += OnCarInteraction;

    protected override void OnDisable() => Car.OnCarInteraction -= OnCarInteraction;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        if (playerArmController.IsAlive()) playerArmController.OnDirectionChange -= OnCharacterWeaponDirectionChange;
        if (charController.IsAlive())
        {
            charController.OnStatusChange -= OnStatusChange;
            charController.OnControlChange -= OnControlChange;
        }
    }

    protected override void OnUpdate()
    {
        if (controlType == CharacterControlType.Player)
        {
            var stick = pmia.IsAlive() ? pmia.moveJoystick : null;
            xAxis = stick.IsAlive() ? stick.Horizontal : 0f;
            yAxis = stick.IsAlive() ? stick.Vertical : 0f;
            if (Input.GetButtonDown(JumpButton)) isJumpPressed = true;
            isRunPressed = true;
            if (nextJumpTimer > 0f) nextJumpTimer -= Time.DeltaTime;
            animator?.SetFloat(DirectionParameter, xAxis >= 0f ? Flip : -Flip);
        }
        currentSpeed = isRunPressed ? runSpeed : walkSpeed;
    }

    protected override void OnFixedUpdate()
    {
        if (canMove) Movement();
    }

    private void Movement()
    {
        var origin = Transform.Position.ToVector2();
        isGrounded = Physics2D.Raycast(origin, -Vector2.UnitY, GroundRayLength, groundMask) || StandsOnAnotherCharacter();
        vel = new Vector2(0f, rb2d?.Velocity.Y ?? 0f);
        bool onFeet = IsOnItsFeet;
        KeepLegsOffTheGround(onFeet);

        if (xAxis < -MovingThreshold)
        {
            vel.X = -currentSpeed;
            if (isGrounded && Flip > 0f && canFlip) FlipCharacter(-1f);
        }
        else if (xAxis > MovingThreshold)
        {
            vel.X = currentSpeed;
            if (isGrounded && Flip < 0f && canFlip) FlipCharacter(1f);
        }

        // The ground ray reaches the ground a little before the feet do: a body still falling onto
        // it keeps its state (a crouch taken then would drop the body onto its own bones).
        bool landing = rb2d.IsAlive() && rb2d.Velocity.Y < -LandingSpeed;
        if (isGrounded && !isAttacking && !landing) ChooseGroundState(origin);
        StepUp(onFeet);
        if (!isStepping && PressesIntoWall(vel.X)) vel.X = 0f;

        // A limp body is the bones' to move: holding its waist at the built velocity would tow the
        // heap along by it (tearing limbs off) or pin it, so that it folds into a seated heap.
        if (onFeet) DriveBody(vel);

        float impulse = charWeapon.IsAlive() && charWeapon.WeaponEquipped ? jumpForceWithWeapon : jumpForce;
        if (CanJump() && (impulse = ImpulseWithinHeadroom(impulse)) > 0f)
        {
            // A jump straightens the legs: landing on a crouched capsule would drop the body onto its bones.
            if (currentMainColOffset.X != StandingOffsetX && HasHeadroomToStand()) StandCapsuleUp();
            AddWholeBodyImpulse(new Vector2(0f, impulse));
            ChangeAnimationState(CHARACTER_JUMP);
            nextJumpTimer = nextJumpDelay;
        }

        if (isAttackPressed)
        {
            isAttackPressed = false;
            if (!isAttacking)
            {
                isAttacking = true;
                if (isGrounded)
                {
                    currentAnimaton = CHARACTER_ATTACK;
                    animatorSkeleton?.CrossFade(CHARACTER_ATTACK, SwingFade);
                }
                Invoke(nameof(AttackComplete), attackDelay);
            }
        }

        isJumpPressed = false;
        isRunPressed = false;
    }

    private void ChooseGroundState(Vector2 origin)
    {
        isSomethingOver = CeilingWithin(origin, HeadroomRayLength);
        // Until the capsule has stood up again (1 s after the request, and only with headroom) the
        // body stays crouched: a standing pose over a low body would push the legs into the ground
        // and the head into a ceiling.
        bool stillLow = currentMainColOffset.X != StandingOffsetX;
        if (MathF.Abs(xAxis) > MovingThreshold)
        {
            bool duck = yAxis <= CrouchWalkThreshold || ShouldDuck(vel.X);
            if (duck || stillLow)
            {
                ChangeAnimationState(CHARACTER_CROUCH);
                vel.X *= crouchMultiplier;
                MainColliderChangeSize(duck ? ColliderSize.Small : ColliderSize.Normal);
                return;
            }
            if (currentSpeed <= walkSpeed) ChangeAnimationState(CHARACTER_WALK);
            else if (currentSpeed <= runSpeed) ChangeAnimationState(CHARACTER_RUN);
            MainColliderChangeSize(ColliderSize.Normal);
            return;
        }
        if (yAxis > CrouchIdleThreshold)
        {
            ChangeAnimationState(stillLow ? CHARACTER_CROUCH_IDLE : isRunPressed ? CHARACTER_ATTACK_IDLE : CHARACTER_IDLE);
            MainColliderChangeSize(ColliderSize.Normal);
        }
        else if (yAxis < CrouchIdleThreshold)
        {
            ChangeAnimationState(CHARACTER_CROUCH_IDLE);
            MainColliderChangeSize(ColliderSize.Small);
        }
    }

    /// <summary>Grounded, asked for and the delay over; a limp body does not jump (the impulse would tear it apart).</summary>
    public bool CanJump() => isGrounded && isJumpPressed && nextJumpTimer <= 0f && IsOnItsFeet;

    /// <summary>Written each physics step by the AI brain: direction, run flag and attack flag.</summary>
    public void SetHorizontalMovementDirection(float direction, bool isChasing, bool isAttack)
    {
        xAxis = direction;
        isRunPressed = isChasing;
        isAttackPressed = isAttack;
    }

    public void SetCanFlip(bool flag) => canFlip = flag;

    /// <summary>The speed booster: both speeds scaled and brought to the nearest whole number (halves to even).</summary>
    public void IncreaseSpeed(float _value)
    {
        walkSpeed = MathF.Round(walkSpeed * _value, MidpointRounding.ToEven);
        runSpeed = MathF.Round(runSpeed * _value, MidpointRounding.ToEven);
    }

    public void ChangeAnimator(AnimatorController setController)
    {
        if (animator.IsAlive()) animator.Controller = setController;
    }

    /// <summary>A request for the state already requested does nothing; otherwise a 0.25 s cross-fade.</summary>
    public void ChangeAnimationState(string newAnimation)
    {
        if (newAnimation == currentAnimaton) return;
        animator?.CrossFadeInFixedTime(newAnimation, StateFadeSeconds);
        currentAnimaton = newAnimation;
    }

    /// <summary>-1 faces left, +1 right; any other value only tells the camera target.</summary>
    public void FlipCharacter(float direction)
    {
        if (direction == -1f) SetFacingScales(flipTransformScale, animatorlScale);
        else if (direction == 1f) SetFacingScales(scaleOne, scaleOne);
        cameraPoint?.SetFlipDirection(direction);
    }

    private void SetFacingScales(Vector3 flipScale, Vector3 animatorScale)
    {
        if (flipTransform.IsAlive()) flipTransform.LocalScale = flipScale;
        if (animator.IsAlive()) animator.Transform.LocalScale = animatorScale;
    }

    public void MainColliderChangeSize(ColliderSize newSize)
    {
        var collider = characterInteractionController?.mainCharacterCollider;
        if (newSize == ColliderSize.Small)
        {
            if (Vector2.DistanceSquared(targetMainColSize, mcCrouchSize) < SameSizeSquared) return;
            currentMainColOffset.X = 0f;
            targetMainColSize = mcCrouchSize;
            if (collider.IsAlive()) collider.Offset = new Vector2(0f, currentMainColOffset.Y);
            StopCoroutine(nameof(DelayedEnableMainCollider));
            return;
        }
        if (Vector2.DistanceSquared(targetMainColSize, mcStandSize) < SameSizeSquared) return;
        targetMainColSize = mcStandSize;
        StartCoroutine(nameof(DelayedEnableMainCollider));
    }

    /// <summary>Stands the capsule up once the headroom is clear, testing again every second until it is.</summary>
    private IEnumerator DelayedEnableMainCollider()
    {
        yield return colliderWait;
        if (isSomethingOver || !HasHeadroomToStand())
        {
            StartCoroutine(nameof(DelayedEnableMainCollider));
            yield break;
        }
        StandCapsuleUp();
    }

    /// <summary>
    /// The capsule is the character's feet: moving it down the body's axis would sink it into the
    /// ground, so the body rises over it instead, bones and all (a main body lifted alone would
    /// stretch the waist joint by the whole rise), and the feet stay where they stand.
    /// </summary>
    private void StandCapsuleUp()
    {
        var rise = Transform.TransformPoint(new Vector3(currentMainColOffset.X, 0f, 0f)) - Transform.TransformPoint(new Vector3(StandingOffsetX, 0f, 0f));
        currentMainColOffset.X = StandingOffsetX;
        targetMainColSize = mcStandSize;
        var collider = characterInteractionController?.mainCharacterCollider;
        if (collider.IsAlive()) collider.Offset = new Vector2(StandingOffsetX, currentMainColOffset.Y);
        // A limp body has no feet to rise over: the stand-up lifts it when it comes.
        if (!rb2d.IsAlive() || rise.LengthSquared() <= SameSizeSquared || !IsOnItsFeet) return;
        if (ragdollScript.IsAlive()) LiftBones(ragdollScript.ragdollRigidbodies, rise.ToVector2());
        rb2d.Position += rise.ToVector2();
    }

    /// <summary>
    /// A standing shape asked for but not yet carried out when its check was stopped (going limp)
    /// would stay recorded as asked for, and no later standing step would ask again: the capsule
    /// stays crouched for good. Record the shape the capsule really has.
    /// </summary>
    private void ForgetStoppedStandingRequest()
    {
        if (currentMainColOffset.X != StandingOffsetX) targetMainColSize = mcCrouchSize;
    }

    public void MainColliderSetActive(bool flag)
    {
        var collider = characterInteractionController?.mainCharacterCollider;
        if (collider.IsAlive()) collider.Enabled = flag;
        if (rb2d.IsAlive()) rb2d.Constraints = flag ? RigidbodyConstraints2D.FreezeRotation : RigidbodyConstraints2D.None;
    }

    /// <summary>Ends a swing; called by name after <see cref="attackDelay"/>.</summary>
    public void AttackComplete()
    {
        isAttacking = false;
        animatorSkeleton?.CrossFade(CHARACTER_IDLE, SwingFade);
    }
}
