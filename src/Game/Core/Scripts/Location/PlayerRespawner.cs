using System.Collections;
using Character.AI;
using Engine;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.Scenes;
using Sandbox.Character;

namespace Sandbox.Player;

/// <summary>
/// Puts a new player character into the level at the last checkpoint passed: a fresh copy of
/// <see cref="playerPrefab"/>, player-controlled, in the saved skin, able to collect; then the
/// checkpoint's listed items are made anew. A respawn answers a death: it is refused while a
/// player character lives or another respawn is on its way, and when no checkpoint of this scene
/// has been passed (a destroyed checkpoint forgets itself).
/// </summary>
public class PlayerRespawner : Behaviour
{
    public static PlayerRespawner? Instance;

    private static Transform? lastPlayerCheckpoint;
    private static Checkpoint? lastCheckpoint;

    static PlayerRespawner() => WorldStatics.ResetOnWorldEnd(() =>
    {
        Instance = null;
        lastPlayerCheckpoint = null;
        lastCheckpoint = null;
    });

    /// <summary>Seconds of game time before a respawn that is not instant.</summary>
    public float respawnTime = 3f;

    public Template? playerPrefab;

    /// <summary>The character made by the last respawn.</summary>
    public GameObject? spawnedPlayer;

    private bool respawnOnItsWay;

    /// <summary>Where the player respawns: the position object of the checkpoint passed last.</summary>
    public static Transform? LastPlayerCheckpoint
    {
        get => lastPlayerCheckpoint;
        set => lastPlayerCheckpoint = value;
    }

    /// <summary>The checkpoint whose listed items are made anew after a respawn.</summary>
    public static Checkpoint? LastCheckpoint
    {
        get => lastCheckpoint;
        set => lastCheckpoint = value;
    }

    /// <summary>Forgets the respawn point when it belongs to <paramref name="checkpoint"/>, which is going away.</summary>
    public static void ForgetCheckpoint(Checkpoint checkpoint)
    {
        if (lastCheckpoint != checkpoint) return;
        lastCheckpoint = null;
        lastPlayerCheckpoint = null;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Respawns now, or (by the routine "Respawn") after <see cref="respawnTime"/> seconds of game time.</summary>
    public void RespawnPlayer(bool instant)
    {
        if (respawnOnItsWay)
        {
            Log.Info("Respawn: one is already on its way.");
            return;
        }
        if (LivingCharacters.HasPlayer)
        {
            Log.Info("Respawn: the player's character is alive; nothing to do.");
            return;
        }
        if (instant)
        {
            RespawnNow();
            return;
        }
        respawnOnItsWay = true;
        StartCoroutine(nameof(Respawn));
    }

    private IEnumerator Respawn()
    {
        yield return new WaitForSeconds(respawnTime);
        respawnOnItsWay = false;
        RespawnNow();
    }

    private void RespawnNow()
    {
        if (!lastPlayerCheckpoint.IsAlive())
        {
            Log.Warning("Respawn: no checkpoint of this level has been passed; the player is not respawned.");
            return;
        }
        if (playerPrefab is null)
        {
            Log.Error($"Respawner '{Name}' has no player template.");
            return;
        }
        var copy = playerPrefab.Instantiate(lastPlayerCheckpoint.Position, 0f);
        spawnedPlayer = copy;
        var character = copy.GetComponent<CharacterBehaviour>();
        if (character is not null) character.ControlType = CharacterControlType.Player;
        copy.GetComponent<Skin>()?.SelectPlayerSkinFromPrefs();
        var locomotion = copy.GetComponentInChildren<PlayerScript>();
        if (locomotion is not null && locomotion.GetComponent<Collector>() is null) locomotion.GameObject.AddComponent<Collector>();
        if (lastCheckpoint.IsAlive()) lastCheckpoint.SpawnAdditionalItems();
    }
}
