using Engine;
using Engine.IK;
using Sandbox.Player;
using Sandbox.Weapons;

namespace Sandbox.Character;

/// <summary>
/// Holds at most one weapon in the character's front hand: mounts it on
/// <see cref="weaponMountParent"/> and releases it, announcing both (on a swap the drop comes
/// first), lets it fire only while the player aims, and each physics step pulls the hands onto
/// it with the arm solvers: the front hand always, the back hand when the weapon has a grip for it.
/// <para>
/// The back hand takes part only for a weapon with a grip: after a two-handed weapon is dropped,
/// a one-handed one leaves the back hand alone instead of pulling it to the old grip's place.
/// </para>
/// </summary>
public class CharacterWeapon : Behaviour
{
    /// <summary>The mount point in the front hand; a held weapon becomes its child.</summary>
    public Transform? weaponMountParent;

    public Weapon? currentWeapon;

    public LimbSolver2D? backHandLimbSolver;
    public LimbSolver2D? frontHandLimbSolver;

    /// <summary>Source of the aim values and of the control type copy.</summary>
    public PlayerArmController? playerArmController;

    public bool weaponEquipped;

    /// <summary>The back-hand solver takes part.</summary>
    public bool useBackHand;

    /// <summary>A weapon was mounted; the argument is its firearm, or none.</summary>
    public event Action<FirearmWeapon?>? OnEquipWeapon;

    /// <summary>The held weapon was released.</summary>
    public event Action? OnDropWeapon;

    public bool WeaponEquipped => weaponEquipped;

    /// <summary>Holds <paramref name="newWeapon"/>, letting go of the one held first.</summary>
    public void EquipWeapon(Weapon? newWeapon)
    {
        if (weaponEquipped) DropWeapon();
        currentWeapon = newWeapon;
        FirearmWeapon? firearm = null;
        if (newWeapon.IsAlive())
        {
            newWeapon.EquipWeapon(weaponMountParent);
            weaponEquipped = true;
            if (newWeapon.backHandMount is not null) useBackHand = true;
            firearm = newWeapon.GetComponentInChildren<FirearmWeapon>();
        }
        OnEquipWeapon?.Invoke(firearm);
    }

    /// <summary>Lets go of the held weapon; with empty hands nothing happens and nothing is announced.</summary>
    public void DropWeapon()
    {
        if (!weaponEquipped) return;
        if (currentWeapon.IsAlive()) currentWeapon.DropWeapon(false);
        ReleaseBackHand();
        currentWeapon = null;
        weaponEquipped = false;
        OnDropWeapon?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (!weaponEquipped || !currentWeapon.IsAlive()) return;
        currentWeapon.SetCanShoot(playerArmController.IsAlive() && playerArmController.CanShoot());
    }

    protected override void OnFixedUpdate()
    {
        if (weaponEquipped && currentWeapon.IsAlive())
        {
            if (useBackHand) SwitchWeight(backHandLimbSolver, from: 0f, to: 1f);
            SwitchWeight(frontHandLimbSolver, from: 0f, to: 1f);
            var grip = currentWeapon.backHandMount;
            if (grip.IsAlive() && backHandLimbSolver?.Target is { } target) target.Position = grip.Transform.Position;
            return;
        }
        SwitchWeight(frontHandLimbSolver, from: 1f, to: 0f);
    }

    /// <summary>The back hand lets go with the weapon, so the next weapon takes it only if it has a grip.</summary>
    private void ReleaseBackHand()
    {
        if (!useBackHand) return;
        SwitchWeight(backHandLimbSolver, from: 1f, to: 0f);
        useBackHand = false;
    }

    /// <summary>Weights move only between exactly 0 and exactly 1; one another component set in between is left alone.</summary>
    private static void SwitchWeight(LimbSolver2D? solver, float from, float to)
    {
        if (solver.IsAlive() && solver.Weight == from) solver.Weight = to;
    }
}
