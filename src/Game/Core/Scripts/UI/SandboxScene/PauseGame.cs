using Engine;
using Engine.Rendering;
using Engine.UI;
using Sandbox.Audio;

namespace Sandbox.UI;

/// <summary>
/// The sandbox pause toggle: time stands still (time scale 0) with the play icon on the button
/// and the picker button hidden, and runs again on the next press. A paused map that is left
/// (a scene load destroys this) gives the time scale back, so no scene starts frozen.
/// </summary>
public class PauseGame : Behaviour
{
    public Button? pauseButton;
    public UIImage? pauseImage;
    public Sprite? playIcon;
    public Sprite? pauseIcon;
    public GameObject? tabButton;
    public bool isPaused;

    protected override void OnCreate() => pauseButton?.OnClick.AddListener(Pause);

    protected override void OnDestroy()
    {
        if (isPaused) Time.TimeScale = 1f;
    }

    /// <summary>Plays on when paused, as the button's next press would (the desktop's Escape); nothing otherwise.</summary>
    public void Resume()
    {
        if (!isPaused) return;
        AudioManager.PlayDefault(AudioManager.TAP_BUTTON_BACK);
        PauseOff();
    }

    private void Pause()
    {
        AudioManager.PlayDefault(AudioManager.TAP_BUTTON);
        if (isPaused) PauseOff();
        else PauseOn();
    }

    private void PauseOn()
    {
        Time.TimeScale = 0f;
        if (pauseImage is not null) pauseImage.Sprite = playIcon;
        isPaused = true;
        tabButton?.SetActive(false);
    }

    private void PauseOff()
    {
        Time.TimeScale = 1f;
        if (pauseImage is not null) pauseImage.Sprite = pauseIcon;
        isPaused = false;
        tabButton?.SetActive(true);
    }
}
