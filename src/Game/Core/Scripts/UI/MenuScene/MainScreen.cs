using Engine;
using Engine.UI;
using Sandbox.Audio;

namespace Sandbox.UI;

/// <summary>
/// The menu's main screen: settings, daily rewards, skins, the campaign level list, the sandbox
/// map list and survival. Survival loads its scene when the game has one; until then its note
/// says the mode is coming and a tap only plays the refusal sound. The menu music starts at the
/// screen's first frame.
/// </summary>
public class MainScreen : Behaviour
{
    public const string MenuMusic = "Menu";

    public Button? settingsButton;
    public Button? dailyButton;
    public Button? skinsButton;
    public Button? levelSelectButton;
    public Button? sandboxButton;
    public Button? survivalButton;

    /// <summary>The survival mode's scene.</summary>
    public string survivalSceneName = "Survival";

    /// <summary>The note shown on the survival button while the game has no survival scene.</summary>
    public GameObject? survivalComingSoon;

    /// <summary>The game has a survival scene to load.</summary>
    public bool SurvivalAvailable => GameRuntime.Current.Scenes.IsRegistered(survivalSceneName);

    protected override void OnCreate()
    {
        settingsButton?.OnClick.AddListener(OpenSettings);
        dailyButton?.OnClick.AddListener(OpenDaily);
        skinsButton?.OnClick.AddListener(OpenSkins);
        levelSelectButton?.OnClick.AddListener(OpenLevels);
        sandboxButton?.OnClick.AddListener(OpenSandboxButton);
        survivalButton?.OnClick.AddListener(OpenSurvival);
        survivalComingSoon?.SetActive(!SurvivalAvailable);
    }

    protected override void OnStart() => PlayMusic();

    public static void PlayMusic()
    {
        AudioManager.DeleteAllAudio();
        AudioManager.Play(MenuMusic, AudioManager.EnAudioType.MUSIC, true);
    }

    public void OpenSettings() => Show(ScreenType.SETTINGS);

    public void OpenDaily() => Show(ScreenType.DAILY);

    public void OpenSkins() => Show(ScreenType.SKINS);

    public void OpenLevels() => Show(ScreenType.LEVEL_SELECT);

    public void OpenSandboxButton() => Show(ScreenType.SANDBOX_LEVELS);

    public void OpenSurvival()
    {
        if (!SurvivalAvailable)
        {
            AudioManager.PlayDefault(AudioManager.ACTION_NOT_POSSIBLE);
            return;
        }
        AudioManager.PlayDefault(AudioManager.TAP_BUTTON);
        LoadingScreen.Instance.LoadScene(survivalSceneName);
    }

    private static void Show(ScreenType screen) => ScreenManager.Instance?.ShowScreen(ScreenType.MAIN, screen);
}
