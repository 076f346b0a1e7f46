using Content.Props;
using Engine;
using Engine.Physics;
using Sandbox.Character;

namespace Content.Characters;

/// <summary>
/// What a human needs for campaign play: the "Player"-tagged zone on its main body (zombies chase
/// it, checkpoints, ladders and the car take it) and a <see cref="Finisher"/> that reports the
/// finish. The collector is added by the spawners, only to the character they make the player's.
/// </summary>
public static class PlayerCampaignParts
{
    public static GameObject AddTo(GameObject root)
    {
        var character = root.GetComponent<CharacterBehaviour>()!;
        var mainBody = root.GetComponentInChildren<PlayerScript>()!.GameObject;
        SandboxCharacters.AddPlayerZone(mainBody);
        // Out of the locomotion's ground and headroom rays (they test the "Default" layer and would
        // start inside the zone), and touching only what looks for it (checkpoints, limes, the
        // finish, ladders on "Default", the car): bodies, ground and other zones would keep a
        // lying body awake.
        var zone = mainBody.Transform.Find("Player Zone")!.GameObject;
        zone.Layer = Layers.IgnoreRaycast;
        zone.GetComponent<Collider2D>()!.ExcludeLayers = LayerMask.GetMask("CharacterParts", "Ground", "Trap", "Bullet", "Ignore Raycast");
        mainBody.AddComponent<Finisher>().characterBehaviour = character;
        return root;
    }
}
