using Engine;
using Engine.Physics;
using Sandbox.Character;

namespace Character.AI;

/// <summary>
/// The chase trigger's enter and leave: a "Player" collider of a living character that no brain
/// steers is inside when
/// its shape (counted as a circle of its largest half-size) reaches the trigger's circle. It leaves
/// when it moves out, is switched off or destroyed, or its character dies.
/// </summary>
public partial class AIBrain
{
    private readonly List<Collider2D> inside = new();

    private void SenseTargets()
    {
        if (isDead || !chaseTrigger.IsAlive() || !chaseTrigger.IsActiveAndEnabled) return;
        var centre = chaseTrigger.Transform.TransformPoint(new Vector3(chaseTrigger.Offset, 0f)).ToVector2();
        float scale = MathF.Abs(chaseTrigger.Transform.LossyScale.X);
        float radius = MathF.Min(chaseTrigger.Size.X, chaseTrigger.Size.Y) * 0.5f * scale;

        for (int i = inside.Count - 1; i >= 0; i--)
        {
            var collider = inside[i];
            if (Reaches(collider, centre, radius)) continue;
            inside.RemoveAt(i);
            OnTargetExit(collider);
            if (isDead || !chaseTrigger.IsActiveAndEnabled) return;
        }

        int count = LivingCharacters.Count;
        for (int i = 0; i < count; i++)
        {
            // Every human's main body carries the tag; a brain does not chase its own kind.
            var other = LivingCharacters.CharacterAt(i);
            if (other == character || other.IsAIControlled) continue;
            var targets = LivingCharacters.TargetsAt(i);
            for (int k = 0; k < targets.Length; k++)
            {
                var collider = targets[k];
                if (inside.Contains(collider) || !Reaches(collider, centre, radius)) continue;
                inside.Add(collider);
                OnTargetEnter(collider);
                if (isDead || !chaseTrigger.IsActiveAndEnabled) return;
            }
        }
    }

    private static bool Reaches(Collider2D collider, Vector2 centre, float radius)
    {
        if (!collider.IsAlive() || !collider.IsActiveAndEnabled) return false;
        var owner = collider.GetComponentInParent<CharacterBehaviour>();
        if (owner.IsAlive() && owner.Status == CharacterStatus.Dead) return false;
        var position = collider.Transform.TransformPoint(new Vector3(collider.Offset, 0f)).ToVector2();
        float reach = radius + HalfSize(collider) * MathF.Abs(collider.Transform.LossyScale.X);
        return Vector2.DistanceSquared(position, centre) <= reach * reach;
    }

    private static float HalfSize(Collider2D collider) => collider switch
    {
        CapsuleCollider2D capsule => MathF.Max(capsule.Size.X, capsule.Size.Y) * 0.5f,
        CircleCollider2D circle => circle.Radius,
        BoxCollider2D box => box.Size.Length() * 0.5f,
        _ => 0f,
    };

    private void OnTargetEnter(Collider2D other)
    {
        if (isDead || !other.CompareTag(LivingCharacters.TargetTag)) return;
        target = other.Transform;
        currentState = AIState.Chasing;
        RestartThinkLoop();
    }

    private void OnTargetExit(Collider2D other)
    {
        if (isDead || !other.CompareTag(LivingCharacters.TargetTag)) return;
        target = null;
        currentState = AIState.Wandering;
        RestartThinkLoop();
    }
}
