using Engine;

namespace Sandbox.Survival;

/// <summary>
/// Lands the air-drop boxes: a big one at its point at the end of every wave, and a mini one at a
/// random point when the low-supply watcher asks during a wave. From a wave's end until the next
/// wave's enemies are made (and for good after the last wave) mini boxes are refused.
/// </summary>
public class AirDropBoxSpawner : Behaviour
{
    public WaveSpawner? waveSpawner;
    public Engine.Scenes.Template? airDropBoxBig;
    public Engine.Scenes.Template? airDropBoxMini;
    public Transform? airDropBigSpawnPoint;
    public List<Transform> airDropMiniSpawnPoints = new();
    public bool isSpawnBigBox;
    public Transform? spawnAirDropBoxMiniTransform;

    public event Action<Transform>? OnSpawnBigBox;
    public event Action<Transform>? OnSpawnMiniBox;

    protected override void OnEnable()
    {
        if (waveSpawner is null) return;
        waveSpawner.OnEndWave += SpawnAirDropBoxBig;
        waveSpawner.OnStartWave += ChangeStatusBigBox;
    }

    protected override void OnDisable()
    {
        if (waveSpawner is null) return;
        waveSpawner.OnEndWave -= SpawnAirDropBoxBig;
        waveSpawner.OnStartWave -= ChangeStatusBigBox;
    }

    public void SpawnAirDropBoxBig()
    {
        isSpawnBigBox = true;
        if (airDropBoxBig is null || airDropBigSpawnPoint is null) return;
        Instantiate(airDropBoxBig, airDropBigSpawnPoint.Position, 0f);
        OnSpawnBigBox?.Invoke(airDropBigSpawnPoint);
    }

    public void SpawnAirDropBoxMini(AirDropLootType freeLoot)
    {
        if (isSpawnBigBox || airDropBoxMini is null || airDropMiniSpawnPoints.Count == 0) return;
        var point = GetRandomSpawnPoint(airDropMiniSpawnPoints);
        spawnAirDropBoxMiniTransform = point;
        var box = Instantiate(airDropBoxMini, point.Position, 0f);
        box.GetComponent<AirDropBox>()?.Init(freeLoot);
        OnSpawnMiniBox?.Invoke(point);
    }

    public void ChangeStatusBigBox() => isSpawnBigBox = false;

    public Transform GetRandomSpawnPoint(List<Transform> points) => points[GameRandom.Range(0, points.Count)];
}
