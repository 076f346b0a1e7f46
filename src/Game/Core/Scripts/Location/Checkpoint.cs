using System.Collections;
using Engine;
using Engine.Physics;
using Engine.Routines;
using Sandbox.Player;

/// <summary>
/// A trigger that becomes the player's respawn point when the player's body or vehicle (a collider
/// tagged "Player" or "Vehicle") passes it; a single-use one then switches its trigger off. After a
/// respawn it makes the items of its listed spawners anew, one spawner per frame. The respawn
/// point is forgotten when the checkpoint is destroyed with its scene.
/// </summary>
public class Checkpoint : Behaviour
{
    public bool reusable;

    /// <summary>A marker object, hidden for good at start.</summary>
    public GameObject? view;

    public CircleCollider2D? triggerCollider;
    public List<SimpleSpawner> additionalSpawners = new();

    protected override void OnCreate() => view?.SetActive(false);

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!other.CompareTag("Player") && !other.CompareTag("Vehicle")) return;
        if (triggerCollider.IsAlive()) triggerCollider.Enabled = reusable;
        PlayerRespawner.LastPlayerCheckpoint = Transform;
        PlayerRespawner.LastCheckpoint = this;
    }

    protected override void OnDestroy() => PlayerRespawner.ForgetCheckpoint(this);

    public void SpawnAdditionalItems() => StartCoroutine(SpawnItemsOnePerFrame());

    private IEnumerator SpawnItemsOnePerFrame()
    {
        foreach (var spawner in additionalSpawners.ToArray())
        {
            if (!spawner.IsAlive()) continue;
            spawner.DestroySpawnedItem();
            yield return WaitForEndOfFrame.Instance;
            if (spawner.IsAlive()) spawner.Spawn();
        }
    }
}
