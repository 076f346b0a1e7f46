using Character.AI;
using Engine;
using Engine.Physics;
using Sandbox.Character;
using Sandbox.Player;

namespace Content.Characters;

/// <summary>
/// The enemy's brain on a character: an <see cref="AIBrain"/> on the main body (the bone that
/// walks steadily, where distances are measured from) with its chase trigger on the child
/// "InteractableTrigger". It stays off until the character switches it on for an AI control type.
/// The speeds are the locomotion's units per second: a zombie walks at half the player's pace and
/// chases slower than the player runs, so a player who keeps moving gets away. The brain only
/// raises the attack flag; the swings it starts land through <see cref="ZombieHands"/>.
/// </summary>
public static class ZombieBrain
{
    public const float WalkSpeed = 1.5f;
    public const float ChaseSpeed = 3.6f;
    public const float ChaseDistance = 10f;

    public static GameObject AddTo(GameObject root)
    {
        var hub = root.GetComponent<PlayerInteractionController>()!;
        var mainBody = hub.playerScript!.GameObject;
        var trigger = new GameObject(AIBrain.ChaseTriggerName);
        trigger.Transform.SetParent(mainBody.Transform, worldPositionStays: false);
        var capsule = trigger.AddComponent<CapsuleCollider2D>();
        capsule.IsTrigger = true;
        capsule.Size = new Vector2(2f * ChaseDistance, 2f * ChaseDistance);

        var brain = mainBody.AddComponent<AIBrain>();
        brain.Enabled = false;
        brain.characterInteractionController = hub;
        brain.walkSpeed = WalkSpeed;
        brain.chaseSpeed = ChaseSpeed;
        brain.chaseDistance = ChaseDistance;
        brain.wanderingDistance = 5f;
        brain.stoppingDistance = 2f;
        brain.attackDistance = 3f;
        root.GetComponent<CharacterBehaviour>()!.aIBrain = brain;
        return ZombieHands.AddTo(root);
    }
}
