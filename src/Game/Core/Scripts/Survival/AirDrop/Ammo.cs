using Engine;
using Sandbox.Character;
using Sandbox.Weapons;

namespace Sandbox.Survival;

/// <summary>
/// An ammunition pickup: refills the firearm the player standing at it holds when taken, and
/// stays when the player holds none. The firearm is looked up when the button is tapped, so a
/// weapon picked up while standing at the pickup is the one refilled.
/// </summary>
public class Ammo : AirDropPickup
{
    public CharacterWeapon? characterWeapon;
    public FirearmWeapon? firearmWeapon;

    protected override void Remember(CharacterBehaviour player) => characterWeapon = player.GetComponent<CharacterWeapon>();

    protected override void Forget()
    {
        characterWeapon = null;
        firearmWeapon = null;
    }

    public override bool Take()
    {
        firearmWeapon = characterWeapon is { WeaponEquipped: true } ? characterWeapon.currentWeapon?.GetComponentInChildren<FirearmWeapon>() : null;
        if (!firearmWeapon.IsAlive()) return false;
        firearmWeapon.RecoverBulletsNumbers();
        return true;
    }
}
