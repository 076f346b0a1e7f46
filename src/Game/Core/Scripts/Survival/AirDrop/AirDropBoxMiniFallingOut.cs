using Engine;
using Sandbox.Character;
using Sandbox.Weapons;

namespace Sandbox.Survival;

/// <summary>
/// Asks for one mini box a wave when the survival player runs low: first aid when the hit points
/// fall to <see cref="minHealth"/> or below, ammunition when the bullets left fall to
/// <see cref="numberBulletsRatio"/> of the magazine or below, whichever comes first. The request
/// counts even when the spawner refuses it; the next wave's start allows a new one.
/// </summary>
public class AirDropBoxMiniFallingOut : Behaviour
{
    public CharacterBehaviour? characterBehaviour;
    public CharacterWeapon? characterWeapon;
    public AirDropBoxSpawner? airDropBoxSpawner;
    public WaveSpawner? waveSpawner;
    public float minHealth = 30f;
    public float numberBulletsRatio = 0.2f;
    public float currentHealth;
    public int currentBulletsNumbers;
    public int maxAmmoWeapon;
    public AirDropLootType airDropFreeLoot;
    public bool isBoxFallingOut;

    private FirearmWeapon? followed;

    protected override void OnEnable()
    {
        if (characterBehaviour is not null) characterBehaviour.OnHealthChanged += ChangedHealth;
        if (characterWeapon is not null) characterWeapon.OnEquipWeapon += GetBulletsNumbers;
        if (waveSpawner is not null) waveSpawner.OnStartWave += ResetIsBoxFallingOut;
    }

    protected override void OnDisable()
    {
        if (characterBehaviour is not null) characterBehaviour.OnHealthChanged -= ChangedHealth;
        if (characterWeapon is not null) characterWeapon.OnEquipWeapon -= GetBulletsNumbers;
        if (waveSpawner is not null) waveSpawner.OnStartWave -= ResetIsBoxFallingOut;
        if (followed is not null) followed.OnShoot -= UpdateBulletsNumbers;
        followed = null;
    }

    /// <summary>Records the equipped firearm's numbers and follows its shots; the test waits for the next shot.</summary>
    public void GetBulletsNumbers(FirearmWeapon? firearm)
    {
        if (!firearm.IsAlive()) return;
        currentBulletsNumbers = firearm.GetBulletsNumbers();
        maxAmmoWeapon = firearm.GetMaxAmmoWeapon();
        if (followed == firearm) return;
        if (followed is not null) followed.OnShoot -= UpdateBulletsNumbers;
        followed = firearm;
        firearm.OnShoot += UpdateBulletsNumbers;
    }

    public void UpdateBulletsNumbers(int bullets)
    {
        currentBulletsNumbers = bullets;
        ChangedNumberBullets();
    }

    public void ChangedNumberBullets()
    {
        if (numberBulletsRatio * maxAmmoWeapon >= currentBulletsNumbers) Request(AirDropLootType.AMMO);
    }

    public void ChangedHealth()
    {
        if (characterBehaviour is null) return;
        currentHealth = characterBehaviour.CurrentHP;
        if (currentHealth <= minHealth) Request(AirDropLootType.FIRST_AID);
    }

    public void ResetIsBoxFallingOut() => isBoxFallingOut = false;

    private void Request(AirDropLootType loot)
    {
        if (isBoxFallingOut) return;
        airDropFreeLoot = loot;
        airDropBoxSpawner?.SpawnAirDropBoxMini(loot);
        isBoxFallingOut = true;
    }
}
