using Engine;

namespace Sandbox.Character;

/// <summary>
/// Stand-in for the held weapon until weapons are built: it holds at most one weapon object and,
/// on a swap, raises <see cref="OnDropWeapon"/> before <see cref="OnEquipWeapon"/>. It does not yet
/// mount the weapon in the hand, and <see cref="OnEquipWeapon"/> always carries none: there is no
/// firearm component to look for yet.
/// </summary>
public class CharacterWeapon : Behaviour
{
    /// <summary>The held weapon's object, or none.</summary>
    public GameObject? currentWeapon;

    public bool weaponEquipped;

    public event Action<Component?>? OnEquipWeapon;

    public event Action? OnDropWeapon;

    public bool WeaponEquipped => weaponEquipped;

    public void EquipWeapon(GameObject newWeapon)
    {
        if (weaponEquipped) DropWeapon();
        currentWeapon = newWeapon;
        weaponEquipped = true;
        OnEquipWeapon?.Invoke(null);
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
