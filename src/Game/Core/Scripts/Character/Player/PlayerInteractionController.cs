using Engine;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.IK;
using Engine.Physics;
using Sandbox.Character;
using Sandbox.Weapons;

namespace Sandbox.Player;

/// <summary>
/// The hub of one character: the template sets the references that the character's other
/// components take from it when they are created. It takes a weapon into the hands when the
/// player presses the weapon's take button and lets go of it on the drop button, keeping the HUD's
/// aim stick and drop button, the arm's facing and the hands' physics in step; each frame it lets
/// the body turn by the move stick only while the player is not aiming; at death it switches off
/// what must not act on a dead body, and removes the body when the final death event comes.
/// <para>
/// The HUD's aim stick and drop button belong to the character that has control: when this
/// character loses control while holding a weapon they are hidden, and when it takes control
/// again they come back bound to it.
/// </para>
/// </summary>
public class PlayerInteractionController : Behaviour
{
    public PlayerArmController? playerArm;

    /// <summary>The character's camera follow point; destroyed with the body.</summary>
    public GameObject? cameraTarget;

    public CharacterWeapon? characterWeapon;
    public PlayerScript? playerScript;
    public RagdollScript? ragdollScript;
    public CharacterBehaviour? characterBehaviour;
    public IKManager2D? ikManager;
    public Animator? characterAnimator;

    /// <summary>The hub's own collider; switched off at death.</summary>
    public Collider2D? thisCollider;

    /// <summary>The character's own world-space UI; hidden at death.</summary>
    public GameObject? characterPickCanvas;

    public CapsuleCollider2D? mainCharacterCollider;

    /// <summary>Bodies of the hands: not simulated while a weapon is held, so they follow the aimed pose.</summary>
    public List<Rigidbody2D> handsParts = new();

    protected override void OnCreate()
    {
        if (!characterBehaviour.IsAlive()) return;
        characterBehaviour.OnCharacterDeath += DestroyCharacterOnDeath;
        characterBehaviour.OnStatusChange += OnCharacterDeath;
        characterBehaviour.OnControlChange += OnControlChange;
    }

    protected override void OnDestroy()
    {
        if (!characterBehaviour.IsAlive()) return;
        characterBehaviour.OnCharacterDeath -= DestroyCharacterOnDeath;
        characterBehaviour.OnStatusChange -= OnCharacterDeath;
        characterBehaviour.OnControlChange -= OnControlChange;
    }

    /// <summary>Turn permission: a player-controlled character does not turn by the move stick while it aims.</summary>
    protected override void OnUpdate()
    {
        if (!playerScript.IsAlive() || !playerArm.IsAlive()) return;
        bool notAiming = playerArm.horizontalAim == 0f && playerArm.verticalAim == 0f;
        bool notPlayer = !playerArm.ps.IsAlive() || playerArm.ps.controlType != CharacterControlType.Player;
        playerScript.SetCanFlip(notAiming || notPlayer);
    }

    /// <summary>Takes <paramref name="newWeapon"/> into the hands (a held one is let go first) and shows the aim stick and drop button.</summary>
    public void EquipWeapon(Weapon newWeapon)
    {
        Log.Info("PlayerInteractionController EquipWeapon");
        characterWeapon?.EquipWeapon(newWeapon);
        if (playerArm.IsAlive()) playerArm.EquipWeapon(newWeapon);
        ChangeHandsPhysicsSimulation(false);
        ShowWeaponControls(true);
    }

    /// <summary>Lets go of the held weapon; the HUD steps run whether or not one was held.</summary>
    public void DropWeapon()
    {
        characterWeapon?.DropWeapon();
        if (playerArm.IsAlive()) playerArm.DropWeapon();
        ShowWeaponControls(false);
        ChangeHandsPhysicsSimulation(true);
    }

    /// <summary>Deactivates the hub's own object; for scene data to bind.</summary>
    public void CharacterDead() => GameObject.SetActive(false);

    private void ShowWeaponControls(bool flag)
    {
        var buttons = EquipAndDropButtons.Instance;
        if (!buttons.IsAlive()) return;
        buttons.SetAimJoystick(flag);
        buttons.DropButtonActive(flag, flag ? DropWeapon : null);
    }

    private void ChangeHandsPhysicsSimulation(bool flag)
    {
        foreach (var hand in handsParts)
        {
            if (hand.IsAlive()) hand.Simulated = flag;
        }
    }

    /// <summary>The weapon controls follow control: hidden when this armed character is handed back, bound to it again when it takes control.</summary>
    private void OnControlChange(CharacterControlType controlType)
    {
        if (characterWeapon is not { WeaponEquipped: true }) return;
        if (characterBehaviour is { Status: CharacterStatus.Dead }) return;
        ShowWeaponControls(controlType == CharacterControlType.Player);
    }

    private void OnCharacterDeath(CharacterStatus characterStatus)
    {
        if (characterStatus != CharacterStatus.Dead) return;
        if (thisCollider.IsAlive()) thisCollider.Enabled = false;
        if (characterPickCanvas.IsAlive()) characterPickCanvas.SetActive(false);
        var rig = GetComponent<RagdollScript>();
        if (rig.IsAlive()) rig.Enabled = false;
        ChangeHandsPhysicsSimulation(true);
    }

    private void DestroyCharacterOnDeath()
    {
        if (cameraTarget.IsAlive()) Destroy(cameraTarget);
        ragdollScript?.DestroyCharacterOnDeath();
    }
}
