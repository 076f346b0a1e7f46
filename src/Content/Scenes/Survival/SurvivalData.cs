using Content.Phrases;
using Engine.Scenes;
using Sandbox.Survival;

namespace Content.Scenes.Survival;

/// <summary>
/// The survival mode's tuning: eight waves that grow from 2 to 10 zombies, the choices of the two
/// box kinds, and the four boosters with their factors.
/// </summary>
public static class SurvivalData
{
    /// <summary>Zombies per wave, in play order.</summary>
    public static readonly int[] WaveSizes = [2, 3, 4, 5, 6, 7, 8, 10];

    public static List<WaveManager.Wave> Waves(Func<int, Template> zombie)
        => WaveSizes.Select((size, index) => new WaveManager.Wave { numberEnemies = size, enemyPrefab = zombie(index) }).ToList();

    /// <summary>A big box: ammunition for free, first aid and a weapon for an ad each.</summary>
    public static List<AirDropUIViewDataSettings> BigBoxChoices() =>
    [
        Choice(AirDropLootType.AMMO, PhraseKeys.SurvivalAmmo, "Ammo", AirDropPurchaseType.FREE),
        Choice(AirDropLootType.FIRST_AID, PhraseKeys.SurvivalFirstAid, "Health", AirDropPurchaseType.AD),
        Choice(AirDropLootType.WEAPON, PhraseKeys.SurvivalWeapon, "Weapon", AirDropPurchaseType.AD),
    ];

    /// <summary>A mini box: what it was asked for comes free, the other supply for an ad.</summary>
    public static List<AirDropUIViewDataSettings> MiniBoxChoices() =>
    [
        Choice(AirDropLootType.AMMO, PhraseKeys.SurvivalAmmo, "Ammo", AirDropPurchaseType.CUSTOMIZABLE),
        Choice(AirDropLootType.FIRST_AID, PhraseKeys.SurvivalFirstAid, "Health", AirDropPurchaseType.CUSTOMIZABLE),
    ];

    public static List<BoosterUIViewData> Boosters() =>
    [
        Booster(BoosterType.AMMO, PhraseKeys.SurvivalBoostAmmo, "Ammo", 1.5f),
        Booster(BoosterType.DAMAGE, PhraseKeys.SurvivalBoostDamage, "Damage", 2f),
        Booster(BoosterType.PLAYER_HEALTH, PhraseKeys.SurvivalBoostHealth, "Health", 1.5f),
        Booster(BoosterType.PLAYER_SPEED, PhraseKeys.SurvivalBoostSpeed, "Speed", 1.5f),
    ];

    private static AirDropUIViewDataSettings Choice(AirDropLootType loot, string key, string icon, AirDropPurchaseType purchase) => new()
    {
        airDropUIViewData = new AirDropUIViewData { icon = SurvivalArt.Icon(icon), translatorKey = key, airDropLootType = loot },
        airDropPurchaseType = purchase,
    };

    private static BoosterUIViewData Booster(BoosterType type, string key, string icon, float value)
        => new() { icon = SurvivalArt.Icon(icon), translatorKey = key, boosterType = type, boosterValue = value };
}
