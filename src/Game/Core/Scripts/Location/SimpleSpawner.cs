using Engine;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;

/// <summary>
/// Makes one copy of <see cref="spawnPrefab"/> at its own position when the scene starts (unless
/// <see cref="autospawn"/> is off), and can destroy and make it again later (a checkpoint does so
/// after a respawn). Its marker sprites, which only show where it stands, are hidden at start.
/// </summary>
public class SimpleSpawner : Behaviour
{
    public bool autospawn = true;
    public bool disableView = true;
    public Template? spawnPrefab;

    /// <summary>The current copy, or none.</summary>
    public GameObject? spawnedItem;

    public List<SpriteRenderer> viewItems = new();

    protected override void OnCreate()
    {
        if (autospawn) Spawn();
        if (disableView) DisableView();
    }

    public virtual void Spawn()
    {
        if (spawnPrefab is null)
        {
            Log.Error($"Spawner '{Name}' has no template to spawn.");
            return;
        }
        spawnedItem = spawnPrefab.Instantiate(Transform.Position, 0f);
    }

    /// <summary>Destroys the current copy if it still exists (an enemy that died may have cleared itself away).</summary>
    public void DestroySpawnedItem()
    {
        if (spawnedItem.IsAlive()) Destroy(spawnedItem);
    }

    public void DisableView()
    {
        foreach (var renderer in viewItems)
        {
            if (renderer.IsAlive()) renderer.Enabled = false;
        }
    }
}
