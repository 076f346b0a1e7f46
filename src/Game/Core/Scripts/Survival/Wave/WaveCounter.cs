using System.Globalization;
using Engine;
using Engine.UI;

namespace Sandbox.Survival;

/// <summary>The two HUD numbers of a run: the current wave and the enemies left in it.</summary>
public class WaveCounter : Behaviour
{
    public Text? waveCounterText;
    public Text? numberEnemiesText;

    public void UpdateWaveCounterText(int wave)
    {
        if (waveCounterText is not null) waveCounterText.Value = wave.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateNumberEnemiesText(int enemies)
    {
        if (numberEnemiesText is not null) numberEnemiesText.Value = enemies.ToString(CultureInfo.InvariantCulture);
    }
}
