/*
 * Builds the keyframed rotation clips and the state machines that pose a character's animated
 * twin. Each of the four controllers sits behind a Lazy field, so it is assembled on the first
 * read of its property and later reads get the same instance. Locomotion and OlderRig fill
 * full-body machines from the clip factories further down, while Swing fills a small arm machine
 * whose bone paths start below the upper body. Locomotion and Swing add states but no transitions,
 * so the code that drives them has to select states by name; OlderRig instead moves between its
 * states through bool parameters. State names, parameter names and bone paths are plain strings
 * that must match what the drivers and the skeleton use.
 */
using Content.Art.Characters;
using Engine.Animation;

namespace Content.Characters;

/// <summary>
/// The locomotion clips of the animated twin skeleton and the state machines that play them. The
/// physics bones copy only their twins' angles, so the clips key rotations alone (degrees,
/// counter-clockwise; a limb hanging down swings forward with a positive angle while the body
/// faces right). Walking, running and crouch-walking play at the speed of the float "Direction":
/// backwards while the stick points away from the facing side.
/// </summary>
public static class CharacterAnimations
{
    /// <summary>
    /// Locomotion declares its float under this name and the walk, run and crouch states take their
    /// speed from the same name, so code that sets the direction should use this constant too.
    /// </summary>
    public const string DirectionParameter = "Direction";

    /// <summary>
    /// Every curve in the class uses this one interpolation, so changing it alters the easing of
    /// all the clips at once. Curves whose keys share one value just hold a pose.
    /// </summary>
    private const CurveInterpolation Smooth = CurveInterpolation.Smooth;

    /// <summary>
    /// Lazy runs its factory under a lock on the first read of Value and keeps the outcome, even an
    /// exception, for later reads. Until then no clip is built and no bone path is looked up.
    /// </summary>
    private static readonly Lazy<AnimatorController> player = new(() => Locomotion("player locomotion", zombie: false));
    private static readonly Lazy<AnimatorController> zombie = new(() => Locomotion("zombie locomotion", zombie: true));
    private static readonly Lazy<AnimatorController> swing = new(Swing);
    private static readonly Lazy<AnimatorController> olderRig = new(OlderRig);

    /// <summary>The main state machine while the player (or nobody) steers the character.</summary>
    public static AnimatorController PlayerController => player.Value;

    /// <summary>The main state machine of an aggressive enemy: arms held forward, a shambling gait.</summary>
    public static AnimatorController ZombieController => zombie.Value;

    /// <summary>The second state machine, on the twin's upper body: "attack" swings the arms, "idle" lets them be.</summary>
    public static AnimatorController SwingController => swing.Value;

    /// <summary>The older rig's machine: its keyboard mover's "Walking", "Crouch" and the car's "Sitting" pick the state; layer 1 raises the fists.</summary>
    public static AnimatorController OlderRigController => olderRig.Value;

    /// <summary>
    /// Must equal the index of the "arms" layer, which holds as long as OlderRig adds that layer
    /// straight after the base layer at index 0.
    /// </summary>
    public const int OlderRigArmLayer = 1;

    /// <summary>
    /// Gives a path relative to the twin's root, so it suits clips played by an animator on that
    /// root. The swing machine sits one level lower and needs FromUpperBody instead.
    /// </summary>
    private static string P(CharacterBodyPart part) => CharacterSkeleton.PathOf(part);

    /// <summary>Paths below the twin's upper body, for the swing machine that sits there.</summary>
    private static string FromUpperBody(CharacterBodyPart part) => P(part)["UpperBody/".Length..];

    /// <summary>
    /// Both variants expose the same eight state names, so a driver can swap the player's
    /// controller for the zombie's and keep asking for the same states. The flag only changes the
    /// clips of idle, attack_idle, walk and run; crouching, jumping and sitting look the same for
    /// both.
    /// </summary>
    private static AnimatorController Locomotion(string name, bool zombie)
    {
        var controller = new AnimatorController(name);
        // Starts at 1, so the gaits play forwards at their authored pace until something sets the
        // parameter.
        controller.AddParameter(DirectionParameter, AnimatorParameterType.Float, 1f);
        var layer = controller.BaseLayer;
        layer.AddState("idle", zombie ? ZombieIdle() : Idle());
        // A zombie gets its idle movement here too, as its arms are already raised, but the state
        // must still exist because the name is shared with the player's machine.
        layer.AddState("attack_idle", zombie ? ZombieIdle() : Ready());
        // Only the three moving states are tied to the direction. Idle, jump and sitting keep
        // their normal pace, so a jump made while backing away does not run in reverse.
        layer.AddState("walk", zombie ? ZombieWalk() : Walk()).SpeedParameter = DirectionParameter;
        // The zombie's run is its walk with the period cut to 0.7, not a separate gait.
        layer.AddState("run", zombie ? ZombieWalk(0.7f) : Run()).SpeedParameter = DirectionParameter;
        layer.AddState("crouch_idle", CrouchIdle());
        layer.AddState("crouch", CrouchWalk()).SpeedParameter = DirectionParameter;
        layer.AddState("jump", Jump());
        layer.AddState("sitting", Sitting());
        layer.DefaultState = "idle";
        return controller;
    }

    private static AnimatorController OlderRig()
    {
        var controller = new AnimatorController("older rig");
        controller.AddParameter(DirectionParameter, AnimatorParameterType.Float, 1f);
        foreach (var flag in new[] { "Walking", "Crouch", "Sitting" }) controller.AddParameter(flag, AnimatorParameterType.Bool);
        var layer = controller.BaseLayer;
        layer.AddState("idle", Idle());
        layer.AddState("walk", Walk());
        layer.AddState("crouch_idle", CrouchIdle());
        layer.AddState("crouch", CrouchWalk());
        layer.AddState("sitting", Sitting());
        layer.DefaultState = "idle";
        // Makes one transition per call and puts all the given conditions on it. If asks for the
        // flag to be set, IfNot for it to be clear.
        void Go(string from, string to, params (string Flag, ConditionMode Mode)[] conditions)
        {
            var transition = layer.AddTransition(from, to);
            foreach (var (flag, mode) in conditions) transition.When(flag, mode);
        }
        // Walking alone is not enough here, or this edge and the one to crouch_idle would both be
        // open when both flags are set. With both set, idle goes to crouch_idle and from there to
        // crouch.
        Go("idle", "walk", ("Walking", ConditionMode.If), ("Crouch", ConditionMode.IfNot));
        // The next edges form a square: Walking switches between still and moving, Crouch between
        // upright and squatting. If both flags change at once the end state is the same by either
        // route: from walk, clearing Walking and setting Crouch leads to crouch_idle through idle
        // or through crouch.
        Go("walk", "idle", ("Walking", ConditionMode.IfNot));
        Go("idle", "crouch_idle", ("Crouch", ConditionMode.If));
        Go("crouch_idle", "idle", ("Crouch", ConditionMode.IfNot));
        Go("walk", "crouch", ("Crouch", ConditionMode.If));
        Go("crouch", "walk", ("Crouch", ConditionMode.IfNot));
        Go("crouch_idle", "crouch", ("Walking", ConditionMode.If));
        Go("crouch", "crouch_idle", ("Walking", ConditionMode.IfNot));
        // Each of the four other states needs its own edge, so that sitting down works in the
        // middle of a step or a squat.
        foreach (var from in new[] { "idle", "walk", "crouch_idle", "crouch" }) Go(from, "sitting", ("Sitting", ConditionMode.If));
        // The only way out of sitting, so Walking and Crouch have no effect while seated. If
        // Walking is still set on leaving, the machine passes through idle and on to walk.
        Go("sitting", "idle", ("Sitting", ConditionMode.IfNot));

        // Weight 0 keeps the fists from showing until a driver raises the weight of layer
        // OlderRigArmLayer.
        var arms = controller.AddLayer("arms", defaultWeight: 0f);
        // Keys only the four arm bones, leaving legs and trunk to the base layer. The angles equal
        // the first keys of Ready, so keep the two in step if the guard pose changes.
        arms.AddState("fists", new AnimationClip("fists")
            .Rotate(P(CharacterBodyPart.RightUpperArm), Smooth, (0f, 35f), (1.6f, 35f))
            .Rotate(P(CharacterBodyPart.RightLowerArm), Smooth, (0f, 95f), (1.6f, 95f))
            .Rotate(P(CharacterBodyPart.LeftUpperArm), Smooth, (0f, 20f), (1.6f, 20f))
            .Rotate(P(CharacterBodyPart.LeftLowerArm), Smooth, (0f, 105f), (1.6f, 105f)));
        arms.DefaultState = "fists";
        return controller;
    }

    /// <summary>
    /// Made for an animator on the UpperBody bone, beside the main one on the twin's root. Nothing
    /// leads from "attack" back to "idle", so whoever starts a swing must also select idle again.
    /// </summary>
    private static AnimatorController Swing()
    {
        var controller = new AnimatorController("attack swing");
        var layer = controller.BaseLayer;
        // A state without a clip keys no bones, which leaves the arms to the main machine between
        // swings.
        layer.AddState("idle", null);
        // Plays once in 0.3 s, the same length as the attackDelay that HumanCharacter sets.
        // FromUpperBody cuts a fixed ten characters, turning "UpperBody/RightUpperArm" into
        // "RightUpperArm", so add only bones below the upper body. The left forearm is not keyed.
        layer.AddState("attack", new AnimationClip("attack", loop: false)
            .Rotate(FromUpperBody(CharacterBodyPart.RightUpperArm), Smooth, (0f, 90f), (0.12f, 150f), (0.3f, 40f))
            .Rotate(FromUpperBody(CharacterBodyPart.LeftUpperArm), Smooth, (0f, 80f), (0.15f, 140f), (0.3f, 50f))
            .Rotate(FromUpperBody(CharacterBodyPart.RightLowerArm), Smooth, (0f, 10f), (0.12f, 40f), (0.3f, 0f)));
        layer.DefaultState = "idle";
        return controller;
    }

    /// <summary>
    /// The first and last key of each curve agree, so the loop closes without a jump; keep that
    /// when editing any looping clip. The head hangs from the upper body and their angles add up:
    /// at 1 s the trunk's 2 and the head's -3 leave the head at -1.
    /// </summary>
    private static AnimationClip Idle() => new AnimationClip("idle")
        .Rotate(P(CharacterBodyPart.UpperBody), Smooth, (0f, 0f), (1f, 2f), (2f, 0f))
        .Rotate(P(CharacterBodyPart.Head), Smooth, (0f, 0f), (1f, -3f), (2f, 0f))
        .Rotate(P(CharacterBodyPart.RightUpperArm), Smooth, (0f, 4f), (1f, -2f), (2f, 4f))
        .Rotate(P(CharacterBodyPart.LeftUpperArm), Smooth, (0f, -4f), (1f, 2f), (2f, -4f))
        .Rotate(P(CharacterBodyPart.RightLowerArm), Smooth, (0f, 8f), (2f, 8f))
        .Rotate(P(CharacterBodyPart.LeftLowerArm), Smooth, (0f, 8f), (2f, 8f))
        .Rotate(P(CharacterBodyPart.RightUpperLeg), Smooth, (0f, 4f), (2f, 4f))
        .Rotate(P(CharacterBodyPart.LeftUpperLeg), Smooth, (0f, -4f), (2f, -4f));

    /// <summary>The player's standing pose: fists up, knees a little bent, weight on the toes.</summary>
    private static AnimationClip Ready() => new AnimationClip("attack_idle")
        .Rotate(P(CharacterBodyPart.UpperBody), Smooth, (0f, -4f), (0.8f, -2f), (1.6f, -4f))
        .Rotate(P(CharacterBodyPart.Head), Smooth, (0f, 4f), (1.6f, 4f))
        .Rotate(P(CharacterBodyPart.RightUpperArm), Smooth, (0f, 35f), (0.8f, 40f), (1.6f, 35f))
        .Rotate(P(CharacterBodyPart.RightLowerArm), Smooth, (0f, 95f), (0.8f, 100f), (1.6f, 95f))
        .Rotate(P(CharacterBodyPart.LeftUpperArm), Smooth, (0f, 20f), (0.8f, 24f), (1.6f, 20f))
        .Rotate(P(CharacterBodyPart.LeftLowerArm), Smooth, (0f, 105f), (0.8f, 110f), (1.6f, 105f))
        .Rotate(P(CharacterBodyPart.RightUpperLeg), Smooth, (0f, 14f), (1.6f, 14f))
        .Rotate(P(CharacterBodyPart.RightLowerLeg), Smooth, (0f, -16f), (1.6f, -16f))
        .Rotate(P(CharacterBodyPart.LeftUpperLeg), Smooth, (0f, -10f), (1.6f, -10f))
        .Rotate(P(CharacterBodyPart.LeftLowerLeg), Smooth, (0f, -10f), (1.6f, -10f));

    private static AnimationClip Walk() => Gait("walk", 1f, thigh: 28f, knee: 50f, arm: 24f, elbow: 18f, lean: -4f);

    private static AnimationClip Run() => Gait("run", 0.6f, thigh: 45f, knee: 85f, arm: 50f, elbow: 80f, lean: -14f);

    /// <summary>Legs in opposite phase; the knee bends as the leg swings back through; arms counter-swing.</summary>
    private static AnimationClip Gait(string name, float period, float thigh, float knee, float arm, float elbow, float lean)
    {
        // A quarter of the cycle. The legs are furthest apart at 0 and 2q and pass each other at q
        // and 3q; for the walk q is 0.25 s, for the run 0.15 s.
        float q = period / 4f;
        // The left limbs repeat the right limbs' keys half a period later, so change both sides
        // together. In the walk the right knee folds to -50 at 0.75 s, while its thigh swings from
        // -28 back to 28; the left does so at 0.25 s. The trunk dips 2 degrees twice per cycle,
        // once per step. The head takes back half the lean: in the run, -14 plus 7 leaves it 7
        // degrees forward.
        return new AnimationClip(name)
            .Rotate(P(CharacterBodyPart.RightUpperLeg), Smooth, (0f, thigh), (2 * q, -thigh), (period, thigh))
            .Rotate(P(CharacterBodyPart.LeftUpperLeg), Smooth, (0f, -thigh), (2 * q, thigh), (period, -thigh))
            .Rotate(P(CharacterBodyPart.RightLowerLeg), Smooth, (0f, -5f), (2 * q, -10f), (3 * q, -knee), (period, -5f))
            .Rotate(P(CharacterBodyPart.LeftLowerLeg), Smooth, (0f, -10f), (q, -knee), (2 * q, -5f), (period, -10f))
            .Rotate(P(CharacterBodyPart.RightUpperArm), Smooth, (0f, -arm), (2 * q, arm), (period, -arm))
            .Rotate(P(CharacterBodyPart.LeftUpperArm), Smooth, (0f, arm), (2 * q, -arm), (period, arm))
            .Rotate(P(CharacterBodyPart.RightLowerArm), Smooth, (0f, elbow * 0.5f), (2 * q, elbow), (period, elbow * 0.5f))
            .Rotate(P(CharacterBodyPart.LeftLowerArm), Smooth, (0f, elbow), (2 * q, elbow * 0.5f), (period, elbow))
            .Rotate(P(CharacterBodyPart.UpperBody), Smooth, (0f, lean), (q, lean - 2f), (2 * q, lean), (3 * q, lean - 2f), (period, lean))
            .Rotate(P(CharacterBodyPart.Head), Smooth, (0f, -lean * 0.5f), (period, -lean * 0.5f));
    }

    /// <summary>
    /// A deep squat: the main body sinks to just above the ground (the crouching capsule is at the
    /// waist), so the thighs come forward and the shins fold right under them, the heels under the hips.
    /// </summary>
    private static AnimationClip CrouchIdle() => new AnimationClip("crouch_idle")
        .Rotate(P(CharacterBodyPart.UpperBody), Smooth, (0f, -22f), (1f, -20f), (2f, -22f))
        .Rotate(P(CharacterBodyPart.Head), Smooth, (0f, 18f), (2f, 18f))
        .Rotate(P(CharacterBodyPart.RightUpperLeg), Smooth, (0f, 95f), (2f, 95f))
        .Rotate(P(CharacterBodyPart.LeftUpperLeg), Smooth, (0f, 85f), (2f, 85f))
        .Rotate(P(CharacterBodyPart.RightLowerLeg), Smooth, (0f, -178f), (2f, -178f))
        .Rotate(P(CharacterBodyPart.LeftLowerLeg), Smooth, (0f, -172f), (2f, -172f))
        .Rotate(P(CharacterBodyPart.RightUpperArm), Smooth, (0f, 30f), (2f, 30f))
        .Rotate(P(CharacterBodyPart.RightLowerArm), Smooth, (0f, 40f), (2f, 40f))
        .Rotate(P(CharacterBodyPart.LeftUpperArm), Smooth, (0f, 20f), (2f, 20f))
        .Rotate(P(CharacterBodyPart.LeftLowerArm), Smooth, (0f, 50f), (2f, 50f));

    /// <summary>Waddling forward in the squat.</summary>
    private static AnimationClip CrouchWalk() => new AnimationClip("crouch")
        .Rotate(P(CharacterBodyPart.UpperBody), Smooth, (0f, -24f), (0.4f, -20f), (0.8f, -24f))
        .Rotate(P(CharacterBodyPart.Head), Smooth, (0f, 18f), (0.8f, 18f))
        .Rotate(P(CharacterBodyPart.RightUpperLeg), Smooth, (0f, 102f), (0.4f, 80f), (0.8f, 102f))
        .Rotate(P(CharacterBodyPart.LeftUpperLeg), Smooth, (0f, 80f), (0.4f, 102f), (0.8f, 80f))
        .Rotate(P(CharacterBodyPart.RightLowerLeg), Smooth, (0f, -178f), (0.4f, -162f), (0.8f, -178f))
        .Rotate(P(CharacterBodyPart.LeftLowerLeg), Smooth, (0f, -162f), (0.4f, -178f), (0.8f, -162f))
        .Rotate(P(CharacterBodyPart.RightUpperArm), Smooth, (0f, 45f), (0.4f, 15f), (0.8f, 45f))
        .Rotate(P(CharacterBodyPart.LeftUpperArm), Smooth, (0f, 15f), (0.4f, 45f), (0.8f, 15f))
        .Rotate(P(CharacterBodyPart.RightLowerArm), Smooth, (0f, 40f), (0.8f, 40f))
        .Rotate(P(CharacterBodyPart.LeftLowerArm), Smooth, (0f, 40f), (0.8f, 40f));

    /// <summary>Once: a crouch to push off, arms thrown up, then the knees tucked for the flight.</summary>
    private static AnimationClip Jump() => new AnimationClip("jump", loop: false)
        .Rotate(P(CharacterBodyPart.UpperBody), Smooth, (0f, -10f), (0.25f, 4f), (0.7f, -6f))
        .Rotate(P(CharacterBodyPart.RightUpperArm), Smooth, (0f, -30f), (0.25f, 160f), (0.7f, 120f))
        .Rotate(P(CharacterBodyPart.LeftUpperArm), Smooth, (0f, -20f), (0.25f, 140f), (0.7f, 100f))
        .Rotate(P(CharacterBodyPart.RightLowerArm), Smooth, (0f, 20f), (0.7f, 30f))
        .Rotate(P(CharacterBodyPart.LeftLowerArm), Smooth, (0f, 20f), (0.7f, 30f))
        .Rotate(P(CharacterBodyPart.RightUpperLeg), Smooth, (0f, 30f), (0.25f, -5f), (0.7f, 70f))
        .Rotate(P(CharacterBodyPart.LeftUpperLeg), Smooth, (0f, 20f), (0.25f, -15f), (0.7f, 50f))
        .Rotate(P(CharacterBodyPart.RightLowerLeg), Smooth, (0f, -50f), (0.25f, -5f), (0.7f, -100f))
        .Rotate(P(CharacterBodyPart.LeftLowerLeg), Smooth, (0f, -40f), (0.25f, -10f), (0.7f, -80f));

    /// <summary>
    /// The car seat: leant back with the knees drawn up, hands on the wheel, low enough
    /// for a body as tall as the whole car to keep its head under the roof.
    /// </summary>
    private static AnimationClip Sitting() => new AnimationClip("sitting")
        .Rotate(P(CharacterBodyPart.UpperBody), Smooth, (0f, SeatRecline), (1f, SeatRecline))
        .Rotate(P(CharacterBodyPart.Head), Smooth, (0f, -15f), (1f, -15f))
        .Rotate(P(CharacterBodyPart.RightUpperLeg), Smooth, (0f, 120f), (1f, 120f))
        .Rotate(P(CharacterBodyPart.LeftUpperLeg), Smooth, (0f, 115f), (1f, 115f))
        .Rotate(P(CharacterBodyPart.RightLowerLeg), Smooth, (0f, -125f), (1f, -125f))
        .Rotate(P(CharacterBodyPart.LeftLowerLeg), Smooth, (0f, -120f), (1f, -120f))
        .Rotate(P(CharacterBodyPart.RightUpperArm), Smooth, (0f, 35f), (1f, 35f))
        .Rotate(P(CharacterBodyPart.RightLowerArm), Smooth, (0f, 30f), (1f, 30f))
        .Rotate(P(CharacterBodyPart.LeftUpperArm), Smooth, (0f, 30f), (1f, 30f))
        .Rotate(P(CharacterBodyPart.LeftLowerArm), Smooth, (0f, 35f), (1f, 35f));

    /// <summary>Degrees the seated upper body leans back.</summary>
    private const float SeatRecline = 50f;

    /// <summary>
    /// The arm angles are relative to the leaning trunk, so the right arm's 85 with the trunk at -8
    /// comes to 77 degrees from hanging, a little below level. The two arms drift in opposite
    /// directions so that they do not move as one piece.
    /// </summary>
    private static AnimationClip ZombieIdle() => new AnimationClip("zombie idle")
        .Rotate(P(CharacterBodyPart.UpperBody), Smooth, (0f, -8f), (1.2f, -12f), (2.4f, -8f))
        .Rotate(P(CharacterBodyPart.Head), Smooth, (0f, -10f), (1.2f, 5f), (2.4f, -10f))
        .Rotate(P(CharacterBodyPart.RightUpperArm), Smooth, (0f, 85f), (1.2f, 92f), (2.4f, 85f))
        .Rotate(P(CharacterBodyPart.LeftUpperArm), Smooth, (0f, 80f), (1.2f, 75f), (2.4f, 80f))
        .Rotate(P(CharacterBodyPart.RightLowerArm), Smooth, (0f, 5f), (2.4f, 5f))
        .Rotate(P(CharacterBodyPart.LeftLowerArm), Smooth, (0f, 10f), (2.4f, 10f));

    /// <summary>
    /// The argument multiplies the period, so a smaller value means a faster gait: 1 gives a cycle
    /// of 1.4 s, 0.7 one of about 0.98 s. The angles stay the same. It must be above zero, or all
    /// the keys would fall on time 0.
    /// </summary>
    private static AnimationClip ZombieWalk(float speed = 1f)
    {
        float period = 1.4f * speed;
        float half = period / 2f;
        // Each knee folds midway through its own leg's forward swing: at the default period the
        // right one at 1.05 s, as its thigh goes from -18 to 22, and the left one at 0.35 s. The
        // bend of 35 degrees against the player's 50 keeps the feet low.
        return new AnimationClip(speed < 1f ? "zombie run" : "zombie walk")
            .Rotate(P(CharacterBodyPart.UpperBody), Smooth, (0f, -10f), (half, -16f), (period, -10f))
            .Rotate(P(CharacterBodyPart.Head), Smooth, (0f, -12f), (half, 4f), (period, -12f))
            .Rotate(P(CharacterBodyPart.RightUpperArm), Smooth, (0f, 80f), (half, 95f), (period, 80f))
            .Rotate(P(CharacterBodyPart.LeftUpperArm), Smooth, (0f, 90f), (half, 78f), (period, 90f))
            .Rotate(P(CharacterBodyPart.RightUpperLeg), Smooth, (0f, 22f), (half, -18f), (period, 22f))
            .Rotate(P(CharacterBodyPart.LeftUpperLeg), Smooth, (0f, -18f), (half, 22f), (period, -18f))
            .Rotate(P(CharacterBodyPart.RightLowerLeg), Smooth, (0f, -5f), (half * 1.5f, -35f), (period, -5f))
            .Rotate(P(CharacterBodyPart.LeftLowerLeg), Smooth, (0f, -5f), (half * 0.5f, -35f), (period, -5f));
    }
}
