using Engine;
using Engine.Diagnostics;
using Engine.Scenes;
using Sandbox.Weapons;

namespace Sandbox.Survival;

/// <summary>
/// Creates the loot of a run: the first wave's weapon, and the ammunition, first aid and weapons
/// chosen on the air-drop screen, each a random whole step along x from the opened box (which moves
/// with every item, so one box's items spread out). Weapons come from the run's pool, each at most
/// once, and every weapon it creates carries the ammunition and damage boosters.
/// </summary>
public class AirDropLootSpawner : Behaviour
{
    public Template? ammoPrefab;
    public Template? firstAidPrefab;
    public List<Template> weaponsPrefabs = new();
    public Template? startingWeaponPrefab;
    public Transform? spawnPosition;
    public int minPosX = -5;
    public int maxPosX = 6;

    /// <summary>The weapons this run can still bring.</summary>
    public List<Template> weapons = new();

    public float multiplierAmmo = 1f;
    public float multiplierDamage = 1f;

    protected override void OnStart() => weapons.AddRange(weaponsPrefabs);

    public bool HasWeaponsLeft => weapons.Count > 0;

    public void SpawnLoot(AirDropLootType loot)
    {
        switch (loot)
        {
            case AirDropLootType.WEAPON:
                SpawnWeapon();
                break;
            case AirDropLootType.FIRST_AID:
                SpawnPickup(firstAidPrefab);
                break;
            case AirDropLootType.AMMO:
                SpawnPickup(ammoPrefab);
                break;
        }
    }

    public void SpawnStartingWeapon()
    {
        if (startingWeaponPrefab is null || spawnPosition is null) return;
        var copy = Instantiate(startingWeaponPrefab, spawnPosition.Position, 0f);
        AssignedControlledWeaponDataParameters(copy.GetComponentInChildren<Weapon>());
    }

    /// <summary>Scales a new weapon's own tuning by the boosters, before its first frame reads it.</summary>
    public void AssignedControlledWeaponDataParameters(Weapon? weapon)
    {
        if (weapon is null) return;
        var data = weapon.weaponData;
        data.maxAmmo = (int)MathF.Round(multiplierAmmo * data.maxAmmo, MidpointRounding.ToEven);
        data.bulletDamage = (int)MathF.Round(multiplierDamage * data.bulletDamage, MidpointRounding.ToEven);
    }

    /// <summary>Where the next item lands: the opened box, moved a random step along x.</summary>
    public Vector3 GetTransformSpawnPointForLoot()
    {
        var controller = AirDropController.Instance;
        var box = controller.AirDropBoxTransform();
        if (controller.CurrentAirDropBoxType() is not (AirDropBoxType.BIG or AirDropBoxType.MINI) || box is null) return Transform.Position;
        box.Position = LootPosition(box);
        return box.Position;
    }

    public Vector3 LootPosition(Transform point) => point.Position with { X = point.Position.X + GetRandomPositionX() };

    public int GetRandomPositionX() => GameRandom.Range(minPosX, maxPosX);

    /// <summary>A template from the pool, or none when the pool is empty.</summary>
    public Template? GetRandomWeapon(List<Template> pool) => pool.Count == 0 ? null : pool[GameRandom.Range(0, pool.Count)];

    public void ChangeMultiplierAmmo(float value) => multiplierAmmo = value;

    public void ChangeMultiplierDamage(float value) => multiplierDamage = value;

    private void SpawnWeapon()
    {
        var template = GetRandomWeapon(weapons);
        if (template is null)
        {
            Log.Warning("AirDropLootSpawner: every weapon of this run was given already; no weapon comes.");
            return;
        }
        var copy = Instantiate(template, GetTransformSpawnPointForLoot(), 0f);
        AssignedControlledWeaponDataParameters(copy.GetComponentInChildren<Weapon>());
        weapons.Remove(template);
    }

    private void SpawnPickup(Template? template)
    {
        if (template is null) return;
        Instantiate(template, GetTransformSpawnPointForLoot(), 0f);
    }
}
