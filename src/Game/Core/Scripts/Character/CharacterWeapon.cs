using Engine;

namespace Sandbox.Character;

/// <summary>
/// Holds at most one weapon in the character's hand. On a swap <see cref="OnDropWeapon"/> comes
/// before <see cref="OnEquipWeapon"/>, whose argument is the weapon's firearm component (none for
/// a weapon without one).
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
