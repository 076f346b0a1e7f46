using Engine;
using Engine.Physics;
using Sandbox.Character;

namespace Content.Characters;

/// <summary>
/// What a human needs for campaign play: the <see cref="PlayerZone"/> on its main body and a
/// <see cref="Finisher"/> that reports the finish. The collector is added by the spawners, only to the character they make the player's.
/// </summary>
public static class PlayerCampaignParts
{
    public static GameObject AddTo(GameObject root)
    {
        var character = root.GetComponent<CharacterBehaviour>()!;
        var mainBody = root.GetComponentInChildren<PlayerScript>()!.GameObject;
        PlayerZone.AddTo(mainBody);
        mainBody.AddComponent<Finisher>().characterBehaviour = character;
        return root;
    }
}
