namespace Character.AI;

/// <summary>What an AI brain is doing; <see cref="Death"/> is final.</summary>
public enum AIState
{
    Stay = 0,
    Death = 1,
    Wandering = 2,
    Chasing = 3,
    Attacking = 4,
}
