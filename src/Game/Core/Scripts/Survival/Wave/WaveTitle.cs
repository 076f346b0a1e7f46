using Engine;
using Engine.UI;

namespace Sandbox.Survival;

/// <summary>The title shown before a wave: its number and the number of waves, as "2/5".</summary>
public class WaveTitle : Behaviour
{
    public GameObject? waveTitle;
    public Text? numberWaveText;
    public float showTime = 1.5f;

    public float ShowTime => showTime;

    protected override void OnCreate() => waveTitle?.SetActive(false);

    public void Show(int wave, int waves)
    {
        waveTitle?.SetActive(true);
        if (numberWaveText is not null) numberWaveText.Value = wave + "/" + waves;
    }

    public void Hide() => waveTitle?.SetActive(false);
}
