/*
 * Runs the brain as a timed state machine: each tick of ThinkLoop runs the step for currentState,
 * then waits thinkDelay. A step usually picks the state for the next tick, so its choice takes
 * effect after the wait. Steps only set moveDirection, isChasing and isAttacking, which
 * OnFixedUpdate hands to the locomotion. Sensing, death and control changes set currentState first
 * and then call RestartThinkLoop, which cuts the wait short.
 */
using System.Collections;
using Engine;
using Engine.Routines;

namespace Character.AI;

/// <summary>The think loop and the step of each state.</summary>
public partial class AIBrain
{
    /// <summary>Stops the running loop (a started attack step runs to its end) and begins a new tick at once.</summary>
    private void RestartThinkLoop()
    {
        if (thinkLoop is not null) StopCoroutine(thinkLoop);
        thinkLoop = null;
        if (!GameObject.ActiveInHierarchy) return;
        thinkLoop = StartCoroutine(ThinkLoop());
    }

    private IEnumerator ThinkLoop()
    {
        while (!isDead)
        {
            bool attacking = false;
            switch (currentState)
            {
                case AIState.Stay:
                    thinkDelay = DrawWanderingDelay();
                    StayStep();
                    break;
                case AIState.Wandering:
                    thinkDelay = DrawWanderingDelay();
                    WanderingStep();
                    break;
                case AIState.Chasing:
                    thinkDelay = chaseThinkFrequency;
                    ChaseStep();
                    break;
                case AIState.Attacking:
                    thinkDelay = timeForAttackState;
                    StartCoroutine(AttackStep());
                    attacking = true;
                    break;
                case AIState.Death:
                    DeathStep();
                    yield break;
            }
            // An attacking tick lasts twice the delay: the swing, then as long again.
            yield return new WaitForSeconds(attacking ? 2f * thinkDelay : thinkDelay);
        }
    }

    private void StayStep()
    {
        moveDirection = 0f;
        currentState = neutralStates[GameRandom.Range(0, neutralStates.Count)];
    }

    private void WanderingStep()
    {
        // Losing a target leaves the run flag on; it is cleared here, when wandering begins.
        isChasing = false;
        if (movementScript.IsAlive() && movementScript.walkSpeed != walkSpeed) movementScript.walkSpeed = walkSpeed;
        moveDirection = GameRandom.Range(0, 2) == 0 ? 1f : -1f;
        currentState = GameRandom.Range(0, 2) == 0 ? AIState.Stay : AIState.Wandering;
    }

    private void ChaseStep()
    {
        isChasing = true;
        if (target.IsAlive())
        {
            if (movementScript.IsAlive() && movementScript.runSpeed != chaseSpeed) movementScript.runSpeed = chaseSpeed;
        }
        else
        {
            currentState = AIState.Wandering;
        }
    }

    /// <summary>
    /// Runs as its own routine because RestartThinkLoop stops just thinkLoop; stopped midway, the
    /// swing would leave isAttacking on.
    /// </summary>
    private IEnumerator AttackStep()
    {
        // With the default values, a swing ending at 1 s starts a 2 s cooldown; the tick at 2 s
        // finds about 1 s left and quits here, state unchanged, and the tick at 4 s swings again.
        if (attackDelayTimer > 0f) yield break;
        moveDirection = 0f;
        isAttacking = true;
        if (target.IsAlive())
        {
            currentDistance = PlanarDistance(rootBone.Position, target.Position);
            currentState = currentDistance <= attackDistance ? AIState.Attacking : AIState.Chasing;
        }
        else
        {
            currentState = AIState.Wandering;
        }
        yield return new WaitForSeconds(thinkDelay);
        isAttacking = false;
        attackDelayTimer = attackDelay;
    }

    private void DeathStep()
    {
        moveDirection = 0f;
        // Set before onDead is raised, so handlers already read IsDead as true.
        isDead = true;
        onDead?.Invoke();
        StopAllCoroutines();
        thinkLoop = null;
    }
}
