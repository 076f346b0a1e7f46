using Engine.Services.Ads;

namespace Content.Phrases;

/// <summary>The keys of the game's phrases, one constant per text on screen.</summary>
public static class PhraseKeys
{
    public const string TestMapLegend = "TestMap.Legend";
    public const string Jump = "Hud.Jump";
    public const string SamplePress = "Sample.Press";
    public const string SampleSound = "Sample.Sound";
    /// <summary>{0}, {1}: the stick's x and y; {2}: the slider; {3}: the toggle's state phrase.</summary>
    public const string SampleReadout = "Sample.Readout";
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
    public const string ComebackNotification = "Notification.Comeback";
    public const string Loading = "Boot.Loading";
    /// <summary>{0}: the coins a watched ad pays.</summary>
    public const string CoinsForAd = "Menu.CoinsForAd";
    public const string DeveloperScenes = "Menu.DeveloperScenes";
    public const string NoAdReady = "Menu.NoAdReady";
    public const string QuitQuestion = "Menu.QuitQuestion";
    public const string Quit = "Menu.Quit";
    public const string Stay = "Menu.Stay";
    public const string AdRewardedTitle = AdPhrases.RewardedTitle;
    public const string AdInterstitialTitle = AdPhrases.InterstitialTitle;
    public const string AdBody = AdPhrases.Body;
    public const string AdRewardIn = AdPhrases.RewardIn;
    public const string AdRewardEarned = AdPhrases.RewardEarned;
    public const string AdCloseIn = AdPhrases.CloseIn;
    public const string AdClose = AdPhrases.Close;
    public const string AdSkip = AdPhrases.Skip;
    public const string AdBanner = AdPhrases.Banner;
    public const string AdCountdown = "Ads.Countdown";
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
    public const string OpenPicker = "Sandbox.Items";
    public const string MenuTitle = "Sandbox.MenuTitle";
    public const string Continue = "Sandbox.Continue";
    public const string LeaveToMenu = "Sandbox.LeaveToMenu";
    public const string FreeMode = "Sandbox.FreeMode";
}
