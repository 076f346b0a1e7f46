using Engine;
using Engine.Diagnostics;
using Engine.IK;
using Sandbox.Character;
using Sandbox.Weapons;

namespace Sandbox.Player;

/// <summary>
/// The arm's aim, on the object the arm's IK solver reaches for. While the character is
/// player-controlled it places that target each frame at the body plus the aim stick's deflection
/// times <see cref="aimPositionMultiplier"/>, so the arm and a held weapon point where the stick
/// points; it turns the facing when the aim crosses <see cref="flipDirectionValue"/> to the other
/// side (announced through <see cref="OnDirectionChange"/>), and it tells the held weapon whether
/// the player aims, which is what lets it fire.
/// </summary>
public class PlayerArmController : Behaviour
{
    public float yOffset;
    public float xOffset;

    /// <summary>Aim stick horizontal value beyond which the facing flips.</summary>
    public float flipDirectionValue = 0.5f;

    /// <summary>The body whose position is the base of the aim.</summary>
    public Transform? playerTransform;

    /// <summary>World distance of the target from the body per unit of deflection.</summary>
    public float aimPositionMultiplier = 100f;

    public float horizontalAim;
    public float verticalAim;

    /// <summary>The facing as the arm tracks it: +1 right, -1 left.</summary>
    public float direction = 1f;

    public Vector2 tmpPos;

    public LimbSolver2D? handLimbSolver;

    /// <summary>Raised with the new facing (+1 or -1).</summary>
    public Action<float>? OnDirectionChange;

    public PlayerScript? ps;

    public PlayerMobileInputAdapter? pmia;

    public bool canMove;

    /// <summary>The arm of the player-controlled character that aimed last; none when that character is gone or handed back.</summary>
    public static PlayerArmController? Steered { get; private set; }

    static PlayerArmController() => WorldStatics.ResetOnWorldEnd(() => Steered = null);

    /// <summary>Where the aim starts: the shoulder of the arm's solver chain (its effector's grandparent), else the body.</summary>
    public Vector3 AimOrigin
    {
        get
        {
            var shoulder = handLimbSolver?.Effector?.Parent?.Parent;
            if (shoulder is not null) return shoulder.Position;
            return playerTransform.IsAlive() ? playerTransform.Position : Transform.Position;
        }
    }

    protected override void OnDestroy()
    {
        if (Steered == this) Steered = null;
    }

    protected override void OnCreate()
    {
        handLimbSolver ??= GetComponent<LimbSolver2D>();
        if (handLimbSolver is null) Log.Error($"PlayerArmController on '{Name}': the limb solver component is missing on this object.");
    }

    protected override void OnStart()
    {
        pmia = PlayerMobileInputAdapter.Instance;
        canMove = pmia.IsAlive();
        direction = Facing;
    }

    protected override void OnUpdate()
    {
        if (!canMove || !IsPlayerControlled)
        {
            if (Steered == this) Steered = null;
            return;
        }
        Steered = this;
        var stick = pmia.IsAlive() ? pmia.aimJoystick : null;
        horizontalAim = stick.IsAlive() ? stick.Horizontal : 0f;
        verticalAim = stick.IsAlive() ? stick.Vertical : 0f;
        var body = playerTransform.IsAlive() ? playerTransform.Position : Vector3.Zero;
        tmpPos = new Vector2(xOffset + (body.X + horizontalAim * aimPositionMultiplier), yOffset + (body.Y + verticalAim * aimPositionMultiplier));
        Transform.Position = new Vector3(tmpPos, 0f);
        if ((direction == 1f && horizontalAim <= -flipDirectionValue) || (direction == -1f && horizontalAim >= flipDirectionValue)) FlipArm(-direction);
    }

    /// <summary>The player aims (the stick is off its centre) and controls this character.</summary>
    public bool CanShoot() => (horizontalAim != 0f || verticalAim != 0f) && IsPlayerControlled;

    public void EquipWeapon(Weapon newWeapon) => direction = Facing;

    public void DropWeapon() => direction = Facing;

    private void FlipArm(float newDirection)
    {
        direction = newDirection;
        OnDirectionChange?.Invoke(direction);
    }

    private bool IsPlayerControlled => ps.IsAlive() && ps.controlType == CharacterControlType.Player;

    private float Facing => ps.IsAlive() ? ps.Flip : 1f;
}
