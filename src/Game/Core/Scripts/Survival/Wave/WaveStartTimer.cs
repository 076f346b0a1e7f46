using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Sandbox.Survival;

/// <summary>
/// The countdown before each wave, from <see cref="startValue"/> down to <see cref="targetValue"/>
/// one number a second; its end, or the skip button, begins the wave. The countdown runs on game
/// time (it stands still while an air drop is open) and is tied to this object, so a restarted
/// run's old countdown never reaches into the new one.
/// </summary>
public class WaveStartTimer : Behaviour
{
    public GameObject? timer;
    public Text? timerText;
    public Button? endTimerButton;
    public WaveSpawner? waveSpawner;
    public int startValue = 10;
    public int targetValue;
    public int currentValue;
    public Tween? tween;

    private int shownValue = int.MinValue;

    protected override void OnCreate() => endTimerButton?.OnClick.AddListener(StartWave);

    protected override void OnEnable()
    {
        if (waveSpawner is not null) waveSpawner.OnEndWave += StartTimer;
    }

    protected override void OnDisable()
    {
        if (waveSpawner is not null) waveSpawner.OnEndWave -= StartTimer;
    }

    public void StartTimer()
    {
        if (waveSpawner is null || !waveSpawner.IsAnyMoreWaves()) return;
        timer?.SetActive(true);
        currentValue = startValue;
        tween = Tweens.To(() => currentValue, value => currentValue = value, targetValue, startValue - targetValue)
            .SetEase(Ease.Linear)
            .OnUpdate(ShowValue)
            .OnComplete(StartWave)
            .SetLink(GameObject);
    }

    /// <summary>Ends the countdown (without completing it) and shows the wave's title.</summary>
    public void StartWave()
    {
        if (tween is not null)
        {
            var running = tween;
            tween = null;
            running.Kill();
        }
        timer?.SetActive(false);
        waveSpawner?.ShowWaveTitle();
    }

    /// <summary>Writes the label only when the number changed, so a running countdown makes no new text every frame.</summary>
    private void ShowValue()
    {
        if (timerText is null || shownValue == currentValue) return;
        shownValue = currentValue;
        timerText.Value = currentValue.ToString(CultureInfo.InvariantCulture);
    }
}
