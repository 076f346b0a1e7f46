using System.Globalization;
using Engine;
using Engine.UI;
using Sandbox.Character;
using Sandbox.Weapons;

namespace Sandbox.Survival;

/// <summary>
/// The bullets left in the survival player's firearm. Equipping a firearm turns its infinite
/// ammunition off (ammunition is a resource in a run) and follows its shots; a drop hides the
/// counter. Each firearm is followed once, however often it is picked up again.
/// </summary>
public class BulletsCounter : Behaviour
{
    public CharacterWeapon? characterWeapon;
    public GameObject? bulletsCounterPanel;
    public Text? bulletsCounterText;
    public FirearmWeapon? firearmWeapon;

    protected override void OnCreate() => ShowBulletsCounter(false);

    protected override void OnEnable()
    {
        if (characterWeapon is null) return;
        characterWeapon.OnEquipWeapon += GetCurrentWeapon;
        characterWeapon.OnDropWeapon += DisableCounter;
    }

    protected override void OnDisable()
    {
        if (characterWeapon is not null)
        {
            characterWeapon.OnEquipWeapon -= GetCurrentWeapon;
            characterWeapon.OnDropWeapon -= DisableCounter;
        }
        StopFollowing();
    }

    /// <summary>A weapon without a firearm part shows no counter.</summary>
    public void GetCurrentWeapon(FirearmWeapon? firearm)
    {
        StopFollowing();
        if (!firearm.IsAlive())
        {
            ShowBulletsCounter(false);
            return;
        }
        ShowBulletsCounter(true);
        firearmWeapon = firearm;
        firearm.TurnOffInfiniteWeapon();
        firearm.OnShoot += UpdateBulletsText;
        UpdateBulletsText(firearm.GetBulletsNumbers());
    }

    public void UpdateBulletsText(int bullets)
    {
        if (bulletsCounterText is not null) bulletsCounterText.Value = bullets.ToString(CultureInfo.InvariantCulture);
    }

    public void DisableCounter() => ShowBulletsCounter(false);

    public void ShowBulletsCounter(bool show) => bulletsCounterPanel?.SetActive(show);

    private void StopFollowing()
    {
        if (firearmWeapon is not null) firearmWeapon.OnShoot -= UpdateBulletsText;
        firearmWeapon = null;
    }
}
