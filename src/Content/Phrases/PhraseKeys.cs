/*
 * Names, as compile-time constants, the string keys by which the game's on-screen texts are looked
 * up, so a mistyped name fails the build instead of surfacing on a screen. The class holds neither
 * state nor text: callers pass a constant on, as CarTemplate does when it gives GetIn to the label
 * of the car's button. Most keys are spelled out here, and a run of ad keys copies its values from
 * AdPhrases. Changing a string cuts its link to the phrase stored under it, and C# copies const
 * values into the assemblies that use them, so those need rebuilding too.
 */
using Engine.Services.Ads;

namespace Content.Phrases;

/// <summary>The keys of the game's phrases, one constant per text on screen.</summary>
public static class PhraseKeys
{
    public const string TestMapLegend = "TestMap.Legend";
    public const string WeaponsRangeLegend = "WeaponsRange.Legend";
    public const string Jump = "Hud.Jump";
    public const string SamplePress = "Sample.Press";
    public const string SampleSound = "Sample.Sound";
    /// <summary>{0}, {1}: the stick's x and y; {2}: the slider; {3}: the toggle's state phrase.</summary>
    public const string SampleReadout = "Sample.Readout";
    /// <summary>
    /// SampleOn and SampleOff are the toggle's state phrases, so they end up inside the
    /// SampleReadout text at {3} and have to read well there.
    /// </summary>
    public const string SampleOn = "Sample.On";
    public const string SampleOff = "Sample.Off";
    public const string IconsOnOff = "Sandbox.IconsOnOff";
    public const string SandboxFreeHint = "Sandbox.FreeHint";
    public const string SandboxControlHint = "Sandbox.ControlHint";
    public const string SandboxOlderRigKeys = "Sandbox.OlderRigKeys";
    public const string GetOut = "Sandbox.GetOut";
    public const string GetIn = "Sandbox.GetIn";
    public const string Horn = "Sandbox.Horn";
    public const string Drop = "Sandbox.Drop";
    /// <summary>
    /// Easily confused with ComeBack, whose key is "Daily.ComeBack"; the two are separate phrases
    /// that differ in prefix and in case.
    /// </summary>
    public const string ComebackNotification = "Notification.Comeback";
    public const string Loading = "Boot.Loading";
    /// <summary>{0}: the coins a watched ad pays.</summary>
    public const string CoinsForAd = "Menu.CoinsForAd";
    public const string NoAdReady = "Menu.NoAdReady";
    public const string QuitQuestion = "Menu.QuitQuestion";
    public const string Quit = "Menu.Quit";
    public const string Stay = "Menu.Stay";
    /// <summary>
    /// The nine keys from here to AdBanner take their strings from AdPhrases, so a key changed
    /// there changes here at the next build. They have to stay const over there, because a const
    /// can only be set from a constant expression.
    /// </summary>
    public const string AdRewardedTitle = AdPhrases.RewardedTitle;
    public const string AdInterstitialTitle = AdPhrases.InterstitialTitle;
    public const string AdBody = AdPhrases.Body;
    public const string AdRewardIn = AdPhrases.RewardIn;
    public const string AdRewardEarned = AdPhrases.RewardEarned;
    public const string AdCloseIn = AdPhrases.CloseIn;
    public const string AdClose = AdPhrases.Close;
    public const string AdSkip = AdPhrases.Skip;
    public const string AdBanner = AdPhrases.Banner;
    /// <summary>
    /// Spelled out here although it stands among the ad keys, so changes to AdPhrases do not reach
    /// it.
    /// </summary>
    public const string AdCountdown = "Ads.Countdown";

    // The menu and its screens.
    public const string Settings = "Menu.Settings";
    public const string Daily = "Menu.Daily";
    public const string Campaign = "Menu.Campaign";
    /// <summary>
    /// Inside this class the bare name Sandbox means this string and hides the Sandbox namespace,
    /// which code added here would have to write as global::Sandbox.
    /// </summary>
    public const string Sandbox = "Menu.Sandbox";
    public const string Survival = "Menu.Survival";
    public const string ComingSoon = "Menu.ComingSoon";
    /// <summary>{0}: the coins a watched ad pays, on the main screen's short button.</summary>
    public const string PlusCoins = "Menu.PlusCoins";
    public const string Sound = "Settings.Sound";
    public const string Music = "Settings.Music";
    public const string LanguageChoice = "Settings.Language";
    public const string RateUs = "Settings.Rate";
    public const string MoreGames = "Settings.MoreGames";
    public const string Privacy = "Settings.Privacy";
    public const string DailyTitle = "Daily.Title";
    public const string Claim = "Daily.Claim";
    public const string ComeBack = "Daily.ComeBack";
    public const string SandboxMaps = "Maps.Title";
    public const string WatchToOpen = "Maps.WatchToOpen";

    // Phrases the screens' own code asks for by these keys.
    public const string LevelTitle = "LevelsScreen/LevelTitle";
    /// <summary>
    /// The slash belongs to the key; putting the dot of the other keys in its place would name a
    /// different phrase.
    /// </summary>
    public const string DailyDay = "DailyRewardsScreen/Day";
    public const string DailySkin = "DailyRewardsScreen/Skin";

    // A level's screens.
    public const string LevelComplete = "Level.Complete";
    public const string DoubleCoins = "Level.DoubleCoins";
    public const string NextLevel = "Level.Next";
    public const string YouDied = "Level.YouDied";
    public const string Revive = "Level.Revive";
    public const string Restart = "Level.Restart";
    /// <summary>
    /// PickerMenu and LeaveToMenu have keys of their own, "Sandbox.Menu" and "Sandbox.LeaveToMenu",
    /// so rewording this one leaves them as they are.
    /// </summary>
    public const string ToMenu = "Level.Menu";
    public const string Skins = "Shop.Skins";
    public const string Back = "Shop.Back";
    public const string TileWatch = "Shop.Watch";
    public const string TileDaily = "Shop.Daily";
    public const string TabCharacters = "Sandbox.TabCharacters";
    public const string TabWeapons = "Sandbox.TabWeapons";
    public const string TabObjects = "Sandbox.TabObjects";
    public const string PickerHide = "Sandbox.Hide";
    public const string PickerMenu = "Sandbox.Menu";
    public const string ClearItems = "Sandbox.ClearItems";
    public const string ClearPeople = "Sandbox.ClearPeople";
    /// <summary>
    /// The key does not follow the constant's name: look for "Sandbox.Items" when searching for the
    /// text.
    /// </summary>
    public const string OpenPicker = "Sandbox.Items";
    public const string MenuTitle = "Sandbox.MenuTitle";
    public const string Continue = "Sandbox.Continue";
    public const string LeaveToMenu = "Sandbox.LeaveToMenu";
    public const string FreeMode = "Sandbox.FreeMode";
    public const string SurvivalAmmo = "Survival.Loot.Ammo";
    public const string SurvivalFirstAid = "Survival.Loot.FirstAid";
    public const string SurvivalWeapon = "Survival.Loot.Weapon";
    /// <summary>
    /// The four boosters use the singular prefix "Survival.Booster", while the title, hint and
    /// start keys below use the plural "Survival.Boosters"; a mix-up gives a key that is not
    /// declared here.
    /// </summary>
    public const string SurvivalBoostAmmo = "Survival.Booster.Ammo";
    public const string SurvivalBoostDamage = "Survival.Booster.Damage";
    public const string SurvivalBoostHealth = "Survival.Booster.Health";
    public const string SurvivalBoostSpeed = "Survival.Booster.Speed";
    public const string SurvivalBoostersTitle = "Survival.Boosters.Title";
    public const string SurvivalBoostersHint = "Survival.Boosters.Hint";
    public const string SurvivalStart = "Survival.Boosters.Start";
    public const string SurvivalAirDropTitle = "Survival.AirDrop.Title";
    public const string SurvivalTakeFree = "Survival.AirDrop.Free";
    public const string SurvivalForAd = "Survival.AirDrop.Ad";
    public const string SurvivalClose = "Survival.AirDrop.Close";
    public const string SurvivalTake = "Survival.Take";
    public const string SurvivalWave = "Survival.Hud.Wave";
    public const string SurvivalZombies = "Survival.Hud.Zombies";
    public const string SurvivalRestart = "Survival.Hud.Restart";
    public const string SurvivalNextWave = "Survival.Countdown.Next";
    public const string SurvivalSkip = "Survival.Countdown.Skip";
    /// <summary>
    /// Independent of Drop, whose key is "Sandbox.Drop", so the two can be worded differently.
    /// </summary>
    public const string SurvivalDrop = "Survival.Hud.Drop";
}
