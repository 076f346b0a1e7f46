/*
 * Lays out the settings screen under a parent node and hands its controls to a SettingsScreen
 * component. Build makes the panel and then works down it: Switch gives the sound and music rows,
 * StateMark their right-hand pictures, BuildLanguageChoice the dropdown, and last come the three
 * link buttons. Build reads no saved on or off state; it starts with the "on" pictures and passes
 * both versions along. The language row stands apart, since its dropdown calls a LanguageSwitcher
 * directly and SettingsScreen is not given it.
 */
using Content.Art;
using Content.Art.Menu;
using Content.Data;
using Content.Phrases;
using Engine;
using Engine.Localization;
using Sandbox.Language;
using Engine.UI;
using Sandbox.UI;
using static Content.Scenes.Menu.MenuWidgets;

namespace Content.Scenes.Menu;

/// <summary>The settings screen: sound and music switches with their icons and state words, and the rate, more-games and privacy links.</summary>
public static class SettingsScreenBuilder
{
    /// <summary>
    /// The returned Settings is the component on Screen itself, with its buttons, images, sprites
    /// and link addresses filled in. ScreenPanel supplies the close button and the body that holds
    /// the panel.
    /// </summary>
    public static (UINode Screen, SettingsScreen Settings) Build(UINode parent)
    {
        var (screen, close, body) = ScreenPanel(parent, "Settings Screen", PhraseKeys.Settings);
        var panel = body.Child("Panel").Place(new Vector2(0.5f, 0.5f), new Vector2(1100f, 740f), pivot: new Vector2(0.5f, 0.5f)).Image(ArtKit.Panel, ImageType.Sliced);
        var settings = screen.Get<SettingsScreen>();
        settings.closeButton = close;

        // Heights are fractions of the panel's 740: 0.85 and 0.65 put the row centres at 629 and
        // 481, 148 apart. The rows are 140 high, so only 8 is left between them and a much taller
        // row would overlap its neighbour.
        var sound = Switch(panel, "Sound", PhraseKeys.Sound, 0.85f);
        settings.buttonSound = sound.Get<Button>();
        // PassThrough keeps the icon from taking presses meant for the row, whose node carries the
        // Button.
        settings.iconSound = sound.Child("Icon").Place(new Vector2(0f, 0.5f), new Vector2(120f, 120f), new Vector2(20f, 0f)).Image(MenuArt.SoundOn).PassThrough().Get<UIImage>();
        (settings.soundOn, settings.soundOff) = (MenuArt.SoundOn, MenuArt.SoundOff);
        settings.iconSoundSprite = StateMark(sound);
        (settings.soundOnSprite, settings.soundOffSprite) = (MenuArt.SwitchOn, MenuArt.SwitchOff);

        var music = Switch(panel, "Music", PhraseKeys.Music, 0.65f);
        settings.buttonMusic = music.Get<Button>();
        settings.iconMusic = music.Child("Icon").Place(new Vector2(0f, 0.5f), new Vector2(120f, 120f), new Vector2(20f, 0f)).Image(MenuArt.MusicOn).PassThrough().Get<UIImage>();
        (settings.musicOn, settings.musicOff) = (MenuArt.MusicOn, MenuArt.MusicOff);
        settings.iconMusicSprite = StateMark(music);
        (settings.musicOnSprite, settings.musicOffSprite) = (MenuArt.SwitchOn, MenuArt.SwitchOff);

        BuildLanguageChoice(panel, 0.45f);

        settings.buttonRate = IconButton(panel, "Rate", MenuArt.Star, new Vector2(0.5f, 0f), new Vector2(-300f, 70f), 130f, PhraseKeys.RateUs).Get<Button>();
        settings.buttonMoreGames = IconButton(panel, "More Games", MenuArt.Games, new Vector2(0.5f, 0f), new Vector2(0f, 70f), 130f, PhraseKeys.MoreGames).Get<Button>();
        settings.buttonPrivacyPolicy = IconButton(panel, "Privacy Policy", MenuArt.Shield, new Vector2(0.5f, 0f), new Vector2(300f, 70f), 130f, PhraseKeys.Privacy).Get<Button>();
        // Moves each pivot to the bottom centre, so the offset of 70 is measured from the panel's
        // foot to the button's lower edge.
        foreach (var link in new[] { settings.buttonRate, settings.buttonMoreGames, settings.buttonPrivacyPolicy })
            link.GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
        settings.storeAppDetailsAddress = MenuLinks.StoreAppDetails;
        settings.linkMoreGamesAndroid = MenuLinks.MoreGames;
        settings.linkPrivacyPolicyAndroid = MenuLinks.PrivacyPolicy;
        return (screen, settings);
    }

    /// <summary>A wide switch row: the whole row is the button; icon at the left, the name in the middle, the state mark at the right.</summary>
    private static UINode Switch(UINode panel, string name, string phrase, float height)
    {
        var row = panel.Child(name).Place(new Vector2(0.5f, height), new Vector2(900f, 140f), pivot: new Vector2(0.5f, 0.5f)).Image(MenuArt.BlueButton, ImageType.Sliced).Button();
        Phrase(row.Child("Name").Place(new Vector2(0.5f, 0.5f), new Vector2(460f, 120f), pivot: new Vector2(0.5f, 0.5f)), phrase, 56f);
        return row;
    }

    /// <summary>The language row: its name and a list of the two languages, each named in itself, that switches the game's language.</summary>
    private static void BuildLanguageChoice(UINode panel, float height)
    {
        var row = panel.Child("Language").Place(new Vector2(0.5f, height), new Vector2(900f, 100f), pivot: new Vector2(0.5f, 0.5f));
        Phrase(row.Child("Name").Place(new Vector2(0f, 0.5f), new Vector2(420f, 100f), new Vector2(20f, 0f)), PhraseKeys.LanguageChoice, 52f, alignment: TextAlignment.MiddleLeft);
        var list = row.Child("Choice").Place(new Vector2(1f, 0.5f), new Vector2(420f, 96f)).Image(MenuArt.BlueButton, ImageType.Sliced);
        var caption = list.Child("Caption").Stretch(20f, 0f, 20f, 0f).Label("", 46f).PassThrough().Get<Text>();
        var dropdown = list.Get<Dropdown>();
        dropdown.CaptionText = caption;
        dropdown.OptionHeight = 90f;
        // Options keep the order of GamePhrases.Choices, and the current index is looked up in
        // that same list; sorting or filtering only one of them would select the wrong language.
        dropdown.SetOptions(GamePhrases.Choices.Select(choice => choice.OwnName));
        // Until the player chooses, the list shows the language in use; the switcher then shows the stored choice.
        int current = GamePhrases.Choices.Select(choice => choice.Language).ToList().IndexOf(Localization.CurrentLanguage);
        // IndexOf gives -1 when the language in use is not among the choices; Max turns that into
        // 0, the first option.
        dropdown.Value = Math.Max(0, current);
        var switcher = list.Get<LanguageSwitcher>();
        switcher.dropdown = dropdown;
        // Added after Value is set, so filling in the starting entry does not reach LanguageSwitch
        // through this listener. The switcher also has its dropdown by then.
        dropdown.OnValueChanged.AddListener(_ => switcher.LanguageSwitch());
    }

    /// <summary>
    /// Starts as SwitchOn for either row; the caller stores the image beside both state pictures so
    /// that it can be swapped.
    /// </summary>
    private static UIImage StateMark(UINode row) =>
        row.Child("State").Place(new Vector2(1f, 0.5f), new Vector2(200f, 100f), new Vector2(-24f, 0f)).Image(MenuArt.SwitchOn).PassThrough().Get<UIImage>();
}
