using Engine;
using Engine.Input;
using Engine.Services.Ads;
using Engine.UI;
using Sandbox.Audio;

namespace Sandbox.UI;

/// <summary>
/// Escape, the desktop's back button, for a scene with screens. In order: a full-screen ad on
/// screen is closed (as its close button would); nothing happens while a scene loads; an open
/// dropdown list is closed; the popup opened last is closed; a paused sandbox map plays on; the
/// open screen goes back to its back screen; on a screen without one the quit question opens.
/// </summary>
public class BackButton : Behaviour
{
    public QuitPopup? quitPopup;

    protected override void OnUpdate()
    {
        if (Input.BackPressed) Back();
    }

    public virtual void Back()
    {
        if (CloseTopmost()) return;
        // A paused map plays on first: going back to the picker would leave it frozen with the
        // pause toggle out of sight (the picker's button hides while paused for that reason).
        if (FindFirstOfType<PauseGame>() is { isPaused: true } pause)
        {
            pause.Resume();
            return;
        }
        if (ScreenManager.Instance.IsAlive() && ScreenManager.Instance.Back()) return;
        quitPopup?.Open();
    }

    /// <summary>
    /// What a back press deals with in any scene before its own screens: a full-screen ad is
    /// closed, a load in progress takes the press, the popup opened last is closed. False when
    /// none of them was there.
    /// </summary>
    public static bool CloseTopmost()
    {
        var ads = AdMediationService.Current;
        if (ads?.ShowingAd is not null)
        {
            ads.CloseShowingAd();
            return true;
        }
        if (LoadingScreen.HasInstance && LoadingScreen.Instance.IsLoading) return true;
        // An open list (the settings' languages) lies over everything else of its screen.
        if (EngineObject.FindAllOfType<Dropdown>().FirstOrDefault(list => list.IsOpen) is { } openList)
        {
            openList.Close();
            AudioManager.PlayDefault(AudioManager.TAP_BUTTON_BACK);
            return true;
        }
        if (Popup.CloseTop())
        {
            AudioManager.PlayDefault(AudioManager.TAP_BUTTON_BACK);
            return true;
        }
        return false;
    }
}
