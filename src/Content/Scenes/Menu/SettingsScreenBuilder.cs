using Content.Art;
using Content.Art.Menu;
using Content.Data;
using Engine;
using Engine.UI;
using Sandbox.UI;
using static Content.Scenes.Menu.MenuWidgets;

namespace Content.Scenes.Menu;

/// <summary>The settings screen: sound and music switches with their icons and state words, and the rate, more-games and privacy links.</summary>
public static class SettingsScreenBuilder
{
    public static (UINode Screen, SettingsScreen Settings) Build(UINode parent)
    {
        var (screen, close, body) = ScreenPanel(parent, "Settings Screen", "Settings");
        var panel = body.Child("Panel").Place(new Vector2(0.5f, 0.5f), new Vector2(1100f, 680f), pivot: new Vector2(0.5f, 0.5f)).Image(ArtKit.Panel, ImageType.Sliced);
        var settings = screen.Get<SettingsScreen>();
        settings.closeButton = close;

        var sound = Switch(panel, "Sound", 0.78f);
        settings.buttonSound = sound.Get<Button>();
        settings.iconSound = sound.Child("Icon").Place(new Vector2(0f, 0.5f), new Vector2(120f, 120f), new Vector2(20f, 0f)).Image(MenuArt.SoundOn).PassThrough().Get<UIImage>();
        (settings.soundOn, settings.soundOff) = (MenuArt.SoundOn, MenuArt.SoundOff);
        settings.iconSoundSprite = StateMark(sound);
        (settings.soundOnSprite, settings.soundOffSprite) = (MenuArt.SwitchOn, MenuArt.SwitchOff);

        var music = Switch(panel, "Music", 0.52f);
        settings.buttonMusic = music.Get<Button>();
        settings.iconMusic = music.Child("Icon").Place(new Vector2(0f, 0.5f), new Vector2(120f, 120f), new Vector2(20f, 0f)).Image(MenuArt.MusicOn).PassThrough().Get<UIImage>();
        (settings.musicOn, settings.musicOff) = (MenuArt.MusicOn, MenuArt.MusicOff);
        settings.iconMusicSprite = StateMark(music);
        (settings.musicOnSprite, settings.musicOffSprite) = (MenuArt.SwitchOn, MenuArt.SwitchOff);

        settings.buttonRate = IconButton(panel, "Rate", MenuArt.Star, new Vector2(0.5f, 0f), new Vector2(-300f, 90f), 130f, "Rate us").Get<Button>();
        settings.buttonMoreGames = IconButton(panel, "More Games", MenuArt.Games, new Vector2(0.5f, 0f), new Vector2(0f, 90f), 130f, "More games").Get<Button>();
        settings.buttonPrivacyPolicy = IconButton(panel, "Privacy Policy", MenuArt.Shield, new Vector2(0.5f, 0f), new Vector2(300f, 90f), 130f, "Privacy").Get<Button>();
        foreach (var link in new[] { settings.buttonRate, settings.buttonMoreGames, settings.buttonPrivacyPolicy })
            link.GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
        settings.storeAppDetailsAddress = MenuLinks.StoreAppDetails;
        settings.linkMoreGamesAndroid = MenuLinks.MoreGames;
        settings.linkPrivacyPolicyAndroid = MenuLinks.PrivacyPolicy;
        return (screen, settings);
    }

    /// <summary>A wide switch row: the whole row is the button; icon at the left, the name in the middle, the state mark at the right.</summary>
    private static UINode Switch(UINode panel, string name, float height)
    {
        var row = panel.Child(name).Place(new Vector2(0.5f, height), new Vector2(900f, 160f), pivot: new Vector2(0.5f, 0.5f)).Image(MenuArt.BlueButton, ImageType.Sliced).Button();
        row.Child("Name").Place(new Vector2(0.5f, 0.5f), new Vector2(420f, 120f), pivot: new Vector2(0.5f, 0.5f)).Label(name, 60f).PassThrough();
        return row;
    }

    private static UIImage StateMark(UINode row) =>
        row.Child("State").Place(new Vector2(1f, 0.5f), new Vector2(200f, 100f), new Vector2(-24f, 0f)).Image(MenuArt.SwitchOn).PassThrough().Get<UIImage>();
}
