using Engine;
using Engine.Physics;
using Engine.Routines;
using Sandbox.Character;
using Sandbox.Finish;
using Sandbox.Player;

namespace Character.AI;

/// <summary>
/// The brain of a computer-controlled character (the zombie). It never moves the body itself:
/// each physics step it hands the locomotion a direction (-1, 0, +1), a run flag and an attack
/// flag, as the player's sticks would. Three things drive it side by side:
/// <list type="bullet">
/// <item>a think loop that runs one step of the current state, waits a delay that depends on the
/// state (3 to 6 s standing or wandering, 1 s chasing, twice 1 s attacking) and repeats;</item>
/// <item>per-frame steering that follows the target while chasing, keeps a wanderer within
/// <see cref="wanderingDistance"/> of its home and counts down the attack cooldown;</item>
/// <item>events: a "Player" collider entering or leaving the chase trigger, the character's death
/// and control changes, and the level's finish (after which the zombie stands still).</item>
/// </list>
/// The character switches the brain on at its first frame for the AI control types, but only an
/// aggressive one initialises it. The chase trigger is the root bone's child "InteractableTrigger";
/// the brain tests the "Player" colliders of <see cref="LivingCharacters"/> against its circle each
/// physics step, so the trigger takes part in no physics contacts.
/// </summary>
public partial class AIBrain : Behaviour
{
    public const string ChaseTriggerName = "InteractableTrigger";
    public const string ChaseTriggerTag = "AI";

    /// <summary>The character's hub, source of the locomotion and the character state; set in the template.</summary>
    public PlayerInteractionController? characterInteractionController;

    public AIState currentState = AIState.Stay;

    /// <summary>Written into the locomotion's walk speed (units per second).</summary>
    public float walkSpeed = 100f;

    /// <summary>Radius of a wanderer's home area.</summary>
    public float wanderingDistance = 5f;

    /// <summary>Range of the think delay while standing or wandering, drawn anew each step (both ends included).</summary>
    public Vector2 wanderingThinkFrequency = new(3f, 6f);

    /// <summary>The run flag handed to the locomotion; also switches on the chase steering.</summary>
    public bool isChasing;

    /// <summary>Written into the locomotion's run speed (units per second).</summary>
    public float chaseSpeed = 200f;

    /// <summary>Half the side of the chase trigger, read at initialisation.</summary>
    public float chaseDistance = 10f;

    public float chaseThinkFrequency = 1f;

    /// <summary>A chaser stands still this close to its target.</summary>
    public float stoppingDistance = 2f;

    /// <summary>The attack flag handed to the locomotion.</summary>
    public bool isAttacking;

    /// <summary>Distance at which chasing turns into attacking.</summary>
    public float attackDistance = 3f;

    /// <summary>Think delay while attacking, and how long the attack flag stays on.</summary>
    public float timeForAttackState = 1f;

    /// <summary>Cooldown after an attack, seconds.</summary>
    public float attackDelay = 2f;

    private PlayerScript? movementScript;
    private Transform rootBone = null!;
    private CharacterBehaviour? character;
    private Transform? target;
    private CapsuleCollider2D? chaseTrigger;
    private Vector3 startPosition;
    private float moveDirection;
    private bool isDead;
    private readonly List<AIState> neutralStates = new();
    private float thinkDelay;
    private float currentDistance;
    private float attackDelayTimer;
    private Routine? thinkLoop;

    private event Action? onDead;

    /// <summary>Raised once, when the brain dies.</summary>
    public event Action? OnDead
    {
        add => onDead += value;
        remove => onDead -= value;
    }

    public float MoveDirection => moveDirection;
    public Transform? Target => target;
    public CapsuleCollider2D? ChaseTrigger => chaseTrigger;
    public Vector3 StartPosition => startPosition;
    public bool IsDead => isDead;
    public float AttackDelayTimer => attackDelayTimer;

    /// <summary>The think delay of the current tick.</summary>
    public float ThinkDelay => thinkDelay;

    protected override void OnCreate()
    {
        rootBone = Transform;
        movementScript = characterInteractionController?.playerScript;
        character = characterInteractionController?.characterBehaviour;
        if (character.IsAlive())
        {
            character.OnStatusChange += OnStatusChange;
            character.OnControlChange += OnControlChange;
        }
        neutralStates.Add(AIState.Stay);
        neutralStates.Add(AIState.Wandering);
        FinishLevel.OnFinishLevel += OnPlayerFinishLevel;
        // A brain switched on but never initialised (a friendly character) still senses with the
        // trigger its template gives it.
        chaseTrigger = FindChaseTrigger();
        if (chaseTrigger.IsAlive()) chaseTrigger.ExcludeLayers = LayerMask.Everything;
    }

    protected override void OnDestroy()
    {
        if (character.IsAlive())
        {
            character.OnStatusChange -= OnStatusChange;
            character.OnControlChange -= OnControlChange;
        }
        FinishLevel.OnFinishLevel -= OnPlayerFinishLevel;
    }

    public void ChangeState(AIState newState)
    {
        if (currentState != newState) currentState = newState;
    }

    private void OnControlChange(CharacterControlType type)
    {
        switch (type)
        {
            case CharacterControlType.Player:
                Destroy(this);
                break;
            case CharacterControlType.AIAggresive:
                InitAI();
                currentState = AIState.Stay;
                RestartThinkLoop();
                break;
        }
    }

    private void InitAI()
    {
        thinkDelay = DrawWanderingDelay();
        if (movementScript.IsAlive())
        {
            movementScript.walkSpeed = walkSpeed;
            movementScript.runSpeed = chaseSpeed;
        }
        chaseTrigger = FindChaseTrigger();
        if (chaseTrigger.IsAlive())
        {
            chaseTrigger.Tag = ChaseTriggerTag;
            chaseTrigger.Size = new Vector2(2f * chaseDistance, 2f * chaseDistance);
            chaseTrigger.GameObject.Layer = Layers.IgnoreRaycast;
        }
        startPosition = rootBone.Position;
        RestartThinkLoop();
    }

    private CapsuleCollider2D? FindChaseTrigger() => rootBone.Find(ChaseTriggerName)?.GameObject.GetComponent<CapsuleCollider2D>();

    private void OnStatusChange(CharacterStatus status)
    {
        if (status != CharacterStatus.Dead) return;
        if (character.IsAlive() && character.ControlType == CharacterControlType.Player) return;
        currentState = AIState.Death;
        RestartThinkLoop();
    }

    /// <summary>
    /// The level is over: the routines stop, the trigger is switched off, and the zombie stands
    /// still (no chase, no swing, no wandering back home).
    /// </summary>
    public void OnPlayerFinishLevel()
    {
        StopAllCoroutines();
        thinkLoop = null;
        if (chaseTrigger.IsAlive()) chaseTrigger.Enabled = false;
        moveDirection = 0f;
        isChasing = false;
        isAttacking = false;
        if (!isDead) currentState = AIState.Stay;
    }

    protected override void OnUpdate()
    {
        if (attackDelayTimer > 0f) attackDelayTimer -= Time.DeltaTime;

        if (isChasing && target.IsAlive())
        {
            float distance = PlanarDistance(rootBone.Position, target.Position);
            if (distance <= stoppingDistance) moveDirection = 0f;
            else moveDirection = target.Position.X - rootBone.Position.X >= 0f ? 1f : -1f;
            if (distance <= attackDistance && currentState != AIState.Attacking) currentState = AIState.Attacking;
        }

        if (currentState == AIState.Wandering && PlanarDistance(rootBone.Position, startPosition) > wanderingDistance)
        {
            moveDirection = startPosition.X - rootBone.Position.X >= 0f ? 1f : -1f;
        }
    }

    protected override void OnFixedUpdate()
    {
        if (movementScript.IsAlive()) movementScript.SetHorizontalMovementDirection(moveDirection, isChasing, isAttacking);
        SenseTargets();
    }

    private static float PlanarDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    private float DrawWanderingDelay() => GameRandom.Range(wanderingThinkFrequency.X, wanderingThinkFrequency.Y);
}
