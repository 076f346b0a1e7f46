/*
 * Holds the wording of the survival mode as two tables, one for each language, that share one set
 * of string keys. The constants name the keys, the tables give each key its text, and Install
 * registers both with PhraseBook. Phrases from this class can be looked up there only after
 * Install has run.
 */
using Sandbox.Survival;

namespace Content.Scenes.Survival;

/// <summary>The survival mode's phrases in English and Russian, by key.</summary>
public static class SurvivalPhrases
{
    /// <summary>
    /// The key is an identifier and not visible text, so wording can be changed in the tables
    /// without touching it. Ammo and BoostAmmo have separate keys although they read the same
    /// today, so a loot choice and a booster can be reworded independently. The same holds for Free
    /// and Take.
    /// </summary>
    public const string Ammo = "survival.loot.ammo";
    public const string FirstAid = "survival.loot.first_aid";
    public const string Weapon = "survival.loot.weapon";
    public const string BoostAmmo = "survival.booster.ammo";
    public const string BoostDamage = "survival.booster.damage";
    public const string BoostHealth = "survival.booster.health";
    public const string BoostSpeed = "survival.booster.speed";
    public const string BoostersTitle = "survival.boosters.title";
    public const string BoostersHint = "survival.boosters.hint";
    public const string StartRun = "survival.boosters.start";
    public const string AirDropTitle = "survival.airdrop.title";
    public const string Free = "survival.airdrop.free";
    public const string ForAd = "survival.airdrop.ad";
    public const string Close = "survival.airdrop.close";
    public const string Take = "survival.take";
    public const string Wave = "survival.hud.wave";
    public const string Enemies = "survival.hud.enemies";
    public const string Restart = "survival.hud.restart";
    public const string NextWave = "survival.countdown.next";
    public const string Skip = "survival.countdown.skip";
    public const string NoAd = "survival.no_ad";

    /// <summary>
    /// Has the same 21 keys as the Russian table. A new key must be added to both, or one language
    /// is left without its text. The indexer form lets a repeated key silently replace the earlier
    /// entry instead of throwing.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> English = new Dictionary<string, string>
    {
        [Ammo] = "Ammunition",
        [FirstAid] = "First aid",
        [Weapon] = "Weapon",
        [BoostAmmo] = "Ammunition",
        [BoostDamage] = "Damage",
        [BoostHealth] = "Health",
        [BoostSpeed] = "Speed",
        [BoostersTitle] = "Boosters for this run",
        [BoostersHint] = "Each booster costs one ad",
        [StartRun] = "Start",
        [AirDropTitle] = "Air drop",
        [Free] = "Take",
        [ForAd] = "Ad",
        [Close] = "Close",
        [Take] = "Take",
        [Wave] = "Wave",
        [Enemies] = "Zombies",
        [Restart] = "Restart",
        [NextWave] = "Next wave in",
        [Skip] = "Skip",
        [NoAd] = "No ad is ready right now. Try again in a moment.",
    };

    public static readonly IReadOnlyDictionary<string, string> Russian = new Dictionary<string, string>
    {
        [Ammo] = "Патроны",
        [FirstAid] = "Аптечка",
        [Weapon] = "Оружие",
        [BoostAmmo] = "Патроны",
        [BoostDamage] = "Урон",
        [BoostHealth] = "Здоровье",
        [BoostSpeed] = "Скорость",
        [BoostersTitle] = "Усилители на забег",
        [BoostersHint] = "Каждый усилитель за одну рекламу",
        [StartRun] = "Начать",
        [AirDropTitle] = "Груз с воздуха",
        [Free] = "Взять",
        [ForAd] = "Реклама",
        [Close] = "Закрыть",
        [Take] = "Взять",
        [Wave] = "Волна",
        [Enemies] = "Зомби",
        [Restart] = "Заново",
        [NextWave] = "Следующая волна через",
        [Skip] = "Пропустить",
        [NoAd] = "Реклама пока не готова. Попробуйте чуть позже.",
    };

    /// <summary>Hands both tables to the phrase book (again, harmlessly, at every scene build).</summary>
    public static void Install()
    {
        // The first argument names the language within PhraseBook and the second is the table of
        // this class, despite the equal names. Both tables are created once, so repeated calls
        // pass the same objects.
        PhraseBook.AddTable(PhraseBook.English, English);
        PhraseBook.AddTable(PhraseBook.Russian, Russian);
    }
}
