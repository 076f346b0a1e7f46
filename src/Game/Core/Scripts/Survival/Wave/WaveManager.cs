using Engine;
using Engine.Scenes;

namespace Sandbox.Survival;

/// <summary>The survival scene's list of waves, in play order.</summary>
public class WaveManager : Behaviour
{
    [Serializable]
    public sealed class Wave
    {
        /// <summary>How many enemies the wave brings; at least one.</summary>
        public int numberEnemies;

        /// <summary>The enemy copied for every enemy of the wave.</summary>
        public Template? enemyPrefab;
    }

    public List<Wave> waves = new();

    public List<Wave> GetAllWavesDatas() => waves;
}
