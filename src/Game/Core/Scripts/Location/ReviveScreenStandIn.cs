using Engine;
using Sandbox.Character;

namespace Sandbox.Player;

/// <summary>
/// Stand-in for the lose and revive screens until the in-game screens exist: when the player's
/// death is announced (3 s after it) it asks the respawner for an instant respawn at the last
/// checkpoint. It shows nothing and asks for no advert.
/// </summary>
public class ReviveScreenStandIn : Behaviour
{
    protected override void OnEnable() => CharacterBehaviour.OnPlayerDeath += OnPlayerDeath;

    protected override void OnDisable() => CharacterBehaviour.OnPlayerDeath -= OnPlayerDeath;

    private void OnPlayerDeath() => PlayerRespawner.Instance?.RespawnPlayer(instant: true);
}
