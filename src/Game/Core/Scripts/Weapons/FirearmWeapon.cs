using Engine;

namespace Sandbox.Weapons;

/// <summary>
/// Stand-in for the firing part of a weapon until firearms are built: it keeps the ammunition of
/// its tuning and counts shots with <see cref="OnShoot"/>. It fires no projectile, makes no flash
/// or sound and has no cool-down; <see cref="Shoot"/> only counts a shot.
/// </summary>
public class FirearmWeapon : Behaviour
{
    public WeaponData weaponData = new();

    public bool isInfiniteWeapon = true;

    public int bulletsNumbers;

    public int maxAmmoWeapon;

    /// <summary>Ammunition left, raised after each counted shot and after a refill.</summary>
    public event Action<int>? OnShoot;

    /// <summary>Ready to fire; the stand-in has no cool-down.</summary>
    public bool CanShoot => true;

    public void InitWeaponData(WeaponData newWeaponData)
    {
        weaponData = newWeaponData;
        bulletsNumbers = maxAmmoWeapon = weaponData.maxAmmo;
    }

    public void Shoot()
    {
        if (isInfiniteWeapon || bulletsNumbers <= 0) return;
        bulletsNumbers--;
        OnShoot?.Invoke(bulletsNumbers);
    }

    /// <summary>Refills to the record's current magazine size.</summary>
    public void RecoverBulletsNumbers()
    {
        bulletsNumbers = weaponData.maxAmmo;
        OnShoot?.Invoke(bulletsNumbers);
    }

    public int GetBulletsNumbers() => bulletsNumbers;

    public int GetMaxAmmoWeapon() => maxAmmoWeapon;

    public void TurnOffInfiniteWeapon() => isInfiniteWeapon = false;
}
