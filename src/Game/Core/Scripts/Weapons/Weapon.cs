using Engine;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Sandbox.Character;
using Sandbox.Player;

namespace Sandbox.Weapons;

/// <summary>
/// A weapon item. Lying in the level it is a free body with a pickup trigger; when a
/// player-controlled character's "Player" collider enters the trigger, a floating take button shows
/// 1.5 units above it, and a click hands the weapon to that character's interaction hub, which
/// mounts it in the hand. While held, the weapon fires its firearm every frame its holder opens
/// the fire gate (the firearm keeps its own pace).
/// <para>
/// The take button's container is detached from the weapon at creation so that it floats upright;
/// it is removed with the weapon, so no click reaches a weapon that is gone.
/// </para>
/// </summary>
public class Weapon : Behaviour
{
    public const string PlayerTag = "Player";

    /// <summary>Height of the take button above the weapon, in world units.</summary>
    public const float ButtonHeight = 1.5f;

    public WeaponData weaponData = new();
    public WeaponType weaponType = WeaponType.Gun;

    /// <summary>Degrees about the view axis given to the model while held.</summary>
    public float rotationInHand;

    /// <summary>Where the second hand grips, if anywhere.</summary>
    public GameObject? backHandMount;

    /// <summary>The root of the floating take-button UI.</summary>
    public GameObject? uiContainer;

    /// <summary>Hidden at creation and on every drop.</summary>
    public GameObject? recoilCompensator;

    /// <summary>The visual model, turned by <see cref="rotationInHand"/> while held; the weapon itself when none.</summary>
    public GameObject? modelContainer;

    public FirearmWeapon? firearmScript;

    public Rigidbody2D? rb2D;
    public CapsuleCollider2D? uiTrigger;
    public SpriteRenderer? sprite;
    public Button? takeItemButton;

    public bool hasRecoil, hasBackHandMount, hasGun, hasModelContainer;

    public int bulletsNumbers;

    /// <summary>Hub of the player-controlled character whose collider last entered the trigger.</summary>
    public PlayerInteractionController? characterInteractionController;

    /// <summary>Never raised; kept for listeners, and emptied with the world.</summary>
    public static Action<Weapon>? OnItemTriggerEnter, OnItemTriggerExit;

    static Weapon() => WorldStatics.ResetOnWorldEnd(() => OnItemTriggerEnter = OnItemTriggerExit = null);

    /// <summary>Offered for subscribing but never raised: the firearm raises its own.</summary>
#pragma warning disable CS0067
    public event Action<int>? OnShoot;
#pragma warning restore CS0067

    private bool canShoot;

    /// <summary>The fire gate: open only while held and allowed by the holder.</summary>
    public bool CanShoot => canShoot;

    protected override void OnCreate()
    {
        rb2D = GetComponentInChildren<Rigidbody2D>(includeInactive: true);
        uiTrigger = GetComponentInChildren<CapsuleCollider2D>(includeInactive: true);
        sprite = GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        takeItemButton = uiContainer?.GetComponentInChildren<Button>(includeInactive: true);
        hasRecoil = recoilCompensator is not null;
        hasBackHandMount = backHandMount is not null;
        hasGun = firearmScript is not null;
        hasModelContainer = modelContainer is not null;
        if (uiContainer.IsAlive())
        {
            uiContainer.Transform.SetParent(null, worldPositionStays: true);
            uiContainer.Transform.LocalEulerAngles = new Vector3(1f, 1f, 1f);
            uiContainer.SetActive(false);
        }
        if (hasRecoil) recoilCompensator!.SetActive(false);
    }

    protected override void OnStart()
    {
        if (hasGun) firearmScript!.InitWeaponData(weaponData);
        takeItemButton?.OnClick.AddListener(TakeByButton);
    }

    /// <summary>The take button goes with its weapon.</summary>
    protected override void OnDestroy()
    {
        if (uiContainer.IsAlive()) Destroy(uiContainer);
    }

    protected override void OnLateUpdate()
    {
        if (uiContainer.IsAlive()) uiContainer.Transform.Position = Transform.Position + new Vector3(0f, ButtonHeight, 0f);
        if (canShoot) firearmScript?.Shoot();
    }

    private void TakeByButton()
    {
        if (IsDestroyed) return;
        characterInteractionController?.EquipWeapon(this);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        var hub = other.GetComponentInParent<PlayerInteractionController>();
        if (hub is null) return;
        if (hub.characterBehaviour.IsAlive() && hub.characterBehaviour.ControlType == CharacterControlType.Player)
        {
            characterInteractionController = hub;
            Log.Info("Enter Equip Item: " + Name);
            if (uiContainer.IsAlive()) uiContainer.SetActive(true);
            return;
        }
        characterInteractionController = null;
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        characterInteractionController = null;
        if (uiContainer.IsAlive()) uiContainer.SetActive(false);
    }

    /// <summary>Mounts the weapon at the hand mount <paramref name="parent"/>: no physics, no trigger, drawn with the character.</summary>
    public void EquipWeapon(Transform? parent)
    {
        if (rb2D.IsAlive()) rb2D.Simulated = false;
        if (uiTrigger.IsAlive()) uiTrigger.Enabled = false;
        if (sprite.IsAlive()) sprite.SortingLayerName = "Character";
        Transform.SetParent(parent, worldPositionStays: true);
        Transform.LocalPosition = Vector3.Zero;
        var turned = hasModelContainer && modelContainer.IsAlive() ? modelContainer.Transform : Transform;
        turned.LocalEulerAngles = new Vector3(0f, 0f, rotationInHand);
        Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        if (uiContainer.IsAlive()) uiContainer.SetActive(false);
    }

    /// <summary>Releases the weapon into the world where it is, keeping its world pose and its mirrored scale.</summary>
    public void DropWeapon(bool isWeaponSwitched)
    {
        Log.Info("Weapon DropWeapon");
        if (hasGun) canShoot = false;
        if (rb2D.IsAlive()) rb2D.Simulated = true;
        if (uiTrigger.IsAlive()) uiTrigger.Enabled = true;
        if (sprite.IsAlive()) sprite.SortingLayerName = "Default";
        Transform.SetParent(null, worldPositionStays: true);
        if (hasRecoil && recoilCompensator.IsAlive()) recoilCompensator.SetActive(false);
    }

    /// <summary>Sets the fire gate; a weapon without a firearm keeps it shut.</summary>
    public void SetCanShoot(bool value)
    {
        if (hasGun) canShoot = value;
    }
}
