using Engine;
using Engine.Input;
using Engine.Services.Ads;
using Sandbox.Audio;

namespace Sandbox.UI;

/// <summary>
/// Escape, the desktop's back button, for a scene with screens. In order: a full-screen ad on
/// screen is closed (as its close button would); nothing happens while a scene loads; the popup
/// opened last is closed; the open screen goes back to its back screen; on a screen without one
/// the quit question opens.
/// </summary>
public class BackButton : Behaviour
{
    public QuitPopup? quitPopup;

    protected override void OnUpdate()
    {
        if (Input.BackPressed) Back();
    }

    public void Back()
    {
        var ads = AdMediationService.Current;
        if (ads?.ShowingAd is not null)
        {
            ads.CloseShowingAd();
            return;
        }
        if (LoadingScreen.HasInstance && LoadingScreen.Instance.IsLoading) return;
        if (Popup.CloseTop())
        {
            AudioManager.PlayDefault(AudioManager.TAP_BUTTON_BACK);
            return;
        }
        if (ScreenManager.Instance.IsAlive() && ScreenManager.Instance.Back()) return;
        quitPopup?.Open();
    }
}
