using Engine;
using Engine.Physics;
using Sandbox.Character;

namespace Sandbox.Weapons;

/// <summary>
/// The game's projectile: like <see cref="BulletBase"/>, but its ray reports every hit of the
/// step, player-controlled characters are transparent to it (whoever fired), and a piercing
/// bullet handles every hit of the step in which it first hits, then is removed.
/// </summary>
public class Bullet : BulletBase
{
    public bool usePiercing;

    public RaycastHit2D[] hits = Array.Empty<RaycastHit2D>();

    public CharacterBehaviour? characterBehaviour;

    private readonly List<RaycastHit2D> stepHits = new();

    protected override void OnFixedUpdate()
    {
        MeasureRay();
        stepHits.Clear();
        if (rayLength > MinRayLength) Physics2D.Raycast(oldPosition.ToVector2(), rayDirection.ToVector2(), RayFilter, stepHits, rayLength);
        FollowWithTail();
        CheckForDamage();
        Fly();
    }

    /// <summary>Handles this step's hits nearest first: all of them when piercing, else up to the first one that is not a player-controlled character.</summary>
    public void CheckForDamage()
    {
        foreach (var target in stepHits)
        {
            if (target.Collider is not { } collider) continue;
            characterBehaviour = collider.GetComponentInParent<CharacterBehaviour>();
            if (characterBehaviour is not null && characterBehaviour.ControlType == CharacterControlType.Player) continue;
            if (!IsIgnored(collider)) HandleHit(target);
            if (!usePiercing) break;
        }
    }
}
