using Engine;
using Engine.Animation;
using Engine.Input;
using Engine.Physics;
using Sandbox.Character;
using Sandbox.Vehicle;

namespace Sandbox.Player;

/// <summary>
/// The keyboard mover of the older rig: walking from the "Horizontal" axis, crouching from the
/// "Vertical" axis held down, and a jump on Space while a foot touches the ground, at most once per
/// <see cref="nextJumpDelay"/>. It drives the walking animation's parameters and turns the
/// character (on the ground only), announcing the new facing. It reads input only while its
/// character is player-controlled, and is still while that character sits in a car.
/// </summary>
public class PlayerMovement : Behaviour
{
    public float _movementForce;
    public float _jumpForce;
    public float crouchMultiplier = 0.3f;
    public float nextJumpDelay = 1f;
    public Animator? _animator;
    public Rigidbody2D? _rigidbody;
    public ContactFilter2D contactFilter;
    public List<Rigidbody2D> foots = new();

    public float xDir;
    public float yDir;
    public bool isJump;
    public float nextJumpTimer;
    public Vector2 tmpMoveVector;
    public float direction = 1f;
    public float crouchSpeed;
    public float moveSpeed;
    public float animationMotionTime;
    public bool canMove;

    /// <summary>Raised with the new facing (+1 right, −1 left) when the character turns.</summary>
    public Action<float>? OnDirectionChange;

    public CharacterControlType controlType = CharacterControlType.None;
    public AnimatorController? playerController;
    public AnimatorController? zombieController;

    public bool IsGrounded => Touches(0) || Touches(1);

    public float GetHorizontalValue => xDir;

    public float MovementForce
    {
        get => _movementForce;
        set => _movementForce = value;
    }

    public Transform? RootTransform => _rigidbody?.Transform;

    public void SetHorizontalMovementDirection(float direction) => xDir = direction;

    protected override void OnEnable() => Car.OnCarInteraction += OnCarInteraction;

    protected override void OnDisable() => Car.OnCarInteraction -= OnCarInteraction;

    protected override void OnUpdate()
    {
        if (controlType == CharacterControlType.Player)
        {
            xDir = Input.GetAxis(Input.HorizontalAxis);
            yDir = Input.GetAxis(Input.VerticalAxis);
            isJump = Input.GetKey(Key.Space);
        }
        if (nextJumpTimer > 0f) nextJumpTimer -= Time.DeltaTime;
    }

    protected override void OnFixedUpdate()
    {
        if (!canMove || !_rigidbody.IsAlive()) return;
        float dt = Time.FixedDeltaTime;
        bool grounded = IsGrounded;

        crouchSpeed = xDir * crouchMultiplier;
        bool crouching = yDir < 0f;
        _animator?.SetBool("Crouch", crouching);
        moveSpeed = crouching ? crouchSpeed : xDir;

        if (xDir == 0f)
        {
            _animator?.SetBool("Walking", false);
        }
        else
        {
            float s = xDir > 0f ? 1f : -1f;
            animationMotionTime += dt;
            if (animationMotionTime > 1f) animationMotionTime = 0f;
            _animator?.SetFloat("MotionTime", animationMotionTime);
            _animator?.SetBool("Walking", true);
            if (grounded && direction == -s)
            {
                direction = s;
                OnDirectionChange?.Invoke(s);
                _animator?.SetFloat("Direction", s);
                animationMotionTime = 0f;
            }
        }
        _animator?.SetFloat("XSpeed", xDir);
        _animator?.SetFloat("YSpeed", yDir);
        _animator?.SetFloat("MoveSpeed", _movementForce);
        if (_animator.IsAlive()) _animator.Speed = 1f;

        tmpMoveVector = new Vector2(moveSpeed * _movementForce * dt, _rigidbody.Velocity.Y);
        bool jump = grounded && isJump && nextJumpTimer <= 0f;
        if (jump)
        {
            tmpMoveVector.Y = _jumpForce;
            nextJumpTimer = nextJumpDelay;
        }
        _rigidbody.Velocity = tmpMoveVector;
        // After the velocity is written, or the write would cancel the impulse.
        if (jump) _rigidbody.AddForce(new Vector2(0f, _jumpForce), ForceMode2D.Impulse);
        isJump = false;
        moveSpeed = 0f;
    }

    /// <summary>Every car's announcement; only the player's own character is seated or freed.</summary>
    public void OnCarInteraction(bool isEnter)
    {
        if (controlType != CharacterControlType.Player) return;
        canMove = !isEnter;
    }

    public void OnControlChange(CharacterControlType newControlType)
    {
        if (newControlType == CharacterControlType.Player && controlType != CharacterControlType.Player)
        {
            CameraAttacher.Instance?.AttachCameraToTransform(RootTransform);
            controlType = CharacterControlType.Player;
            canMove = true;
            ChangeAnimator(playerController);
            return;
        }
        if (controlType == CharacterControlType.Player && newControlType != CharacterControlType.Player)
            CameraAttacher.Instance?.DetachCamera(false);
        controlType = newControlType;
        canMove = newControlType != CharacterControlType.None;
        if (newControlType == CharacterControlType.Player) ChangeAnimator(playerController);
        else if (newControlType == CharacterControlType.AIAggresive) ChangeAnimator(zombieController);
    }

    private void ChangeAnimator(AnimatorController? controller)
    {
        if (_animator.IsAlive() && controller is not null) _animator.Controller = controller;
    }

    private bool Touches(int foot)
    {
        if (foot >= foots.Count || !foots[foot].IsAlive()) return false;
        return foots[foot].IsTouching(contactFilter);
    }
}
