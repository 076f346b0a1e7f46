using Engine;
using Sandbox.Character;

namespace Character.AI;

/// <summary>
/// Stand-in for the enemy's brain until it is built: it carries the chase distance a spawner sets
/// and raises <see cref="OnDead"/> once, when the character it belongs to (found among its parents)
/// dies. It does not yet wander, chase or attack, and the chase distance sizes nothing.
/// </summary>
public class AIBrain : Behaviour
{
    /// <summary>Half the side of the chase area.</summary>
    public float chaseDistance = 10f;

    private CharacterBehaviour? character;
    private bool isDead;

    /// <summary>Raised once, when the brain's character dies.</summary>
    public event Action? OnDead;

    protected override void OnCreate()
    {
        character = GetComponentInParent<CharacterBehaviour>();
        if (character.IsAlive()) character.OnStatusChange += OnStatusChange;
    }

    protected override void OnDestroy()
    {
        if (character.IsAlive()) character.OnStatusChange -= OnStatusChange;
    }

    private void OnStatusChange(CharacterStatus status)
    {
        if (status != CharacterStatus.Dead || isDead) return;
        isDead = true;
        OnDead?.Invoke();
    }
}
