using System.Collections;
using Engine;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Routines;
using Sandbox.Character;
using Sandbox.Weapons;

/// <summary>
/// The rig of a character: two skeletons, an animated one (<see cref="rigAnimator"/>) and a
/// physics one under <see cref="rigObject"/> whose bones follow their animated twins while the
/// character stands and fall as a ragdoll when it goes limp. It also sets the joints' break forces
/// while a finger drags the body, seats the body in the car, tears it apart in explosions and
/// removes it after death.
/// <para>
/// The part set-up of the first frames (animator off, parts collected and put back to their
/// creation pose, animator on) is always completed: when something stops this component's
/// routines before it ends, the next switch, explosion or removal finishes it at once.
/// </para>
/// </summary>
public class RagdollScript : Behaviour, IExplodableRagdoll
{
    /// <summary>Marker for the authored break forces: passed to the setter it restores them.</summary>
    public const float BF_CAMPAGN = 3500.0f;

    /// <summary>Newtons of break force on every joint while a finger drags the body.</summary>
    public const float BF_SANDBOX = 10000.0f;

    /// <summary>Seconds after getting into the car before the bones stop being simulated.</summary>
    private const float SimulationOffDelay = 0.3f;

    public GameObject? rigObject;
    public Animator? rigAnimator;
    public List<CharacterPart> parts = new();
    public List<HingeJoint2D> jointsToIgnoreUseLimits = new();

    public Rigidbody2D[] ragdollRigidbodies = Array.Empty<Rigidbody2D>();
    public HingeJoint2D[] ragdollJoints = Array.Empty<HingeJoint2D>();
    public copyAnim[] boneScripts = Array.Empty<copyAnim>();
    public List<Vector3> initialRot = new();
    public List<float> initialBreakForces = new();
    public RigidbodyType2D tmpRbType = RigidbodyType2D.Dynamic;

    private readonly WaitForSeconds simulationOffWait = new(SimulationOffDelay);
    private Routine? setUpRoutine;
    private Routine? simulationOffRoutine;
    private SetUpStage setUpStage = SetUpStage.NotStarted;

    private enum SetUpStage
    {
        NotStarted,
        AnimatorOff,
        PartsCollected,
        Done,
    }

    /// <summary>True after going limp, until the body stands on the animated pose again.</summary>
    public bool IsLimp { get; private set; }

    /// <summary>True once the part set-up of the first frames is complete.</summary>
    public bool IsSetUp => setUpStage == SetUpStage.Done;

    protected override void OnCreate()
    {
        if (rigObject is not null)
        {
            // One walk over the rig for the three lists (each in the order a search of its own would give).
            var bodies = new List<Rigidbody2D>();
            var joints = new List<HingeJoint2D>();
            var followers = new List<copyAnim>();
            foreach (var component in rigObject.GetComponentsInChildren<Component>())
            {
                if (component is Rigidbody2D body) bodies.Add(body);
                else if (component is HingeJoint2D joint) joints.Add(joint);
                else if (component is copyAnim follower) followers.Add(follower);
            }
            ragdollRigidbodies = bodies.ToArray();
            ragdollJoints = joints.ToArray();
            boneScripts = followers.ToArray();
        }
        foreach (var body in ragdollRigidbodies) initialRot.Add(body.Transform.LocalEulerAngles);
        foreach (var joint in ragdollJoints) initialBreakForces.Add(joint.BreakForce);
        SwitchRagdoll(false);
    }

    protected override void OnStart()
    {
        if (setUpStage == SetUpStage.NotStarted) setUpRoutine = StartCoroutine(SetUpParts());
    }

    protected override void OnUpdate()
    {
        // The set-up's routine was stopped (its owner stops all routines before going limp): finish it now.
        if (setUpStage != SetUpStage.Done && setUpRoutine is { IsFinished: true }) FinishSetUp();
    }

    private IEnumerator SetUpParts()
    {
        if (rigAnimator.IsAlive()) rigAnimator.Enabled = false;
        setUpStage = SetUpStage.AnimatorOff;
        yield return new WaitForEndOfFrame();
        CollectParts();
        yield return new WaitForEndOfFrame();
        EnableAnimator();
    }

    private void FinishSetUp()
    {
        if (setUpStage == SetUpStage.Done) return;
        if (setUpRoutine is { IsFinished: false }) StopCoroutine(setUpRoutine);
        if (setUpStage != SetUpStage.PartsCollected) CollectParts();
        EnableAnimator();
    }

    private void CollectParts()
    {
        parts = GetComponentsInChildren<CharacterPart>().ToList();
        foreach (var part in parts) part.UpdateJointsNew();
        setUpStage = SetUpStage.PartsCollected;
    }

    private void EnableAnimator()
    {
        if (rigAnimator.IsAlive()) rigAnimator.Enabled = true;
        setUpStage = SetUpStage.Done;
    }

    /// <summary>Any whole-body change acts on a finished set-up, so that no first-frame request leaves the rig half built.</summary>
    private void EnsureSetUp()
    {
        if (setUpStage is SetUpStage.NotStarted or SetUpStage.Done) return;
        FinishSetUp();
    }

    /// <summary>True: go limp. False: stand on the animated pose, every bone snapped to its creation angle at rest.</summary>
    public void SwitchRagdoll(bool flag)
    {
        EnsureSetUp();
        IsLimp = flag;
        foreach (var joint in ragdollJoints)
        {
            if (!joint.IsAlive()) continue;
            if (!jointsToIgnoreUseLimits.Contains(joint)) joint.UseLimits = false;
            // A limp joint's motor holds its speed at 0 with the rig's small torque: the friction of a
            // body's joints, without which a hanging limb swings like a pendulum for many seconds.
            joint.UseMotor = flag;
        }
        foreach (var follower in boneScripts)
        {
            if (follower.IsAlive()) follower.Enabled = !flag;
        }
        if (flag) return;
        for (int i = 0; i < ragdollRigidbodies.Length; i++)
        {
            var body = ragdollRigidbodies[i];
            if (!body.IsAlive()) continue;
            body.Transform.LocalEulerAngles = initialRot[i];
            body.Velocity = Vector2.Zero;
        }
    }

    public void SetSandboxBones() => SetBreakForce(BF_SANDBOX);

    public void SetCampagnBones() => SetBreakForce(BF_CAMPAGN);

    private void SetBreakForce(float force)
    {
        for (int i = 0; i < ragdollJoints.Length; i++)
        {
            var joint = ragdollJoints[i];
            if (!joint.IsAlive()) continue;
            // The drag's break force is a floor: a joint built stronger keeps its own.
            joint.BreakForce = force == BF_CAMPAGN ? initialBreakForces[i] : MathF.Max(force, initialBreakForces[i]);
        }
    }

    /// <summary>Car seat: true makes every bone kinematic at rest and unsimulated 0.3 s later; false makes them dynamic and simulated at once, cancelling a switch-off still pending.</summary>
    public void SetKinematic(bool flag)
    {
        tmpRbType = flag ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
        foreach (var body in ragdollRigidbodies)
        {
            if (!body.IsAlive()) continue;
            body.BodyType = tmpRbType;
            body.Velocity = Vector2.Zero;
        }
        // One switch-off pending at a time, so that getting out can cancel it: a second seat taken
        // before the first switch-off replaces it (the 0.3 s count from the latest).
        CancelPendingSimulationOff();
        if (flag)
        {
            simulationOffRoutine = StartCoroutine(DelayedDisableSimulation());
            return;
        }
        EnableSimulation();
    }

    private void CancelPendingSimulationOff()
    {
        if (simulationOffRoutine is { IsFinished: false }) StopCoroutine(simulationOffRoutine);
        simulationOffRoutine = null;
    }

    private IEnumerator DelayedDisableSimulation()
    {
        yield return simulationOffWait;
        DisableSimulation();
    }

    public void EnableSimulation()
    {
        EnsureSetUp();
        foreach (var part in parts)
        {
            if (part.IsAlive()) part.SetSimulation(true);
        }
    }

    public void DisableSimulation()
    {
        EnsureSetUp();
        foreach (var part in parts)
        {
            if (part.IsAlive()) part.SetSimulation(false);
        }
    }

    /// <summary>Each part breaks off with a chance of 49 in 100; any break kills the character.</summary>
    public void ExplodeRagdoll()
    {
        EnsureSetUp();
        foreach (var part in parts.ToArray())
        {
            if (GameRandom.Range(0, 100) > 50 && part.IsAlive()) part.ForceBreakJoint();
        }
    }

    /// <summary>Removes every part (loose ones included) and then the character's root.</summary>
    public void DestroyCharacterOnDeath()
    {
        EnsureSetUp();
        foreach (var part in parts)
        {
            if (part.IsAlive()) EngineObject.Destroy(part.GameObject);
        }
        var root = rigAnimator.IsAlive() ? rigAnimator.Transform.Parent : null;
        if (root is null)
        {
            Log.Error($"RagdollScript on '{Name}': the rig animator has no parent to remove; removing this object instead.");
            EngineObject.Destroy(GameObject);
            return;
        }
        EngineObject.Destroy(root.GameObject);
    }
}
