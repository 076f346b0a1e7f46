using System.Collections;
using Character.AI;
using Engine;
using Engine.Diagnostics;
using Engine.Tweening;
using Sandbox.Character;
using Sandbox.Player;

namespace Sandbox.Survival;

/// <summary>
/// The wave engine of a survival run: the title of the current wave, then its enemies at random
/// spawn points as aggressive zombies, counted down as they die; when the last one dies the wave
/// is over (<see cref="OnEndWave"/>) and the next countdown and the big air drop follow.
/// <para>
/// A wave's enemies are made <see cref="enemiesPerFrame"/> a frame, so that the start of a large
/// wave never holds one frame up. The wave counts as over only once all of them were made and
/// died: an early death while the rest are still coming does not end it.
/// </para>
/// <para>
/// Points may repeat within a wave; a repeated point places its next enemy
/// <see cref="spawnSpacing"/> further towards the middle of the arena (x = 0), since two ragdolls
/// made inside each other tear each other apart.
/// </para>
/// </summary>
public class WaveSpawner : Behaviour
{
    public WaveManager? waveManager;
    public WaveCounter? waveCounter;
    public WaveTitle? waveTitle;
    public List<Transform> spawnerPoints = new();
    public float zombieChaseDistance = 15f;
    public AirDropLootSpawner? lootSpawner;

    /// <summary>Enemies of the current wave still alive.</summary>
    public int numberEnemies;

    /// <summary>Zero-based index of the current wave; equals the number of waves after the last one.</summary>
    public int indexWave;

    /// <summary>How many enemies are made in one frame.</summary>
    public int enemiesPerFrame = 1;

    /// <summary>Enemies of the current wave not made yet.</summary>
    public int enemiesToCreate;

    /// <summary>World units between enemies made at the same point in one wave.</summary>
    public float spawnSpacing = 1.5f;

    private readonly Dictionary<Transform, int> enemiesAtPoint = new();

    public event Action? OnStartWave;
    public event Action? OnEndWave;

    private int WaveCount => waveManager?.GetAllWavesDatas().Count ?? 0;

    public bool IsAnyMoreWaves() => indexWave < WaveCount;

    /// <summary>Title, counters and (first wave) the starting weapon; the enemies after the title's time.</summary>
    public void ShowWaveTitle()
    {
        if (!IsAnyMoreWaves()) return;
        waveTitle?.Show(indexWave + 1, WaveCount);
        UpdateWaveCountersTexts();
        SpawnStaringWeapon();
        Tweens.Sequence()
            .AppendInterval(waveTitle?.ShowTime ?? 0f)
            .AppendCallback(() =>
            {
                waveTitle?.Hide();
                StartCreationWave();
            })
            .SetLink(GameObject);
    }

    public void UpdateWaveCountersTexts()
    {
        waveCounter?.UpdateWaveCounterText(indexWave + 1);
        waveCounter?.UpdateNumberEnemiesText(CurrentWave.numberEnemies);
    }

    public void SpawnStaringWeapon()
    {
        if (indexWave == 0) lootSpawner?.SpawnStartingWeapon();
    }

    public void StartCreationWave() => CreateEnemies();

    /// <summary>Announces the wave, then makes its enemies over the next frames.</summary>
    public void CreateEnemies()
    {
        OnStartWave?.Invoke();
        var wave = CurrentWave;
        if (wave.enemyPrefab is null || spawnerPoints.Count == 0)
        {
            Log.Error($"WaveSpawner: wave {indexWave + 1} has no enemy template or the scene has no spawn point; no enemy comes.");
            return;
        }
        enemiesToCreate = wave.numberEnemies;
        enemiesAtPoint.Clear();
        StartCoroutine(CreateEnemiesOverFrames(wave));
    }

    private IEnumerator CreateEnemiesOverFrames(WaveManager.Wave wave)
    {
        while (enemiesToCreate > 0)
        {
            for (int i = 0; i < Math.Max(1, enemiesPerFrame) && enemiesToCreate > 0; i++)
            {
                enemiesToCreate--;
                CreateEnemy(wave);
            }
            if (enemiesToCreate > 0) yield return null;
        }
    }

    private void CreateEnemy(WaveManager.Wave wave)
    {
        var point = GetRandomSpawnPoints(spawnerPoints);
        var enemy = Instantiate(wave.enemyPrefab!, SpreadPosition(point), 0f);
        numberEnemies++;
        DisableScriptsOnEnemy(enemy);
        var character = enemy.GetComponent<CharacterBehaviour>();
        if (character is not null) character.ControlType = CharacterControlType.AIAggresive;
        enemy.GetComponent<Skin>()?.SelectZombieSkin();
        var brain = enemy.GetComponentInChildren<AIBrain>(includeInactive: true);
        if (brain is null)
        {
            // The wave could never end: say so rather than wait for a death that is never told.
            Log.Error($"WaveSpawner: enemy '{enemy.Name}' has no AI brain; its death will not be counted.");
            return;
        }
        brain.chaseDistance = zombieChaseDistance;
        brain.OnDead += RemoveEnemy;
    }

    /// <summary>The point's position, moved towards the middle by the enemies already made there this wave.</summary>
    private Vector3 SpreadPosition(Transform point)
    {
        enemiesAtPoint.TryGetValue(point, out int before);
        enemiesAtPoint[point] = before + 1;
        var position = point.Position;
        float towardsMiddle = position.X > 0f ? -1f : 1f;
        return position with { X = position.X + towardsMiddle * spawnSpacing * before };
    }

    public Transform GetRandomSpawnPoints(List<Transform> points) => points[GameRandom.Range(0, points.Count)];

    /// <summary>An enemy holds no weapon, aims no arm and draws no camera.</summary>
    public void DisableScriptsOnEnemy(GameObject enemy)
    {
        if (enemy.GetComponent<CharacterWeapon>() is { } weapon) weapon.Enabled = false;
        if (enemy.GetComponentInChildren<PlayerArmController>(includeInactive: true) is { } arm) arm.Enabled = false;
        if (enemy.GetComponentInChildren<PlayerCameraTarget>(includeInactive: true) is { } cameraTarget) cameraTarget.Enabled = false;
    }

    public void RemoveEnemy()
    {
        numberEnemies--;
        waveCounter?.UpdateNumberEnemiesText(numberEnemies + enemiesToCreate);
        if (numberEnemies > 0 || enemiesToCreate > 0) return;
        indexWave++;
        OnEndWave?.Invoke();
    }

    private WaveManager.Wave CurrentWave => waveManager!.GetAllWavesDatas()[indexWave];
}
