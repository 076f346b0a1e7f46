/*
 * Drives the older rig's bones, animator and arm solvers together, so that the whole body changes
 * state at once. Creation finds the character's mover and arm and subscribes to their facing
 * events; a start-up coroutine then collects the bones and hands each its joint settings. Turn
 * requests from the mover and the aiming arm both end in FlipRagdoll2, and WeaponHeld decides
 * which of the two is heeded. Car entry and exit reuse the stand, limp and simulation commands. A
 * dead character can still go limp or be torn apart, but the commands that would restore or flip
 * it return early.
 */
using System.Collections;
using Engine;
using Engine.Animation;
using Engine.Destructible;
using Engine.Diagnostics;
using Engine.IK;
using Engine.Routines;
using Sandbox.Character;
using Sandbox.Player;
using Sandbox.Vehicle;

/// <summary>
/// The older character rig: per-kind joint settings for facing right and left, a mirrored pose
/// when the character turns, and the keyboard mover's facing changes. Its whole-body commands
/// (limp, stand, simulation, explode, flip) are developer commands; otherwise it acts on car
/// entry and exit of its own player-controlled character, on facing changes, and at start-up.
/// </summary>
public class RagdollController : Behaviour
{
    /// <summary>The rig created last; nothing reads it.</summary>
    public static RagdollController? Instance;

    /// <summary>
    /// Gates only the four hand and foot target objects in SetIkTargets; the solver manager is
    /// switched regardless of it.
    /// </summary>
    public bool useIK;
    public GameObject? rootObject;
    public GameObject? parentObject;
    public GameObject? leftHandIk;
    public GameObject? rightHandIk;
    public GameObject? leftFootIk;
    public GameObject? rightFootIk;
    public IKManager2D? ikManager;
    public Animator? animator;
    public PlayerInteractionController? characterInteractionController;
    public CharacterJointsData normalJointsData = new();
    public CharacterJointsData flippedJointsData = new();
    /// <summary>
    /// Refilled by StartUp after its first wait. A torn-off part stays listed although it is no
    /// longer a child, so commands still reach it.
    /// </summary>
    public List<CharacterPart> parts = new();
    public CharacterWeapon? characterWeapon;
    public GameObject? playerCollider;
    public PlayerMovement? playerMovement;
    public CharacterBehaviour? charController;
    public PlayerArmController? playerArmController;
    public GameObject? ragdollRoot;
    public Vector3 tmpPos;
    public DestructibleSprite? destroyScript;
    /// <summary>
    /// Facing as last read from the root's y scale: 1 is unmirrored, and any other value counts as
    /// flipped.
    /// </summary>
    public int faceDirection = 1;

    /// <summary>
    /// Runs once per type, so a single registration clears the static reference whenever a world
    /// ends.
    /// </summary>
    static RagdollController() => WorldStatics.ResetOnWorldEnd(() => Instance = null);

    public bool RagdollActive { get; set; }

    public bool RagdollFlipped => faceDirection != 1;

    /// <summary>
    /// Without a character controller the rig counts as not dead, so its commands still work.
    /// </summary>
    private bool IsDead => charController.IsAlive() && charController.Status == CharacterStatus.Dead;

    private bool IsPlayers => charController.IsAlive() && charController.ControlType == CharacterControlType.Player;

    protected override void OnCreate()
    {
        Instance = this;
        charController = GetComponentInParent<CharacterBehaviour>();
        playerArmController = charController?.GetComponentInChildren<PlayerArmController>();
        playerMovement = GetComponentInParent<PlayerMovement>();
        if (playerMovement is not null) playerMovement.OnDirectionChange += OnCharacterMoveDirectionChange;
        if (playerArmController is not null) playerArmController.OnDirectionChange += OnCharacterWeaponDirectionChange;
        faceDirection = FacingScale;
    }

    /// <summary>
    /// The facing is the mirror of <see cref="rootObject"/>, which is this object unless the
    /// template names another (a rig whose bones are not mirrored with the pose it follows).
    /// </summary>
    private int FacingScale => (int)(rootObject.IsAlive() ? rootObject.Transform : Transform).LocalScale.Y;

    protected override void OnDestroy()
    {
        // A rig created later may have replaced this one, and its reference must survive.
        if (Instance == this) Instance = null;
        if (playerMovement is not null) playerMovement.OnDirectionChange -= OnCharacterMoveDirectionChange;
        if (playerArmController is not null) playerArmController.OnDirectionChange -= OnCharacterWeaponDirectionChange;
    }

    protected override void OnEnable() => Car.OnCarInteraction += OnCarInteraction;

    /// <summary>
    /// The event is static and outlives the rig; without this, a disabled rig would still react to
    /// cars.
    /// </summary>
    protected override void OnDisable() => Car.OnCarInteraction -= OnCarInteraction;

    protected override void OnStart() => StartCoroutine(StartUp());

    private IEnumerator StartUp()
    {
        if (animator.IsAlive()) animator.Enabled = false;
        yield return WaitForEndOfFrame.Instance;
        parts = GetComponentsInChildren<CharacterPart>().ToList();
        foreach (var part in parts)
        {
            // The flip flag must be set before SetJointsData, which applies the limits and the
            // angle sign for the facing straight away.
            part.SetStartFlip(faceDirection != 1);
            part.SetJointsData(normalJointsData.GetJointsDataByType(part.PartType), flippedJointsData.GetJointsDataByType(part.PartType));
        }
        yield return WaitForEndOfFrame.Instance;
    }

    public void ActivateRagdoll()
    {
        SetAnimator(false);
        if (playerCollider.IsAlive()) playerCollider.SetActive(false);
        foreach (var part in LiveParts()) part.ActivateRagdoll();
        if (ikManager.IsAlive()) ikManager.Enabled = false;
        SetIkTargets(false);
    }

    public void DeactivateRagdoll()
    {
        if (IsDead) return;
        SetAnimator(true);
        if (playerCollider.IsAlive()) playerCollider.SetActive(true);
        foreach (var part in LiveParts()) part.DeactivateRagdoll();
        if (ikManager.IsAlive()) ikManager.Enabled = true;
        SetIkTargets(true);
    }

    public void EnableRagdoll()
    {
        if (IsDead) return;
        SetAnimator(false);
        foreach (var part in LiveParts()) part.EnableRagdoll();
    }

    public void DisableRagdoll()
    {
        if (IsDead) return;
        SetAnimator(true);
        foreach (var part in LiveParts()) part.DisableRagdoll();
    }

    public void DisableSimulation()
    {
        if (IsDead) return;
        foreach (var part in LiveParts()) part.SetSimulation(false);
    }

    public void EnableSimulation()
    {
        if (IsDead) return;
        foreach (var part in LiveParts()) part.SetSimulation(true);
    }

    /// <summary>Kills the character (the player's lets go of its weapon first) and tears each part off with a chance of 49 in 100.</summary>
    public void ExplodeRagdoll()
    {
        if (charController.IsAlive() && charController.Status == CharacterStatus.Alive)
        {
            if (IsPlayers) characterInteractionController?.DropWeapon();
            charController.SetDead();
        }
        // The array fixes the set of parts before tearing starts, since each break also runs the
        // character's death and blood code.
        foreach (var part in LiveParts().ToArray())
        {
            // The draw is 0 to 99, so 51 tears the part off and 50 leaves it on.
            if (GameRandom.Range(0, 100) > 50) part.ForceBreakJoint();
        }
    }

    public IEnumerator FlipRagdoll2(Action? callback)
    {
        yield return WaitForEndOfFrame.Instance;
        // Checked after the wait because the character may die between the request and the end of
        // the frame; the callback is then not called.
        if (!IsDead)
        {
            if (rootObject.IsAlive()) rootObject.Transform.LocalScale = new Vector3(1f, -rootObject.Transform.LocalScale.Y, 1f);
            // Read before the parts flip, because the root bone's flip does not restore its local
            // position as the others' does.
            var rememberedRoot = ragdollRoot.IsAlive() ? ragdollRoot.Transform.LocalPosition : Vector3.Zero;
            foreach (var part in LiveParts()) part.Flip();
            if (ragdollRoot.IsAlive())
            {
                var now = ragdollRoot.Transform.LocalPosition;
                // Only y is mirrored, from the value before the flip: a root at (0.2, 0.5, 0) that
                // has not moved ends at (0.2, -0.5, 0).
                ragdollRoot.Transform.LocalPosition = new Vector3(now.X, -rememberedRoot.Y, now.Z);
            }
            // Re-read from the scale just mirrored; until this point the old facing is what new
            // requests are compared with.
            faceDirection = FacingScale;
            callback?.Invoke();
        }
        yield return WaitForEndOfFrame.Instance;
    }

    public void OnCharacterMoveDirectionChange(float direction)
    {
        // While a weapon is held the arm's aim decides the facing, so walking backwards does not
        // turn the rig.
        if (IsDead || WeaponHeld || direction == faceDirection) return;
        StartCoroutine(FlipRagdoll2(null));
    }

    /// <summary>With a weapon held the rig faces where the arm aims; a repeat of the present facing changes nothing.</summary>
    public void OnCharacterWeaponDirectionChange(float direction)
    {
        if (IsDead) return;
        Log.Info("CharacterDirectionChange: " + direction);
        if (WeaponHeld && direction != faceDirection) StartCoroutine(FlipRagdoll2(null));
    }

    /// <summary>Every car's announcement; only the player's own character is seated or freed.</summary>
    public void OnCarInteraction(bool isEnter)
    {
        if (!IsPlayers) return;
        if (isEnter)
        {
            // Makes the bodies kinematic, stops them and returns the bones to their creation pose
            // before simulation goes off. For a dead character both calls do nothing, but the
            // lines after them still run.
            DisableRagdoll();
            DisableSimulation();
            if (ikManager.IsAlive()) ikManager.Enabled = false;
            animator?.SetBool("Sitting", true);
            characterInteractionController?.DropWeapon();
            return;
        }
        EnableRagdoll();
        EnableSimulation();
        if (ikManager.IsAlive()) ikManager.Enabled = true;
        animator?.SetBool("Sitting", false);
    }

    private bool WeaponHeld => characterWeapon.IsAlive() && characterWeapon.WeaponEquipped;

    /// <summary>
    /// Evaluated lazily on each enumeration, so parts destroyed since start-up are skipped.
    /// </summary>
    private IEnumerable<CharacterPart> LiveParts() => parts.Where(part => part.IsAlive());

    private void SetAnimator(bool on)
    {
        if (animator.IsAlive()) animator.Enabled = on;
    }

    private void SetIkTargets(bool on)
    {
        if (!useIK) return;
        foreach (var target in new[] { leftHandIk, rightHandIk, leftFootIk, rightFootIk })
        {
            if (target.IsAlive()) target.SetActive(on);
        }
    }
}
