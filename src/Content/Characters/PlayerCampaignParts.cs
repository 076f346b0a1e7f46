using Character.AI;
using Engine;
using Sandbox.Character;

namespace Content.Characters;

/// <summary>
/// What a human needs for campaign play: its foot collider carries the "Player" tag (zombies chase
/// it, checkpoints take it) and its main body a <see cref="Finisher"/> that reports the finish.
/// The collector is added by the spawners, only to the character they make the player's.
/// </summary>
public static class PlayerCampaignParts
{
    public static GameObject AddTo(GameObject root)
    {
        var character = root.GetComponent<CharacterBehaviour>()!;
        var mainBody = root.GetComponentInChildren<PlayerScript>()!.GameObject;
        mainBody.Tag = LivingCharacters.TargetTag;
        mainBody.AddComponent<Finisher>().characterBehaviour = character;
        return root;
    }
}
