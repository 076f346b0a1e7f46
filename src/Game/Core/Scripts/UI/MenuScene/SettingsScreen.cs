using Engine;
using Engine.Rendering;
using Engine.Services.Links;
using Engine.UI;
using Sandbox.Audio;

namespace Sandbox.UI;

/// <summary>
/// The settings screen: the sound and music switches (kept by the audio manager in "Sound" and
/// "Music") with their icons, and three links opened in the user's browser: the game's store page
/// (the store's app details address with the game's identifier), more games and the privacy
/// policy. The addresses are settings; only http and https addresses open.
/// </summary>
public class SettingsScreen : Behaviour
{
    public Button? closeButton;

    public Button? buttonSound;
    public UIImage? iconSound;
    public Sprite? soundOn;
    public Sprite? soundOff;
    public UIImage? iconSoundSprite;
    public Sprite? soundOnSprite;
    public Sprite? soundOffSprite;

    public Button? buttonMusic;
    public UIImage? iconMusic;
    public Sprite? musicOn;
    public Sprite? musicOff;
    public UIImage? iconMusicSprite;
    public Sprite? musicOnSprite;
    public Sprite? musicOffSprite;

    public Button? buttonRate;
    /// <summary>The store's web address of an app's details page; the game's identifier goes in its "id" query.</summary>
    public string storeAppDetailsAddress = "";

    public Button? buttonMoreGames;
    public string linkMoreGamesAndroid = "";

    public Button? buttonPrivacyPolicy;
    public string linkPrivacyPolicyAndroid = "";

    protected override void OnCreate()
    {
        closeButton?.OnClick.AddListener(Close);
        buttonRate?.OnClick.AddListener(ButtonRate);
        buttonMoreGames?.OnClick.AddListener(ButtonMoreGame);
        buttonSound?.OnClick.AddListener(ButtonSound);
        buttonMusic?.OnClick.AddListener(ButtonMusic);
        buttonPrivacyPolicy?.OnClick.AddListener(ButtonPrivacyPolicy);
    }

    protected override void OnStart() => UpdateButtonsView();

    public void UpdateButtonsView()
    {
        bool sound = AudioManager.GetStateSound;
        bool music = AudioManager.GetStateMusic;
        Show(iconSound, sound ? soundOn : soundOff);
        Show(iconSoundSprite, sound ? soundOnSprite : soundOffSprite);
        Show(iconMusic, music ? musicOn : musicOff);
        Show(iconMusicSprite, music ? musicOnSprite : musicOffSprite);
    }

    public void ButtonSound()
    {
        AudioManager.PlayDefault(AudioManager.TAP_BUTTON);
        AudioManager.SetStateSound(!AudioManager.GetStateSound);
        UpdateButtonsView();
    }

    public void ButtonMusic()
    {
        AudioManager.PlayDefault(AudioManager.TAP_BUTTON);
        AudioManager.SetStateMusic(!AudioManager.GetStateMusic);
        UpdateButtonsView();
    }

    /// <summary>The game's page in the store: the details address with the identifier as its "id".</summary>
    public string StorePageAddress => storeAppDetailsAddress + "?id=" + Uri.EscapeDataString(Application.Identifier);

    public void ButtonRate()
    {
        AudioManager.PlayDefault(AudioManager.TAP_BUTTON);
        LinkOpener.Open(StorePageAddress);
    }

    public void ButtonMoreGame()
    {
        AudioManager.PlayDefault(AudioManager.TAP_BUTTON);
        LinkOpener.Open(linkMoreGamesAndroid);
    }

    public void ButtonPrivacyPolicy()
    {
        AudioManager.PlayDefault(AudioManager.TAP_BUTTON);
        LinkOpener.Open(linkPrivacyPolicyAndroid);
    }

    public void Close() => ScreenManager.Instance?.ShowScreen(ScreenType.SETTINGS, ScreenType.MAIN);

    private static void Show(UIImage? image, Sprite? sprite)
    {
        if (image is not null) image.Sprite = sprite;
    }
}
