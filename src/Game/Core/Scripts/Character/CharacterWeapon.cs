using Engine;
using Sandbox.Weapons;

namespace Sandbox.Character;

/// <summary>
/// Stand-in for the held weapon until weapons are built: it holds at most one weapon object and,
/// on a swap, raises <see cref="OnDropWeapon"/> before <see cref="OnEquipWeapon"/>, which carries
/// the weapon's firearm (or none). It does not yet mount the weapon in the hand.
/// </summary>
public class CharacterWeapon : Behaviour
{
    /// <summary>The held weapon's object, or none.</summary>
    public GameObject? currentWeapon;

    public bool weaponEquipped;

    public event Action<FirearmWeapon?>? OnEquipWeapon;

    public event Action? OnDropWeapon;

    public bool WeaponEquipped => weaponEquipped;

    public void EquipWeapon(Weapon? newWeapon) => EquipWeapon(newWeapon.IsAlive() ? newWeapon.GameObject : null);

    public void EquipWeapon(GameObject? newWeapon)
    {
        if (weaponEquipped) DropWeapon();
        currentWeapon = newWeapon;
        weaponEquipped = newWeapon is not null;
        OnEquipWeapon?.Invoke(newWeapon?.GetComponentInChildren<FirearmWeapon>());
    }

    /// <summary>Lets go of the held weapon; does nothing (no event) with empty hands.</summary>
    public void DropWeapon()
    {
        if (!weaponEquipped) return;
        currentWeapon = null;
        weaponEquipped = false;
        OnDropWeapon?.Invoke();
    }
}
