using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Routines;
using Engine.Scenes;
using Sandbox.Audio;

namespace Sandbox.Weapons;

/// <summary>
/// The firing part of a weapon, on its muzzle object (projectiles and flashes start at its pose).
/// Each <see cref="Shoot"/> while ready starts one burst: the burst's projectiles with their
/// spread, the muzzle flash, the shot sound and the ammunition count with <see cref="OnShoot"/>,
/// then the cool-down of the weapon's fire rate.
/// <para>
/// A burst of one, or one whose projectiles all leave together (no delay), counts, sounds and
/// flashes once, after its projectiles; otherwise each projectile does. Counting has no test
/// against zero inside a burst, so the count may end below zero; the next <see cref="Shoot"/>
/// then refuses. Ammunition is infinite until <see cref="TurnOffInfiniteWeapon"/>.
/// </para>
/// </summary>
public class FirearmWeapon : Behaviour
{
    public WeaponData weaponData = new();

    public Template? BulletPrefab;

    public Template? MuzzleFlashPrefab;

    public AudioClip? bulletSound;

    public bool isInfiniteWeapon = true;

    public AudioSource? aSource;
    public GameObject? muzzleFlashTmp;
    public BulletBase? bulletTmp;
    public bool isOneshot = true;
    public int bulletsNumbers;
    public int maxAmmoWeapon;
    public float projectileAngleTmp;

    /// <summary>Ammunition left, raised after each counted shot and after a refill.</summary>
    public event Action<int>? OnShoot;

    private bool _canShoot = true;
    private Routine? burst;
    private WaitForSeconds fireRateWFS = new(1f);
    private WaitForSeconds burstDelayWFS = new(0.1f);
    private readonly WaitForFixedStep wfFU = WaitForFixedStep.Instance;

    /// <summary>Ready to start a burst.</summary>
    public bool CanShoot => _canShoot;

    protected override void OnCreate() => aSource = GameObject.AddComponent<AudioSource>();

    /// <summary>
    /// A burst cut short by deactivation would leave the firearm unready for good: a weapon
    /// switched on again is ready.
    /// </summary>
    protected override void OnEnable()
    {
        if (burst is null || burst.IsFinished) _canShoot = true;
    }

    /// <summary>Takes the weapon's tuning (the same record) and fixes the waits and the magazine from it.</summary>
    public void InitWeaponData(WeaponData newWeaponData)
    {
        weaponData = newWeaponData;
        fireRateWFS = new WaitForSeconds(weaponData.fireRate);
        burstDelayWFS = new WaitForSeconds(weaponData.burstDelay);
        isOneshot = weaponData.burstCount == 1 || (weaponData.burstCount > 1 && weaponData.burstDelay == 0f);
        bulletsNumbers = maxAmmoWeapon = weaponData.maxAmmo;
    }

    /// <summary>Starts a burst when ready and not out of ammunition.</summary>
    public void Shoot()
    {
        if ((isInfiniteWeapon || bulletsNumbers > 0) && _canShoot) burst = StartCoroutine(Burst());
    }

    private IEnumerator Burst()
    {
        _canShoot = false;
        for (int i = 0; i < weaponData.burstCount; i++)
        {
            if (BulletPrefab is not null) FireProjectile(i);
            if (!isOneshot)
            {
                ShowFlash();
                CountShot();
                PlayShotSound();
            }
            if (weaponData.burstDelay > 0f)
            {
                yield return burstDelayWFS;
                yield return wfFU;
            }
        }
        if (isOneshot)
        {
            CountShot();
            PlayShotSound();
            ShowFlash();
        }
        yield return fireRateWFS;
        yield return wfFU;
        _canShoot = true;
    }

    private void FireProjectile(int index)
    {
        var projectile = Instantiate(BulletPrefab!, Transform.Position, Transform.Rotation);
        bulletTmp = projectile.GetComponent<BulletBase>();
        bulletTmp?.AddWeaponData(weaponData);
        projectile.Transform.EulerAngles = CalculateProjectlileAngle(projectile.Transform.EulerAngles, index);
    }

    /// <summary>The projectile's angles: the given ones turned about the view axis by its spread angle.</summary>
    public Vector3 CalculateProjectlileAngle(Vector3 localEulerAngles, int projectileIndex)
    {
        projectileAngleTmp = weaponData.burstType switch
        {
            WeaponBurstType.Fixed => weaponData.burstConeGrad / weaponData.burstCount * projectileIndex,
            WeaponBurstType.Random => GameRandom.Range(-0.5f * weaponData.burstConeGrad, 0.5f * weaponData.burstConeGrad),
            _ => projectileAngleTmp,
        };
        return localEulerAngles with { Z = localEulerAngles.Z + projectileAngleTmp };
    }

    /// <summary>The muzzle's own angle (0..360) plus the spread angle; kept for callers that want a rotation only.</summary>
    public float CalculateProjectlileAngle(int projectileIndex)
    {
        float muzzle = Transform.Rotation - MathF.Floor(Transform.Rotation / 360f) * 360f;
        return CalculateProjectlileAngle(new Vector3(0f, 0f, muzzle), projectileIndex).Z;
    }

    private void ShowFlash()
    {
        if (MuzzleFlashPrefab is null) return;
        muzzleFlashTmp = Instantiate(MuzzleFlashPrefab, Transform.Position, Transform.Rotation);
        muzzleFlashTmp.Transform.SetParent(Transform, worldPositionStays: true);
        muzzleFlashTmp.Transform.LocalScale = new Vector3(1f, 1f, 0f);
    }

    private void CountShot()
    {
        if (isInfiniteWeapon) return;
        bulletsNumbers--;
        OnShoot?.Invoke(bulletsNumbers);
    }

    private void PlayShotSound()
    {
        if (aSource.IsAlive() && bulletSound is not null && AudioManager.GetStateSound) aSource.PlayOneShot(bulletSound);
    }

    /// <summary>Refills to the record's current magazine size; <see cref="GetMaxAmmoWeapon"/> keeps the size taken at initialisation.</summary>
    public void RecoverBulletsNumbers()
    {
        bulletsNumbers = weaponData.maxAmmo;
        OnShoot?.Invoke(bulletsNumbers);
    }

    public int GetBulletsNumbers() => bulletsNumbers;

    public int GetMaxAmmoWeapon() => maxAmmoWeapon;

    public void TurnOffInfiniteWeapon() => isInfiniteWeapon = false;
}
