using Engine;

namespace Sandbox.Weapons;

/// <summary>
/// Stand-in for a weapon item until weapons are built: it holds its tuning and hands it to its
/// firearm at its first frame. It has no pickup trigger, take button, body or mount yet.
/// </summary>
public class Weapon : Behaviour
{
    public WeaponData weaponData = new();

    public FirearmWeapon? firearmScript;

    protected override void OnStart() => firearmScript?.InitWeaponData(weaponData);
}
