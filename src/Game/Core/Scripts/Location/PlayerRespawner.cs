using Engine;

namespace Sandbox.Player;

/// <summary>
/// Stand-in for the campaign's respawner until the campaign lands: publishes <see cref="Instance"/>
/// and hands a respawn request to <see cref="respawnAction"/> (content gives it the level's own
/// way to put the player back). It knows no checkpoints and makes no character itself.
/// </summary>
public class PlayerRespawner : Behaviour
{
    public static PlayerRespawner? Instance;

    public Action<bool>? respawnAction;

    static PlayerRespawner() => WorldStatics.ResetOnWorldEnd(() => Instance = null);

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void RespawnPlayer(bool instant) => respawnAction?.Invoke(instant);
}
