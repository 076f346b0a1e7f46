using Engine;
using Engine.UI;
using Sandbox.Audio;
using Sandbox.Levels;

namespace Sandbox.UI;

/// <summary>
/// The play screen of a campaign level: restart and menu buttons. On creation it asks for an
/// interstitial (shown only when the ad facade's timer allows) and starts the level's music.
/// </summary>
public class GameScreen : Behaviour
{
    public const string LevelMusic = "Level";

    /// <summary>The scene every way out of a level leads to.</summary>
    public const string MenuSceneName = "Menu";

    public Button? restartButton;
    public Button? menuButton;

    protected override void OnCreate()
    {
        restartButton?.OnClick.AddListener(Restart);
        menuButton?.OnClick.AddListener(Menu);
        AdsManager.ShowInterstitial(false);
        PlayMusic();
    }

    public static void PlayMusic()
    {
        AudioManager.DeleteAllAudio();
        AudioManager.Play(LevelMusic, AudioManager.EnAudioType.MUSIC, true);
    }

    public void Restart() => LoadingScreen.Instance.LoadScene(LevelsManager.LevelToRestart);

    public void Menu() => LoadingScreen.Instance.LoadScene(MenuSceneName);
}
